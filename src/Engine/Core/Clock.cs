namespace ArmoredRun.Engine.Core;

/// <summary>Time scale, scaled frame time, and game and real clocks.</summary>
public sealed class Clock
{
    private float timeScale = 1;

    /// <summary>The global factor on game time: 1 runs, 0 pauses.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled duration of the current frame in seconds.</summary>
    public float FrameTime { get; private set; }

    public float UnscaledFrameTime { get; private set; }

    /// <summary>Seconds of game time since the game started; stands still while paused.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Sets the clocks to where a recorded run found them, so its replay wakes routines on the very same frames.</summary>
    public void Continue(double gameTime, double unscaledTime, long frameCount)
    {
        GameTime = gameTime;
        UnscaledTime = unscaledTime;
        FrameCount = frameCount;
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        UnscaledFrameTime = unscaledSeconds;
        FrameTime = unscaledSeconds * timeScale;
        GameTime += FrameTime;
        UnscaledTime += unscaledSeconds;
        FrameCount++;
    }
}
