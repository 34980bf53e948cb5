using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.autoplay;

/// <summary>
/// How the computer driver plays in a world: the steering it chooses at the start of a run, and
/// whether it walks through the menus and result panels on its own (a level tour loads each level
/// itself). Kept in the world's services; the driver's cost is summed here across scenes.
/// </summary>
public sealed class DriverStyle
{
    /// <summary>Tilt steering (the phone leaned) instead of the steering buttons.</summary>
    public bool Tilt { get; init; }

    /// <summary>Confirm is pressed on menus and panels that wait for it (Play, the marked level, Drive, Next, Resume).</summary>
    public bool GoesOn { get; init; } = true;

    /// <summary>Stopwatch ticks the driver has spent deciding, and the frames it decided.</summary>
    public long Ticks { get; internal set; }
    public long Frames { get; internal set; }

    /// <summary>The driver's own cost per frame, in milliseconds.</summary>
    public double MillisecondsPerFrame => Frames == 0 ? 0 : Ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / Frames;

    public static DriverStyle? Find(World world) => world.Services.Find<DriverStyle>();
}
