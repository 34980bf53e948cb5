using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// The saved progress: named 32-bit integers that outlive the app. Reads and writes work on memory;
/// <see cref="Flush"/>, called at the end of every frame, puts changes on disk, so a crash loses at
/// most one frame. The file is always replaced whole through a temporary file and a rename, so a
/// crash leaves either the old or the new file. Disk trouble never reaches the game: it is logged
/// and play goes on with the values in memory.
/// </summary>
public sealed class ProgressStore
{
    public const string FileName = "progress.txt";
    public const string TempSuffix = ".tmp";
    private const string Tag = "Saved progress: ";

    /// <summary>While saving fails and nothing new was written, try again at most this often.</summary>
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly GameLog log;
    private readonly string? tempPath;
    private bool dirty;
    private bool failing;
    private bool writtenSinceFailure;
    private long lastAttempt;

    /// <param name="folder">Folder of the save file, created if missing; null keeps progress in memory only.</param>
    public ProgressStore(string? folder, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        if (folder == null || !TryCreateFolder(folder, out string dir)) return;

        string path = Path.Combine(dir, FileName);
        string temp = path + TempSuffix;
        RemoveStaleTemp(temp);
        if (!TryLoad(path)) return;
        FilePath = path;
        tempPath = temp;
    }

    /// <summary>Full path of the save file; null when progress is kept in memory only.</summary>
    public string? FilePath { get; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Runs after the temporary file is on disk and before it replaces the save file.</summary>
    internal Action? BeforeReplace { get; set; }

    public int Read(string key) => values.TryGetValue(key, out int value) ? value : 0;

    public bool Exists(string key) => values.ContainsKey(key);

    /// <exception cref="ArgumentException">The key is empty or holds '=' or a line break.</exception>
    public void Write(string key, int value)
    {
        ProgressFile.CheckKey(key);
        if (values.TryGetValue(key, out int old) && old == value) return;
        values[key] = value;
        dirty = true;
        writtenSinceFailure = true;
    }

    /// <summary>Saves pending changes. Does nothing, and allocates nothing, when there are none.</summary>
    public void Flush()
    {
        if (!dirty || FilePath == null || tempPath == null) return;
        if (failing && !writtenSinceFailure && Stopwatch.GetElapsedTime(lastAttempt) < RetryInterval) return;
        Save(FilePath, tempPath);
    }

    private void Save(string path, string temp)
    {
        writtenSinceFailure = false;
        lastAttempt = Stopwatch.GetTimestamp();
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(ProgressFile.Encode(values));
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            TryDelete(temp);
            if (!failing) log.Message(Tag + "cannot save to " + path + " (" + e.Message + "); keeping progress in memory and trying again");
            failing = true;
            return;
        }
        dirty = false;
        if (!failing) return;
        failing = false;
        log.Message(Tag + "saving to " + path + " works again");
    }

    private bool TryCreateFolder(string folder, out string dir)
    {
        dir = folder;
        try
        {
            dir = Path.GetFullPath(folder);
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e) || e is ArgumentException or NotSupportedException)
        {
            log.Message(Tag + "cannot create the folder " + dir + " (" + e.Message + "); progress is kept in memory only");
            return false;
        }
    }

    /// <summary>A temporary file still there was left by a save that never finished; the save file it was meant to replace is intact.</summary>
    private void RemoveStaleTemp(string temp)
    {
        if (!File.Exists(temp)) return;
        if (TryDelete(temp)) log.Message(Tag + "removed " + temp + ", left by a save that did not finish");
    }

    /// <summary>Loads the save file. A file that cannot be used is moved aside, never overwritten; false when even that fails.</summary>
    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return true;
        string problem;
        try
        {
            if (ProgressFile.TryDecode(File.ReadAllBytes(path), values, out problem)) return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            problem = e.Message;
        }
        values.Clear();

        string aside = AsideName(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            log.Message(Tag + path + " cannot be read (" + problem + ") and cannot be moved aside to " + aside + " (" + e.Message
                + "); playing with default values, kept in memory only");
            return false;
        }
        log.Message(Tag + path + " cannot be read (" + problem + "); moved it aside to " + aside + " and playing with default values");
        return true;
    }

    private static string AsideName(string path)
    {
        string name = path + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = name;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException;
}
