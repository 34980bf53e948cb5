using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.replay;
using ArmoredRun.Game.settings;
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

    /// <summary>
    /// The start of the first line of every log file the game starts (", version 1.0.0" follows it):
    /// how it knows a file is one of its own logs, whichever version started it.
    /// </summary>
    public const string LogHeader = "Armored Run log";

    /// <summary>The --log value that sends the log to standard error instead of a file.</summary>
    public const string LogToStandardError = "-";

    /// <summary>Exit code of a replay that did not end as it was recorded.</summary>
    public const int ExitReplayDiffers = 3;

    private readonly DataFolderLock? folderLock;
    private readonly string folder;
    private readonly List<string> notWritten = new();

    private GameSession(LaunchOptions options, GameLog log, string? logPath, string folder, DataFolderLock? folderLock, DesktopPlatform platform, World world, int firstScene)
    {
        this.folder = folder;
        Options = options;
        Log = log;
        LogPath = logPath ?? "standard error";
        this.folderLock = folderLock;
        Platform = platform;
        World = world;
        FirstScene = firstScene;
    }

    public LaunchOptions Options { get; }
    public GameLog Log { get; }
    /// <summary>The log file's full path, or "standard error" when the log goes there.</summary>
    public string LogPath { get; }
    public DesktopPlatform Platform { get; }
    public World World { get; }
    public int FirstScene { get; }

    /// <summary>The recorded run being played back (--replay), or null.</summary>
    public RunReplay? Replay { get; private init; }

    /// <summary>Records every run of a normal game, or null in a replay.</summary>
    public RunRecorder? Recorder { get; private init; }

    /// <summary>Frames the run may last: --frames, and a replay's recorded frames.</summary>
    public long FrameLimit => Math.Min(Options.Frames ?? long.MaxValue, Replay?.Record.End.Frames ?? long.MaxValue);

    /// <summary>The game should stop running frames: a replay has reached its end.</summary>
    public bool ReplayOver => Replay is { Done: true };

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
        if (DataFolder.Resolve(options.DataDir) is not { } folder)
        {
            error = "there is no home folder to keep the progress in (HOME is not set, or its folder does not exist);"
                + " set HOME or XDG_DATA_HOME, or give a folder with --data-dir";
            return null;
        }
        RunRecord? record = null;
        if (options.ReplayPath != null && (record = ReadReplay(options.ReplayPath, out error)) == null) return null;
        var start = new StartOptions
        {
            SceneName = record != null ? SceneNames.Gameplay : options.SceneName,
            ScenePosition = options.ScenePosition,
            Level = options.Level,
            Truck = options.Truck,
            NoAds = options.NoAds || record != null || options.Autoplay,
            AdTest = options.AdTest,
            SettingsFolder = folder,
        };
        if (!GameStart.Check(start, out error)) return null;
        int[]? tourLevels = null;
        if (options.Levels != null && (tourLevels = LevelTour.ParseLevels(options.Levels, GameRules.Standard.LevelCount, out error)) == null)
        {
            error = "--levels: " + error;
            return null;
        }
        bool logToTerminal = options.LogPath == LogToStandardError;
        if (logToTerminal && options.Quiet)
        {
            error = "--log - sends the log to standard error, which --quiet keeps quiet: give one of them";
            return null;
        }
        string? logPath = logToTerminal ? null : Path.GetFullPath(options.LogPath ?? Path.Combine(folder, LogFileName));
        if (logPath != null && options.LogPath != null && (error = LogFileProblem(logPath)) != null) return null;
        if (options.DataDir != null && (error = DataFolderCheck.Problem(folder)) != null) return null;

        var log = new GameLog(logToTerminal || options.Verbose ? TerminalCopy.Everything : options.Quiet ? TerminalCopy.None : TerminalCopy.Messages);
        // A log the player named is only ever added to, and rotated, when it is one of the game's; the data folder's is the game's own.
        if (logPath != null) log.OpenFile(logPath, LogHeader + ", version " + GameVersion.Number, onlyMarked: options.LogPath != null, mark: LogHeader);

        // A replay plays the progress it recorded, in memory: it reads and writes nothing of the data folder's, nor keeps another copy from saving.
        var folderLock = record == null ? ClaimFolder(folder, log) : null;
        bool tourInMemory = tourLevels != null && !options.KeepProgress;
        var store = folderLock == null ? new ProgressStore(null, log)
            : new ProgressStore(folder, log, saves: folderLock.Claim == FolderClaim.Held && !tourInMemory,
                tourInMemory ? TourInMemory : folderLock.Claim == FolderClaim.Taken ? AnotherCopy : NoLock)
            {
                SyncFolder = FolderSync.Flush,
                HoldsFolder = folderLock.StillHeld,
                WrittenBy = GameVersion.Text,
            };
        if (DurableFile.Available) store.WriteFile = DurableFile.Write;
        int seed = options.Seed ?? Environment.TickCount;
        var platform = new DesktopPlatform(log, opensPages: !options.Headless);
        var world = new World(store, log, seed, platform);
        int first = GameStart.Prepare(world, start, out error);
        if (first < 0)
        {
            folderLock?.Dispose();
            log.Dispose();
            return null;
        }
        var settings = LoadSettings(world, folder, log, folderLock, options);
        if (options.Autoplay) AutoDriver.PlugInto(world, new DriverStyle { Tilt = options.AutoplayTilt, GoesOn = tourLevels == null });
        extend?.Invoke(world);
        var replay = record != null ? new RunReplay(record) : null;
        var recorder = record == null ? new RunRecorder() : null;
        world.Tap = replay != null ? replay : recorder;
        log.Message("Armored Run starting: version " + GameVersion.Number + ", scene \"" + world.Scenes.NameAt(first) + "\", seed " + seed + ", progress in "
            + (store.Saves ? store.FilePath : "memory only") + ", log in " + (logPath ?? "standard error")
            + (options.Headless ? ", headless" : "") + (record != null ? ", replaying " + Path.GetFullPath(options.ReplayPath!) : ""));
        var session = new GameSession(options, log, logPath, folder, folderLock, platform, world, first)
        {
            WindowWidth = Fit(settings.WindowWidth, screenWidth),
            WindowHeight = Fit(settings.WindowHeight, screenHeight),
            Replay = replay,
            Recorder = recorder,
            Tour = tourLevels == null ? null : new LevelTour(world, tourLevels, options.Truck ?? 1),
        };
        if (recorder != null) recorder.Finished = session.KeepRun;
        if (!options.Headless && (session.WindowWidth != settings.WindowWidth || session.WindowHeight != settings.WindowHeight))
            log.Message("The window of " + settings.WindowWidth + "x" + settings.WindowHeight + " does not fit the screen of " + screenWidth + "x" + screenHeight
                + "; opening it at " + session.WindowWidth + "x" + session.WindowHeight);
        return session;
    }

    /// <summary>
    /// Reads the player's settings.txt into the world (saved only by the copy that holds the folder,
    /// as the progress is) and lays this run's command-line choices over it, which are not saved.
    /// </summary>
    private static PlayerSettings LoadSettings(World world, string folder, GameLog log, DataFolderLock? folderLock, LaunchOptions options)
    {
        var store = new SettingsStore(folder, log, saves: folderLock?.Claim == FolderClaim.Held)
        {
            SyncFolder = FolderSync.Flush,
            HoldsFolder = folderLock != null ? folderLock.StillHeld : static () => false,
        };
        var settings = PlayerSettings.Of(world);
        var table = ControlsTable.Of(world);
        store.Load(settings, table);
        store.Override(settings, table, new SettingsOverrides
        {
            Fullscreen = options.Fullscreen,
            WindowSize = options.SizeGiven ? (options.Width, options.Height) : null,
            FrameCap = options.Uncapped ? FrameCapChoice.Off : null,
        });
        world.Services.Set(store);
        return settings;
    }

    /// <summary>The last save of the player's settings (at the end of a run and when it stops).</summary>
    private void FlushSettings() => SettingsStore.Find(World)?.FlushNow(PlayerSettings.Of(World), ControlsTable.Of(World));

    /// <summary>The record in a --replay file, or null with why it cannot be played.</summary>
    private static RunRecord? ReadReplay(string path, out string? error)
    {
        error = null;
        var read = SmallFile.TryRead(path, RunRecord.MaxFileBytes, out byte[] bytes, out string problem);
        if (read == SmallFileRead.Missing) error = "--replay " + path + ": there is no such file";
        else if (read != SmallFileRead.Read) error = "--replay " + path + " cannot be read: " + problem;
        else if (RunRecord.Read(bytes, BuildIdentity.Current, out problem) is { } record) return record;
        else error = "--replay " + path + " is refused: " + problem;
        return null;
    }

    /// <summary>
    /// Keeps the run that just ended as last-run.replay in the data folder, replaced whole as the
    /// progress is, and only by the copy of the game that holds the folder.
    /// </summary>
    private void KeepRun(RunRecord run)
    {
        if (folderLock is not { Claim: FolderClaim.Held } held || !held.StillHeld()) return;
        string path = Path.Combine(folder, RunRecord.FileName);
        string temp = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ProgressStore.TempSuffix;
        try
        {
            SmallFile.Replace(path, temp, folder, run.ToBytes(), FolderSync.Flush, writer: DurableFile.Available ? DurableFile.Write : null);
            Log.Message("The run was recorded in " + path + " (" + run.End.Line() + ")");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Message("The run could not be recorded in " + path + ": " + e.Message);
        }
    }

    /// <summary>Prints how the replayed run ended; the exit code says whether it ended as it was recorded.</summary>
    public int ReplayVerdict()
    {
        var end = Replay!.Conclude(World);
        var recorded = Replay.Record.End;
        Console.Out.WriteLine(end.Line());
        Log.Message("Replay ended: " + end.Line() + " on frame " + end.Frames);
        if (end == recorded) return 0;
        Tell("ArmoredRun: the replay did not end as the run was recorded (" + recorded.Line() + " on frame " + recorded.Frames
            + "; replayed to frame " + end.Frames + ")");
        return ExitReplayDiffers;
    }

    private const string AnotherCopy = "another copy of Armored Run is using the data folder";
    private const string NoLock = "the data folder cannot be locked";
    private const string TourInMemory = "a tour of levels by the computer driver plays in memory (--keep-progress saves it)";

    /// <summary>Why a --log path cannot take the log; null when it can (missing, or one of the game's own logs).</summary>
    private static string? LogFileProblem(string path) => FileKinds.Of(path) switch
    {
        FileKind.Directory => "--log " + path + " is a folder, not a file",
        FileKind.Special => "--log " + path + " is not a regular file (a FIFO, a device or a socket)",
        FileKind.Regular when !GameLog.IsLogFile(path, LogHeader) =>
            "--log " + path + " holds a file that is not an Armored Run log; give a new file or one the game wrote, so that nothing of yours is written into or rotated away",
        _ => null,
    };

    private static int Fit(int asked, int screen) => screen > 0 ? Math.Min(asked, screen) : asked;

    /// <summary>Takes the data folder for this run; when another copy of the game has it, this one says so and will not save.</summary>
    private static DataFolderLock ClaimFolder(string folder, GameLog log)
    {
        try { DataFolder.Create(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var claim = DataFolderLock.Take(folder);
        if (claim.Claim == FolderClaim.Taken)
            log.Message("Another copy of Armored Run is using the data folder " + folder + ": this one plays without saving its progress");
        else if (claim.Claim == FolderClaim.Unavailable)
            log.Message("The data folder " + folder + " cannot be locked (" + claim.Problem + "), so a second copy could not be kept out: this one plays without saving its progress");
        return claim;
    }

    /// <summary>The levels the computer driver plays in turn (--levels); null otherwise.</summary>
    public LevelTour? Tour { get; private init; }

    public void LoadFirstScene()
    {
        World.LoadSceneNow(FirstScene);
        Tour?.Begin();
    }

    /// <summary>After a world frame of a tour: prints the line of a level that has ended; true once every level is played.</summary>
    public bool TourFrame()
    {
        if (Tour!.AfterFrame() is { } outcome)
        {
            Console.Out.WriteLine(outcome.Line);
            Console.Out.Flush();
        }
        return Tour.Done;
    }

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
        Recorder?.Stop(World);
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
        Recorder?.Stop(World);
        FlushSettings();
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
        FlushSettings();
        World.Store.FlushNow();
        folderLock?.Dispose();
        Log.Dispose();
    }
}
