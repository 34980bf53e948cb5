/*
 * Runs the desktop program against awkward paths, environments and signals, and checks its exit
 * code, its messages and what is left on disk. Tests that need only arguments call Program.Main in
 * this process; those that depend on the environment, the shell, signals or error output start a
 * child through ChildProgram. They work under a temporary root of their own, which the constructor
 * creates and Dispose deletes, so a stray file shows up as an unexpected entry there.
 */
using System.Diagnostics;
using ArmoredRun.Desktop;
using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Game;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop program started among other people's files, special files, bad paths and signals: it harms none of them.</summary>
public sealed class HostileEnvironmentTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "armored-run-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileEnvironmentTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Only named here, not created. If the folder exists after a run, the program made it.
    /// </summary>
    private string Data => Path.Combine(root, "data");

    [Fact]
    public void A_log_path_holding_the_players_own_file_is_refused_and_nothing_of_theirs_is_moved_or_written()
    {
        string notes = Path.Combine(root, "notes.txt");
        File.WriteAllText(notes, "my notes");
        // The .1 neighbour stands where an older log could be moved to, so the test also catches a
        // program that would overwrite it while making room for a new log.
        File.WriteAllText(notes + ".1", "my older notes");

        int code = Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", Data, "--log", notes]);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Equal("my notes", File.ReadAllText(notes));
        Assert.Equal("my older notes", File.ReadAllText(notes + ".1"));
        // The refusal must come before the data folder is made, so a usage error leaves nothing
        // behind.
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public void A_log_file_of_the_games_own_is_added_to()
    {
        string log = Path.Combine(root, "run.log");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", Data, "--log", log]));
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", Data, "--log", log]));
        var lines = File.ReadAllLines(log);
        Assert.Equal("Armored Run log, version " + GameVersion.Number, lines[0]);
        // The comma closes the version number, so a longer number with the same beginning would
        // not match. Two such lines under one header show that the second run appended to the file
        // instead of starting it again.
        Assert.Equal(2, lines.Count(line => line.StartsWith("Armored Run starting: version " + GameVersion.Number + ",", StringComparison.Ordinal)));
    }

    /// <summary>Logs started before the header carried the version (or by another version) are still the game's own.</summary>
    [Theory]
    [InlineData("Armored Run log")]
    [InlineData("Armored Run log, version 0.9.0")]
    public void A_log_file_another_version_started_is_added_to(string firstLine)
    {
        string log = Path.Combine(root, "older.log");
        File.WriteAllText(log, firstLine + "\nan older run\n");

        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--quiet", "--data-dir", Data, "--log", log]));

        var lines = File.ReadAllLines(log);
        // The old first line must stay as it was, even without a version or with another one; this
        // run's lines go after the older text.
        Assert.Equal([firstLine, "an older run"], lines[..2]);
        Assert.Contains(lines, line => line.StartsWith("Armored Run starting: version " + GameVersion.Number, StringComparison.Ordinal));
    }

    [UnixFact]
    public void A_fifo_as_the_log_is_refused_at_once()
    {
        string fifo = Path.Combine(root, "log.fifo");
        // A plain open of a fifo for writing waits until something reads it, and nothing here
        // does. The program therefore has to look at the kind of file before opening it, or it
        // would hang instead of exiting.
        using (var mkfifo = Process.Start("mkfifo", [fifo])) mkfifo.WaitForExit();

        var run = ChildProgram.Run(["--headless", "--frames", "2", "--data-dir", Data, "--log", fifo]);

        Assert.Equal(Program.ExitUsage, run.ExitCode);
        Assert.Contains("is not a regular file", run.Errors);
    }

    [Fact]
    public void Log_dash_sends_the_whole_log_to_standard_error_and_makes_no_file()
    {
        var run = ChildProgram.Run(["--headless", "--frames", "2", "--data-dir", Data, "--log", "-"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("log in standard error", run.Errors);
        Assert.False(File.Exists(Path.Combine(Data, "armored-run.log")));
        Assert.False(File.Exists(Path.Combine(root, "-")));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--log")]
    [InlineData("--screenshot")]
    public void A_path_that_is_not_valid_utf8_is_refused_rather_than_written_somewhere_else(string option)
    {
        // U+FFFD is the character .NET puts in place of bytes it cannot decode. By the time the
        // arguments reach the parser the real bytes are lost, so a path holding this character
        // would name a different file.
        Assert.Null(LaunchOptionsParser.Parse([option, "/tmp/a\uFFFDb"]).Options);

        // The real thing: a byte that is no UTF-8, given by the shell.
        var run = ChildProgram.Run(["--headless", "--frames", "1"], shellTail: option + " \"$(printf '" + root + "/x\\377y')\"", workingDirectory: root);
        // The shell's printf turns \377 into the byte 0xFF, which never occurs in UTF-8. Root is
        // both the working directory and the start of the path, so the empty listing below rules
        // out a file under a changed name as well as one in the current folder.
        Assert.Equal(Program.ExitUsage, run.ExitCode);
        Assert.Contains("valid UTF-8", run.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void Without_a_usable_home_the_program_says_so_instead_of_saving_under_the_current_folder()
    {
        var run = ChildProgram.Run(["--headless", "--frames", "1"], environment: new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(root, "no-such-home"),
            ["XDG_DATA_HOME"] = null,
        }, workingDirectory: root);

        // HOME names a folder that does not exist, so there is no default place for saves. Root is
        // the working directory, which is where a relative fallback would have left its files.
        Assert.Equal(Program.ExitUsage, run.ExitCode);
        Assert.Contains("no home folder", run.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_default_data_folder_is_made_for_its_owner_alone_though_the_log_in_it_is_opened_first()
    {
        var home = Path.Combine(root, "home");
        Directory.CreateDirectory(home);
        var run = ChildProgram.Run(["--headless", "--frames", "1"], environment: new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
        }, workingDirectory: root);

        Assert.Equal(0, run.ExitCode);
        var folder = Path.Combine(home, ".local", "share", "armored-run");
        // The comparison is exact: owner read, write and execute, with no bit for group or others.
        // The folder has to get this mode when it is first made, even if opening the log is what
        // makes it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    /// <summary>
    /// The expected codes follow the shell's rule of 128 plus the signal number: TERM is 15 and
    /// gives 143, INT is 2 and gives 130, HUP is 1 and gives 129.
    /// </summary>
    [UnixTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_stop_signal_ends_the_run_as_a_quit_with_its_last_save_closing_line_and_the_shells_exit_code(string signal, int expected)
    {
        string log = Path.Combine(Data, "armored-run.log");
        using var game = ChildProgram.Start(["--headless", "--data-dir", Data, "--level", "3"]);
        // Both streams are drained in the background, since a full pipe would block the child in a
        // write and it could not end. No frame count is given above, so only the signal stops the
        // run.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Armored Run starting")) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        // A little running first, so the signal comes in the frame loop rather than during start-up.
        Thread.Sleep(300);

        // The kill command is used because Process.Kill ends a Unix process with SIGKILL, which a
        // program cannot handle, so no closing line or save could follow.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the program did not end on SIG" + signal);

        Assert.Equal(expected, game.ExitCode);
        Assert.EndsWith("Armored Run ended", File.ReadAllText(log).TrimEnd());
        Assert.Contains("level=3", File.ReadAllText(Path.Combine(Data, "progress.txt")));
    }

    [Fact]
    public void Only_a_whole_png_counts_as_a_saved_picture()
    {
        byte[] png =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 1, 0, 0, 0, 1, 8, 2, 0, 0, 0, 0x90, 0x77, 0x53, 0xDE,
            0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82,
        ];
        string whole = Path.Combine(root, "whole.png");
        File.WriteAllBytes(whole, png);
        string cut = Path.Combine(root, "cut.png");
        // The cut file keeps the first 30 of 45 bytes, so it begins like a picture but has no end.
        // The missing file further down must give false rather than an exception.
        File.WriteAllBytes(cut, png[..30]);
        string empty = Path.Combine(root, "empty.png");
        File.WriteAllBytes(empty, []);

        Assert.True(Screenshot.IsWholePng(whole));
        Assert.False(Screenshot.IsWholePng(cut));
        Assert.False(Screenshot.IsWholePng(empty));
        Assert.False(Screenshot.IsWholePng(Path.Combine(root, "none.png")));
    }
}
