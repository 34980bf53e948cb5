namespace ArmoredRun.Game;

/// <summary>What a platform may ask for when it starts the game; unset values leave the saved progress as it is.</summary>
public sealed record StartOptions
{
    /// <summary>Scene to open by name; null opens <see cref="ScenePosition"/>.</summary>
    public string? SceneName { get; init; }

    /// <summary>Scene to open by its position in the scene list (0, the start-up screen, by default).</summary>
    public int ScenePosition { get; init; }

    /// <summary>The level to play, stored as the chosen level before the first scene loads.</summary>
    public int? Level { get; init; }

    /// <summary>The truck to drive (garage order), stored as the chosen truck before the first scene loads.</summary>
    public int? Truck { get; init; }

    /// <summary>Run without advertisements.</summary>
    public bool NoAds { get; init; }

    /// <summary>Show the advertising test panel in the main menu.</summary>
    public bool AdTest { get; init; }

    /// <summary>Folder whose game.settings overrides the shipped one (the data folder); null for none.</summary>
    public string? SettingsFolder { get; init; }
}
