namespace ArmoredRun.Game.settings;

/// <summary>Settings a platform's start options set for one run (the command line): used, never saved.</summary>
public sealed record SettingsOverrides
{
    public bool? Fullscreen { get; init; }

    /// <summary>The window's size, both or neither.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public FrameCapChoice? FrameCap { get; init; }
}
