namespace ArmoredRun.Engine.Storage;

/// <summary>Where the game keeps its saved progress on this machine.</summary>
public static class DataFolder
{
    public static string Resolve(string? overrideDir) => Resolve(
        overrideDir,
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Resolve(string? overrideDir, bool linux, string? xdgDataHome, string home, string localAppData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (!linux) return Path.GetFullPath(Path.Combine(localAppData, "ArmoredRun"));
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, "armored-run"));
        return Path.GetFullPath(Path.Combine(home, ".local", "share", "armored-run"));
    }
}
