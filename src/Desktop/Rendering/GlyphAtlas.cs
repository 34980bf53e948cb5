using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The regular and the bold face packed into one texture, with a small white block in a free
/// corner that raylib's shapes draw with. Text of both weights and the UI's rectangles, circles
/// and icons then share a texture, so raylib sends a whole UI pass in a few draw calls instead of
/// starting a new one at every change between a label, a panel and the other weight.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>raylib's own padding around TrueType glyphs.</summary>
    private const int Padding = 4;
    /// <summary>A side of 8 keeps the block white down to the third mipmap level.</summary>
    private const int WhiteSide = 8;

    /// <summary>
    /// The shapes sample a sliver in the middle of the block: spread over a texel or more, a small
    /// shape's texture coordinates would change so fast across it that a blurred mipmap level with
    /// the clear texels around the block would be sampled, and its corners would fade.
    /// </summary>
    private const float SampledSide = 0.125f;

    /// <summary>No glyph this close to the white block, so shrunken mipmap levels of a glyph stay clear of it.</summary>
    private const int WhiteClearance = 32;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int glyphCount;
    private readonly Texture2D texture;
    private Texture2D savedShapes;
    private Rectangle savedShapesRect;

    private GlyphAtlas(GlyphInfo* glyphs, Rectangle* recs, int faces, int perFace, int size, Texture2D texture, Rectangle? white)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.texture = texture;
        glyphCount = faces * perFace;
        Regular = new Font { BaseSize = size, GlyphCount = perFace, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        int boldAt = faces > 1 ? perFace : 0;
        Bold = Regular with { Recs = recs + boldAt, Glyphs = glyphs + boldAt };
        White = white;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Where the shapes sample the white block; null when no corner of the atlas was free for it.</summary>
    public Rectangle? White { get; }

    /// <summary>Rasterises the faces (one or two TrueType files) at a size; null when a file gives no glyphs.</summary>
    public static GlyphAtlas? Load(IReadOnlyList<string> faces, int size, int[] codepoints)
    {
        int perFace = codepoints.Length;
        var all = (GlyphInfo*)MemAlloc((uint)(faces.Count * perFace * sizeof(GlyphInfo)));
        for (int f = 0; f < faces.Count; f++)
        {
            byte[] data = File.ReadAllBytes(faces[f]);
            GlyphInfo* face;
            fixed (byte* d = data)
            fixed (int* cp = codepoints)
                face = LoadFontData(d, data.Length, size, cp, perFace, FontType.Default);
            if (face == null)
            {
                UnloadFontData(all, f * perFace);
                return null;
            }
            Buffer.MemoryCopy(face, all + f * perFace, (long)perFace * sizeof(GlyphInfo), (long)perFace * sizeof(GlyphInfo));
            MemFree(face);
        }
        int count = faces.Count * perFace;
        Rectangle* recs = null;
        var image = GenImageFontAtlas(all, &recs, count, size, Padding, 0);
        Rectangle? white = FreeCorner(image, recs, count);
        if (white != null) ImageDrawRectangle(ref image, image.Width - WhiteSide, image.Height - WhiteSide, WhiteSide, WhiteSide, Color.White);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return new GlyphAtlas(all, recs, faces.Count, perFace, size, texture, white);
    }

    /// <summary>The bottom-right corner of the atlas, when no glyph comes near it.</summary>
    private static Rectangle? FreeCorner(Image image, Rectangle* recs, int count)
    {
        float left = image.Width - WhiteSide - WhiteClearance, top = image.Height - WhiteSide - WhiteClearance;
        for (int i = 0; i < count; i++)
            if (recs[i].X + recs[i].Width > left && recs[i].Y + recs[i].Height > top) return null;
        float middle = WhiteSide / 2f;
        return new Rectangle(image.Width - middle, image.Height - middle, SampledSide, SampledSide);
    }

    /// <summary>From here on raylib's shapes draw with the atlas's white block (when there is one).</summary>
    public void BeginShapes()
    {
        if (White is not { } white) return;
        savedShapes = GetShapesTexture();
        savedShapesRect = GetShapesTextureRectangle();
        SetShapesTexture(texture, white);
    }

    /// <summary>Gives raylib its own shapes texture back.</summary>
    public void EndShapes()
    {
        if (White != null) SetShapesTexture(savedShapes, savedShapesRect);
    }

    public void Dispose()
    {
        UnloadTexture(texture);
        UnloadFontData(glyphs, glyphCount);
        MemFree(recs);
    }
}
