using System.Numerics;

namespace ArmoredRun.Game.ui.kit;

/// <summary>Where a UI element sits: its anchor in the parent, its centre's offset from it, and its size, in canvas units.</summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    /// <summary>Top-left corner <paramref name="x"/>, <paramref name="y"/> from the parent's top-left corner.</summary>
    public static UiPlace TopLeft(float x, float y, float w, float h) => new(Vector2.Zero, new(x + w / 2, y + h / 2), new(w, h));

    /// <summary>Top-right corner <paramref name="right"/> in from the right edge and <paramref name="y"/> down.</summary>
    public static UiPlace TopRight(float right, float y, float w, float h) => new(new(1, 0), new(-right - w / 2, y + h / 2), new(w, h));

    /// <summary>Bottom-left corner <paramref name="x"/> in and <paramref name="bottom"/> up from the bottom edge.</summary>
    public static UiPlace BottomLeft(float x, float bottom, float w, float h) => new(new(0, 1), new(x + w / 2, -bottom - h / 2), new(w, h));

    public static UiPlace BottomRight(float right, float bottom, float w, float h) => new(new(1, 1), new(-right - w / 2, -bottom - h / 2), new(w, h));

    /// <summary>Centred across, its bottom edge <paramref name="bottom"/> up from the parent's bottom edge.</summary>
    public static UiPlace BottomCenter(float bottom, float w, float h) => new(new(0.5f, 1), new(0, -bottom - h / 2), new(w, h));

    /// <summary>Centred across, its top edge <paramref name="y"/> down from the parent's top edge.</summary>
    public static UiPlace TopCenter(float y, float w, float h) => new(new(0.5f, 0), new(0, y + h / 2), new(w, h));

    /// <summary>Centred on the parent's centre, moved by <paramref name="dx"/>, <paramref name="dy"/>.</summary>
    public static UiPlace Center(float dx, float dy, float w, float h) => new(new(0.5f, 0.5f), new(dx, dy), new(w, h));

    /// <summary>Centred at a fraction of the parent's width and height.</summary>
    public static UiPlace At(float anchorX, float anchorY, float w, float h, float dx = 0, float dy = 0) => new(new(anchorX, anchorY), new(dx, dy), new(w, h));
}
