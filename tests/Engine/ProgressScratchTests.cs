/*
 * Checks that a ProgressStore in scratch mode plays on normally in memory while the saved file and
 * the earlier values stay untouched. The test saves two values, keeps the file's bytes, changes
 * values between BeginScratch and EndScratch, and compares both memory and file with the start.
 */
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Tests.Engine;

public sealed class ProgressScratchTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-scratch-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Scratch_play_reads_its_own_writes_saves_none_and_leaves_the_values_as_they_were()
    {
        var store = new ProgressStore(folder, log);
        store.Write("totalScore", 100);
        store.Write("un_lock", 3);
        store.Flush();
        string path = Path.Combine(folder, ProgressStore.FileName);
        byte[] saved = File.ReadAllBytes(path);

        store.BeginScratch();
        store.Add("totalScore", 7);
        store.Write("guideSeen", 1);
        // Writes the value already stored, so an unchanged key also goes through scratch.
        store.Write("un_lock", 3);
        Assert.True(store.InScratch);
        Assert.Equal(107, store.Read("totalScore"));
        Assert.True(store.Exists("guideSeen"));
        Assert.Contains("guideSeen", store.Keys);
        Assert.False(store.HasUnsavedChanges);
        store.Flush();
        store.FlushNow();
        // Comparing bytes shows that neither kind of flush changed the file's content, though
        // memory now reads 107.
        Assert.Equal(saved, File.ReadAllBytes(path));

        store.EndScratch();
        Assert.False(store.InScratch);
        Assert.Equal(100, store.Read("totalScore"));
        Assert.False(store.Exists("guideSeen"));
        Assert.False(store.HasUnsavedChanges);
        store.Flush();
        Assert.Equal(saved, File.ReadAllBytes(path));
        // A fresh store reads the disk alone, so 100 here cannot come from the first store's
        // memory.
        Assert.Equal(100, new ProgressStore(folder, log, saves: false).Read("totalScore"));
    }
}
