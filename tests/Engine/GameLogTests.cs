/*
 * Covers the game log's three outputs: the lines held in memory, a file that is rotated by size,
 * and an optional copy to the terminal. File tests work in a temporary folder with a unique name
 * and delete it in a finally block. They dispose the log before reading the file back. The memory
 * test relies on the fixed capacity, and the terminal test on the difference between Message and
 * Write.
 */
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
            // Exactly the size limit, which is already enough for the old content to be moved to
            // the \".1\" file.
            File.WriteAllBytes(path, new byte[GameLog.RotateBytes]);
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                log.Write("SALAM LA");
                // Numbers are expected with a decimal point and no padding, and the float must
                // appear as 90.3 without the digits a widening to double would add.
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
    public void A_running_log_rotates_and_keeps_the_newest_lines()
    {
        var dir = NewFolder();
        try
        {
            var path = Path.Combine(dir, "armored-run.log");
            // 99 characters and a one-byte line end make 100 bytes, the divisor in the loop below,
            // so the loop writes about three times the limit.
            string line = new('x', 99);
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                for (int i = 0; i < 3 * GameLog.RotateBytes / 100; i++) log.Write(line);
                log.Write("newest");
            }
            Assert.InRange(new FileInfo(path).Length, 1, GameLog.RotateBytes);
            // The old file may pass the limit by up to one line, because a line is written whole
            // and not split between two files.
            Assert.InRange(new FileInfo(path + ".1").Length, GameLog.RotateBytes, GameLog.RotateBytes + 100);
            Assert.Equal("newest", File.ReadLines(path).Last());
            // Only one old file is kept, even after several rotations.
            Assert.False(File.Exists(path + ".2"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Two_logs_on_one_file_keep_each_other_s_lines()
    {
        var dir = NewFolder();
        try
        {
            var path = Path.Combine(dir, "armored-run.log");
            using (var first = new GameLog())
            using (var second = new GameLog())
            {
                first.OpenFile(path);
                second.OpenFile(path);
                // The two logs take turns, so a log that wrote at its own remembered position
                // would overwrite the other's lines. All 100 must be there, with the last pair in
                // order.
                for (int i = 0; i < 50; i++)
                {
                    first.Write("first " + i);
                    second.Write("second " + i);
                }
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(100, lines.Length);
            Assert.Equal("first 49", lines[^2]);
            Assert.Equal("second 49", lines[^1]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_tried_again_and_says_what_it_missed()
    {
        // Linux offers this device, on which writes fail as on a full disk. On a system without it
        // the test ends here and checks nothing.
        if (!File.Exists("/dev/full")) return;
        var dir = NewFolder();
        try
        {
            // The log path leads to a device that is always full, then to a real file, as a disk that fills up and is cleared.
            var path = Path.Combine(dir, "armored-run.log");
            File.CreateSymbolicLink(path, "/dev/full");
            using (var log = new GameLog())
            {
                // With no waiting time the log may try the file again on the next write, so the
                // test needs no delay.
                log.FileRetryInterval = TimeSpan.Zero;
                log.OpenFile(path);
                log.Write("lost 1");
                log.Write("lost 2");
                // Two failed writes give a single notice in memory, not one each.
                Assert.Single(log.Lines(), l => l.Contains("cannot be written"));

                // Removes the link and puts an ordinary file in its place, so the next write to
                // the same path succeeds.
                File.Delete(path);
                File.WriteAllText(path, "");
                log.Write("kept");
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            // The notice about missed lines comes before the line that got through; the number
            // itself is left open.
            Assert.Matches("works again; [0-9]+ lines could not be written", lines[0]);
            Assert.Equal("kept", lines[1]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The GUID keeps tests that run side by side out of each other's files.
    /// </summary>
    private static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "armored-run-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Memory_keeps_the_newest_lines_when_full()
    {
        using var log = new GameLog();
        // Writes 0 to Capacity + 2, three more than fit, so 0, 1 and 2 drop out. Index 0 is then
        // the oldest line left, \"3\", and Last is Capacity + 2.
        for (int i = 0; i < GameLog.Capacity + 3; i++) log.Write(i);
        Assert.Equal(GameLog.Capacity, log.Count);
        Assert.Equal("3", log[0]);
        Assert.Equal((GameLog.Capacity + 2).ToString(), log.Last);
    }

    /// <summary>
    /// Entries made with Message reach the terminal in both copying modes, those made with Write
    /// only under Everything. The mode has no effect on memory, which holds all five entries in
    /// each case.
    /// </summary>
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
        // Dropping empty entries removes the piece after the last line end and turns an untouched
        // terminal into an empty array, as the None case expects.
        Assert.Equal(expected, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "Armored Run starting", "downnnn", "45.5", "Progress store: cannot save", "3" }, log.Lines());
    }
}
