/*
 * Checks how a claim got from DataFolderLock.Take decides whether a ProgressStore may write to the
 * data folder. Tests that need a second running copy take a second claim on the same folder inside
 * one process, and StoreFor ties a store to a claim. Removing the lock file between the two claims
 * shows what the first claim rests on: with the folder locked too it survives, without that it is
 * lost. What really reached the disk is read back through a fresh store that does not save.
 */
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Tests.Engine;

/// <summary>The claim on the data folder: whatever keeps it from being held means "do not save", for the whole run.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-lock-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public DataFolderLockTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string LockPath => Path.Combine(folder, DataFolderLock.FileName);

    /// <summary>
    /// Claim is looked at once, when the store is made, while StillHeld is handed over as a
    /// delegate, so a claim lost later can still stop the store's saves.
    /// </summary>
    private ProgressStore StoreFor(DataFolderLock claim) =>
        new(folder, log, saves: claim.Claim == FolderClaim.Held, "not held") { HoldsFolder = claim.StillHeld };

    [UnixTheory]
    [InlineData("folder")]
    [InlineData("link")]
    public void A_lock_file_that_is_no_plain_file_cannot_be_held(string what)
    {
        // Nothing is ever made at this path by the test itself, so in the link case the link
        // dangles and a file found here at the end could only have been created through it.
        string elsewhere = Path.Combine(folder, "elsewhere");
        if (what == "folder") Directory.CreateDirectory(LockPath);
        else File.CreateSymbolicLink(LockPath, elsewhere);

        using var claim = DataFolderLock.Take(folder);

        Assert.Equal(FolderClaim.Unavailable, claim.Claim);
        Assert.False(claim.StillHeld());
        Assert.False(File.Exists(elsewhere), "a link never makes the lock create a file where it points");
    }

    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_file_removed_under_a_running_copy_still_keeps_a_second_copy_out_and_the_first_saving(bool recreatedAtOnce)
    {
        using var first = DataFolderLock.Take(folder);
        var firstStore = StoreFor(first);

        // On Unix this removes only the name; the first claim's open file lives on. A file made
        // again under the same name is a different file, so a lock on the old one could not keep
        // the second copy out.
        File.Delete(LockPath);
        if (recreatedAtOnce) File.WriteAllText(LockPath, "");
        using var second = DataFolderLock.Take(folder);

        Assert.Equal(FolderClaim.Taken, second.Claim);
        Assert.True(first.StillHeld());
        firstStore.Write("totalScore", 2);
        Assert.True(firstStore.FlushNow());
        Assert.Equal(2, new ProgressStore(folder, log, saves: false).Read("totalScore"));
    }

    /// <summary>Where the folder itself cannot be locked, the lock file's identity is checked before each save.</summary>
    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_folder_lock_a_lock_file_removed_under_a_running_copy_stops_its_saves_so_a_second_copy_alone_writes(bool recreatedAtOnce)
    {
        using var first = DataFolderLock.Take(folder, lockFolderItself: false);
        var firstStore = StoreFor(first);
        // This save succeeds while the claim is good, so the refusal further down comes from the
        // lost lock file and not from a store that never saved.
        firstStore.Write("totalScore", 1);
        firstStore.Flush();
        Assert.True(first.StillHeld());

        File.Delete(LockPath);
        if (recreatedAtOnce) File.WriteAllText(LockPath, "");
        using var second = DataFolderLock.Take(folder, lockFolderItself: false);
        Assert.Equal(FolderClaim.Held, second.Claim);
        var secondStore = StoreFor(second);
        secondStore.Write("totalScore", 200);
        secondStore.Flush();

        // Both ways of flushing are tried, and the value 2 must stay unsaved: the disk keeps the
        // second copy's 200.
        firstStore.Write("totalScore", 2);
        firstStore.Flush();
        firstStore.FlushNow();
        Assert.True(firstStore.HasUnsavedChanges);

        Assert.False(first.StillHeld());
        Assert.True(second.StillHeld());
        Assert.False(firstStore.Saves);
        Assert.Equal("the data folder's lock file was removed or replaced while the game ran", firstStore.NotSavingReason);
        Assert.Equal(200, new ProgressStore(folder, log, saves: false).Read("totalScore"));
        // Both stores share this log, and the loss is reported once although the first store tried
        // to save twice.
        Assert.Equal(1, log.Lines().Count(line => line.Contains("was removed or replaced while this copy ran")));
    }

    [Fact]
    public void A_second_copy_finds_the_folder_taken_and_the_first_keeps_saving()
    {
        using var first = DataFolderLock.Take(folder);
        using var second = DataFolderLock.Take(folder);

        Assert.Equal(FolderClaim.Held, first.Claim);
        Assert.Equal(FolderClaim.Taken, second.Claim);
        Assert.False(second.StillHeld());
        var store = StoreFor(first);
        store.Write("totalScore", 3);
        Assert.True(store.FlushNow());
        Assert.True(first.StillHeld());
    }
}
