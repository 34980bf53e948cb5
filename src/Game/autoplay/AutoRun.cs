using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Game.autoplay;

/// <summary>One level played by the computer driver in a headless world of its own, with progress in memory.</summary>
public static class AutoRun
{
    /// <summary>Plays <paramref name="level"/> to its end (or the tour's time limit); <paramref name="eachFrame"/> sees the host after every frame.</summary>
    public static LevelOutcome Play(int level, int seed, bool tilt = false, int truck = 1, Action<HeadlessHost>? eachFrame = null)
    {
        using var host = new HeadlessHost(GameScenes.Register, seed: seed);
        AutoDriver.PlugInto(host.World, new DriverStyle { Tilt = tilt, GoesOn = false });
        var tour = new LevelTour(host.World, [level], truck);
        host.Load(SceneNames.StartUp);
        tour.Begin();
        while (true)
        {
            host.Step();
            eachFrame?.Invoke(host);
            if (tour.AfterFrame() is { } outcome) return outcome;
        }
    }
}
