using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// Runs the world at a fixed step of 1/60 s whatever the drawing rate: real time between two
/// drawings is owed to the world and paid in whole frames. The per-frame rules stay tuned for 60
/// frames a second on a slow machine and with the frame rate uncapped. After a stall at most
/// <see cref="MaxFramesPerDraw"/> frames run and the rest of the time is dropped, so the game slows
/// down instead of spiralling. Input events gathered before a drawing reach the first frame run
/// after it (the world clears them when a frame ends), or wait for the next one when none is due.
/// </summary>
public sealed class FixedStep
{
    public const float Step = 1f / 60f;
    public const int MaxFramesPerDraw = 4;

    /// <summary>A drawing this much early still pays its frame, so a 60 fps cap with jitter runs one frame per drawing.</summary>
    public const double Slack = 0.002;

    private const double LongestGap = 1;
    private double owed = Step;

    /// <summary>World frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames due after <paramref name="seconds"/> more of real time. The first drawing always has one.</summary>
    public int Due(double seconds)
    {
        owed += seconds > 0 ? Math.Min(seconds, LongestGap) : 0;
        int due = (int)((owed + Slack) / Step);
        if (due > MaxFramesPerDraw)
        {
            owed = 0;
            return MaxFramesPerDraw;
        }
        owed -= due * Step;
        return due;
    }

    /// <summary>Runs the frames due after <paramref name="seconds"/> of real time, at most up to <paramref name="limit"/> frames in all.</summary>
    public int Run(World world, double seconds, long limit = long.MaxValue)
    {
        int due = (int)Math.Min(Due(seconds), Math.Max(0, limit - Frames));
        for (int i = 0; i < due; i++) world.RunFrame(Step);
        Frames += due;
        return due;
    }
}
