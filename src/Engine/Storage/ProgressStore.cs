using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// The saved progress: named 32-bit integers that outlive the app. Reads and writes work on memory;
/// <see cref="Flush"/>, called at the end of every frame, puts changes on disk, so a crash loses at
/// most one frame. The file is always replaced whole through a temporary file and a rename, so a
/// crash leaves either the old or the new file. Disk trouble never reaches the game: it is logged
/// and play goes on with the values in memory. A store that does not save (another copy of the
/// game holds the folder, or the file may not be read) leaves the file exactly as it is.
/// </summary>
public sealed class ProgressStore
{
    public const string FileName = "progress.txt";
    public const string TempSuffix = ".tmp";

    /// <summary>A real save file is well under a kilobyte; one past this is not the game's and is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const string Tag = "Saved progress: ";

    /// <summary>While saving fails and nothing new was written, try again at most this often.</summary>
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly GameLog log;
    private readonly string? tempPath;
    private readonly string? folderPath;
    private string[] sortedKeys = [];
    private byte[] encoded = new byte[1024];
    private readonly bool saves;
    private bool dirty;
    private bool failing;
    private bool writtenSinceFailure;
    private long lastAttempt;

    /// <param name="folder">Folder of the save file, created if missing; null keeps progress in memory only.</param>
    /// <param name="saves">False loads the file but never writes, moves or deletes anything in the folder.</param>
    /// <param name="whyNotSaving">With <paramref name="saves"/> false, why: the <see cref="NotSavingReason"/> the player is shown.</param>
    public ProgressStore(string? folder, GameLog log, bool saves = true, string? whyNotSaving = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        if (folder == null) return;
        if (!TryCreateFolder(folder, out string dir))
        {
            NotSavingReason = "its folder cannot be created";
            return;
        }

        string path = SaveTarget(Path.Combine(dir, FileName));
        FilePath = path;
        if (!saves) NotSavingReason = whyNotSaving ?? "saving is switched off";
        if (saves) RemoveStaleTemps(path);
        if (!TryLoad(path, saves)) return;
        this.saves = saves;
        // Unique per process, so two programs saving to one folder never write into the same temporary file.
        tempPath = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + TempSuffix;
        folderPath = Path.GetDirectoryName(path)!;
    }

    /// <summary>Full path of the save file (the target of a symbolic link); null when there is none.</summary>
    public string? FilePath { get; }

    /// <summary>True when changes reach <see cref="FilePath"/>; false when progress is kept in memory only.</summary>
    public bool Saves => saves;

    /// <summary>
    /// Why progress meant for a save file stays in memory this run (a few words, to follow "not being
    /// saved: "); null when it saves, or when the store was made to keep progress in memory.
    /// </summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>Values written that are not on disk, and will not be unless a flush succeeds.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>The temporary file a save writes before it replaces the save file.</summary>
    internal string? TempPath => tempPath;

    /// <summary>
    /// Makes a finished rename in the folder durable (on Linux the folder itself must be flushed);
    /// the desktop sets it, since the engine has no access to the system's calls.
    /// </summary>
    public Action<string>? SyncFolder { get; set; }

    /// <summary>Writes the temporary file whole and flushes it to disk, throwing an <see cref="IOException"/> when it cannot.</summary>
    public delegate void FileWriter(string path, ReadOnlySpan<byte> content);

    /// <summary>
    /// Writes the temporary file instead of the runtime's file calls, whose handle is garbage at each
    /// save; the desktop sets it where it can call the system itself.
    /// </summary>
    public FileWriter? WriteFile { get; set; }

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
        if (!dirty || !saves) return;
        if (failing && !writtenSinceFailure && Stopwatch.GetElapsedTime(lastAttempt) < RetryInterval) return;
        Save(FilePath!, tempPath!);
    }

    /// <summary>The last chance before the program ends: saves pending changes now, however recently saving failed. True when nothing is left unsaved.</summary>
    public bool FlushNow()
    {
        if (dirty && saves) Save(FilePath!, tempPath!);
        return !dirty || !saves;
    }

    private void Save(string path, string temp)
    {
        writtenSinceFailure = false;
        lastAttempt = Stopwatch.GetTimestamp();
        // Keys are only ever added, so a new count means new keys to put in order.
        if (sortedKeys.Length != values.Count)
        {
            sortedKeys = new string[values.Count];
            values.Keys.CopyTo(sortedKeys, 0);
            Array.Sort(sortedKeys, StringComparer.Ordinal);
        }
        int length = ProgressFile.Encode(values, sortedKeys, ref encoded);
        try
        {
            if (WriteFile != null) WriteFile(temp, encoded.AsSpan(0, length));
            else WriteThroughHandle(temp, encoded.AsSpan(0, length));
            BeforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
            SyncFolder?.Invoke(folderPath!);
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

    /// <summary>A bare handle rather than a stream: a stream's buffer would be garbage at every save.</summary>
    private static void WriteThroughHandle(string path, ReadOnlySpan<byte> content)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(file, content, 0);
        RandomAccess.FlushToDisk(file);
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

    /// <summary>A save file that is a symbolic link is saved through to the file it points at, so the link stays.</summary>
    private string SaveTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return path;
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            log.Message(Tag + "cannot follow the link " + path + " (" + e.Message + "); saving over the link itself");
            return path;
        }
    }

    /// <summary>Temporary files still there were left by saves that never finished; the save file they were meant to replace is intact.</summary>
    private void RemoveStaleTemps(string path)
    {
        string[] temps;
        try { temps = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*" + TempSuffix); }
        catch (Exception e) when (IsFileFailure(e)) { return; }
        foreach (var temp in temps)
        {
            if (TryDelete(temp)) log.Message(Tag + "removed " + temp + ", left by a save that did not finish");
            else log.Message(Tag + temp + " was left by a save that did not finish and cannot be removed; the save file is intact");
        }
    }

    /// <summary>
    /// Loads the save file. A damaged file is moved aside, never overwritten; a file that cannot be
    /// read at all (permissions, a disk error) is left where it is. False when the store must not save.
    /// </summary>
    private bool TryLoad(string path, bool saves)
    {
        byte[]? bytes;
        string problem;
        try
        {
            if (!File.Exists(path)) return true;
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            log.Message(Tag + path + " cannot be read (" + e.Message + "); leaving it as it is and playing with default values, without saving");
            NotSavingReason ??= "the save file cannot be read";
            return false;
        }
        if (bytes == null) problem = "it is larger than " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes, far more than a save file holds";
        else if (ProgressFile.TryDecode(bytes, values, out problem)) return true;
        values.Clear();

        if (!saves)
        {
            log.Message(Tag + path + " cannot be read (" + problem + "); leaving it to the copy of the game that holds the folder");
            return false;
        }
        string aside = AsideName(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            log.Message(Tag + path + " cannot be read (" + problem + ") and cannot be moved aside to " + aside + " (" + e.Message
                + "); playing with default values, kept in memory only");
            NotSavingReason ??= "the damaged save file cannot be moved aside";
            return false;
        }
        log.Message(Tag + path + " cannot be read (" + problem + "); moved it aside to " + aside + " and playing with default values");
        return true;
    }

    /// <summary>The file's bytes, or null when it is larger than <see cref="MaxFileBytes"/> (only that much is ever read).</summary>
    private static byte[]? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxFileBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return total > MaxFileBytes ? null : buffer[..total];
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
