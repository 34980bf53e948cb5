namespace ArmoredRun.Engine.Storage;

/// <summary>What became of the claim on a data folder.</summary>
public enum FolderClaim
{
    /// <summary>This run holds the folder: it saves.</summary>
    Held,

    /// <summary>Another running copy of the game holds the folder: this run must not save.</summary>
    Taken,

    /// <summary>The lock cannot be taken (a read-only folder, a lock file that is a folder, not ours to open): this run must not save either.</summary>
    Unavailable,
}

/// <summary>
/// One running game's claim on its data folder: an advisory lock on a lock file, held for the
/// whole run and let go by the system when the process ends, even when it is killed. A second
/// copy of the game on the same folder finds the lock taken and plays without saving, so two
/// copies never overwrite each other's progress. Whatever keeps the lock from being taken means
/// "do not save" too. Where the system can lock a folder (Linux, macOS) the data folder itself is
/// locked as well, so a lock file removed or replaced while the game runs still keeps a second
/// copy out. Elsewhere a removed lock file no longer would, so <see cref="StillHeld"/> tells the
/// store, before each save, whether the file at the lock's name is still the one this run locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "armored-run.lock";

    private readonly string path;
    private readonly FileIdentity? locked;
    private FileStream? stream;
    private FolderFlock? folderLock;

    private DataFolderLock(string path, FolderClaim claim, FileStream? stream, string? problem, FolderFlock? folderLock = null)
    {
        this.path = path;
        Claim = claim;
        this.stream = stream;
        Problem = problem;
        this.folderLock = folderLock;
        if (stream != null) locked = FileKinds.IdentityOf(stream.SafeFileHandle);
    }

    public FolderClaim Claim { get; }

    /// <summary>Why the folder is not held; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Claims the folder (which must exist). Never throws for disk trouble.</summary>
    public static DataFolderLock Take(string folder) => Take(folder, lockFolderItself: true);

    /// <summary>As <see cref="Take(string)"/>; without <paramref name="lockFolderItself"/> as on a system that cannot lock a folder.</summary>
    internal static DataFolderLock Take(string folder, bool lockFolderItself)
    {
        string path = Path.Combine(folder, FileName);
        // A link could make the lock create or lock a file anywhere; only a plain file (or none yet) is ours.
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind is not (FileKind.Regular or FileKind.Missing or FileKind.Unknown))
            return new DataFolderLock(path, FolderClaim.Unavailable, null, path + " is not a plain file");
        FolderFlock? folderLock = null;
        if (lockFolderItself && FolderFlock.TryTake(folder, out folderLock) == FolderFlock.Outcome.Taken)
            return new DataFolderLock(path, FolderClaim.Taken, null, folder + " is locked by another process");
        try
        {
            // On Linux and macOS, FileShare.None takes flock(LOCK_EX) on the file; on Windows it is a share lock.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(path, FolderClaim.Held, stream, null, folderLock);
        }
        catch (UnauthorizedAccessException e)
        {
            folderLock?.Dispose();
            return new DataFolderLock(path, FolderClaim.Unavailable, null, e.Message);
        }
        catch (IOException e)
        {
            folderLock?.Dispose();
            return new DataFolderLock(path, IsLocked(path) ? FolderClaim.Taken : FolderClaim.Unavailable, null, e.Message);
        }
    }

    /// <summary>
    /// True while this run holds the folder: the folder itself is locked, or the lock file at its
    /// name is still the file it locked. Where the system cannot tell a file's identity it trusts the
    /// lock it took. Allocates nothing.
    /// </summary>
    public bool StillHeld()
    {
        if (stream == null) return false;
        if (folderLock != null || locked is not { } mine) return true;
        // A deleted file's number can go to the next file made under its name, so a locked file with no name left is lost too.
        return FileKinds.NamesOf(stream.SafeFileHandle) != 0 && FileKinds.IdentityOf(path) == mine;
    }

    /// <summary>A file that cannot even be opened for reading with a shared lock is held by another process (not merely read-only).</summary>
    private static bool IsLocked(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
        folderLock?.Dispose();
        folderLock = null;
    }
}
