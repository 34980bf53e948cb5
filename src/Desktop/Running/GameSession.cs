using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Platform;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The game set up from the command line: log, saved progress, world with the scene list, and the
/// first scene chosen. The first scene is loaded by <see cref="LoadFirstScene"/>, after the window
/// (if any) exists, so scenes that look at the screen see the real one.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "armored-run.log";

    private GameSession(LaunchOptions options, GameLog log, DesktopPlatform platform, World world, int firstScene)
    {
        Options = options;
        Log = log;
        Platform = platform;
        World = world;
        FirstScene = firstScene;
    }

    public LaunchOptions Options { get; }
    public GameLog Log { get; }
    public DesktopPlatform Platform { get; }
    public World World { get; }
    public int FirstScene { get; }

    /// <summary>Builds the session, or returns null with the game's message when a start option is wrong.</summary>
    public static GameSession? Start(LaunchOptions options, Action<World>? extend, out string? error)
    {
        error = null;
        string folder = Engine.Storage.DataFolder.Resolve(options.DataDir);
        var log = new GameLog(options.Quiet ? TerminalCopy.None : options.Verbose ? TerminalCopy.Everything : TerminalCopy.Messages);
        string logPath = options.LogPath ?? Path.Combine(folder, LogFileName);
        log.OpenFile(logPath);

        int seed = options.Seed ?? Environment.TickCount;
        var store = new ProgressStore(folder, log);
        var platform = new DesktopPlatform(log, opensPages: !options.Headless);
        var world = new World(store, log, seed, platform);
        var start = new StartOptions
        {
            SceneName = options.SceneName,
            ScenePosition = options.ScenePosition,
            Level = options.Level,
            Truck = options.Truck,
            NoAds = options.NoAds,
            AdTest = options.AdTest,
            SettingsFolder = folder,
        };
        int first = GameStart.Prepare(world, start, out error);
        if (first < 0)
        {
            log.Dispose();
            return null;
        }
        extend?.Invoke(world);
        log.Message("Armored Run starting: scene \"" + world.Scenes.NameAt(first) + "\", seed " + seed + ", progress in "
            + (store.FilePath ?? "memory only") + ", log in " + Path.GetFullPath(logPath)
            + (options.Headless ? ", headless" : ""));
        return new GameSession(options, log, platform, world, first);
    }

    public void LoadFirstScene() => World.LoadSceneNow(FirstScene);

    /// <summary>Writes a figure to the log; with --quiet the log stays off the terminal, so it goes to standard output too.</summary>
    public void Report(string line)
    {
        Log.Message(line);
        if (Options.Quiet) Console.Out.WriteLine(line);
    }

    public void Dispose()
    {
        World.Store.Flush();
        Log.Dispose();
    }
}
