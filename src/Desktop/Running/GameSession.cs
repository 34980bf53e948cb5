using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game;
using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Platform;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The game set up from the command line: log, the claim on the data folder, saved progress,
/// world with the scene list, and the first scene chosen. The first scene is loaded by
/// <see cref="LoadFirstScene"/>, after the window (if any) exists, so scenes that look at the
/// screen see the real one. <see cref="Finish"/> saves what is left and says what could not be written.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "armored-run.log";

    private readonly DataFolderLock folderLock;
    private readonly List<string> notWritten = new();

    private GameSession(LaunchOptions options, GameLog log, string logPath, DataFolderLock folderLock, DesktopPlatform platform, World world, int firstScene)
    {
        Options = options;
        Log = log;
        LogPath = logPath;
        this.folderLock = folderLock;
        Platform = platform;
        World = world;
        FirstScene = firstScene;
    }

    public LaunchOptions Options { get; }
    public GameLog Log { get; }
    public string LogPath { get; }
    public DesktopPlatform Platform { get; }
    public World World { get; }
    public int FirstScene { get; }

    /// <summary>Whether this run's progress reaches the save file (not when another copy of the game holds the folder).</summary>
    public bool Saving => World.Store.Saves;

    /// <summary>The window size asked for, made to fit the screen.</summary>
    public int WindowWidth { get; private init; }
    public int WindowHeight { get; private init; }

    /// <summary>
    /// Builds the session, or returns null with the game's message when a start option is wrong.
    /// Options are checked before anything is made on disk.
    /// </summary>
    /// <param name="screenWidth">Size of the screen the window opens on; 0 when unknown or headless.</param>
    public static GameSession? Start(LaunchOptions options, Action<World>? extend, int screenWidth, int screenHeight, out string? error)
    {
        string folder = DataFolder.Resolve(options.DataDir);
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
        if (!GameStart.Check(start, out error)) return null;
        string logPath = Path.GetFullPath(options.LogPath ?? Path.Combine(folder, LogFileName));
        if (Directory.Exists(logPath))
        {
            error = "--log " + logPath + " is a folder, not a file";
            return null;
        }
        if (options.DataDir != null && (error = DataFolderCheck.Problem(folder)) != null) return null;

        var log = new GameLog(options.Quiet ? TerminalCopy.None : options.Verbose ? TerminalCopy.Everything : TerminalCopy.Messages);
        log.OpenFile(logPath);

        var folderLock = ClaimFolder(folder, log);
        var store = new ProgressStore(folder, log, saves: folderLock.Claim != FolderClaim.Taken, AnotherCopy) { SyncFolder = FolderSync.Flush };
        if (DurableFile.Available) store.WriteFile = DurableFile.Write;
        int seed = options.Seed ?? Environment.TickCount;
        var platform = new DesktopPlatform(log, opensPages: !options.Headless);
        var world = new World(store, log, seed, platform);
        int first = GameStart.Prepare(world, start, out error);
        if (first < 0)
        {
            folderLock.Dispose();
            log.Dispose();
            return null;
        }
        extend?.Invoke(world);
        log.Message("Armored Run starting: scene \"" + world.Scenes.NameAt(first) + "\", seed " + seed + ", progress in "
            + (store.Saves ? store.FilePath : "memory only") + ", log in " + logPath
            + (options.Headless ? ", headless" : ""));
        var session = new GameSession(options, log, logPath, folderLock, platform, world, first)
        {
            WindowWidth = Fit(options.Width, screenWidth),
            WindowHeight = Fit(options.Height, screenHeight),
        };
        if (!options.Headless && (session.WindowWidth != options.Width || session.WindowHeight != options.Height))
            log.Message("The window of " + options.Width + "x" + options.Height + " does not fit the screen of " + screenWidth + "x" + screenHeight
                + "; opening it at " + session.WindowWidth + "x" + session.WindowHeight);
        return session;
    }

    private const string AnotherCopy = "another copy of Armored Run is using the data folder";

    private static int Fit(int asked, int screen) => screen > 0 ? Math.Min(asked, screen) : asked;

    /// <summary>Takes the data folder for this run; when another copy of the game has it, this one says so and will not save.</summary>
    private static DataFolderLock ClaimFolder(string folder, GameLog log)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var claim = DataFolderLock.Take(folder);
        if (claim.Claim == FolderClaim.Taken)
            log.Message("Another copy of Armored Run is using the data folder " + folder + ": this one plays without saving its progress");
        return claim;
    }

    public void LoadFirstScene() => World.LoadSceneNow(FirstScene);

    /// <summary>Writes a figure to the log; with --quiet the log stays off the terminal, so it goes to standard output too.</summary>
    public void Report(string line)
    {
        Log.Message(line);
        if (Options.Quiet) Console.Out.WriteLine(line);
    }

    /// <summary>A file the run was asked to write (a screenshot) could not be written; reported at <see cref="Finish"/>.</summary>
    public void NotWritten(string path) => notWritten.Add(Path.GetFullPath(path));

    /// <summary>The game stopped with an exception: one line for the player, the details in the log.</summary>
    public void Failed(Exception e)
    {
        Tell("ArmoredRun: the game stopped with an error (" + e.GetType().Name + " in " + (e.TargetSite?.DeclaringType?.Name ?? "?") + "."
            + (e.TargetSite?.Name ?? "?") + ": " + e.Message + "); the details are in " + LogPath);
        Log.Write(e.ToString());
    }

    /// <summary>
    /// The end of a normal run: one last try to save the progress, however recently saving failed.
    /// False, after saying so, when progress or a file asked for could not be written.
    /// </summary>
    public bool Finish()
    {
        var store = World.Store;
        bool complete = store.FlushNow();
        if (!complete)
            Tell("ArmoredRun: the progress of this run could not be saved to " + store.FilePath + " (see " + LogPath + " for why)");
        else if (!store.Saves && store.HasUnsavedChanges)
            Log.Message("The progress of this run was not saved: it was kept in memory only");
        foreach (var path in notWritten) Tell("ArmoredRun: " + path + " could not be written");
        Log.Message("Armored Run ended");
        return complete && notWritten.Count == 0;
    }

    /// <summary>A message the player must see even with --quiet.</summary>
    private void Tell(string text)
    {
        Log.Message(text);
        if (Options.Quiet) Console.Error.WriteLine(text);
    }

    public void Dispose()
    {
        World.Store.FlushNow();
        folderLock.Dispose();
        Log.Dispose();
    }
}
