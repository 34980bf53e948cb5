using ArmoredRun.Desktop;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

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
        string logText = File.ReadAllText(Path.Combine(folder, "armored-run.log"));
        Assert.Contains("seed 3", logText);
        Assert.Contains("Armored Run ended", logText);
    }

    [Fact]
    public void The_log_goes_where_the_command_line_says()
    {
        string logFile = Path.Combine(folder, "logs", "run.log");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "1", "--quiet", "--data-dir", folder, "--log", logFile]));
        Assert.Contains("Armored Run ended", File.ReadAllText(logFile));
        Assert.False(File.Exists(Path.Combine(folder, "armored-run.log")));
    }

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
}
