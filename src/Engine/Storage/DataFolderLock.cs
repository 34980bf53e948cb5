namespace ArmoredRun.Engine.Storage;

/// <summary>What became of the claim on a data folder.</summary>
public enum FolderClaim
{
    /// <summary>This run holds the folder: it saves.</summary>
    Held,

    /// <summary>Another running copy of the game holds the folder: this run must not save.</summary>
    Taken,

    /// <summary>No lock file can be made there (a read-only folder): nobody can save there, so nothing can clash.</summary>
    Unavailable,
}

/// <summary>
/// One running game's claim on its data folder: an advisory lock on a lock file, held for the
/// whole run and let go by the system when the process ends, even when it is killed. A second
/// copy of the game on the same folder finds the lock taken and plays without saving, so two
/// copies never overwrite each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "armored-run.lock";

    private FileStream? stream;

    private DataFolderLock(FolderClaim claim, FileStream? stream, string? problem)
    {
        Claim = claim;
        this.stream = stream;
        Problem = problem;
    }

    public FolderClaim Claim { get; }

    /// <summary>Why the folder is not held; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Claims the folder (which must exist). Never throws for disk trouble.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // On Linux and macOS, FileShare.None takes flock(LOCK_EX) on the file; on Windows it is a share lock.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(FolderClaim.Held, stream, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(FolderClaim.Unavailable, null, e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(IsLocked(path) ? FolderClaim.Taken : FolderClaim.Unavailable, null, e.Message);
        }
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
    }
}
