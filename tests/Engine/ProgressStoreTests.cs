/*
 * Checks how ProgressStore keeps named integers in memory, saves them to a text file and loads
 * them back, including after crashes, damage and failed writes. Most tests write through one
 * store, flush, and then call Start() again on the same folder, which plays the part of a
 * restarted program. Others put a file in place first and look at what the store loads, logs or
 * moves aside. The log is shared by the stores of a test, so its line count also proves that
 * nothing was complained about. The last tests cover the choice of data folder, which
 * DataFolder.Resolve makes from its arguments.
 */
using System.Text;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Tests.Engine;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests apart, as xUnit makes a new instance for each test case. Nothing
    /// creates the folder here; a test that places a file before starting a store must create it
    /// first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-progress-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    private string SavePath => Path.Combine(folder, ProgressStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        if (!Directory.Exists(folder)) return;
        // A test that fails between BreakWrites and its undo leaves the folder read-only, and then
        // the recursive delete would fail too.
        SetMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Repeated calls share the disk but no memory, so a value read from the second store must have
    /// come from the file.
    /// </summary>
    private ProgressStore Start() => new(folder, log);

    [Fact]
    public void Values_survive_restart_and_only_reach_disk_on_flush()
    {
        var store = Start();
        Assert.Equal(SavePath, store.FilePath);
        store.Write("totalScore", 100);
        store.Write("totalScore", 101);
        store.Write("un_lock", 16);
        store.Write("truck1", 0);
        store.Write("low", int.MinValue);
        store.Write("high", int.MaxValue);

        Assert.Equal(101, store.Read("totalScore"));
        Assert.False(File.Exists(SavePath));
        store.Flush();

        var restarted = Start();
        Assert.Equal(101, restarted.Read("totalScore"));
        Assert.Equal(16, restarted.Read("un_lock"));
        Assert.Equal(int.MinValue, restarted.Read("low"));
        Assert.Equal(int.MaxValue, restarted.Read("high"));
        // A stored zero and a missing key both read as 0; Exists alone tells them apart.
        Assert.True(restarted.Exists("truck1"));
        Assert.Equal(0, restarted.Read("truck1"));
        Assert.False(restarted.Exists("truck2"));
        Assert.Equal(0, restarted.Read("truck2"));
        // Six writes leave five keys, because totalScore was written twice.
        Assert.Equal(5, restarted.Keys.Count);
        Assert.Contains("totalScore=101", File.ReadAllLines(SavePath));
        // The save file must be alone in the folder: no temporary file may remain after a
        // successful flush.
        Assert.Equal([ProgressStore.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// A run saves at every coin picked up, so a save makes no garbage beyond the one object of its
    /// open file (the handle the system gives back); keys added later still land in order.
    /// </summary>
    [Fact]
    public void A_save_of_a_changed_value_makes_only_its_file_handle()
    {
        var store = Start();
        store.Write("totalScore", 0);
        store.Write("level", 3);
        store.Flush();
        int coins = 0;
        long bytes = Allocations.LeastOf(() =>
        {
            // The counter makes the value differ on each run, since writing an equal value would
            // leave nothing to save and measure nothing. LeastOf runs the action three times,
            // which is why the file below holds totalScore=3.
            store.Write("totalScore", ++coins);
            store.Flush();
        });
        Assert.InRange(bytes, 0, MostForAFileHandle);

        store.Write("\u00e9toile", -7);
        store.Write("a_first", int.MinValue);
        store.Flush();
        // Keys are ordered by character code and not by a culture's alphabet, so the accented key
        // comes after totalScore. Without WrittenBy the header carries no program name.
        Assert.Equal(["armored-run progress 1", "a_first=-2147483648", "level=3", "totalScore=3", "\u00e9toile=-7", "end"], File.ReadAllLines(SavePath));
        Assert.Equal(-7, Start().Read("\u00e9toile"));
    }

    /// <summary>A SafeFileHandle on 64-bit .NET; a stream and its buffer came to over 4 KB.</summary>
    private const long MostForAFileHandle = 96;

    [Fact]
    public void Memory_only_store_works_without_disk()
    {
        var store = new ProgressStore(null, log);
        store.Write("level", 3);
        store.Flush();
        Assert.Null(store.FilePath);
        Assert.Equal(3, store.Read("level"));
        Assert.True(store.Exists("level"));
    }

    [Fact]
    public void Frame_work_allocates_nothing_when_nothing_is_saved()
    {
        var store = Start();
        store.Write("totalScore", 1);
        store.Flush();
        // Goes through the same calls once before measuring, so that one-time set-up costs stay
        // out of the count.
        store.Write("totalScore", 1);
        store.Flush();
        _ = store.Read("totalScore") + (store.Exists("absent") ? 1 : 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Writing back the value just read changes nothing, so the flush below has no work to
            // do.
            store.Write("totalScore", store.Read("totalScore"));
            _ = store.Exists("absent");
            store.Flush();
        }
        // The counter covers this thread only and the match is exact: a single small object in
        // 1000 rounds fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(false)] // the process died after the temporary file was complete
    [InlineData(true)]  // the power went while the temporary file was being written
    public void Crash_before_the_rename_keeps_the_old_values(bool tempCutShort)
    {
        var store = Start();
        store.Write("totalScore", 100);
        store.Flush();

        store.Write("totalScore", 250);
        // The hook runs once the temporary file is written and before it replaces the save file,
        // as the check for that file below shows. Throwing here stops the save between the two
        // steps.
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Flush);
        string temp = store.TempPath!;
        Assert.True(File.Exists(temp));
        if (tempCutShort)
        {
            var bytes = File.ReadAllBytes(temp);
            File.WriteAllBytes(temp, bytes[..(bytes.Length / 2)]);
        }

        // Starting again must ignore the temporary file even when it is complete and holds the
        // newer 250, then delete it and log its path. It is a leftover, not a damaged save, so no
        // corrupt copy may appear.
        var restarted = Start();
        Assert.Equal(100, restarted.Read("totalScore"));
        Assert.False(File.Exists(temp));
        Assert.Contains(log.Lines(), line => line.Contains(temp));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));

        restarted.Write("totalScore", 101);
        restarted.Flush();
        Assert.Equal(101, Start().Read("totalScore"));
    }

    /// <summary>
    /// Each entry breaks the format in its own way: bytes that are no text, a number above the
    /// 32-bit limit of 2147483647, a cut in the middle of a key, a missing end line, a line without
    /// an equals sign, an empty key, a key given twice, no header, format 10 instead of 1, a
    /// writer's name without its closing bracket, and an empty file. The format 10 entry catches a
    /// header check that only compares the beginning.
    /// </summary>
    public static TheoryData<byte[]> UnusableFiles => new()
    {
        new byte[] { 0x00, 0xFF, 0xFE, 0x13, 0x80, 0x0A },
        Encoding.UTF8.GetBytes("armored-run progress 1\ntotalScore=99999999999\nend\n"),
        Encoding.UTF8.GetBytes("armored-run progress 1\ntotalScore=150\nun_lo"),
        Encoding.UTF8.GetBytes("armored-run progress 1\ntotalScore=150\n"),
        Encoding.UTF8.GetBytes("armored-run progress 1\ntotalScore 150\nend\n"),
        Encoding.UTF8.GetBytes("armored-run progress 1\n=150\nend\n"),
        Encoding.UTF8.GetBytes("armored-run progress 1\nlevel=1\nlevel=2\nend\n"),
        Encoding.UTF8.GetBytes("totalScore=150\nend\n"),
        Encoding.UTF8.GetBytes("armored-run progress 10\ntotalScore=150\nend\n"),
        Encoding.UTF8.GetBytes("armored-run progress 1 (Armored Run 1.0.0\ntotalScore=150\nend\n"),
        Array.Empty<byte>(),
    };

    /// <summary>The header names the version that saved; files saved before it did, or by any version, load.</summary>
    [Theory]
    [InlineData("armored-run progress 1")]
    [InlineData("armored-run progress 1 (Armored Run 0.9.0)")]
    [InlineData("armored-run progress 1 (Armored Run 2.4.1-beta)")]
    public void The_header_names_the_program_that_saved_and_any_writers_file_loads(string header)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SavePath, header + "\ntotalScore=150\nend\n");

        var store = Start();
        // Set after loading, so it cannot affect which headers are accepted; it only decides the
        // header of the next save.
        store.WrittenBy = "Armored Run 1.0.0";
        Assert.Equal(150, store.Read("totalScore"));
        store.Write("level", 2);
        store.Flush();

        // The new writer's name replaces the old one, and level comes before totalScore although
        // it was added later.
        Assert.Equal(["armored-run progress 1 (Armored Run 1.0.0)", "level=2", "totalScore=150", "end"], File.ReadAllLines(SavePath));
        Assert.Equal(2, Start().Read("level"));
    }

    /// <summary>
    /// A line break would split the header in two, and brackets inside the name would clash with
    /// the pair that encloses it.
    /// </summary>
    [Theory]
    [InlineData("Armored Run\n1.0.0")]
    [InlineData("Armored Run (test)")]
    public void A_writers_name_that_would_break_the_header_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => Start().WrittenBy = name);

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void Unusable_file_is_moved_aside_and_defaults_are_used(byte[] content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(SavePath, content);

        var store = Start();

        // One bad line discards the whole file: 150 was readable in several of these cases, yet
        // totalScore must be 0.
        Assert.Empty(store.Keys);
        Assert.Equal(0, store.Read("totalScore"));
        Assert.False(File.Exists(SavePath));
        string aside = Assert.Single(Directory.GetFiles(folder, ProgressStore.FileName + ".corrupt-*"));
        // The damaged bytes are kept exactly, so a player's progress can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines(), line => line.Contains(SavePath) && line.Contains(aside));

        store.Write("totalScore", 100);
        store.Flush();
        Assert.Equal(100, Start().Read("totalScore"));
        // A later save goes to the normal path and must leave the copy alone.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Hand_edited_file_with_Windows_line_ends_loads()
    {
        Directory.CreateDirectory(folder);
        // Covers an explicit plus sign as well as a negative number, both next to a carriage
        // return that must not become part of the value.
        File.WriteAllText(SavePath, "armored-run progress 1\r\ntotalScore=-7\r\nRemoveAds=+1\r\nend\r\n");
        var store = Start();
        Assert.Equal(-7, store.Read("totalScore"));
        Assert.Equal(1, store.Read("RemoveAds"));
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// Between them the cases put blank lines before, between and after the entries, spaces or tabs
    /// around keys, values, header and end, and leave out the final line break. An empty log shows
    /// that such files are accepted without complaint.
    /// </summary>
    [Theory]
    [InlineData("armored-run progress 1\n\ntotalScore=150\nun_lock=3\nend\n")]
    [InlineData("armored-run progress 1\ntotalScore = 150\n  un_lock=\t3  \nend\n")]
    [InlineData("\narmored-run progress 1 \ntotalScore=150\n\n\nun_lock =3\n end\n\n")]
    [InlineData("armored-run progress 1\r\ntotalScore= 150\r\n\r\nun_lock=3\r\nend")]
    public void Hand_edited_file_with_blank_lines_and_spaces_loads(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SavePath, text);
        var store = Start();
        Assert.Equal(150, store.Read("totalScore"));
        Assert.Equal(3, store.Read("un_lock"));
        Assert.Equal(2, store.Keys.Count);
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void A_huge_file_is_not_read_whole_and_is_moved_aside()
    {
        Directory.CreateDirectory(folder);
        using (var big = File.Create(SavePath))
        {
            big.Write("armored-run progress 1\ntotalScore="u8);
            // Stretches the file to 100 MB without writing that much, leaving a valid header and a
            // value that runs on.
            big.SetLength(100L * 1024 * 1024);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var store = Start();

        // Four times the size limit leaves room for buffers and decoded text, but is meant to be
        // far below the 100 MB that reading the whole file would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 * ProgressStore.MaxFileBytes);
        Assert.Empty(store.Keys);
        string aside = Assert.Single(Directory.GetFiles(folder, ProgressStore.FileName + ".corrupt-*"));
        // The full length survives, so the file is moved as it stands and not cut down to the
        // limit.
        Assert.Equal(100L * 1024 * 1024, new FileInfo(aside).Length);
        Assert.Contains(log.Lines(), line => line.Contains("larger than"));
    }

    [Fact]
    public void A_long_bad_value_is_quoted_by_its_start_only()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SavePath, "armored-run progress 1\ntotalScore=" + new string('7', 50_000) + "\u0007\nend\n");
        Start();
        string line = Assert.Single(log.Lines());
        // The 50,000 sevens and one control character make 50001 characters, of which 40 are
        // quoted. The control character lies beyond the quoted start and stays out of the log.
        Assert.Contains("\"" + new string('7', 40) + "\"... (50001 characters) is not a 32-bit integer", line);
        Assert.InRange(line.Length, 0, 400);
    }

    [Fact]
    public void A_store_that_does_not_save_leaves_every_file_as_it_is()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SavePath, "armored-run progress 1\nun_lock=4\nend\n");
        // Looks like the temporary file of another process in the middle of a save. A saving store
        // removes leftovers when it starts; this one must leave it, hence the two files counted
        // below.
        File.WriteAllText(SavePath + ".4242" + ProgressStore.TempSuffix, "half a sa");
        var reader = new ProgressStore(folder, log, saves: false);
        Assert.False(reader.Saves);
        Assert.Equal(4, reader.Read("un_lock"));
        reader.Write("un_lock", 9);
        reader.Flush();
        // Nothing is written, yet the answer is true: for a store that does not save, there is no
        // failed save to report.
        Assert.True(reader.FlushNow());
        Assert.Equal(9, reader.Read("un_lock"));
        Assert.Equal("armored-run progress 1\nun_lock=4\nend\n", File.ReadAllText(SavePath));
        Assert.Equal(2, Directory.GetFiles(folder).Length);

        File.WriteAllText(SavePath, "armored-run progress 1\nun_lo");
        // Damage still gives an empty store, but without the move aside that a saving store would
        // make.
        Assert.Empty(new ProgressStore(folder, log, saves: false).Keys);
        Assert.Equal("armored-run progress 1\nun_lo", File.ReadAllText(SavePath));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_save_file_that_is_a_link_is_saved_through_to_its_target()
    {
        // The target sits in a subfolder of the test folder, so Dispose removes it along with the
        // rest.
        string elsewhere = Path.Combine(folder, "synced");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "my-progress.txt");
        File.WriteAllText(target, "armored-run progress 1\ntotalScore=100\nend\n");
        File.CreateSymbolicLink(SavePath, target);
        var synced = new List<string>();

        var store = Start();
        store.SyncFolder = synced.Add;
        store.Write("totalScore", 101);
        store.Flush();

        // Replacing the save file by a rename would normally put a plain file where the link was.
        // The link must survive, so the rename has to happen at the target.
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.Contains("totalScore=101", File.ReadAllText(target));
        Assert.Equal(101, Start().Read("totalScore"));
        // The folder to sync is the one where the rename took place, which is the target's and not
        // the link's, and it is synced once.
        Assert.Equal([elsewhere], synced);
    }

    [Fact]
    public void At_the_end_a_save_is_tried_again_at_once_and_says_whether_it_worked()
    {
        var store = Start();
        store.Write("totalScore", 100);
        var restore = BreakWrites();
        store.Flush();
        store.Write("totalScore", 101);
        store.Flush();
        // The save fails again here, and the caller learns it from the result; the values stay
        // marked as unsaved.
        Assert.False(store.FlushNow());
        Assert.True(store.HasUnsavedChanges);

        restore();
        // No value is written after the undo, so this save can only come from the changes kept
        // since the failure.
        Assert.True(store.FlushNow());
        Assert.Equal(101, Start().Read("totalScore"));
    }

    [Fact]
    public void Failing_save_is_logged_once_keeps_memory_and_recovers()
    {
        var store = Start();
        store.Write("totalScore", 100);
        store.Flush();

        var restore = BreakWrites();
        for (int frame = 1; frame <= 30; frame++)
        {
            // A new value on every pass means that there is always something to save. Thirty
            // failures must still give one log line, and memory must reach 130.
            store.Write("totalScore", 100 + frame);
            store.Flush();
        }
        Assert.Equal(130, store.Read("totalScore"));
        Assert.Single(log.Lines(), line => line.Contains("cannot save to " + SavePath));

        restore();
        store.Write("totalScore", 131);
        store.Flush();
        Assert.Single(log.Lines(), line => line.Contains("saving to " + SavePath + " works again"));
        Assert.Equal(131, Start().Read("totalScore"));
        // The failed attempts must not leave a temporary file behind once saving works.
        Assert.False(File.Exists(store.TempPath));
    }

    [Fact]
    public void Folder_that_cannot_be_created_means_memory_only()
    {
        Directory.CreateDirectory(folder);
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        // The path runs through a plain file, so creating the folder fails for root as well, where
        // permission bits would not help.
        string wanted = Path.Combine(blocker, "saves");

        var store = new ProgressStore(wanted, log);
        store.Write("level", 4);
        store.Flush();

        Assert.Null(store.FilePath);
        Assert.Equal(4, store.Read("level"));
        Assert.Contains(log.Lines(), line => line.Contains(wanted));
    }

    /// <summary>
    /// Each of these keys would damage the file or read back differently: an equals sign moves the
    /// split between key and value, a line break starts a new line, and outer spaces are trimmed on
    /// loading.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("total=Score")]
    [InlineData("total\nScore")]
    [InlineData("totalScore\r")]
    [InlineData(" totalScore")]
    public void Bad_key_is_rejected_and_the_file_stays_valid(string key)
    {
        var store = Start();
        store.Write("level", 2);
        Assert.Throws<ArgumentException>(() => store.Write(key, 5));
        // Asking for a bad key is allowed and answers false; only writing one throws.
        Assert.False(store.Exists(key));
        store.Flush();

        var restarted = Start();
        Assert.Equal(2, restarted.Read("level"));
        Assert.Single(restarted.Keys);
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// The override wins unless it is blank, and may be relative. Next, on Linux, comes the XDG
    /// folder, but only as an absolute path, so "relative/xdg" falls back to the local share
    /// folder. Other systems ignore XDG and use their application data folder, with a differently
    /// spelled subfolder.
    /// </summary>
    [Theory]
    [InlineData("/x/override", true, "/x/xdg", "/home/p", "/home/p/.local/share", "/x/override")]
    [InlineData(null, true, "/x/xdg", "/home/p", "/home/p/.local/share", "/x/xdg/armored-run")]
    [InlineData(null, true, "relative/xdg", "/home/p", "/home/p/.local/share", "/home/p/.local/share/armored-run")]
    [InlineData(null, true, "", "/home/p", "/home/p/.local/share", "/home/p/.local/share/armored-run")]
    [InlineData(" ", true, null, "/home/p", "/home/p/.local/share", "/home/p/.local/share/armored-run")]
    [InlineData(null, false, "/x/xdg", "/home/p", "/x/appdata", "/x/appdata/ArmoredRun")]
    [InlineData(null, true, "/x/xdg", "", "", "/x/xdg/armored-run")]
    [InlineData("rel/dir", true, null, "", "", "rel/dir")]
    public void Data_folder_follows_the_platform_rules(string? overrideDir, bool linux, string? xdg, string home, string appData, string expected)
    {
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(overrideDir, linux, xdg, home, appData));
    }

    // The system answers an empty home when its folder does not exist; relative ones are no home either.
    [Theory]
    [InlineData(true, null, "")]
    [InlineData(true, "relative/xdg", "")]
    [InlineData(true, null, "relative/home")]
    [InlineData(false, null, "")]
    public void Without_a_usable_home_there_is_no_data_folder_rather_than_one_under_the_current_folder(bool linux, string? xdg, string home)
    {
        // On Linux a usable application data path is passed along on purpose: without an absolute
        // home it must still be refused.
        Assert.Null(DataFolder.Resolve(null, linux, xdg, home, linux ? "/x/appdata" : home));
    }

    /// <summary>
    /// Makes saving fail and returns how to undo it. Permission bits do the job for a normal user;
    /// root ignores them, so then a folder is put where the save file goes and the rename fails.
    /// </summary>
    private Action BreakWrites()
    {
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The probe shows whether the permission bits really bind this user. If they do, no
            // file can be created or renamed in the folder until the undo.
            if (!CanCreateFileIn(folder)) return () => SetMode(folder, mode);
            // The mode goes back first, because the second way has to change the folder's contents
            // itself.
            File.SetUnixFileMode(folder, mode);
        }
        File.Delete(SavePath);
        Directory.CreateDirectory(Path.Combine(SavePath, "blocker"));
        return () => Directory.Delete(SavePath, recursive: true);
    }

    private static void SetMode(string dir, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, mode);
    }

    /// <summary>
    /// Only a refusal of access counts as no; any other error comes through and fails the test. A
    /// probe that succeeds is deleted, so it does not upset tests that count files.
    /// </summary>
    private static bool CanCreateFileIn(string dir)
    {
        string probe = Path.Combine(dir, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so a real input or output error cannot pass for the
    /// planned crash.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
