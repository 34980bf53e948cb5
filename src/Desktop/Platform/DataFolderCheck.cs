namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Whether a folder given with --data-dir can hold the game's files: it must be a folder, or one
/// that can be made, on a real file system. A folder that exists but is read-only is fine: the
/// game plays on and says that it cannot save.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>The system's views of processes and devices look like folders but hold no files of ours.</summary>
    private static readonly string[] VirtualFileSystems = ["proc", "sysfs", "devtmpfs", "devpts", "cgroup", "cgroup2", "debugfs", "securityfs"];

    /// <summary>Null when the folder can be used (it then exists); otherwise what is wrong with it.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return "--data-dir " + folder + " is a file, not a folder";
        try
        {
            Engine.Storage.DataFolder.Create(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "--data-dir " + folder + " cannot be made a folder (" + e.Message + ")";
        }
        string? system = FileSystemOf(folder);
        if (system != null && Array.IndexOf(VirtualFileSystems, system) >= 0)
            return "--data-dir " + folder + " is in the system's " + system + " file system, which cannot hold saved progress";
        return null;
    }

    private static string? FileSystemOf(string folder)
    {
        try
        {
            return new DriveInfo(folder).DriveFormat;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
