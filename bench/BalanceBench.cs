using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Bench;

/// <summary>
/// How the levels play for the computer driver: "balance [SEEDS] [LEVELS] [tilt]" plays every level
/// (default 1-15) with seeds 1..SEEDS (default 20), each run in a world of its own, side by side on
/// every core, and prints per level the win rate, the median and 90th-percentile time to win and
/// what ended the lost runs.
/// </summary>
public static class BalanceBench
{
    public static int Run(string[] args)
    {
        int seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        var levels = LevelTour.ParseLevels(args.Length > 1 ? args[1] : "1-" + GameRules.Standard.LevelCount, GameRules.Standard.LevelCount, out string? error);
        if (levels == null) { Console.Error.WriteLine(error); return 2; }
        bool tilt = args.Length > 2 && args[2] == "tilt";
        var results = new ConcurrentBag<LevelOutcome>();
        var clock = Stopwatch.StartNew();
        var runs = new List<(int Level, int Seed)>();
        foreach (int level in levels)
            for (int seed = 1; seed <= seeds; seed++) runs.Add((level, seed));
        // The longest levels first, so the last cores are not left waiting on them.
        runs.Sort((a, b) => b.Level.CompareTo(a.Level));
        Parallel.ForEach(runs, run => results.Add(AutoRun.Play(run.Level, run.Seed, tilt)));
        Console.WriteLine("balance: " + seeds + " seeds a level, " + (tilt ? "tilt" : "button") + " steering, " + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s");
        Console.WriteLine("level | won | median win (s) | p90 win (s) | losses");
        foreach (int level in levels)
        {
            var times = new List<float>();
            var causes = new SortedDictionary<string, int>(StringComparer.Ordinal);
            int played = 0;
            foreach (var r in results)
            {
                if (r.Level != level) continue;
                played++;
                if (r.Won) times.Add(r.Seconds);
                else causes[r.Cause] = causes.GetValueOrDefault(r.Cause) + 1;
            }
            times.Sort();
            string losses = string.Join(", ", causes.Select(c => c.Value + " " + c.Key));
            Console.WriteLine(level + " | " + times.Count + "/" + played + " | " + Percentile(times, 0.5) + " | " + Percentile(times, 0.9) + " | " + (losses.Length == 0 ? "-" : losses));
        }
        return 0;
    }

    private static string Percentile(List<float> sorted, double p) =>
        sorted.Count == 0 ? "-" : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)].ToString("0", CultureInfo.InvariantCulture);
}
