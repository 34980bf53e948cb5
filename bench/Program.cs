/*
 * Picks a benchmark from the first argument and returns its exit code. The alloc, combat, balance
 * and soak modes hand the remaining arguments to their own classes. The engine and scene modes
 * each prepare a HeadlessHost here, load a scene and pass the host to Measure, which warms it up,
 * times a fixed number of steps and prints the figures. The synthetic engine scene gets its
 * per-frame work from Drift, which moves objects, and Seeker, which looks them up.
 */
using System.Diagnostics;
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Bench;

/// <summary>
/// Headless frame benchmarks. "engine" (default): a synthetic scene of 300 objects, 60 with
/// colliders, 40 moving, tag look-ups every frame. "scene NAME": one of the game's scenes.
/// Prints the mean and p99 cost of a frame and the managed bytes allocated per steady-state frame.
/// </summary>
public static class Program
{
    private const int Measured = 1000;

    /// <summary>Long enough for the runtime's tiered compiler to finish, as in a game that has run a while.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "alloc") return AllocationBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "combat") return CombatBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "balance") return BalanceBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "soak") return DriverSoakBench.Run(args[1..]);
        if (args.Length >= 2 && args[0] == "scene") return RunGameScene(args[1], args.Length > 2 ? args[2..] : Array.Empty<string>());
        // Also catches "scene" without a name, which failed the length test above. No arguments at
        // all, or "engine", falls through to the synthetic scene.
        if (args.Length > 0 && args[0] != "engine")
        {
            Console.Error.WriteLine("usage: bench [engine | scene NAME [KEY=VALUE ...] | alloc [LEVEL] [FRAMES] | combat [FRAMES] | balance [SEEDS] [LEVELS] [tilt] | soak [MINUTES] [SEED]]");
            return 2;
        }
        using var host = new HeadlessHost(list => list.Register("Bench", BuildSyntheticScene));
        host.Load(0);
        Measure("engine: 300 objects, 60 colliders, 40 moving", host);
        return 0;
    }

    private static int RunGameScene(string name, string[] storeValues)
    {
        using var host = new HeadlessHost(GameScenes.Register);
        foreach (var kv in storeValues)
        {
            // Exactly one "=" and an integer value are required: "level=3" writes 3, while "level"
            // or "a=b=1" ends the run with code 2.
            var parts = kv.Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], out int v)) { Console.Error.WriteLine("bad store value " + kv); return 2; }
            host.Store.Write(parts[0], v);
        }
        // Checked before loading, so a mistyped name gives a message and code 2 before any time
        // goes on the warm-up.
        if (host.World.Scenes.IndexOf(name) < 0) { Console.Error.WriteLine("no scene " + name); return 2; }
        host.Load(name);
        Measure("scene " + name, host);
        return 0;
    }

    private static void Measure(string title, HeadlessHost host)
    {
        int warmFrames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp) { host.Step(); warmFrames++; }
        // Allocated before the byte counter is read, so the array's 8,000 bytes are not charged to
        // the frames.
        var times = new double[Measured];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < Measured; i++)
        {
            sw.Restart();
            host.Step();
            times[i] = sw.Elapsed.TotalMicroseconds;
        }
        // Must be read before the report, since formatting the strings allocates on this same
        // thread.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Sorting in place loses the frame order, which the mean does not need. The median is then
        // times[500] and p99 times[990].
        Array.Sort(times);
        double mean = 0;
        foreach (var t in times) mean += t;
        mean /= times.Length;
        Console.WriteLine(title);
        Console.WriteLine($"  frames measured     {Measured} (after {warmFrames} warm-up frames in {WarmUp.TotalSeconds:F0} s)");
        Console.WriteLine($"  mean frame          {mean:F1} us");
        Console.WriteLine($"  median frame        {times[Measured / 2]:F1} us");
        Console.WriteLine($"  p99 frame           {times[(int)(Measured * 0.99)]:F1} us");
        Console.WriteLine($"  allocated per frame {allocated / (double)Measured:F1} bytes ({allocated} bytes in all)");
    }

    private static void BuildSyntheticScene(World w)
    {
        // The fixed seed gives the same layout on every run with the same runtime, so results can
        // be compared.
        var rng = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var o = w.Create("object " + i);
            // Gives 100 objects to each tag. Seeker looks for these exact strings, so a spelling
            // has to change in both places.
            o.Tag = i % 3 == 0 ? "trafic" : i % 3 == 1 ? "coins" : "road";
            o.Transform.Position = new Vector3(rng.Next(-10, 10), 0, rng.Next(0, 2000));
            o.Add(new MeshRenderer { Shape = Shape.Box });
            if (i < 60)
            {
                // Objects 0-59 get colliders, the even ones as triggers, and the first 20 a Body
                // as well.
                o.Add(new BoxCollider { Size = new Vector3(2, 2, 4), IsTrigger = i % 2 == 0 });
                if (i < 20) o.Add<Body>();
            }
            // Objects 60-99 drift at speeds of 20 to 26. They have no colliders, so the drifting
            // and collider groups do not overlap.
            if (i >= 60 && i < 100) o.Add(new Drift { Speed = 20 + i % 7 });
        }
        w.Create("seeker").Add<Seeker>();
    }

    /// <summary>Moves along z and wraps round, so the moving objects keep passing the others.</summary>
    private sealed class Drift : Behaviour
    {
        public float Speed;

        protected override void Frame()
        {
            Transform.Translate(new Vector3(0, 0, Speed * Time.FrameTime));
            // Subtracts the length rather than resetting to 0, which keeps the overshoot: 2000.3
            // becomes 0.3, and the spacing between objects of equal speed survives the wrap.
            if (Transform.Position.Z > 2000) Transform.Position -= new Vector3(0, 0, 2000);
        }
    }

    /// <summary>Looks objects up by tag and name every frame, as the game's behaviours do.</summary>
    private sealed class Seeker : Behaviour
    {
        /// <summary>
        /// Handed to the look-up again each frame, so Seeker does not allocate a new list per
        /// frame.
        /// </summary>
        private readonly List<SceneObject> found = new();
        public int Seen;

        protected override void Frame()
        {
            Seen = World.FindAllWithTag("trafic", found) + World.Index.CountWithTag("coins");
            // Both look-ups succeed in the synthetic scene, where "object 5" is itself tagged
            // "road"; -1 marks a failed one, as a count cannot be negative.
            if (World.FindWithTag("road") == null || World.Find("object 5") == null) Seen = -1;
        }
    }
}
