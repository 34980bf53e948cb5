using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Game.content;

namespace ArmoredRun.Tests.Game;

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
        new Random(5).NextBytes(garbage);
        garbage[100] = (byte)'=';
        File.WriteAllBytes(custom, garbage);
        using var log = new GameLog();

        var settings = GameSettings.Load(log, shipped, custom);

        Assert.Equal("https://example.com/maker", settings[GameSettings.MakerPage]);
        Assert.NotEmpty(log.Lines());
        foreach (var line in log.Lines())
        {
            Assert.DoesNotContain(line, char.IsControl);
            Assert.InRange(line.Length, 0, custom.Length + 200);
        }
    }
}
