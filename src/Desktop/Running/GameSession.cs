using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Platform;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game.Ads;
using ArmoredRun.Game.Scenes;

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

    /// <summary>Builds the session, or returns null with a message when the first scene does not exist.</summary>
    public static GameSession? Start(LaunchOptions options, out string? error)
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
        GameScenes.Register(world.Scenes);
        AdsSetup.Configure(world, options.NoAds ? AdsMode.None : AdsMode.HouseAds, options.AdTest, folder);

        int first = FindScene(world, options, out error);
        if (first < 0)
        {
            log.Dispose();
            return null;
        }
        if (options.Level is int level) store.Write("level", level);
        if (options.Truck is int truck) store.Write("truckSelected", truck);
        log.Message("Armored Run starting: scene \"" + world.Scenes.NameAt(first) + "\", seed " + seed + ", progress in "
            + (store.FilePath ?? "memory only") + ", log in " + Path.GetFullPath(logPath)
            + (options.Headless ? ", headless" : ""));
        return new GameSession(options, log, platform, world, first);
    }

    private static int FindScene(World world, LaunchOptions options, out string? error)
    {
        error = null;
        var scenes = world.Scenes;
        if (scenes.Count == 0)
        {
            error = "the game has no scenes registered";
            return -1;
        }
        if (options.SceneName != null)
        {
            int index = scenes.IndexOf(options.SceneName);
            if (index >= 0) return index;
            error = "there is no scene named \"" + options.SceneName + "\"; scenes: " + SceneNames(world);
            return -1;
        }
        if (options.ScenePosition < scenes.Count) return options.ScenePosition;
        error = "there is no scene at position " + options.ScenePosition + "; scenes: " + SceneNames(world);
        return -1;
    }

    private static string SceneNames(World world)
    {
        var names = new List<string>();
        for (int i = 0; i < world.Scenes.Count; i++) names.Add(i + " \"" + world.Scenes.NameAt(i) + "\"");
        return string.Join(", ", names);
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
