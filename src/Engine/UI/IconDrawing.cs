namespace ArmoredRun.Engine.UI;

/// <summary>The kinds of part an icon drawing is made of.</summary>
public enum IconPart { Rect, RoundRect, TurnedRect, Circle, Ellipse, Arc, Triangle, Quad, Stroke, Hairline, Star }

/// <summary>
/// One part of an icon in icon units: the icon's box runs from -0.5 to 0.5 across and down (y down).
/// What A to H mean depends on the part; see the <see cref="IconDrawing"/> method that adds it.
/// A paper part is drawn in the colour behind the icon, cutting a hole in the ink.
/// </summary>
public readonly record struct IconStep(IconPart Part, bool Paper, float A, float B, float C, float D, float E = 0, float F = 0, float G = 0, float H = 0);

/// <summary>
/// An icon as a list of simple parts, so a game ships no image files and defines its own icons;
/// the platform draws the parts in order, the icon's colour as ink.
/// </summary>
public sealed class IconDrawing
{
    /// <summary>No icon: nothing is drawn.</summary>
    public static readonly IconDrawing None = new();

    private IconStep[] steps = [];
    private int count;

    /// <summary>Drawn over the whole rectangle of its image instead of a centred square.</summary>
    public bool FillsRect { get; init; }

    public bool IsEmpty => count == 0;

    public ReadOnlySpan<IconStep> Steps => steps.AsSpan(0, count);

    public IconDrawing Rect(float x, float y, float w, float h, bool paper = false) => Add(new(IconPart.Rect, paper, x, y, w, h));

    /// <summary>A rectangle with rounded corners; <paramref name="roundness"/> 0 to 1 of the shorter side.</summary>
    public IconDrawing RoundRect(float x, float y, float w, float h, float roundness, bool paper = false) => Add(new(IconPart.RoundRect, paper, x, y, w, h, roundness));

    /// <summary>A rectangle centred on (x, y), turned by <paramref name="degrees"/> clockwise on screen.</summary>
    public IconDrawing TurnedRect(float x, float y, float w, float h, float degrees, bool paper = false) => Add(new(IconPart.TurnedRect, paper, x, y, w, h, degrees));

    public IconDrawing Circle(float x, float y, float r, bool paper = false) => Add(new(IconPart.Circle, paper, x, y, r, 0));

    public IconDrawing Ellipse(float x, float y, float rx, float ry, bool paper = false) => Add(new(IconPart.Ellipse, paper, x, y, rx, ry));

    /// <summary>Part of a ring; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public IconDrawing Arc(float x, float y, float inner, float outer, float from, float to, bool paper = false) => Add(new(IconPart.Arc, paper, x, y, inner, outer, from, to));

    public IconDrawing Triangle(float ax, float ay, float bx, float by, float cx, float cy, bool paper = false) => Add(new(IconPart.Triangle, paper, ax, ay, bx, by, cx, cy));

    public IconDrawing Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool paper = false) => Add(new(IconPart.Quad, paper, ax, ay, bx, by, cx, cy, dx, dy));

    /// <summary>A thick line with round ends.</summary>
    public IconDrawing Stroke(float x1, float y1, float x2, float y2, float thickness, bool paper = false) => Add(new(IconPart.Stroke, paper, x1, y1, x2, y2, thickness));

    /// <summary>A thin line <paramref name="width"/> icon units wide, never under <paramref name="minPixels"/> on screen.</summary>
    public IconDrawing Hairline(float x1, float y1, float x2, float y2, float width, float minPixels) => Add(new(IconPart.Hairline, false, x1, y1, x2, y2, width, minPixels));

    /// <summary>A star of <paramref name="points"/> tips around (x, y), the first tip straight up.</summary>
    public IconDrawing Star(float x, float y, float outer, float inner, int points = 5, bool paper = false) => Add(new(IconPart.Star, paper, x, y, outer, inner, points));

    /// <summary>Adds every part of another drawing, so icons can share pieces.</summary>
    public IconDrawing With(IconDrawing other)
    {
        foreach (var step in other.Steps) Add(step);
        return this;
    }

    private IconDrawing Add(in IconStep step)
    {
        if (ReferenceEquals(this, None)) throw new InvalidOperationException("The empty icon stays empty: start a new IconDrawing.");
        if (count == steps.Length) Array.Resize(ref steps, Math.Max(8, count * 2));
        steps[count++] = step;
        return this;
    }
}
