using System.Diagnostics;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using ArmoredRun.Desktop.Audio;
using ArmoredRun.Desktop.Input;
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Desktop.Rendering.Icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The game in a window: read input, run the world frames that are due at the fixed step, make
/// it audible, draw it. The 60 fps cap (or --uncapped) sets only how often it is drawn. Ends when
/// the window is closed, the game quits, or --frames world frames have run; with --screenshot the
/// final picture is saved as it stands at the end.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Armored Run";
    private const string NotSavingTitle = Title + " (progress is not being saved)";

    public static void Run(GameSession session)
    {
        var options = session.Options;
        var icon = WindowIcon.PaintAhead();
        var glyphs = TextPainter.Rasterise();
        SetTraceLogLevel(options.Quiet ? TraceLogLevel.Error : TraceLogLevel.Warning);
        RaylibTrace.SendTo(session.Log);
        RasterThreads.Choose(PlayerSettings.Of(session.World).FrameCap == FrameCapChoice.Off);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        // The window opens under the bare title, which X11 takes as its class name: the desktop entry names that
        // class, so the menu's icon stays matched to the window whatever the title says later.
        InitWindow(session.WindowWidth, session.WindowHeight, Title);
        if (!session.Saving) SetWindowTitle(NotSavingTitle);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        WindowIcon.Set(icon);

        var audio = RaylibAudio.Start(session.Log);
        var drawer = new FrameDrawer(glyphs);
        try
        {
            session.Log.Message("Window " + GetRenderWidth() + "x" + GetRenderHeight() + ", text in " + drawer.FontDescription
                + (PlayerSettings.Of(session.World).FrameCap switch
                {
                    FrameCapChoice.Off => ", frame rate uncapped",
                    FrameCapChoice.Display => ", capped at the display's refresh rate",
                    _ => ", 60 fps cap",
                }));
            if (!drawer.Lit) session.Log.Message("The lighting shader did not compile on this graphics driver; drawing the scene unlit");
            else if (!drawer.Instanced) session.Log.Message("Instanced drawing is not available on this graphics driver; shapes go through the vertex batch");
            Loop(session, audio, drawer);
        }
        finally
        {
            drawer.Dispose();
            audio.Dispose();
            CloseWindow();
        }
    }

    private static void Loop(GameSession session, IAudioBackend audio, FrameDrawer drawer)
    {
        var options = session.Options;
        var world = session.World;
        using var rawButtons = X11RawButtons.Open(out string? noRaw);
        if (rawButtons == null) session.Log.Message("Mouse clicks shorter than a frame may be missed (" + noRaw + ")");
        using var input = new DesktopInput(rawButtons);
        // With the computer driver at the wheel the player's keys reach only what the desktop answers itself (fullscreen).
        var aside = session.Options.Autoplay ? new Engine.Input.InputState() : null;
        var stats = options.Stats ? new FrameStats() : null;
        var starts = options.Stats ? new SceneStartTimes(session.Report) : null;
        using var signals = options.Stats ? new StatsSignals() : null;
        var step = new FixedStep();
        var settings = PlayerSettings.Of(world);
        var window = new WindowSettings(settings);
        window.Apply(settings);
        long limit = session.FrameLimit;

        world.ScreenWidth = GetRenderWidth();
        world.ScreenHeight = GetRenderHeight();
        session.LoadFirstScene();
        var census = stats != null ? SceneCensus.Of(world) : null;
        long last = Stopwatch.GetTimestamp();
        bool warming = false;
        bool saving = session.Saving;
        while (step.Frames < limit && !session.Platform.QuitRequested && !session.ReplayOver && !WindowShouldClose())
        {
            // A run that stops saving midway (its folder's lock was lost) says so in the title at once.
            if (saving && !session.Saving)
            {
                saving = false;
                SetWindowTitle(NotSavingTitle);
            }
            stats?.BeginFrame();
            long now = Stopwatch.GetTimestamp();
            double seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            input.Read(world, (float)Math.Min(seconds, FixedStep.MaxFramesPerDraw * FixedStep.Step), aside);
            aside?.EndFrame();
            if (input.WentDown(GameActions.Fullscreen)) settings.Fullscreen = !settings.Fullscreen;
            window.Apply(settings);
            world.Input.HasFocus = IsWindowFocused();
            int width = GetRenderWidth(), height = GetRenderHeight();
            world.ScreenWidth = width;
            world.ScreenHeight = height;
            step.Run(world, seconds, limit);
            audio.Sync(world.Audio);
            if (session.Tour != null && session.TourFrame()) break;

            BeginDrawing();
            drawer.Draw(world, width, height);
            window.Cap.EndFrame();
            stats?.EndFrame(world.SceneLoads, drawer.SceneCounts);
            starts?.FrameDrawn(world);
            if (!warming)
            {
                // Only now: while the window opens and the first frame is drawn, every core is the first frame's.
                warming = true;
                GameWarmUp.Start(session.FirstScene);
            }
            if (signals == null) continue;
            if (signals.TakeRestart())
            {
                stats!.Restart();
                census = SceneCensus.Of(world);
            }
            if (signals.TakeReport()) Report(session, stats!, census!, step);
        }
        stats?.Finish();
        starts?.Finish();
        world.Store.Flush();
        if (options.ScreenshotPath != null && !SaveFinalPicture(session, drawer, options.ScreenshotPath)) session.NotWritten(options.ScreenshotPath);
        if (stats != null) Report(session, stats, census!, step, finished: true);
    }

    private static void Report(GameSession session, FrameStats stats, SceneCensus start, FixedStep step, bool finished = false)
    {
        if (!finished) stats.Finish();
        session.Report(StatsReport.Line(stats, "window " + GetRenderWidth() + "x" + GetRenderHeight() + ", " + step.Frames + " world frames", start, session.World));
    }

    /// <summary>Draws the world once more as it stands and saves that picture.</summary>
    private static bool SaveFinalPicture(GameSession session, FrameDrawer drawer, string path)
    {
        BeginDrawing();
        drawer.Draw(session.World, GetRenderWidth(), GetRenderHeight());
        // Saved before EndDrawing, which swaps the buffers, while the picture just drawn is still
        // in the back buffer.
        bool saved = Screenshot.Save(path, session.Log);
        EndDrawing();
        return saved;
    }
}
