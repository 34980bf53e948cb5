using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Bench.Soak;

/// <summary>
/// Kills headless runs of the game at random moments and checks the saved progress after each kill:
///   dotnet run --project bench/Soak -c Release -- [KILLS] [SEED]      (default 200 kills)
/// Each run plays a random scene with a random level and truck and saves a counter every frame
/// (<see cref="SoakWriter"/>); every tenth run has a second copy of the game on the same folder
/// beside it. Two more runs in every ten test the folder's lock: one starts with a folder in the
/// lock file's place, and in the other the lock file is deleted while it runs and a second copy
/// is started beside it. Prints the kills, the broken files, the lost values (a counter below the last one the run reported saved,
/// a tied value that does not match, a level or truck of the run missing), the values a second
/// copy got into the file and the values written by a copy that did not hold the lock.
/// </summary>
public static class Program
{
    private static readonly string[] Scenes = ["StartUp", "menue", "GamePlay"];

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return RunChild(args[1..]);
        int kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Environment.TickCount;
        return Soak(kills, seed);
    }

    /// <summary>One headless run of the desktop program with the writer added to every scene.</summary>
    private static int RunChild(string[] args)
    {
        bool second = args[^1] == "second";
        string[] gameArgs = second ? args[..^1] : args;
        return ArmoredRun.Desktop.Program.Run(gameArgs, world =>
        {
            for (int i = 0; i < world.Scenes.Count; i++)
                world.Scenes.Extend(world.Scenes.NameAt(i), w => w.Create("Soak writer").Add<SoakWriter>().IsSecondCopy = second);
        });
    }

    private static int Soak(int kills, int seed)
    {
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), "armored-run-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        int broken = 0, lost = 0, second = 0, unlocked = 0, finished = 0, framesSaved = 0;
        var clock = Stopwatch.StartNew();
        for (int kill = 1; kill <= kills; kill++)
        {
            int level = random.Next(1, 16), truck = random.Next(1, 7);
            string scene = Scenes[random.Next(Scenes.Length)];
            string[] args = ["child", "--headless", "--quiet", "--data-dir", folder, "--scene", scene, "--level", level.ToString(CultureInfo.InvariantCulture), "--truck", truck.ToString(CultureInfo.InvariantCulture)];
            if (kill % 10 == 5)
            {
                unlocked += WithoutTheLock(folder, args, random);
                continue;
            }
            if (kill % 10 == 7)
            {
                unlocked += LockDeletedMidRun(folder, args);
                continue;
            }
            var run = Start(args);
            Child? beside = null;
            if (kill % 10 == 0)
            {
                // The second copy starts once the first holds the folder, as a player's second start would.
                var wait = Stopwatch.StartNew();
                while (run.Reports == 0 && !run.Process.HasExited && wait.ElapsedMilliseconds < 10_000) Thread.Sleep(5);
                beside = Start([.. args, "second"]);
            }
            Thread.Sleep(random.Next(50, 1500));
            if (!run.Process.HasExited) run.Process.Kill();
            else finished++;
            if (beside != null && !beside.Process.HasExited) beside.Process.Kill();
            run.Process.WaitForExit();
            beside?.Process.WaitForExit();

            using var log = new GameLog();
            var store = new ProgressStore(folder, log, saves: false);
            if (log.Lines().Exists(line => line.Contains("cannot be read")))
            {
                broken++;
                Console.WriteLine("kill " + kill + ": broken file: " + string.Join(" / ", log.Lines()));
                File.Delete(Path.Combine(folder, ProgressStore.FileName));
                continue;
            }
            int counter = store.Read(SoakWriter.Counter);
            var problems = new List<string>();
            if (counter < run.LastReported) problems.Add("counter " + counter + " below the saved " + run.LastReported);
            if (counter > 0 && store.Read(SoakWriter.Tied) != SoakWriter.TiedTo(counter)) problems.Add("tied value " + store.Read(SoakWriter.Tied) + " for counter " + counter);
            if (run.Reports >= 2 && (store.Read("level") != level || store.Read("truckSelected") != truck))
                problems.Add("level " + store.Read("level") + " and truck " + store.Read("truckSelected") + " instead of " + level + " and " + truck);
            lost += problems.Count;
            framesSaved = counter;
            foreach (var p in problems) Console.WriteLine("kill " + kill + ": lost value: " + p);
            if (store.Exists(SoakWriter.Second))
            {
                second++;
                Console.WriteLine("kill " + kill + ": a second copy's value reached the file");
            }
            if (kill % 50 == 0) Console.WriteLine(kill + " kills so far, " + broken + " broken files, " + lost + " lost values");
        }
        Console.WriteLine("Soak: " + kills + " kills (" + finished + " runs had ended by themselves) in " + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)
            + " s, " + framesSaved + " frames saved in all; " + broken + " broken files, " + lost + " lost values, " + second + " values from a second copy, "
            + unlocked + " values written by a copy that did not hold the lock");
        Directory.Delete(folder, recursive: true);
        return broken + lost + second + unlocked == 0 ? 0 : 1;
    }

    /// <summary>The counter now in the folder's save file (read as a second copy would: never writing).</summary>
    private static int SavedCounter(string folder)
    {
        using var log = new GameLog();
        return new ProgressStore(folder, log, saves: false).Read(SoakWriter.Counter);
    }

    /// <summary>A run started with a folder where the lock file goes: it plays, marked as a copy without the lock, and must write nothing.</summary>
    private static int WithoutTheLock(string folder, string[] args, Random random)
    {
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        if (File.Exists(lockPath)) File.Delete(lockPath);
        Directory.CreateDirectory(lockPath);
        int before = SavedCounter(folder);
        var run = Start([.. args, "second"]);
        Thread.Sleep(random.Next(300, 1200));
        if (!run.Process.HasExited) run.Process.Kill();
        run.Process.WaitForExit();
        Directory.Delete(lockPath);
        using var log = new GameLog();
        var store = new ProgressStore(folder, log, saves: false);
        int written = (store.Exists(SoakWriter.Second) ? 1 : 0) + (store.Read(SoakWriter.Counter) != before ? 1 : 0);
        if (written > 0) Console.WriteLine("a run without the lock wrote to the save file");
        return written;
    }

    /// <summary>
    /// The lock file deleted under a running copy, then a second copy started on the folder: the
    /// second must write nothing, and the first goes on saving.
    /// </summary>
    private static int LockDeletedMidRun(string folder, string[] args)
    {
        var run = Start(args);
        var wait = Stopwatch.StartNew();
        while (run.Reports < 3 && !run.Process.HasExited && wait.ElapsedMilliseconds < 10_000) Thread.Sleep(5);
        if (run.Process.HasExited) return 0;
        File.Delete(Path.Combine(folder, DataFolderLock.FileName));
        int atDeletion = SavedCounter(folder);
        var beside = Start([.. args, "second"]);
        Thread.Sleep(600);
        foreach (var child in new[] { run, beside })
        {
            if (!child.Process.HasExited) child.Process.Kill();
            child.Process.WaitForExit();
        }
        using var log = new GameLog();
        var store = new ProgressStore(folder, log, saves: false);
        int written = store.Exists(SoakWriter.Second) ? 1 : 0;
        if (written > 0) Console.WriteLine("a second copy saved after the first one's lock file was deleted");
        bool stopped = store.Read(SoakWriter.Counter) == atDeletion;
        if (stopped) Console.WriteLine("the first copy stopped saving when its lock file was deleted");
        return written + (stopped ? 1 : 0);
    }

    private sealed class Child(Process process)
    {
        public Process Process { get; } = process;

        /// <summary>The last counter the run printed (and so had on disk); -1 before its first frame.</summary>
        public volatile int LastReported = -1;

        /// <summary>Frames that printed: from the second on, the run's first save (its level and truck) is on disk.</summary>
        public volatile int Reports;
    }

    private static Child Start(string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        var child = new Child(Process.Start(info)!);
        child.Process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                child.LastReported = n;
                child.Reports++;
            }
        };
        child.Process.BeginOutputReadLine();
        return child;
    }
}
