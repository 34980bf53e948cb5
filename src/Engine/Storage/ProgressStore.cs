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
    private Dictionary<string, int>? scratch;
    private readonly GameLog log;
    private readonly string? tempPath;
    private readonly string? folderPath;
    private string[] sortedKeys = [];
    private byte[] encoded = new byte[1024];
    private string writtenBy = "";
    private string headerLine = ProgressFile.Header;
    private bool saves;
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

        string? path = SaveTarget(dir, Path.Combine(dir, FileName));
        if (path == null) return;
        FilePath = path;
        if (!saves) NotSavingReason = whyNotSaving ?? "saving is switched off";
        if (saves) RemoveStaleTemps(path);
        if (!TryLoad(dir, path, saves)) return;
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

    /// <summary>
    /// Writes the temporary file instead of the runtime's file calls, whose handle is garbage at each
    /// save; the desktop sets it where it can call the system itself.
    /// </summary>
    public SmallFile.FileWriter? WriteFile { get; set; }

    /// <summary>
    /// The program that saves, named in the file's header line ("Armored Run 1.0.0"), so a file says
    /// which version last wrote it; readers of any version pass over it. Empty names none.
    /// </summary>
    public string WrittenBy
    {
        get => writtenBy;
        set
        {
            headerLine = ProgressFile.HeaderLine(value);
            writtenBy = value;
        }
    }

    public IReadOnlyCollection<string> Keys => (scratch ?? values).Keys;

    /// <summary>Reads and writes go to a copy that is never saved (see <see cref="BeginScratch"/>).</summary>
    public bool InScratch => scratch != null;

    /// <summary>
    /// From now on reads and writes work on a copy of the values, which no flush saves: for play
    /// whose progress must not count. <see cref="EndScratch"/> throws the copy away, so the saved
    /// values (and the file) are exactly as they were before.
    /// </summary>
    public void BeginScratch() => scratch ??= new Dictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>Drops every value written since <see cref="BeginScratch"/>; nothing when not in scratch.</summary>
    public void EndScratch() => scratch = null;

    /// <summary>
    /// Asked before every save: whether this program still holds the data folder (its lock file was
    /// not removed or replaced). Once it says no, the store stops saving for the rest of the run.
    /// </summary>
    public Func<bool>? HoldsFolder { get; set; }

    /// <summary>Runs after the temporary file is on disk and before it replaces the save file.</summary>
    internal Action? BeforeReplace { get; set; }

    public int Read(string key) => (scratch ?? values).TryGetValue(key, out int value) ? value : 0;

    public bool Exists(string key) => (scratch ?? values).ContainsKey(key);

    /// <summary>Adds to a count; the sum stops at the limits of a 32-bit integer instead of wrapping round.</summary>
    public void Add(string key, int amount) => Write(key, (int)Math.Clamp((long)Read(key) + amount, int.MinValue, int.MaxValue));

    /// <exception cref="ArgumentException">The key is empty or holds '=' or a line break.</exception>
    public void Write(string key, int value)
    {
        ProgressFile.CheckKey(key);
        if (scratch != null)
        {
            scratch[key] = value;
            return;
        }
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
        if (StillHoldsFolder()) Save(FilePath!, tempPath!);
    }

    /// <summary>The last chance before the program ends: saves pending changes now, however recently saving failed. True when nothing is left unsaved.</summary>
    public bool FlushNow()
    {
        if (dirty && saves && StillHoldsFolder()) Save(FilePath!, tempPath!);
        return !dirty || !saves;
    }

    /// <summary>Once the folder's lock is lost another copy may be saving: this one stops for good, and says so.</summary>
    private bool StillHoldsFolder()
    {
        if (HoldsFolder == null || HoldsFolder()) return true;
        saves = false;
        NotSavingReason = "the data folder's lock file was removed or replaced while the game ran";
        log.Message(Tag + "the lock file in " + Path.GetDirectoryName(FilePath) + " was removed or replaced while this copy ran, so another copy may"
            + " now save there; this copy stops saving and keeps its progress in memory");
        return false;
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
        int length = ProgressFile.Encode(values, sortedKeys, headerLine, ref encoded);
        try
        {
            SmallFile.Replace(path, temp, folderPath!, encoded.AsSpan(0, length), SyncFolder, BeforeReplace, WriteFile);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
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
            DataFolder.Create(dir);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e) || e is ArgumentException or NotSupportedException)
        {
            log.Message(Tag + "cannot create the folder " + dir + " (" + e.Message + "); progress is kept in memory only");
            return false;
        }
    }

    /// <summary>
    /// Where the progress is read from and saved to: the save file, or the regular file that a
    /// symbolic link in its place points at (saved through, so the link stays). Null, after saying
    /// why, when that is no regular file (a FIFO, a device, a folder), which is left exactly as it
    /// is: opening one could hang the game or read without end, and it must never be replaced.
    /// </summary>
    private string? SaveTarget(string dir, string path)
    {
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind == FileKind.Link) return LinkTarget(dir, path);
        if (kind is FileKind.Special or FileKind.Directory) return Refuse(path, "it is not a regular file but " + Describe(kind));
        return path;
    }

    /// <summary>A link is followed to a regular file, or to a file not made yet inside the data folder.</summary>
    private string? LinkTarget(string dir, string path)
    {
        string target;
        try
        {
            target = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return Refuse(path, "the symbolic link cannot be followed (" + e.Message + ")");
        }
        var kind = FileKinds.Of(target);
        if (kind is FileKind.Regular or FileKind.Unknown) return target;
        if (kind == FileKind.Missing && IsInside(dir, target)) return target;
        return Refuse(path, kind == FileKind.Missing
            ? "it is a symbolic link to " + target + ", which does not exist and lies outside the data folder"
            : "it is a symbolic link to " + target + ", which is not a regular file but " + Describe(kind));
    }

    private string? Refuse(string path, string why)
    {
        log.Message(Tag + path + " is not used: " + why + "; leaving it exactly as it is and playing with default values, without saving");
        NotSavingReason ??= "the save file is not a regular file";
        return null;
    }

    private static string Describe(FileKind kind) => kind == FileKind.Directory ? "a folder" : "a FIFO, a device or a socket";

    /// <summary>Whether a file lies in the data folder itself (where the game may set a damaged save file aside).</summary>
    private static bool IsInside(string dir, string file) =>
        string.Equals(Path.GetDirectoryName(Path.GetFullPath(file)), Path.TrimEndingDirectorySeparator(dir), StringComparison.Ordinal);

    /// <summary>Temporary files still there were left by saves that never finished; the save file they were meant to replace is intact.</summary>
    private void RemoveStaleTemps(string path)
    {
        string[] temps;
        try { temps = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*" + TempSuffix); }
        catch (Exception e) when (IsFileFailure(e)) { return; }
        foreach (var temp in temps)
        {
            if (SmallFile.TryDelete(temp)) log.Message(Tag + "removed " + temp + ", left by a save that did not finish");
            else log.Message(Tag + temp + " was left by a save that did not finish and cannot be removed; the save file is intact");
        }
    }

    /// <summary>
    /// Loads the save file. A damaged file is moved aside, never overwritten; a file that cannot be
    /// read at all (permissions, a disk error) is left where it is. False when the store must not save.
    /// </summary>
    private bool TryLoad(string dir, string path, bool saves)
    {
        var outcome = SmallFile.TryRead(path, MaxFileBytes, out byte[] bytes, out string problem);
        if (outcome == SmallFileRead.Missing) return true;
        if (outcome is SmallFileRead.Unreadable or SmallFileRead.NotRegular)
        {
            log.Message(Tag + path + " cannot be read (" + problem + "); leaving it as it is and playing with default values, without saving");
            NotSavingReason ??= outcome == SmallFileRead.NotRegular ? "the save file is not a regular file" : "the save file cannot be read";
            return false;
        }
        if (outcome == SmallFileRead.Read && ProgressFile.TryDecode(bytes, values, out problem)) return true;
        values.Clear();

        if (!saves)
        {
            log.Message(Tag + path + " cannot be read (" + problem + "); leaving it to the copy of the game that holds the folder");
            return false;
        }
        if (!IsInside(dir, path) || FileKinds.Of(path, followLinks: false) is not (FileKind.Regular or FileKind.Unknown))
        {
            log.Message(Tag + path + " cannot be read (" + problem + "); it lies outside the data folder (a symbolic link leads there), so it is"
                + " left exactly as it is; playing with default values, without saving");
            NotSavingReason ??= "the save file cannot be read";
            return false;
        }
        string aside = SmallFile.AsideName(path);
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

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException;
}
