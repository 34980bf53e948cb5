/*
 * Feeds GameSettings.Load damaged, oversized and unreadable files and checks both the values it
 * returns and what it writes to the log. Load takes a shipped file and an optional custom one,
 * whose values win where it can be read. The tests share one pattern: write the files into a
 * folder of their own, load, then look at the settings, the log lines and what is left on disk.
 */
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Game.content;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// xUnit makes a new instance for each test and disposes it afterwards, so the tests never share a
/// folder.
/// </summary>
public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Binary_garbage_in_the_data_folder_s_settings_reaches_the_log_only_as_short_quoted_text()
    {
        Directory.CreateDirectory(folder);
        string shipped = Path.Combine(folder, "shipped.settings");
        File.WriteAllText(shipped, "maker.page = https://example.com/maker\n");
        string custom = Path.Combine(folder, GameSettings.FileName);
        var garbage = new byte[4096];
        // The fixed seed makes the bytes the same on each run, so a failure can be repeated.
        new Random(5).NextBytes(garbage);
        // Makes sure that at least one "=" is among the bytes, so the separator of a setting turns
        // up in the garbage too.
        garbage[100] = (byte)'=';
        File.WriteAllBytes(custom, garbage);
        using var log = new GameLog();

        var settings = GameSettings.Load(log, shipped, custom);

        Assert.Equal("https://example.com/maker", settings[GameSettings.MakerPage]);
        Assert.NotEmpty(log.Lines());
        foreach (var line in log.Lines())
        {
            Assert.DoesNotContain(line, char.IsControl);
            // The allowance is the length of the custom path plus 200, which leaves room for a
            // line that names the file.
            Assert.InRange(line.Length, 0, custom.Length + 200);
        }
    }

    /// <summary>
    /// Only the shipped file is written. The custom path is just returned, so each test can put
    /// there what it wants to try.
    /// </summary>
    private (string shipped, string custom) Files()
    {
        Directory.CreateDirectory(folder);
        string shipped = Path.Combine(folder, "shipped.settings");
        File.WriteAllText(shipped, "maker.page = https://example.com/maker\nads.banner.id = shipped-banner\n");
        return (shipped, Path.Combine(folder, GameSettings.FileName));
    }

    [UnixFact]
    public void A_fifo_in_place_of_the_data_folders_settings_is_refused_without_hanging()
    {
        var (shipped, custom) = Files();
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [custom])) mkfifo.WaitForExit();
        using var log = new GameLog();

        // Opening a FIFO that has no writer can block for good. Loading in a task turns that into
        // a failure after 20 seconds instead of a stuck test run.
        var load = Task.Run(() => GameSettings.Load(log, shipped, custom));
        Assert.True(load.Wait(TimeSpan.FromSeconds(20)), "reading a FIFO hangs");

        Assert.Equal("shipped-banner", load.Result[GameSettings.BannerId]);
        Assert.Contains(log.Lines(), line => line.Contains("not a regular file"));
        Assert.True(File.Exists(custom));
    }

    [Fact]
    public void A_settings_file_far_too_large_is_read_no_further_than_the_cap_and_the_data_folders_is_set_aside()
    {
        var (shipped, custom) = Files();
        // The valid first line puts the file 21 bytes over the cap. Getting the shipped value back
        // shows that the whole file is refused, not just cut at the cap.
        File.WriteAllText(custom, "ads.banner.id = mine\n" + new string('#', GameSettings.MaxFileBytes));
        using var log = new GameLog();

        var settings = GameSettings.Load(log, shipped, custom);

        Assert.Equal("shipped-banner", settings[GameSettings.BannerId]);
        Assert.False(File.Exists(custom));
        Assert.Single(Directory.GetFiles(folder, GameSettings.FileName + ".corrupt-*"));

        File.WriteAllText(shipped, "ads.banner.id = huge\n" + new string('#', GameSettings.MaxFileBytes));
        var fromHugeShipped = GameSettings.Load(log, shipped, null);
        Assert.Equal("", fromHugeShipped[GameSettings.BannerId]);
        Assert.True(File.Exists(shipped), "the program's own file is never moved");
    }

    [Fact]
    public void A_flood_of_bad_lines_reaches_the_log_as_the_first_few_and_a_count()
    {
        var (shipped, custom) = Files();
        // The good line comes last, so it is found only if parsing goes on after the log has
        // stopped listing bad lines.
        File.WriteAllText(custom, string.Concat(Enumerable.Range(0, 3000).Select(i => "bad line " + i + "\n")) + "ads.banner.id = mine\n");
        using var log = new GameLog();

        var settings = GameSettings.Load(log, shipped, custom);

        Assert.Equal("mine", settings[GameSettings.BannerId]);
        Assert.Equal(GameSettings.BadLinesReported, log.Lines().Count(line => line.Contains("is not \"key = value\"")));
        Assert.Contains(log.Lines(), line => line.Contains((3000 - GameSettings.BadLinesReported) + " more lines that were skipped, 3000 in all"));
    }
}
