namespace ArmoredRun.Desktop.Cli;

/// <summary>Everything the command line can set. Defaults are the normal way to play.</summary>
public sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Scene to open by name; null when a position (or nothing) was given.</summary>
    public string? SceneName { get; set; }

    /// <summary>Scene to open by list position; used when <see cref="SceneName"/> is null.</summary>
    public int ScenePosition { get; set; }

    /// <summary>Folder of the saved progress and the default log; null for the user's data folder.</summary>
    public string? DataDir { get; set; }

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; set; }

    /// <summary>PNG file the last frame is saved to.</summary>
    public string? ScreenshotPath { get; set; }

    public bool Headless { get; set; }
    public int? Seed { get; set; }
    public string? LogPath { get; set; }

    /// <summary>Nothing of the log on the terminal.</summary>
    public bool Quiet { get; set; }

    /// <summary>The whole log on the terminal, the behaviours' lines too (by default only the program's messages).</summary>
    public bool Verbose { get; set; }

    /// <summary>The level to play first; the game checks that it exists.</summary>
    public int? Level { get; set; }

    /// <summary>The truck to drive first; the game checks that it exists.</summary>
    public int? Truck { get; set; }

    /// <summary>No 60 fps cap, for measuring.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Print frame-time figures at exit.</summary>
    public bool Stats { get; set; }

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;

    /// <summary>--size was given: it sets the window for this run instead of the player's setting.</summary>
    public bool SizeGiven { get; set; }

    /// <summary>--fullscreen (true) or --windowed (false) for this run; null follows the player's setting.</summary>
    public bool? Fullscreen { get; set; }

    /// <summary>Run without advertisements.</summary>
    public bool NoAds { get; set; }

    /// <summary>A replay file to play back instead of a new game (--replay FILE).</summary>
    public string? ReplayPath { get; set; }

    /// <summary>Use the advertising test set-up.</summary>
    public bool AdTest { get; set; }

    /// <summary>The computer driver plays from the first scene on (no advertisements).</summary>
    public bool Autoplay { get; set; }

    /// <summary>The levels the driver plays in turn, as given ("1-15", "3", "1,8,15"); null plays on from the first scene.</summary>
    public string? Levels { get; set; }

    /// <summary>The driver leans the phone instead of using the steering buttons.</summary>
    public bool AutoplayTilt { get; set; }

    /// <summary>A tour of levels saves what it wins (by default it plays in memory only).</summary>
    public bool KeepProgress { get; set; }
}
