using System.Diagnostics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Bench;

/// <summary>
/// "alloc [LEVEL] [FRAMES]": long headless runs of the start-up screen, the main menu and a drive
/// on an endless road (the finish line out of reach, a won level's truck at a steady 150 that
/// passes through traffic and mines, so segments, cars and coins come and go all the time). Prints the managed bytes allocated per steady-state frame, how
/// many frames allocated at all, and the median, p99 and longest frame with its ratio to the median.
///
/// Every run is repeated with the same seed, so frame k does the same work each time; "steady max"
/// takes each frame's fastest repeat, which leaves out the machine's own stalls (another process
/// on the core, a page fault) but keeps any frame that is slow because of what the game does in it.
/// </summary>
internal static class AllocationBench
{
    private const int Repeats = 3;
    private const int DefaultFrames = 100_000;
    private const float DriveSpeed = 150;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static int Run(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out int l) ? l : 1;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) && f > 0 ? f : DefaultFrames;
        Report("start-up screen (bar filling)", frames: 150, () => Scene(SceneNames.StartUp), null);
        Report("main menu", frames, () => Scene(SceneNames.Menu), null);
        Report("driving, level " + level + ", at " + DriveSpeed + " through traffic and mines", frames, () => Drive(level), DriveStep);
        return 0;
    }

    private static HeadlessHost Scene(string name)
    {
        var host = new HeadlessHost(GameScenes.Register);
        host.Load(name);
        host.Step();
        return host;
    }

    private static HeadlessHost Drive(int level)
    {
        var host = new HeadlessHost(GameScenes.Register);
        host.Store.Write("level", level);
        host.Store.Write("truckSelected", 1);
        host.Load(SceneNames.Gameplay);
        host.Step();
        host.Click("tilt");
        host.Step();
        var truck = host.Behaviour<playerControler>();
        truck.MaxDistance = float.MaxValue;
        // A won level's truck shrugs off cars and mines and keeps its speed, so the run never ends.
        truck.gamecompleat = true;
        truck.speed = DriveSpeed;
        // Past the first segments laid at the start, so every frame measured is a steady one.
        for (int i = 0; i < 600; i++)
        {
            DriveStep(host, i);
            host.Step();
        }
        return host;
    }

    /// <summary>The phone leant from side to side, through the coins and pickups of every lane.</summary>
    private static void DriveStep(HeadlessHost host, int frame) => host.Input.TiltX = MathF.Sin(frame / 50f);

    private static void Report(string title, int frames, Func<HeadlessHost> start, Action<HeadlessHost, int>? input)
    {
        WarmUpRuntime(start, input);
        var fastest = new double[frames];
        Array.Fill(fastest, double.MaxValue);
        double[] first = [];
        long allocated = 0;
        int allocatingFrames = 0;
        string scene = "";
        for (int r = 0; r < Repeats; r++)
        {
            using var host = start();
            var times = new double[frames];
            long total = 0;
            int allocating = 0;
            for (int i = 0; i < frames; i++)
            {
                input?.Invoke(host, i);
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                long t1 = Stopwatch.GetTimestamp();
                long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
                times[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
                fastest[i] = Math.Min(fastest[i], times[i]);
                total += used;
                if (used > 0) allocating++;
            }
            scene = host.World.SceneName;
            if (r == 0) { first = times; allocated = total; allocatingFrames = allocating; }
        }
        var run = Figures.Of(first);
        var steady = Figures.Of(fastest);
        Console.WriteLine(title + " (" + frames + " frames, ends in scene " + scene + ")");
        Console.WriteLine($"  allocated per frame {allocated / (double)frames:F2} bytes ({allocated} bytes in all; {allocatingFrames} frames allocated)");
        Console.WriteLine($"  median frame        {run.Median:F2} us");
        Console.WriteLine($"  p99 frame           {run.P99:F2} us");
        Console.WriteLine($"  max frame           {run.Max:F2} us ({run.Max / run.Median:F1}x median)");
        Console.WriteLine($"  steady max          {steady.Max:F2} us ({steady.Max / steady.Median:F1}x median; fastest of {Repeats} repeats per frame)");
    }

    /// <summary>Runs the scene long enough for the runtime's tiered compiler to finish with its code.</summary>
    private static void WarmUpRuntime(Func<HeadlessHost> start, Action<HeadlessHost, int>? input)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp)
        {
            using var host = start();
            for (int i = 0; i < 5000 && clock.Elapsed < WarmUp; i++)
            {
                input?.Invoke(host, i);
                host.Step();
            }
        }
    }

    private readonly record struct Figures(double Median, double P99, double Max)
    {
        public static Figures Of(double[] times)
        {
            var sorted = (double[])times.Clone();
            Array.Sort(sorted);
            return new Figures(sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], sorted[^1]);
        }
    }
}
