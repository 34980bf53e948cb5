/*
 * Feeds FrameStats made-up frames and reads the results back out of its summary text. The helper
 * pairs BeginFrame with EndFrame and passes a running count of scene loads, and a rise in that
 * count marks a loading frame. Finish comes before Summary in the tests. Allocation is judged by
 * the current thread's byte count, so the frames run on the test's own thread.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ArmoredRun.Desktop.Running;

namespace ArmoredRun.Tests.Desktop;

public class FrameStatsTests
{
    /// <summary>
    /// Holds the newest array in a static field, so the allocation has a visible use and is really
    /// made.
    /// </summary>
    private static byte[]? kept;

    /// <summary>One frame; with <paramref name="bytes"/> it allocates about that much, as building a scene would.</summary>
    private static void Frame(FrameStats stats, int sceneLoads, int bytes = 0)
    {
        stats.BeginFrame();
        if (bytes > 0) kept = new byte[bytes];
        stats.EndFrame(sceneLoads);
    }

    [Fact]
    public void The_frames_that_load_and_start_a_scene_are_counted_apart_from_the_steady_ones()
    {
        var stats = new FrameStats();
        for (int f = 0; f < 100; f++) Frame(stats, 1);
        // The load count rises from 1 to 2 here, so this frame counts as the load and the next as
        // the scene's start. With 100 frames on either side the run has 202, of which the first 30
        // are warm-up.
        Frame(stats, 2, bytes: 10_000_000);
        Frame(stats, 2, bytes: 500_000);
        for (int f = 0; f < 100; f++) Frame(stats, 2);
        stats.Finish();

        // Other tests' collections may settle a few kilobytes into this thread's count; a scene's bytes would be tens of kilobytes a frame.
        var figures = Regex.Match(stats.Summary("test"), @"; ([0-9.]+) managed bytes allocated per frame \(frames 31-202, leaving out 2 frames that load or start a scene: ([0-9]+) bytes\)");
        Assert.True(figures.Success, stats.Summary("test"));
        Assert.InRange(double.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture), 0, 100);
        // The two arrays come to 10,500,000 bytes; the margin above covers array headers and small
        // stray allocations.
        Assert.InRange(long.Parse(figures.Groups[2].Value, CultureInfo.InvariantCulture), 10_500_000, 10_600_000);
        Assert.NotNull(kept);
    }

    [Fact]
    public void A_long_run_keeps_its_figures_in_fixed_memory()
    {
        var stats = new FrameStats();
        // One-time allocations happen in these frames, before the baseline is read, so the two
        // million after it must add exactly nothing.
        for (int f = 0; f < 1000; f++) Frame(stats, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 2_000_000; f++) Frame(stats, 1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        stats.Finish();
        Assert.Contains("2001000 frames", stats.Summary("test"));
    }

    [Fact]
    public void The_99th_percentile_comes_from_the_frames_after_the_warm_up()
    {
        var stats = new FrameStats();
        for (int f = 0; f < 300; f++)
        {
            stats.BeginFrame();
            // Sleeps at frames 50, 100, 150, 200 and 250: five of the 270 measured frames, or
            // 1.9%, so the slowest hundredth consists of slow frames. Frame 0 is left out because
            // it lies in the warm-up.
            if (f >= 30 && f % 50 == 0) System.Threading.Thread.Sleep(20);
            stats.EndFrame(1);
        }
        stats.Finish();
        var p99 = Regex.Match(stats.Summary("test"), @"p99 ([0-9.]+) ms");
        Assert.True(p99.Success, stats.Summary("test"));
        Assert.InRange(double.Parse(p99.Groups[1].Value, CultureInfo.InvariantCulture), 19, 200);
    }

    [Fact]
    public void A_run_too_short_for_a_warm_up_says_its_allocation_was_not_measured()
    {
        var stats = new FrameStats();
        for (int f = 0; f < 5; f++) Frame(stats, 1);
        stats.Finish();
        string summary = stats.Summary("test");
        Assert.DoesNotContain("NaN", summary);
        Assert.Contains("allocation not measured", summary);
    }
}
