/*
 * Runs the program headless and checks what it leaves behind: the exit code, the progress file and
 * the log. Most tests call Program.Main inside the test process, which returns the exit code and
 * lets a test hold the folder's lock or know the process id; only the version test needs a child
 * process, for its environment and its output. Saved values are read back through a new
 * ProgressStore after the run, so they come from the disk. Each test has its own folder path,
 * deleted by Dispose.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Desktop;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop program run headless, start to end, as a player or a script would run it.</summary>
public sealed class DesktopStartupTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_headless_run_stores_level_and_truck_and_writes_the_log_in_the_data_folder()
    {
        int code = Program.Main(["--headless", "--frames", "5", "--quiet", "--seed", "3", "--data-dir", folder, "--level", "4", "--truck", "2"]);

        Assert.Equal(0, code);
        using var log = new GameLog();
        var store = new ProgressStore(folder, log);
        Assert.Equal(4, store.Read("level"));
        Assert.Equal(2, store.Read("truckSelected"));
        // The first line of the file carries the game's version after the format number, unlike
        // the shorter header that the hand-written save further down begins with.
        Assert.Equal("armored-run progress 1 (Armored Run " + ArmoredRun.Game.GameVersion.Number + ")", File.ReadLines(Path.Combine(folder, ProgressStore.FileName)).First());
        string logText = File.ReadAllText(Path.Combine(folder, "armored-run.log"));
        Assert.Contains("seed 3", logText);
        Assert.Contains("Armored Run ended", logText);
    }

    [Fact]
    public void The_log_goes_where_the_command_line_says()
    {
        // The logs folder does not exist yet, so the program has to make it, and the usual log in
        // the data folder must then not appear.
        string logFile = Path.Combine(folder, "logs", "run.log");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", folder, "--log", logFile]));
        Assert.Contains("Armored Run ended", File.ReadAllText(logFile));
        Assert.False(File.Exists(Path.Combine(folder, "armored-run.log")));
    }

    /// <summary>--version answers without starting the game: nothing is made in the home folder it is given.</summary>
    [Fact]
    public void Version_prints_the_name_and_version_and_exits_without_touching_the_data_folder()
    {
        Directory.CreateDirectory(folder);
        // With XDG_DATA_HOME removed, a default data folder would be looked for under HOME, which
        // is this empty folder, so anything created there would show. The --frames option checks
        // that --version wins over a request to play.
        var run = ChildProgram.Run(["--version", "--frames", "5"], environment: new Dictionary<string, string?> { ["HOME"] = folder, ["XDG_DATA_HOME"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("Armored Run " + ArmoredRun.Game.GameVersion.Number + "\n", run.Output);
        Assert.Empty(run.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// A scene can be given by name or by number and both are tried. The level is tried below and
    /// above the range it accepts.
    /// </summary>
    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--scene", "999")]
    [InlineData("--level", "16")]
    [InlineData("--level", "0")]
    [InlineData("--truck", "7")]
    public void An_unknown_scene_or_a_bad_value_exits_with_code_two(string option, string value)
    {
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", folder, option, value]));
    }

    [Fact]
    public void A_second_copy_on_a_held_data_folder_plays_without_saving_and_leaves_the_file_alone()
    {
        Directory.CreateDirectory(folder);
        string save = Path.Combine(folder, ProgressStore.FileName);
        const string held = "armored-run progress 1\nlevel=2\ntruckSelected=1\nun_lock=7\nend\n";
        File.WriteAllText(save, held);
        // The test itself plays the first copy: it holds the lock until the method ends, so Main
        // finds the folder taken although both run in one process.
        using var first = DataFolderLock.Take(folder);
        Assert.Equal(FolderClaim.Held, first.Claim);

        int code = Program.Main(["--headless", "--frames", "5", "--quiet", "--data-dir", folder, "--level", "4", "--truck", "3"]);

        Assert.Equal(0, code);
        // The run asked for level 4 and truck 3 while the file says 2 and 1, so any save would
        // have changed this text. The log is still written, as the last check shows.
        Assert.Equal(held, File.ReadAllText(save));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Contains("this one plays without saving", File.ReadAllText(Path.Combine(folder, "armored-run.log")));
    }

    [Fact]
    public void Once_the_first_copy_has_ended_the_next_one_saves()
    {
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", folder, "--level", "3"]));
        // This run can save only if the first one gave up its lock when Main returned, since the
        // process itself lives on. Reading 6 and not 3 below proves that it did.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", folder, "--level", "6"]));
        using var log = new GameLog();
        Assert.Equal(6, new ProgressStore(folder, log, saves: false).Read("level"));
    }

    [Fact]
    public void Progress_that_cannot_be_saved_by_the_end_is_reported_with_its_own_exit_code()
    {
        // A folder where this process's temporary save file goes makes every save fail, as a full disk does.
        Directory.CreateDirectory(Path.Combine(folder, ProgressStore.FileName + "." + Environment.ProcessId + ProgressStore.TempSuffix, "blocker"));

        int code = Program.Main(["--headless", "--frames", "5", "--quiet", "--data-dir", folder, "--level", "4"]);

        Assert.Equal(Program.ExitNotWritten, code);
        Assert.Contains("the progress of this run could not be saved", File.ReadAllText(Path.Combine(folder, "armored-run.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_a_folder_is_refused_with_code_two()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "mine");

        // Four ways a path can fail: it is a file, it lies beneath a file, it is in a place where
        // the system allows no new files (checked only where /proc exists), or the log path is a
        // folder.
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", file]));
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", Path.Combine(file, "saves")]));
        if (Directory.Exists("/proc/self")) Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", "/proc"]));
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", Path.Combine(folder, "saves"), "--log", folder]));
        Assert.Equal("mine", File.ReadAllText(file));
        // The last run named a usable data folder, "saves", but a bad log path. It must not be
        // left behind either, so the one file is all that remains.
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_bad_start_option_touches_nothing_on_disk()
    {
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", folder, "--scene", "99"]));
        // The scene is checked before the data folder is made, so a mistyped option leaves no
        // empty folder.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_failure_inside_the_game_goes_to_the_log_in_full_and_exits_with_code_seventy()
    {
        // Run takes a callback that gets the world before play. It extends the first scene with an
        // object whose first frame throws, so the failure comes from inside the game loop and not
        // from startup.
        int code = Program.Run(["--headless", "--frames", "5", "--quiet", "--data-dir", folder],
            world => world.Scenes.Extend(world.Scenes.NameAt(0), w => w.Create("Breaker").Add<Breaker>()));

        Assert.Equal(70, code);
        string logText = File.ReadAllText(Path.Combine(folder, "armored-run.log"));
        Assert.Contains("the game stopped with an error (InvalidOperationException in Breaker.Frame: broken on purpose); the details are in", logText);
        // The lines of a .NET stack trace begin this way, so the log must hold the whole trace and
        // not just the message.
        Assert.Contains("   at ", logText);
    }

    private sealed class Breaker : Behaviour
    {
        /// <summary>
        /// The message and the names Breaker and Frame appear word for word in the log line checked
        /// above, so they have to change together.
        /// </summary>
        protected internal override void Frame() => throw new InvalidOperationException("broken on purpose");
    }
}
