/*
 * Measures what one simulation step of a gameplay scene costs once CombatRoad has been added to
 * it. Run gets a host from Start, steps it until it has settled, then brackets each measured step
 * with an allocation counter and two timestamps. After each bracket, Counts samples the world, so
 * the report can say how much was on the road for those figures. Stepping and counting share one
 * thread, because the counter sees only the current thread's allocations.
 */
using System.Diagnostics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Bench;

/// <summary>
/// "combat [FRAMES]": the busy road of <see cref="CombatRoad"/> on level 1 without a window:
/// the simulation's cost per frame (everything a frame does but drawing and sound output) and
/// the managed bytes allocated per steady-state frame, with what was on the road while measured.
/// </summary>
internal static class CombatBench
{
    private const int DefaultFrames = 6000;
    private const int SettleFrames = 900;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to the default without an
        // error, so frames is at least 1 and the divisions and array indexes below hold.
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) && f > 0 ? f : DefaultFrames;
        using var host = Start();
        var road = host.Behaviour<CombatRoad>();
        // Past the runtime's tiered compiler and the first fires and explosions running out.
        var clock = Stopwatch.StartNew();
        int warm = 0;
        // Both conditions must be met: at least 3 seconds and at least 900 steps. A fast machine
        // gets through far more than 900, so the warm-up count varies between runs and is printed
        // with the result.
        while (clock.Elapsed < WarmUp || warm < SettleFrames) { host.Step(); warm++; }

        var times = new double[frames];
        var seen = new Counts();
        long allocated = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            // The byte counter is read outside the two timestamps, which keeps its own cost out of
            // the frame time.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            times[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            allocated += used;
            if (used > 0) allocating++;
            // Sampled after both readings, so the look-ups count towards neither the time nor the
            // bytes.
            seen.Take(host, road);
        }
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        double mean = 0;
        foreach (var t in times) mean += t;
        mean /= frames;
        Console.WriteLine($"combat road, level 1 ({frames} frames after {warm} warm-up frames; truck at {host.Behaviour<Game.player.playerControler>().speed:F0}, {(host.Behaviour<Game.player.playerControler>().gameover ? "LOST" : "still driving")})");
        Console.WriteLine($"  on the road (fewest-most) cars {seen.Cars}, enemy {seen.Enemies}, bullets {seen.Bullets}, fires {seen.Fires}, explosions {seen.Explosions}, coins {seen.Coins}, mines {seen.Mines}; behaviours running {seen.Behaviours}");
        // With 6000 frames the median is sorted[3000] and p99 is sorted[5940]; with one frame
        // every index is 0.
        Console.WriteLine($"  simulation per frame  mean {mean:F3} ms, median {sorted[frames / 2]:F3} ms, p99 {sorted[(int)(frames * 0.99)]:F3} ms, max {sorted[^1]:F3} ms (target: under 0.3 ms)");
        Console.WriteLine($"  allocated per frame   {allocated / (double)frames:F2} bytes ({allocated} bytes in all; {allocating} frames allocated; target: 0)");
        return 0;
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(GameScenes.Register);
        host.Store.Write("level", 1);
        host.Store.Write("truckSelected", 1);
        host.Load(SceneNames.Gameplay);
        CombatRoad.Add(host.World);
        host.Step();
        return host;
    }

    /// <summary>The fewest and most of each kind seen over the measured frames.</summary>
    private sealed class Counts
    {
        /// <summary>
        /// Range is a mutable struct, so these must stay plain fields: through a readonly field or
        /// a property, Take would update a copy.
        /// </summary>
        public Range Cars, Enemies, Bullets, Fires, Explosions, Coins, Mines, Behaviours;

        public void Take(HeadlessHost host, CombatRoad road)
        {
            var index = host.World.Index;
            Cars.Take(index.CountWithTag(Tags.Traffic));
            Enemies.Take(index.CountWithTag(Tags.Enemy));
            Bullets.Take(index.CountWithTag(Tags.Bullet));
            Coins.Take(index.CountWithTag(Tags.Coins));
            Mines.Take(index.CountWithTag(Tags.Bomb));
            Fires.Take(road.LiveFires);
            Explosions.Take(road.LiveExplosions);
            Behaviours.Take(host.World.BehaviourCount);
        }
    }

    private struct Range
    {
        private int low, high;
        private bool any;

        /// <summary>
        /// The first sample sets both ends; without the flag, low would start at 0 and stay there.
        /// Samples 4, 7, 2 print as "2-7".
        /// </summary>
        public void Take(int n)
        {
            (low, high) = any ? (Math.Min(low, n), Math.Max(high, n)) : (n, n);
            any = true;
        }

        public override readonly string ToString() => low == high ? low.ToString() : low + "-" + high;
    }
}
