using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Tests.Game;

namespace ArmoredRun.Tests.Engine;

/// <summary>
/// The log is written every frame, so writing it to its file allocates nothing: the folding of
/// repeats, the numbers' short form and the folded lines with their counts. Runs with the other
/// allocation counts, on its own, after the heap has been collected.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class GameLogAllocationTests
{
    /// <summary>A frame of a drive: two figures, the wheel's changing while the truck steers, and the lights' lines twice a second.</summary>
    private static void Frame(GameLog log, int frame)
    {
        log.Write(frame % 200 < 120 ? 0f : (frame % 7) * 0.25f);
        log.Write(0);
        if (frame % 30 == 0)
        {
            log.Write("togal ");
            log.Write("togal ");
        }
        if (frame % 30 == 1) log.Write("................... ");
    }

    [Fact]
    public void Writing_the_file_every_frame_allocates_nothing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "armored-run-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var log = new GameLog();
            log.OpenFile(Path.Combine(dir, "armored-run.log"));
            for (int f = 0; f < 1200; f++) Frame(log, f);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 1200; f < 7200; f++) Frame(log, f);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.InRange(new FileInfo(Path.Combine(dir, "armored-run.log")).Length, 1, 100_000);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
