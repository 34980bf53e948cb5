using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Desktop.Rendering;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// Frame times for --stats: average frames per second over the run, the mean and 99th percentile
/// of one frame's duration, managed bytes allocated per frame, and the 3D scene's draw calls, objects
/// and vertices per frame. The first frames (start-up, shader and font loading) are left out of the
/// figures when the run is long enough, and so are the bytes of the frames that load a scene and
/// start it (building its objects, their creation steps, its first drawing), which are reported on their own.
/// Its memory is fixed however long the run: the first frames are kept exactly, the rest in a
/// histogram of 0.01 ms steps up to 100 ms and 1 ms steps up to 10 s. The process's CPU time over
/// the same frames (every thread: the graphics driver's too) gives its share of a core.
/// <see cref="Restart"/> starts the figures afresh in the middle of a run (a bench measuring one
/// screen after it has reached it), without a warm-up.
/// </summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 30;
    private const double FineStep = 0.01, FineEnd = 100, CoarseStep = 1, CoarseEnd = 10_000;
    private const int FineBins = (int)(FineEnd / FineStep);
    private const int Bins = FineBins + (int)((CoarseEnd - FineEnd) / CoarseStep) + 1;

    /// <summary>Exact times of the first frames: all of a short run, the warm-up of a long one.</summary>
    private readonly double[] first = new double[2 * WarmUpFrames];
    private readonly int[] histogram = new int[Bins];
    private int warmUp = WarmUpFrames;
    private TimeSpan cpuStart, cpu;
    private double histogramSum;
    private int count;
    private long frameStart;
    private long runStart;
    private long frameBytes;
    private long steadyBytes;
    private int steadyFrames;
    private long loadBytes;
    private int loadFrames;
    private int scenesLoaded;
    private int lastSceneLoads = -1;
    private bool starting;
    private double seconds;
    private long drawCalls, objects, vertices;
    private int sceneFrames;

    public int Frames => count;

    /// <summary>Scenes loaded during the figures' frames (a restarted level is one).</summary>
    public int SceneLoads => scenesLoaded;

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        frameBytes = GC.GetAllocatedBytesForCurrentThread();
        if (count != 0) return;
        runStart = frameStart;
        cpuStart = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Forgets every frame so far: the figures from now on are those of the frames that follow, all of them counted.</summary>
    public void Restart()
    {
        Array.Clear(first);
        Array.Clear(histogram);
        histogramSum = 0;
        count = 0;
        steadyBytes = loadBytes = 0;
        steadyFrames = loadFrames = scenesLoaded = 0;
        drawCalls = objects = vertices = 0;
        sceneFrames = 0;
        seconds = 0;
        warmUp = 0;
    }

    /// <param name="sceneLoads">The world's count of loaded scenes after this frame.</param>
    /// <param name="scene">What the frame's 3D scene cost to draw (nothing without a window).</param>
    public void EndFrame(int sceneLoads, in SceneCounts scene = default)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - frameBytes;
        double ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (count < first.Length) first[count] = ms;
        if (count >= warmUp)
        {
            histogram[Bin(ms)]++;
            histogramSum += ms;
        }
        count++;
        bool loaded = lastSceneLoads >= 0 && sceneLoads != lastSceneLoads;
        lastSceneLoads = sceneLoads;
        if (count <= warmUp) { starting = false; return; }
        if (loaded) scenesLoaded++;
        drawCalls += scene.DrawCalls;
        objects += scene.Objects;
        vertices += scene.Vertices;
        sceneFrames++;
        if (loaded || starting)
        {
            loadBytes += bytes;
            loadFrames++;
        }
        else
        {
            steadyBytes += bytes;
            steadyFrames++;
        }
        starting = loaded;
    }

    /// <summary>Call right after the last frame of the figures, before anything else runs (again for a later report).</summary>
    public void Finish()
    {
        seconds = Stopwatch.GetElapsedTime(runStart).TotalSeconds;
        cpu = Environment.CpuUsage.TotalTime - cpuStart;
    }

    public string Summary(string mode)
    {
        if (count == 0) return "Frame stats (" + mode + "): no frames";
        // A run short enough to be kept exactly counts all its frames.
        bool exactly = count <= first.Length;
        int skip = exactly ? 0 : warmUp;
        int n = count - skip;
        double mean, p99;
        if (exactly)
        {
            var exact = first.AsSpan(0, count).ToArray();
            Array.Sort(exact);
            double sum = 0;
            foreach (var m in exact) sum += m;
            mean = sum / n;
            p99 = exact[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)];
        }
        else
        {
            mean = histogramSum / n;
            p99 = Percentile(Math.Min(n, (int)Math.Ceiling(n * 0.99)));
        }
        var inv = CultureInfo.InvariantCulture;
        string loads = loadFrames == 0 ? "" : string.Format(inv, ", leaving out {0} frames that load or start a scene: {1:0} bytes", loadFrames, loadBytes);
        // Allocation is counted only after the warm-up, so a run too short to have one says so instead of giving a figure.
        string allocation = (warmUp == 0 || !exactly) && steadyFrames > 0
            ? string.Format(inv, "{0:0.0} managed bytes allocated per frame (frames {1}-{2}{3})", steadyBytes / (double)steadyFrames, skip + 1, count, loads)
            : string.Format(inv, "allocation not measured (a run of more than {0} frames measures it)", first.Length);
        var summary = string.Format(inv,
            "Frame stats ({0}): {1} frames in {2:0.00} s, average {3:0.0} fps; frame time mean {4:0.000} ms, p99 {5:0.000} ms; {6}; process CPU {7:0}% of one core",
            mode, count, seconds, count / seconds, mean, p99, allocation, 100 * cpu.TotalSeconds / seconds);
        if (drawCalls == 0) return summary;
        return summary + string.Format(inv, "; 3D scene per frame: {0:0.0} draw calls, {1:0} objects, {2:0} vertices",
            drawCalls / (double)sceneFrames, objects / (double)sceneFrames, vertices / (double)sceneFrames);
    }

    private static int Bin(double ms)
    {
        if (ms < FineEnd) return (int)(Math.Max(ms, 0) / FineStep);
        return Math.Min(Bins - 1, FineBins + (int)((ms - FineEnd) / CoarseStep));
    }

    /// <summary>The middle of the bin that holds the rank-th fastest frame after the warm-up.</summary>
    private double Percentile(int rank)
    {
        int seen = 0;
        for (int bin = 0; bin < Bins; bin++)
        {
            seen += histogram[bin];
            if (seen >= rank) return bin < FineBins ? (bin + 0.5) * FineStep : FineEnd + (bin - FineBins + 0.5) * CoarseStep;
        }
        return CoarseEnd;
    }
}
