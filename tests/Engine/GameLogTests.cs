/*
 * Runs GameLog against real files in temporary folders and compares what reaches memory, the
 * terminal and the file. Memory and terminal get an entry as it is written, but the file runs
 * behind, because the newest entries wait until it is known whether they repeat. That is why the
 * tests close the log, by ending an inner using block, before they check the file's full content;
 * ReadShared is for the one test that looks while the log is open. Entries turns the short text
 * streams of the folding test into calls on a log.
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
            // A file of exactly RotateBytes is already large enough to be moved aside on opening.
            // Its whole length must turn up in the ".1" file, and the new file holds only the
            // three lines written below.
            File.WriteAllBytes(path, new byte[GameLog.RotateBytes]);
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                log.Write("SALAM LA");
                log.Write(45.5);
                // A float is written in its own shortest form: widened to a double first, 90.3f
                // would come out as 90.30000305175781.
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
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                // Lines of 100 bytes, each its own (repeats would fold into one line).
                for (int i = 0; i < 3 * GameLog.RotateBytes / 100; i++) log.Write(i.ToString().PadLeft(99, 'x'));
                log.Write("newest");
            }
            // The loop writes 99 characters and a line end each time, about three times
            // RotateBytes in all. The two files together may hold little more than two thirds of
            // that, so the log must have rotated more than once.
            Assert.InRange(new FileInfo(path).Length, 1, GameLog.RotateBytes);
            // The older file may pass the limit by one line of 100 bytes, the one that filled it.
            Assert.InRange(new FileInfo(path + ".1").Length, GameLog.RotateBytes, GameLog.RotateBytes + 100);
            Assert.Equal("newest", File.ReadLines(path).Last());
            // A second rotation replaces the ".1" file instead of pushing it on to ".2", so the
            // disk space used stays bounded.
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
                for (int i = 0; i < 50; i++)
                {
                    first.Write("first " + i);
                    second.Write("second " + i);
                }
            }
            var lines = File.ReadAllLines(path);
            // 50 lines from each log: a log that wrote at its own remembered position would
            // overwrite the other's lines and leave fewer.
            Assert.Equal(100, lines.Length);
            // Each log holds its newest few lines until it knows they do not repeat, so the two interleave by a few lines.
            Assert.Equal(Enumerable.Range(0, 50).Select(i => "first " + i), lines.Where(l => l.StartsWith("first ")));
            Assert.Equal(Enumerable.Range(0, 50).Select(i => "second " + i), lines.Where(l => l.StartsWith("second ")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_tried_again_and_says_what_it_missed()
    {
        // Where this device is missing the test ends here and passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        var dir = NewFolder();
        try
        {
            // The log path leads to a device that is always full, then to a real file, as a disk that fills up and is cleared.
            var path = Path.Combine(dir, "armored-run.log");
            File.CreateSymbolicLink(path, "/dev/full");
            using (var log = new GameLog())
            {
                // With no wait between tries, the next write after the disk is "cleared" can reach
                // the file at once, and the test needs no sleep.
                log.FileRetryInterval = TimeSpan.Zero;
                log.OpenFile(path);
                // Enough lines that the first are known not to repeat and go to the file: the newest few wait for what follows.
                for (int i = 1; i <= 10; i++) log.Write("lost " + i);
                // Several of the ten writes fail, but the complaint is logged only once.
                Assert.Single(log.Lines(), l => l.Contains("cannot be written"));

                // This deletes the link and not the device it points to; the same path then leads
                // to an ordinary file.
                File.Delete(path);
                File.WriteAllText(path, "");
                log.Write("kept");
            }
            var lines = File.ReadAllLines(path);
            Assert.Matches("works again; [0-9]+ lines could not be written", lines[0]);
            Assert.Equal("kept", lines[^1]);
            // Only the lines that were still waiting when the disk was full reach the file.
            Assert.DoesNotContain("lost 1", lines);
            // The check above compares whole lines, so a surviving "lost 10" does not count as
            // "lost 1".
            Assert.All(lines[1..^1], l => Assert.StartsWith("lost ", l));
            // Two lines are certain, the notice and "kept"; the rest is what the folder may still
            // have been holding, at most two rounds of its longest group.
            Assert.InRange(lines.Length, 2, 2 + 2 * RepeatFolder.MaxPeriod);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// What the file gets for a stream of entries: words are lines, "f:" a float, "i:" an int (a
    /// double when it has a point), "m:" a message, "*N" the entry before it N times in all,
    /// "(...)*N" a group N times; the file's lines are parted by ";".
    /// </summary>
    [Theory]
    [InlineData("togal *600 new-enemy", "togal (x600);new-enemy")]
    [InlineData("a a a a", "a (x4)")]
    [InlineData("0 *3 togal togal 0 0", "0 (x3);togal (x2);0 (x2)")]
    [InlineData("(f:0.5 i:3)*4 x", "0.5 | 3 (x4);x")]
    [InlineData("(a b c)*3 d", "a | b | c (x3);d")]
    [InlineData("(a b c d)*2", "a | b | c | d (x2)")]
    [InlineData("(a b c d e)*2", "a;b;c;d;e;a;b;c;d;e")]
    [InlineData("a b a b a c", "a | b (x2);a;c")]
    [InlineData("(a b c)*2 a b", "a | b | c (x2);a;b")]
    [InlineData("(a b)*2 a a a", "a | b (x2);a (x3)")]
    [InlineData("x a a a a y", "x;a (x4);y")]
    [InlineData("x b b", "x;b (x2)")]
    [InlineData("a b c d e f g h i", "a;b;c;d;e;f;g;h;i")]
    [InlineData("f:0 i:0 0", "0 (x3)")]
    [InlineData("f:90.3 *3 f:0.1 i:0.1 i:0.10000000149011612", "90.3 (x3);0.1 (x2);0.10000000149011612")]
    [InlineData("a a m:Saved m:Saved a", "a (x2);Saved;Saved;a")]
    [InlineData("(a b)*3 m:Saved (a b)*3", "a | b (x3);Saved;a | b (x3)")]
    public void The_file_writes_a_line_or_group_repeated_in_a_row_once_with_its_count_and_memory_and_terminal_keep_every_entry(string stream, string file)
    {
        var dir = NewFolder();
        try
        {
            var path = Path.Combine(dir, "armored-run.log");
            // The cases mark the edges of folding. A group of four folds and a group of five is
            // written out. In "(a b c)*2 a b" the unfinished third round gets lines of its own.
            // Messages never fold and end the run before them. Entries are matched by their text:
            // 0.1 as a float and as a double fold together, while the double 0.10000000149011612,
            // the same value as that float, stays apart.
            var entries = Entries(stream);
            var terminal = new StringWriter();
            using (var log = new GameLog(TerminalCopy.Everything, terminal))
            {
                log.OpenFile(path);
                foreach (var entry in entries) entry(log);
                var written = log.Lines();
                Assert.Equal(written, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                // Memory does not fold: "togal *600 new-enemy" must give 601 lines here and two in
                // the file.
                Assert.Equal(entries.Count, written.Count);
            }
            Assert.Equal(file.Split(';'), File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Reads the stream word by word into a list of calls, to be run later on a log. For "(f:0.5
    /// i:3)*4 x", the first word opens a group, "i:3)*4" closes it with a count of 4, the two
    /// entries are added four times, and x makes the ninth. A group must be closed by ")*N", or its
    /// entries are dropped.
    /// </summary>
    private static List<Action<GameLog>> Entries(string stream)
    {
        var entries = new List<Action<GameLog>>();
        var group = new List<Action<GameLog>>();
        bool inGroup = false;
        foreach (var word in stream.Split(' '))
        {
            // The lambdas below read this variable only when they run. It is declared inside the
            // loop so that each entry keeps its own word, and it must not change once the entry is
            // made.
            string w = word;
            if (w.StartsWith('*'))
            {
                // The entry is already in the list once, so "*600" adds 599 more. A stream cannot
                // start with "*N", as there would be no last entry to repeat.
                var last = entries[^1];
                for (int n = int.Parse(w[1..]); n > 1; n--) entries.Add(last);
                continue;
            }
            if (w.StartsWith('(')) { inGroup = true; group.Clear(); w = w[1..]; }
            bool closes = w.Contains(")*");
            int times = closes ? int.Parse(w[(w.IndexOf(")*") + 2)..]) : 1;
            if (closes) w = w[..w.IndexOf(")*")];
            // The order of the arms matters: "i:3" parses as an int and is written as one, while
            // "i:0.1" fails that test and falls to the double arm. The invariant culture keeps the
            // point a decimal point on every machine.
            Action<GameLog> entry = w switch
            {
                _ when w.StartsWith("f:") => l => l.Write(float.Parse(w[2..], System.Globalization.CultureInfo.InvariantCulture)),
                _ when w.StartsWith("i:") && int.TryParse(w[2..], out int i) => l => l.Write(i),
                _ when w.StartsWith("i:") => l => l.Write(double.Parse(w[2..], System.Globalization.CultureInfo.InvariantCulture)),
                _ when w.StartsWith("m:") => l => l.Message(w[2..]),
                _ => l => l.Write(w),
            };
            if (!inGroup) { entries.Add(entry); continue; }
            group.Add(entry);
            if (!closes) continue;
            // AddRange copies the entries, so the group list can be cleared and used again for the
            // next group.
            for (int n = 0; n < times; n++) entries.AddRange(group);
            inGroup = false;
        }
        return entries;
    }

    [Fact]
    public void The_file_holds_every_ended_run_as_it_goes_and_waits_only_for_the_run_in_progress()
    {
        var dir = NewFolder();
        try
        {
            var path = Path.Combine(dir, "armored-run.log");
            using (var log = new GameLog())
            {
                log.OpenFile(path);
                // The first "event" ends the run of 600 and so releases its line; the zeros in
                // turn show that the events do not repeat and push them out. Only the zeros are
                // still waiting when the file is read.
                for (int i = 0; i < 600; i++) log.Write("togal");
                for (int i = 0; i < 10; i++) log.Write("event " + i);
                for (int i = 0; i < 300; i++) log.Write(0f);
                // What a kill -9 would leave: the run still going is not in the file yet.
                Assert.Equal(["togal (x600)", .. Enumerable.Range(0, 10).Select(i => "event " + i)], ReadShared(path));
            }
            // Closing the log writes out the run that was still being counted.
            Assert.Equal("0 (x300)", File.ReadAllLines(path)[^1]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The file's lines while a log still has it open.</summary>
    private static List<string> ReadShared(string path)
    {
        // The log has the file open for writing, so the reader must allow that sharing or the open
        // could be refused.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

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
        // The numbers 0 to Capacity + 2 are written, three more than fit, so 0, 1 and 2 fall out
        // and index 0 is the oldest line left, "3".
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
        // Empty pieces are removed because splitting an empty terminal text gives one empty
        // string, where the None case expects no lines.
        Assert.Equal(expected, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "Armored Run starting", "downnnn", "45.5", "Progress store: cannot save", "3" }, log.Lines());
    }
}
