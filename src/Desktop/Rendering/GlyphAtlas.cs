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
        Regular = new Font { BaseSize = size, GlyphCount = perFace, GlyphPadding = GlyphSheet.Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        int boldAt = faces > 1 ? perFace : 0;
        Bold = Regular with { Recs = recs + boldAt, Glyphs = glyphs + boldAt };
        White = white;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Where the shapes sample the white block; null when no corner of the atlas was free for it.</summary>
    public Rectangle? White { get; }

    /// <summary>Makes the texture of a rasterised sheet, on the window's thread; the atlas takes over the sheet's glyphs.</summary>
    public static GlyphAtlas Upload(GlyphSheet sheet)
    {
        var texture = LoadTextureFromImage(sheet.Image);
        UnloadImage(sheet.Image);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return new GlyphAtlas(sheet.Glyphs, sheet.Recs, sheet.Faces, sheet.PerFace, sheet.Size, texture, sheet.White);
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
