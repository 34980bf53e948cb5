/*
 * Starts the real program through ChildProgram with unusable displays, closed output streams or
 * missing file permissions, and checks that it ends with the expected exit code and leaves the
 * player's files alone. A separate process is needed because environment, streams and dropped root
 * rights belong to a whole process. Tests that take permissions away rely on Dispose to give them
 * back, as the folder could not be deleted otherwise.
 */
namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop program started in a process of its own in environments that are broken in ways players' machines are.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BrokenEnvironmentTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-broken-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (!Directory.Exists(folder)) return;
        // The folder comes first: without its read and execute bits the files in it cannot be
        // listed or changed, and without its write bit they cannot be deleted.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var file in Directory.GetFiles(folder)) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A null removes the variable, so each case leaves just one display to try, and the message
    /// has to name that one.
    /// </summary>
    [Theory]
    [InlineData("bogus", null, "display bogus")]
    [InlineData(":97", null, "display :97")]
    [InlineData(null, "wayland-0", "display wayland-0")]
    public void A_display_that_cannot_be_used_is_refused_with_exit_code_one(string? display, string? wayland, string named)
    {
        var run = ChildProgram.Run(["--frames", "2", "--data-dir", folder], environment: new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
        });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot open a window on " + named, run.Errors);
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// In the shell, "&gt;&amp;-" closes standard output and "2&gt;&amp;-" standard error, while
    /// /dev/full fails each write as a full disk does. The exit code must stay what it would be
    /// with working streams, so a wrong option still gives 2.
    /// </summary>
    [Theory]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--help", ">/dev/full", 0)]
    [InlineData("--no-such-option", "2>&-", 2)]
    [InlineData("--headless --frames 3", "2>&-", 0)]
    [InlineData("--headless --frames 3 --stats --quiet", ">&-", 0)]
    [InlineData("--headless --frames 3 --stats --verbose", ">&- 2>&-", 0)]
    public void Closed_or_full_standard_streams_do_not_crash_the_program(string args, string redirection, int expected)
    {
        var run = ChildProgram.Run([.. args.Split(' '), "--data-dir", folder], redirection);
        Assert.Equal(expected, run.ExitCode);
        // Where standard error is closed there is no text to search, and the exit code above
        // carries the check alone.
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }

    [Fact]
    public void A_progress_file_the_game_may_not_read_is_left_alone_and_nothing_is_saved()
    {
        Directory.CreateDirectory(folder);
        string save = Path.Combine(folder, "progress.txt");
        File.WriteAllText(save, "armored-run progress 1\ntotalScore=4321\nend\n");
        // No permission bits at all, which stops the owner but not root. That is why the run below
        // also drops root's right to override them.
        File.SetUnixFileMode(save, UnixFileMode.None);

        var run = ChildProgram.Run(["--headless", "--frames", "3", "--data-dir", folder, "--level", "5"], withoutOverridingPermissions: true);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(save + " cannot be read", run.Errors);
        Assert.Contains("without saving", run.Errors);
        // The pattern also matches names that go on after progress.txt, so a temporary file or a
        // copy beside the save would be noticed.
        Assert.Equal([save], Directory.GetFiles(folder, "progress.txt*"));
        // This process may not be root either, so it needs the read bit back before it can compare
        // the text.
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("armored-run progress 1\ntotalScore=4321\nend\n", File.ReadAllText(save));
    }

    [Fact]
    public void A_read_only_folder_cannot_be_locked_so_the_run_plays_without_saving_and_touches_nothing()
    {
        // A folder the lock cannot be made in could not keep a second copy out: nothing is saved there,
        // and a leftover temporary file stays as it is with the save file.
        Directory.CreateDirectory(folder);
        string save = Path.Combine(folder, "progress.txt");
        File.WriteAllText(save, "armored-run progress 1\ntotalScore=120\nend\n");
        File.WriteAllText(save + ".tmp", "armored-run progress 1\ntotalSc");
        // Files in the folder can still be opened and read, but none can be created, renamed or
        // deleted, which is what makes the lock fail.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var run = ChildProgram.Run(["--headless", "--frames", "3", "--data-dir", folder, "--level", "4"], withoutOverridingPermissions: true);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("cannot be locked", run.Errors);
        Assert.Contains("this one plays without saving its progress", run.Errors);
        Assert.Equal("armored-run progress 1\ntotalScore=120\nend\n", File.ReadAllText(save));
        Assert.True(File.Exists(save + ".tmp"));
    }
}
