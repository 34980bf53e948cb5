/*
 * Checks how GameLog, opened with a header and onlyMarked, uses that header as the first line to
 * tell its own files from the player's. One test asks IsLogFile directly; the other two write past
 * RotateBytes with a ".1" file already there, once foreign and once marked, and look at which
 * files changed.
 */
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Tests.Engine;

/// <summary>A log file named by the player: the log writes only into, and rotates only, files of its own.</summary>
public sealed class LogFileOwnershipTests : IDisposable
{
    private const string Header = "Test program log";
    private readonly string dir = Path.Combine(Path.GetTempPath(), "armored-run-logown-" + Guid.NewGuid().ToString("N"));

    public LogFileOwnershipTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Every_file_the_log_starts_begins_with_its_header_and_is_then_known_as_its_own()
    {
        string path = Path.Combine(dir, "run.log");
        using (var log = new GameLog())
        {
            log.OpenFile(path, Header, onlyMarked: true);
            log.Message("hello");
        }
        Assert.Equal([Header, "hello"], File.ReadAllLines(path));
        Assert.True(GameLog.IsLogFile(path, Header));
        // A missing file counts as the log's own too, since starting one there overwrites nothing.
        Assert.True(GameLog.IsLogFile(Path.Combine(dir, "none.log"), Header));
        string notes = Path.Combine(dir, "notes.txt");
        File.WriteAllText(notes, "my notes");
        Assert.False(GameLog.IsLogFile(notes, Header));
        File.WriteAllText(notes, "");
        Assert.True(GameLog.IsLogFile(notes, Header), "an empty file holds nothing to lose");
    }

    [Fact]
    public void A_full_log_never_replaces_a_dot_one_file_that_is_not_one_of_its_own()
    {
        string path = Path.Combine(dir, "run.log");
        string older = path + ".1";
        File.WriteAllText(older, "the player's own file");
        using (var log = new GameLog())
        {
            log.OpenFile(path, Header, onlyMarked: true);
            string line = new('x', 1000);
            // Each line is over 1000 bytes, so the loop goes at least 50 lines beyond the limit.
            for (int i = 0; i < GameLog.RotateBytes / 1000 + 50; i++) log.Message(line + i);
            Assert.Contains(log.Lines(), l => l.Contains("is not a log of this program's, so it is not replaced"));
        }
        Assert.Equal("the player's own file", File.ReadAllText(older));
        // The file stops growing near the limit: the upper bound leaves room for about two lines,
        // though some 50 more were logged. Those remain in memory only.
        Assert.InRange(new FileInfo(path).Length, GameLog.RotateBytes, GameLog.RotateBytes + 2000);
    }

    [Fact]
    public void A_full_log_of_its_own_rotates_into_its_own_older_file()
    {
        string path = Path.Combine(dir, "run.log");
        // The header makes this older file replaceable; the text after it shows later whether it
        // was replaced.
        File.WriteAllText(path + ".1", Header + "\nlast time\n");
        using (var log = new GameLog())
        {
            log.OpenFile(path, Header, onlyMarked: true);
            string line = new('y', 1000);
            for (int i = 0; i < GameLog.RotateBytes / 1000 + 50; i++) log.Message(line + i);
        }
        Assert.StartsWith(Header, File.ReadAllText(path + ".1"));
        Assert.DoesNotContain("last time", File.ReadAllText(path + ".1"));
        Assert.StartsWith(Header, File.ReadAllText(path));
    }
}
