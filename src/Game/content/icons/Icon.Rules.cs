using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>Icons that teach the rules: the warning sign, the mine and the question mark of "How to play".</summary>
public static partial class Icon
{
    /// <summary>A warning triangle with an exclamation mark cut out of it.</summary>
    public static readonly IconDrawing Warning = new IconDrawing()
        .Triangle(0, -0.44f, 0.48f, 0.4f, -0.48f, 0.4f)
        .RoundRect(-0.055f, -0.18f, 0.11f, 0.34f, 0.5f, paper: true)
        .Circle(0, 0.27f, 0.065f, paper: true);

    /// <summary>A round mine with six studs and a blinking light on top.</summary>
    public static readonly IconDrawing Mine = new IconDrawing()
        .Circle(0, 0.04f, 0.3f)
        .Stroke(-0.42f, 0.04f, 0.42f, 0.04f, 0.1f)
        .Stroke(-0.21f, -0.32f, 0.21f, 0.4f, 0.1f)
        .Stroke(0.21f, -0.32f, -0.21f, 0.4f, 0.1f)
        .Circle(0, 0.04f, 0.1f, paper: true);

    /// <summary>A question mark in a ring.</summary>
    public static readonly IconDrawing Question = new IconDrawing()
        .Arc(0, 0, 0.4f, 0.48f, 0, 360)
        .Arc(0, -0.1f, 0.08f, 0.18f, 180, 405)
        .Stroke(0.06f, 0.02f, 0, 0.1f, 0.1f)
        .Circle(0, 0.26f, 0.065f);
}
