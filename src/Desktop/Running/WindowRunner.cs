using ArmoredRun.Desktop.Audio;
using ArmoredRun.Desktop.Input;
using ArmoredRun.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The game in a window: read input, run one frame of the world, make it audible, draw it.
/// Ends when the window is closed, the game quits, or --frames frames have run; with --screenshot
/// the final picture is saved as it stands at the end.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Armored Run";
    private const float MaxFrameTime = 0.1f;
    private const float FirstFrameTime = 1f / 60f;

    public static void Run(GameSession session)
    {
        var options = session.Options;
        SetTraceLogLevel(options.Quiet ? TraceLogLevel.Error : TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(options.Width, options.Height, Title);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        if (!options.Uncapped) SetTargetFPS(60);

        var audio = RaylibAudio.Start(session.Log);
        var drawer = new FrameDrawer();
        try
        {
            session.Log.Message("Window " + GetRenderWidth() + "x" + GetRenderHeight() + ", text in " + drawer.FontDescription
                + (options.Uncapped ? ", frame rate uncapped" : ", 60 fps cap"));
            if (!drawer.Lit) session.Log.Message("The lighting shader did not compile on this graphics driver; drawing the scene unlit");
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
        var input = new DesktopInput();
        var stats = options.Stats ? new FrameStats(options.Frames) : null;
        long limit = options.Frames ?? long.MaxValue;

        world.ScreenWidth = GetRenderWidth();
        world.ScreenHeight = GetRenderHeight();
        session.LoadFirstScene();
        for (long frame = 0; frame < limit && !session.Platform.QuitRequested && !WindowShouldClose(); frame++)
        {
            stats?.BeginFrame();
            if (IsKeyPressed(KeyboardKey.F11) || (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt))))
                ToggleBorderlessWindowed();
            float seconds = frame == 0 ? FirstFrameTime : Math.Clamp(GetFrameTime(), 0f, MaxFrameTime);
            input.Read(world.Input, seconds);
            int width = GetRenderWidth(), height = GetRenderHeight();
            world.ScreenWidth = width;
            world.ScreenHeight = height;
            world.RunFrame(seconds);
            audio.Sync(world.Audio);

            BeginDrawing();
            drawer.Draw(world, width, height);
            EndDrawing();
            stats?.EndFrame();
        }
        stats?.Finish();
        world.Store.Flush();
        if (options.ScreenshotPath != null) SaveFinalPicture(session, drawer, options.ScreenshotPath);
        if (stats != null) session.Report(stats.Summary("window " + GetRenderWidth() + "x" + GetRenderHeight()));
    }

    /// <summary>Draws the world once more as it stands and saves that picture.</summary>
    private static void SaveFinalPicture(GameSession session, FrameDrawer drawer, string path)
    {
        BeginDrawing();
        drawer.Draw(session.World, GetRenderWidth(), GetRenderHeight());
        Screenshot.Save(path, session.Log);
        EndDrawing();
    }
}
