using System.Numerics;
using System.Text;
using ArmoredRun.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

public enum FontWeight { Regular, Bold }

/// <summary>
/// Draws text with DejaVu Sans when the archive or the system has it (raylib's small built-in font otherwise),
/// loaded once at a large size and filtered, so labels stay sharp at any window size. Both weights
/// live in one texture that the UI's shapes share (<see cref="GlyphAtlas"/>). Strings are
/// turned into UTF-8 in a reused buffer and handed to raylib as pointers: drawing allocates nothing.
/// </summary>
public sealed unsafe class TextPainter : IDisposable
{
    private const int LoadSize = 64;
    private const float LineGap = 0.15f;

    /// <summary>The release archives carry the faces in fonts/ beside the program (Windows and macOS have none of their own).</summary>
    private static readonly string[] FontFolders =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts") + "/",
        "/usr/share/fonts/truetype/dejavu/",
        "/usr/share/fonts/TTF/",
        "/usr/share/fonts/dejavu/",
        "/usr/share/fonts/dejavu-sans-fonts/",
    ];

    private readonly GlyphAtlas? atlas;
    private readonly Font regular;
    private readonly Font bold;
    private byte[] utf8 = new byte[1024];

    /// <param name="glyphs">The faces rasterised by <see cref="Rasterise"/>.</param>
    public TextPainter(Task<GlyphSheet?> glyphs)
    {
        atlas = glyphs.GetAwaiter().GetResult() is { } sheet ? GlyphAtlas.Upload(sheet) : null;
        // With one face found, both weights use it.
        regular = atlas?.Regular ?? GetFontDefault();
        bold = atlas?.Bold ?? regular;
    }

    /// <summary>Starts rasterising the faces on a worker thread: it needs no window, so it can run while one opens.</summary>
    public static Task<GlyphSheet?> Rasterise() => Task.Run(() =>
    {
        var faces = new List<string>();
        if (Find("DejaVuSans.ttf") is { } regularFile) faces.Add(regularFile);
        if (Find("DejaVuSans-Bold.ttf") is { } boldFile) faces.Add(boldFile);
        return faces.Count > 0 ? GlyphSheet.Rasterise(faces, LoadSize, Codepoints()) : null;
    });

    /// <summary>True when a TrueType font was found.</summary>
    public bool HasTrueType => atlas != null;

    public string Description => HasTrueType ? "DejaVu Sans" : "raylib's built-in font (DejaVu Sans not found)";

    private static string? Find(string file)
    {
        foreach (var folder in FontFolders)
            if (File.Exists(folder + file)) return folder + file;
        return null;
    }

    /// <summary>Shapes drawn from here to <see cref="EndShapes"/> share the text's texture, so text and shapes batch together.</summary>
    public void BeginShapes() => atlas?.BeginShapes();

    public void EndShapes() => atlas?.EndShapes();

    /// <summary>Latin-1 plus the dashes, bullet, ellipsis, arrows and euro sign labels may use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x20AC, 0x2713, 0x2715]);
        return list.ToArray();
    }

    private Font FontOf(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    private float Spacing(float size) => HasTrueType ? 0 : size / 10f;

    /// <summary>Draws text inside a rectangle: aligned across it, centred down it, each line on its own.</summary>
    public void Draw(string text, RectF rect, float size, TextAlign align, Raylib_cs.Color color, FontWeight weight, bool shadow)
    {
        if (string.IsNullOrEmpty(text) || size < 1 || color.A == 0) return;
        int length = Encode(text);
        var font = FontOf(weight);
        float spacing = Spacing(size);
        int lines = 1;
        for (int i = 0; i < length; i++) if (utf8[i] == (byte)'\n') lines++;

        float lineHeight = size * (1 + LineGap);
        float y = rect.Y + (rect.Height - (lines * lineHeight - size * LineGap)) / 2;
        var shadowColor = new Raylib_cs.Color(0, 0, 0, color.A * 3 / 5);
        float shadowOffset = MathF.Max(1, size * 0.05f);
        fixed (byte* buffer = utf8)
        {
            int start = 0;
            while (start <= length)
            {
                int end = start;
                while (end < length && buffer[end] != (byte)'\n') end++;
                byte saved = buffer[end];
                buffer[end] = 0;
                var line = (sbyte*)(buffer + start);
                float width = MeasureTextEx(font, line, size, spacing).X;
                float x = align switch
                {
                    TextAlign.Left => rect.X,
                    TextAlign.Right => rect.Right - width,
                    _ => rect.X + (rect.Width - width) / 2,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                if (shadow) DrawTextEx(font, line, at + new Vector2(shadowOffset, shadowOffset), size, spacing, shadowColor);
                DrawTextEx(font, line, at, size, spacing, color);
                buffer[end] = saved;
                y += lineHeight;
                start = end + 1;
            }
        }
    }

    /// <summary>Width of one line of text at a size, in pixels.</summary>
    public float Width(string text, float size, FontWeight weight)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        Encode(text);
        fixed (byte* buffer = utf8) return MeasureTextEx(FontOf(weight), (sbyte*)buffer, size, Spacing(size)).X;
    }

    /// <summary>Writes the text as null-terminated UTF-8 into the reused buffer; returns its byte length.</summary>
    private int Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return n;
    }

    public void Dispose() => atlas?.Dispose();
}
