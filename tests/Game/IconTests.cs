/*
 * Checks the icon drawings as data, without rendering them. IconNames finds the icons by
 * reflection, so a public static field added to Icon is tested with no list to edit, and Named
 * turns a name back into its drawing. Extent folds each step's shape into one lowest and one
 * highest coordinate, which the theory holds against the box.
 */
using System.Reflection;
using ArmoredRun.Engine.UI;
using Icon = ArmoredRun.Game.content.icons.Icon;

namespace ArmoredRun.Tests.Game;

public class IconTests
{
    public static TheoryData<string> IconNames()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(Icon).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.Name != nameof(Icon.None)) data.Add(field.Name);
        return data;
    }

    /// <summary>
    /// Works only while each public static field of Icon holds an IconDrawing; a field of another
    /// type would fail the cast here.
    /// </summary>
    private static IconDrawing Named(string name) => (IconDrawing)typeof(Icon).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_draws_something_inside_its_box(string name)
    {
        var icon = Named(name);
        Assert.False(icon.IsEmpty);
        // A little slack for shapes measured by their bounding circle (a star's, a turned rectangle's).
        const float edge = 0.55f;
        foreach (var s in icon.Steps)
        {
            var (min, max) = Extent(s);
            Assert.True(min >= -edge && max <= edge, name + ": " + s + " reaches " + min + " to " + max);
        }
    }

    [Fact]
    public void Icons_are_distinct_and_the_empty_icon_takes_no_parts()
    {
        var seen = new HashSet<IconDrawing>(ReferenceEqualityComparer.Instance);
        foreach (string name in IconNames()) Assert.True(seen.Add(Named(name)), name + " is another icon");
        Assert.True(Icon.None.IsEmpty);
        Assert.Throws<InvalidOperationException>(() => Icon.None.Circle(0, 0, 0.2f));
    }

    /// <summary>The smallest and largest coordinate a part reaches, either way.</summary>
    private static (float Min, float Max) Extent(IconStep s)
    {
        float r;
        switch (s.Part)
        {
            case IconPart.Rect or IconPart.RoundRect:
                return (MathF.Min(s.A, s.B), MathF.Max(s.A + s.C, s.B + s.D));
            case IconPart.TurnedRect:
                // Half the diagonal bounds the rectangle at any angle: C 0.6 and D 0.8 give a
                // reach of 0.5 from the centre.
                r = MathF.Sqrt(s.C * s.C + s.D * s.D) / 2;
                break;
            case IconPart.Circle or IconPart.Star:
                r = s.C;
                break;
            case IconPart.Ellipse:
                r = MathF.Max(s.C, s.D);
                break;
            case IconPart.Arc:
                r = s.D;
                break;
            case IconPart.Stroke:
                // The end points' range, widened by half the thickness E; the hairline below adds
                // nothing.
                return (MathF.Min(MathF.Min(s.A, s.B), MathF.Min(s.C, s.D)) - s.E / 2, MathF.Max(MathF.Max(s.A, s.B), MathF.Max(s.C, s.D)) + s.E / 2);
            case IconPart.Hairline:
                return (MathF.Min(MathF.Min(s.A, s.B), MathF.Min(s.C, s.D)), MathF.Max(MathF.Max(s.A, s.B), MathF.Max(s.C, s.D)));
            case IconPart.Triangle:
                return (Min(s.A, s.B, s.C, s.D, s.E, s.F), Max(s.A, s.B, s.C, s.D, s.E, s.F));
            default:
                // A part without a case of its own is measured as four points, all eight values
                // counting.
                return (Min(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H), Max(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H));
        }
        // Both axes share one range: A 0.1, B -0.2 and r 0.3 give -0.5 to 0.4.
        return (MathF.Min(s.A, s.B) - r, MathF.Max(s.A, s.B) + r);
    }

    private static float Min(params float[] v) => v.Min();
    private static float Max(params float[] v) => v.Max();
}
