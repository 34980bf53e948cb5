/*
 * Tests ProgressStore with the desktop's DurableFile and FolderSync plugged in as its way of
 * writing. Both tests go through Write and Flush and then look at the store and the disk, and both
 * return at once where DurableFile is not available.
 */
using ArmoredRun.Desktop.Platform;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop's save writer: the store's file as the store would write it, with no garbage at a save, and failures as the store expects them.</summary>
public sealed class DurableFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-durable-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private ProgressStore Start() => new(folder, log) { WriteFile = DurableFile.Write, SyncFolder = FolderSync.Flush };

    [Fact]
    public void A_save_at_a_coin_makes_no_garbage_and_the_file_reads_back()
    {
        if (!DurableFile.Available) return;
        var store = Start();
        // A first save before measuring, so that creating the file is not counted.
        store.Write("totalScore", 0);
        store.Flush();
        int coins = 0;
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // The number grows in each run, so there is always a changed value for Flush to write.
            store.Write("totalScore", ++coins);
            store.Flush();
        }));
        Assert.False(store.HasUnsavedChanges);
        // A second store reads the file anew, so the value comes from the disk and not from
        // memory.
        Assert.Equal(coins, Start().Read("totalScore"));
        Assert.Equal([ProgressStore.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_gone_is_a_failed_save_that_keeps_the_values_and_says_why()
    {
        if (!DurableFile.Available) return;
        var store = Start();
        // Starting the store has made the folder; removing it now makes the next save fail for a
        // real reason, whose system message must reach the log.
        Directory.Delete(folder, recursive: true);
        store.Write("level", 4);
        store.Flush();
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(4, store.Read("level"));
        Assert.Contains(log.Lines(), line => line.Contains("cannot save") && line.Contains("No such file or directory"));
    }
}
