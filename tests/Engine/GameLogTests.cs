using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Tests.Engine;

public class GameLogTests
{
    [Fact]
    public void Lines_reach_memory_and_the_file_and_a_large_old_file_is_rotated()
    {
        var dir = Path.Combine(Path.GetTempPath(), "armored-run-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "armored-run.log");
            File.WriteAllBytes(path, new byte[GameLog.RotateBytes]);
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                log.Write("SALAM LA");
                log.Write(45.5);
                log.Write(90.3f);
                Assert.Equal(new[] { "SALAM LA", "45.5", "90.3" }, log.Lines());
            }
            Assert.Equal(new[] { "SALAM LA", "45.5", "90.3" }, File.ReadAllLines(path));
            Assert.Equal(GameLog.RotateBytes, new FileInfo(path + ".1").Length);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Memory_keeps_the_newest_lines_when_full()
    {
        using var log = new GameLog();
        for (int i = 0; i < GameLog.Capacity + 3; i++) log.Write(i);
        Assert.Equal(GameLog.Capacity, log.Count);
        Assert.Equal("3", log[0]);
        Assert.Equal((GameLog.Capacity + 2).ToString(), log.Last);
    }

    [Theory]
    [InlineData(TerminalCopy.None, new string[0])]
    [InlineData(TerminalCopy.Messages, new[] { "Armored Run starting", "Progress store: cannot save" })]
    [InlineData(TerminalCopy.Everything, new[] { "Armored Run starting", "downnnn", "45.5", "Progress store: cannot save", "3" })]
    public void The_terminal_gets_the_messages_or_everything_and_memory_keeps_every_entry(TerminalCopy copy, string[] expected)
    {
        var terminal = new StringWriter();
        using var log = new GameLog(copy, terminal);
        log.Message("Armored Run starting");
        log.Write("downnnn");
        log.Write(45.5f);
        log.Message("Progress store: cannot save");
        log.Write(3);
        Assert.Equal(expected, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "Armored Run starting", "downnnn", "45.5", "Progress store: cannot save", "3" }, log.Lines());
    }
}
