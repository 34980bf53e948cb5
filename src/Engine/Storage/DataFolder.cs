namespace ArmoredRun.Engine.Storage;

/// <summary>Where the game keeps its saved progress on this machine.</summary>
public static class DataFolder
{
    /// <summary>Makes the folder (and any missing above it); on Linux and macOS only its owner may enter a folder it makes.</summary>
    public static void Create(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The absolute data folder, or null when there is no usable home to put it in (and no folder was given).</summary>
    public static string? Resolve(string? overrideDir) => Resolve(
        overrideDir,
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string? Resolve(string? overrideDir, bool linux, string? xdgDataHome, string home, string localAppData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // The system gives an empty home when its folder is missing: a relative folder would land wherever the game was started.
        if (!linux) return Path.IsPathFullyQualified(localAppData) ? Path.GetFullPath(Path.Combine(localAppData, "ArmoredRun")) : null;
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, "armored-run"));
        return Path.IsPathFullyQualified(home) ? Path.GetFullPath(Path.Combine(home, ".local", "share", "armored-run")) : null;
    }
}
