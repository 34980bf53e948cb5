/*
 * Draws the direction arrows, the cross and the tick. The four arrows come from one right-pointing
 * shape whose corner points are turned before drawing, so an edit to that shape changes them all
 * alike.
 */
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>Arrows, the cross and the tick.</summary>
public static partial class Icon
{
    public static readonly IconDrawing ArrowRight = Arrow(0);
    public static readonly IconDrawing ArrowDown = Arrow(1);
    public static readonly IconDrawing ArrowLeft = Arrow(2);
    public static readonly IconDrawing ArrowUp = Arrow(3);

    public static readonly IconDrawing Cross = new IconDrawing()
        .Stroke(-0.3f, -0.3f, 0.3f, 0.3f, 0.15f)
        .Stroke(0.3f, -0.3f, -0.3f, 0.3f, 0.15f);

    public static readonly IconDrawing Check = new IconDrawing()
        .Stroke(-0.33f, 0.02f, -0.1f, 0.26f, 0.15f)
        .Stroke(-0.1f, 0.26f, 0.36f, -0.28f, 0.15f);

    /// <summary>An arrow pointing right, turned by quarter turns clockwise (1 = down, 2 = left, 3 = up).</summary>
    private static IconDrawing Arrow(int quarterTurns)
    {
        // Corner points as x, y pairs. The shaft runs on to x 0.04, past the head's base at 0, so
        // the two overlap without a seam.
        float[] s = [-0.38f, -0.1f, 0.04f, -0.1f, 0.04f, 0.1f, -0.38f, 0.1f];
        float[] h = [0, -0.34f, 0.42f, 0, 0, 0.34f];
        Turn(s, quarterTurns);
        Turn(h, quarterTurns);
        return new IconDrawing()
            .Quad(s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7])
            .Triangle(h[0], h[1], h[2], h[3], h[4], h[5]);
    }

    /// <summary>
    /// Changes the array in place and needs an even number of values.
    /// </summary>
    private static void Turn(float[] points, int quarterTurns)
    {
        for (int i = 0; i < points.Length; i += 2)
        {
            float x = points[i], y = points[i + 1];
            // With y down, (x, y) to (-y, x) is a clockwise quarter turn: the tip (0.42, 0) goes
            // to (0, 0.42), pointing down. The mask wraps the count, so 4 acts as 0 and -1 as 3.
            for (int t = 0; t < (quarterTurns & 3); t++) (x, y) = (-y, x);
            points[i] = x;
            points[i + 1] = y;
        }
    }
}
