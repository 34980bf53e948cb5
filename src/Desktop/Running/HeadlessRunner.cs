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
        world.ScreenWidth = options.Width;
        world.ScreenHeight = options.Height;
        session.LoadFirstScene();
        var stats = options.Stats ? new FrameStats(options.Frames) : null;
        long limit = options.Frames ?? long.MaxValue;
        for (long frame = 0; frame < limit && !session.Platform.QuitRequested; frame++)
        {
            stats?.BeginFrame();
            world.RunFrame(FrameTime);
            // Nothing plays one-shots here; take them as a sound backend would.
            world.Audio.ClearOneShots();
            stats?.EndFrame();
        }
        stats?.Finish();
        if (stats != null) Report(session, stats.Summary("headless"));
    }

    /// <summary>Writes a figure to the log; with --quiet the log stays off the terminal, so it goes to standard output too.</summary>
    internal static void Report(GameSession session, string line)
    {
        session.Log.Write(line);
        if (session.Options.Quiet) Console.Out.WriteLine(line);
    }
}
