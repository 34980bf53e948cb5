using ArmoredRun.Desktop.Audio;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The game loop without window or audio: fixed frames of 1/60 s, as fast as the machine goes.
/// It stops after --frames frames, or when the game quits.
/// </summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static void Run(GameSession session)
    {
        var options = session.Options;
        var world = session.World;
        using var audio = new SilentAudio();
        world.ScreenWidth = options.Width;
        world.ScreenHeight = options.Height;
        session.LoadFirstScene();
        var stats = options.Stats ? new FrameStats() : null;
        var census = stats != null ? SceneCensus.Of(world) : null;
        long limit = session.FrameLimit;
        for (long frame = 0; frame < limit && !session.Platform.QuitRequested && !session.ReplayOver; frame++)
        {
            stats?.BeginFrame();
            world.RunFrame(FrameTime);
            audio.Sync(world.Audio);
            stats?.EndFrame(world.SceneLoads);
            if (session.Tour != null && session.TourFrame()) break;
        }
        stats?.Finish();
        if (stats != null) session.Report(StatsReport.Line(stats, "headless", census!, world));
    }
}
