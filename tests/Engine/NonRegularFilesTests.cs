/*
 * Puts links, FIFOs and folders where ProgressStore expects its save file, then checks both what
 * the store reports and that the disk is as it should be. Each test has a root with two folders:
 * the store's own data folder, and one beside it that stands for the player's other files, so a
 * link can lead inside or outside. Other tests call FileKinds and SmallFile directly, or check
 * file modes and the limits of counts. Work that might open a FIFO goes through WithoutHanging.
 */
using System.Diagnostics;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Tests.Engine;

/// <summary>
/// Links, FIFOs and other non-regular files where the game expects its own small files, all made
/// inside a temporary folder of the test's own (a FIFO stands in for every special file: no real
/// device node is ever touched).
/// </summary>
public sealed class NonRegularFilesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "armored-run-special-" + Guid.NewGuid().ToString("N"));
    private readonly string data;
    private readonly string outside;
    private readonly GameLog log = new();

    public NonRegularFilesTests()
    {
        data = Path.Combine(root, "data");
        outside = Path.Combine(root, "docs");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private string SavePath => Path.Combine(data, ProgressStore.FileName);

    /// <summary>
    /// Runs the system's mkfifo command, so only Unix tests may call it. The exit code is checked
    /// so that a failed set-up shows here and not as a puzzling file kind later.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Runs what might block on a FIFO on another thread, so a hang fails the test instead of stopping the suite.</summary>
    private static T WithoutHanging<T>(Func<T> work)
    {
        var task = Task.Run(work);
        // If the work throws, Wait throws too, with the error wrapped in an AggregateException.
        // After a time-out the blocked thread is left behind; it is a pool thread, so it does not
        // keep the process alive.
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "it hung, as opening a FIFO does");
        return task.Result;
    }

    [UnixFact]
    public void The_kind_of_a_path_is_told_without_opening_it()
    {
        string file = Path.Combine(root, "file");
        File.WriteAllText(file, "x");
        string link = Path.Combine(root, "link");
        File.CreateSymbolicLink(link, file);
        string fifo = Path.Combine(root, "fifo");
        MakeFifo(fifo);

        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(FileKind.Directory, FileKinds.Of(root));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(root, "none")));
        // A path that goes on below a plain file cannot exist, and is told as Missing rather than
        // as an error.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(file, "under-a-file")));
        Assert.Equal(FileKind.Link, FileKinds.Of(link, followLinks: false));
        // Links are followed unless the caller says otherwise, so the same path is Link above and
        // Regular here.
        Assert.Equal(FileKind.Regular, FileKinds.Of(link));
        Assert.Equal(FileKind.Special, FileKinds.Of(fifo));

        var before = FileKinds.IdentityOf(file);
        Assert.NotNull(before);
        Assert.Equal(before, FileKinds.IdentityOf(link));
        // Opened before the delete, so the file can still be asked about once its name is gone:
        // its count of names goes from 1 to 0.
        using var open = File.OpenHandle(file);
        Assert.Equal(before, FileKinds.IdentityOf(open));
        Assert.Equal(1, FileKinds.NamesOf(open));
        File.Delete(file);
        Assert.Equal(0, FileKinds.NamesOf(open));
        // The handle still keeps the old file alive, so the system cannot give its identity to the
        // new one. Without the open handle the last check could fail by chance.
        File.WriteAllText(file, "again");
        Assert.NotEqual(before, FileKinds.IdentityOf(file));
    }

    [UnixFact]
    public void A_broken_save_file_reached_through_a_link_out_of_the_data_folder_is_left_exactly_as_it_is()
    {
        string notes = Path.Combine(outside, "notes.txt");
        File.WriteAllText(notes, "my own notes, not a save file");
        // A relative target is resolved from the folder the link is in, so this leads from data up
        // to the root and down into docs.
        File.CreateSymbolicLink(SavePath, Path.Combine("..", "docs", "notes.txt"));

        var store = new ProgressStore(data, log);
        store.Write("totalScore", 5);
        store.FlushNow();

        Assert.False(store.Saves);
        Assert.Equal("the save file cannot be read", store.NotSavingReason);
        Assert.Equal("my own notes, not a save file", File.ReadAllText(notes));
        // Nothing may be added beside the notes either, such as a copy set aside.
        Assert.Equal(["notes.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal(FileKind.Link, FileKinds.Of(SavePath, followLinks: false));
    }

    [UnixFact]
    public void A_good_save_file_behind_a_link_out_of_the_folder_is_still_read_and_saved_through()
    {
        string real = Path.Combine(outside, "synced-progress.txt");
        File.WriteAllText(real, "armored-run progress 1\ntotalScore=7\nend\n");
        File.CreateSymbolicLink(SavePath, real);

        var store = new ProgressStore(data, log);
        Assert.True(store.Saves);
        Assert.Equal(7, store.Read("totalScore"));
        store.Write("totalScore", 8);
        store.Flush();

        Assert.Contains("totalScore=8", File.ReadAllText(real));
        // The save went through to the real file and did not put a plain file in the link's place.
        Assert.Equal(FileKind.Link, FileKinds.Of(SavePath, followLinks: false));
    }

    [UnixFact]
    public void A_broken_save_file_behind_a_link_inside_the_data_folder_is_set_aside_as_any_other()
    {
        string real = Path.Combine(data, "real-progress.txt");
        File.WriteAllText(real, "garbage");
        File.CreateSymbolicLink(SavePath, real);

        var store = new ProgressStore(data, log);

        Assert.True(store.Saves);
        // The file set aside is named after the link's target and not after the link. As it lies
        // inside the data folder, the store may move it and go on saving, unlike with the notes
        // outside.
        Assert.Single(Directory.GetFiles(data, "real-progress.txt.corrupt-*"));
    }

    [UnixTheory]
    [InlineData("fifo as the save file")]
    [InlineData("link to a fifo")]
    [InlineData("link to a folder")]
    [InlineData("folder as the save file")]
    [InlineData("dangling link out of the folder")]
    public void What_is_no_regular_file_is_never_opened_renamed_or_replaced(string setUp)
    {
        string target = Path.Combine(outside, "target");
        switch (setUp)
        {
            case "fifo as the save file": MakeFifo(SavePath); break;
            case "link to a fifo": MakeFifo(target); File.CreateSymbolicLink(SavePath, target); break;
            case "link to a folder": Directory.CreateDirectory(target); File.CreateSymbolicLink(SavePath, target); break;
            case "folder as the save file": Directory.CreateDirectory(SavePath); break;
            default: File.CreateSymbolicLink(SavePath, target); break;
        }
        // Sorted, because the order in which a folder's entries are listed is not guaranteed.
        var before = Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToArray();

        // Making the store is inside the guard as well, since reading the save file could already
        // block on a FIFO.
        var store = WithoutHanging(() =>
        {
            var s = new ProgressStore(data, log);
            s.Write("totalScore", 9);
            s.FlushNow();
            return s;
        });

        Assert.False(store.Saves);
        Assert.Equal(before, Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToArray());
        // File.Exists is also true for a FIFO, which two of the cases could leave at a path, so
        // the kind is what tells a newly made plain file.
        Assert.False(File.Exists(target) && FileKinds.Of(target) == FileKind.Regular, "nothing was made at the link's target");
        Assert.Contains(log.Lines(), line => line.Contains("leaving it exactly as it is"));
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_first_save_file_is_the_players_alone_and_a_private_one_stays_private()
    {
        // This folder does not exist yet, so the store has to create both it and the file, and
        // both must be closed to other users.
        string fresh = Path.Combine(root, "fresh");
        var store = new ProgressStore(fresh, log);
        store.Write("totalScore", 1);
        store.Flush();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(fresh, ProgressStore.FileName)));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(fresh));

        File.WriteAllText(SavePath, "armored-run progress 1\nend\n");
        // A file that others may already read keeps that mode through a save; the narrow mode is
        // only for files the store creates.
        var shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(SavePath, shared);
        var again = new ProgressStore(data, log);
        again.Write("totalScore", 2);
        again.Flush();
        Assert.Equal(shared, File.GetUnixFileMode(SavePath));
    }

    [Fact]
    public void Counts_stop_at_the_largest_number_instead_of_wrapping_round()
    {
        var store = new ProgressStore(null, log);
        store.Write("totalScore", int.MaxValue);
        // Plain int addition would wrap from 2147483647 to -2147483648 here.
        store.Add("totalScore", 1);
        Assert.Equal(int.MaxValue, store.Read("totalScore"));
        // A name never written counts from zero, so adding 3 gives 3.
        store.Add("fresh", 3);
        Assert.Equal(3, store.Read("fresh"));
        store.Write("low", int.MinValue);
        store.Add("low", -1);
        Assert.Equal(int.MinValue, store.Read("low"));
    }

    [UnixFact]
    public void Small_files_are_read_up_to_their_cap_only()
    {
        string big = Path.Combine(root, "big");
        File.WriteAllBytes(big, new byte[100]);
        // The cap itself is allowed: 100 bytes are refused at 99 and read in full at 100.
        Assert.Equal(SmallFileRead.TooLarge, SmallFile.TryRead(big, 99, out _, out string problem));
        Assert.Contains("larger than 99 bytes", problem);
        Assert.Equal(SmallFileRead.Read, SmallFile.TryRead(big, 100, out byte[] bytes, out _));
        Assert.Equal(100, bytes.Length);
        Assert.Equal(SmallFileRead.Missing, SmallFile.TryRead(Path.Combine(root, "none"), 10, out _, out _));
        string fifo = Path.Combine(root, "fifo");
        MakeFifo(fifo);
        // Opening a FIFO for reading waits for a writer, and there is none, so the answer has to
        // come from the kind of the path.
        Assert.Equal(SmallFileRead.NotRegular, WithoutHanging(() => SmallFile.TryRead(fifo, 10, out _, out _)));
    }
}
