using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The faces' glyphs rasterised and packed into an image with the shapes' white block and every
/// mipmap level, in memory, not yet a texture. None of it needs a window, so it is made on a
/// worker thread while the window opens; the driver's own mipmaps took longer than the rest of
/// the text's loading together on the software renderer. <see cref="GlyphAtlas.Upload"/> makes the
/// texture on the window's thread.
/// </summary>
public sealed unsafe class GlyphSheet
{
    /// <summary>raylib's own padding around TrueType glyphs.</summary>
    public const int Padding = 4;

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

    /// <summary>Bytes of a texel of raylib's font atlas (gray and alpha).</summary>
    private const int AtlasChannels = 2;

    private GlyphSheet(GlyphInfo* glyphs, Rectangle* recs, int faces, int perFace, int size, Image image, Rectangle? white)
    {
        Glyphs = glyphs;
        Recs = recs;
        Faces = faces;
        PerFace = perFace;
        Size = size;
        Image = image;
        White = white;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Faces { get; }
    public int PerFace { get; }
    public int Size { get; }

    /// <summary>The atlas with all its mipmap levels.</summary>
    public Image Image { get; }

    /// <summary>Where the shapes sample the white block; null when no corner of the atlas was free for it.</summary>
    public Rectangle? White { get; }

    /// <summary>Rasterises the faces (one or two TrueType files) at a size; null when a file gives no glyphs.</summary>
    public static GlyphSheet? Rasterise(IReadOnlyList<string> faces, int size, int[] codepoints)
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
        MipChain.Append(ref image, AtlasChannels);
        return new GlyphSheet(all, recs, faces.Count, perFace, size, image, white);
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
}
