/*
 * Window-pixel geometry for the UI: layout builds rectangles around centres, and input tests
 * points and overlaps on them.
 */
using System.Numerics;

namespace ArmoredRun.Engine.UI;

/// <summary>A rectangle by its top-left corner, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static RectF FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// Strict comparisons, so rectangles that merely touch along an edge do not overlap, though
    /// Contains counts edges as inside.
    /// </summary>
    public bool Overlaps(RectF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}
