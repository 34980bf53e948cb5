/*
 * Tests the computer driver's options in two ways: as whole runs in a child process, judged by
 * exit code, printed text and the data folder, and by calling the option parser directly. xunit
 * makes a new instance for each test, so each has a folder path of its own, which Dispose deletes
 * if the run made it.
 */
using ArmoredRun.Desktop.Cli;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The computer driver from the command line: a tour of levels headless, its lines on standard output, and what it leaves on disk.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AutoplayCommandLineTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing here creates it, so a folder that is missing after a refused run shows
    /// that the program wrote nothing.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_headless_tour_prints_a_line_per_level_and_saves_no_progress()
    {
        var run = ChildProgram.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--quiet", "--data-dir", folder]);

        Assert.Equal(0, run.ExitCode);
        // The anchors span the whole output, so another level's line or a stray message on
        // standard output would fail.
        Assert.Matches(@"^level 1: won, \d+\.\d s, 2 kills, \d+ coins, \d+ civilians destroyed, \d+ rockets used\n$", run.Output);
        Assert.False(File.Exists(Path.Combine(folder, "progress.txt")));
    }

    [Theory]
    [InlineData("--levels 1-3", "give --autoplay too")]
    [InlineData("--steering tilt", "give --autoplay too")]
    [InlineData("--autoplay --steering sideways", "tilt or buttons")]
    public void Options_of_the_driver_that_do_not_fit_are_refused(string commandLine, string says)
    {
        var parse = LaunchOptionsParser.Parse(commandLine.Split(' '));

        Assert.Null(parse.Options);
        Assert.Contains(says, parse.Error);
    }

    [Fact]
    public void Levels_outside_the_game_are_refused_with_code_two_before_anything_is_written()
    {
        // The range begins with a valid level, so its far end has to be checked as well before the
        // run starts.
        var run = ChildProgram.Run(["--headless", "--autoplay", "--levels", "1-16", "--quiet", "--data-dir", folder]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--levels: \"1-16\" is not a level", run.Errors);
        Assert.False(Directory.Exists(folder));
    }
}
