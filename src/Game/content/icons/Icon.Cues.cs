using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>Icons of the shape-cue set, which tell things apart without their colours.</summary>
public static partial class Icon
{
    /// <summary>A gun sight: a ring with four ticks across it and an open middle, over whatever it marks.</summary>
    public static readonly IconDrawing Crosshair = new IconDrawing()
        .Arc(0, 0, 0.3f, 0.4f, 0, 360)
        .Stroke(0, -0.5f, 0, -0.2f, 0.1f)
        .Stroke(0, 0.2f, 0, 0.5f, 0.1f)
        .Stroke(-0.5f, 0, -0.2f, 0, 0.1f)
        .Stroke(0.2f, 0, 0.5f, 0, 0.1f);
}
