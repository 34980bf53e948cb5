using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Bench;

/// <summary>
/// The long soak: "soak [MINUTES] [SEED] [LEVELS] [LIMIT]" lets the computer driver play levels 1 to 15
/// (or LEVELS) in turn, over and over, each called off after its share of the time (or LIMIT minutes), for MINUTES of game time (default 60) in one headless world, and prints each
/// level's line, the exceptions, resident memory and the collected heap at the start, at the end of each
/// tour of the levels and at the end, and the driver's own cost per frame.
/// </summary>
public static class DriverSoakBench
{
    private const int Levels = 15;

    public static int Run(string[] args)
    {
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        long frames = (long)(minutes * 60 * 60);
        var cycle = args.Length > 2 ? LevelTour.ParseLevels(args[2], Levels, out _) ?? [] : LevelTour.ParseLevels("1-" + Levels, Levels, out _)!;
        using var host = new HeadlessHost(GameScenes.Register, seed: seed);
        var style = new DriverStyle { GoesOn = false };
        AutoDriver.PlugInto(host.World, style);
        if (cycle.Length == 0) { Console.Error.WriteLine("soak: no such levels"); return 2; }
        int[] levels = new int[cycle.Length * (int)Math.Ceiling(minutes * 60 / 30.0)];
        for (int i = 0; i < levels.Length; i++) levels[i] = cycle[i % cycle.Length];
        // Each level called off after its share of the time, so that every level comes round in it.
        double limit = args.Length > 3 ? double.Parse(args[3], CultureInfo.InvariantCulture) * 60 : minutes * 60 / cycle.Length;
        var tour = new LevelTour(host.World, levels, truck: 1, timeLimit: (float)limit);
        host.Load(SceneNames.StartUp);
        tour.Begin();
        host.Run(600);
        Console.WriteLine("start: " + Memory());
        int exceptions = 0, won = 0, played = 0;
        var clock = Stopwatch.StartNew();
        long start = style.Ticks, decided = style.Frames;
        for (long f = 0; f < frames && !tour.Done; f++)
        {
            try
            {
                host.Step();
                if (tour.AfterFrame() is not { } outcome) continue;
                Console.WriteLine(outcome.Line + " (" + Memory() + ")");
                played++;
                if (outcome.Won) won++;
                if (played % cycle.Length == 0) Console.WriteLine("tour " + played / cycle.Length + " end: " + Memory());
            }
            catch (Exception e)
            {
                exceptions++;
                Console.WriteLine("exception: " + e.GetType().Name + ": " + e.Message);
            }
        }
        double ms = (style.Ticks - start) * 1000.0 / Stopwatch.Frequency / Math.Max(1, style.Frames - decided);
        Console.WriteLine("end: " + Memory());
        Console.WriteLine("soak: " + minutes.ToString("0.#", CultureInfo.InvariantCulture) + " min of game time in "
            + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s, " + played + " levels ended, " + won + " won, "
            + exceptions + " exceptions, driver " + ms.ToString("0.0000", CultureInfo.InvariantCulture) + " ms a frame");
        return exceptions == 0 ? 0 : 1;
    }

    private static string Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        // What the collector keeps committed beside the live heap tells the runtime's own slack from a leak.
        return "RSS " + (self.WorkingSet64 >> 20) + " MB, GC heap " + (GC.GetTotalMemory(false) >> 10) + " KB, committed "
            + (GC.GetGCMemoryInfo().TotalCommittedBytes >> 20) + " MB";
    }
}
