using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.settings;

/// <summary>How often the window draws a frame.</summary>
public enum FrameCapChoice
{
    /// <summary>60 frames a second, the pace every per-frame rule of the game assumes.</summary>
    Sixty,

    /// <summary>The display's own refresh rate.</summary>
    Display,

    /// <summary>As fast as the machine goes.</summary>
    Off,
}

/// <summary>
/// The player's own choices (volumes, window, steering feel, comfort and cue options), kept
/// apart from the progress and from the deployer's game.settings. The key bindings live in the
/// world's <see cref="controls.ControlsTable"/>. Each setter clamps to the value's range and
/// bumps <see cref="Version"/>, so whatever follows a setting (the mixer, the window, the file)
/// can tell a change by comparing one number each frame, without allocating.
/// </summary>
public sealed class PlayerSettings
{
    public const int MaxVolume = 100;
    public const int MinSensitivity = 25, MaxSensitivity = 200;
    public const int MaxDeadZone = 50;

    private int musicVolume = MaxVolume, soundVolume = MaxVolume;
    private int keySteering = 100, stickSteering = 100, stickDeadZone = 15;
    private int windowWidth = 1280, windowHeight = 720;
    private bool fullscreen, pauseOnFocusLoss = true, reducedShake, reducedFlashes, shapeCues;
    private FrameCapChoice frameCap;

    /// <summary>The world's settings; a world that was given none plays with the defaults.</summary>
    public static PlayerSettings Of(World world) => world.Services.GetOrAdd(static _ => new PlayerSettings());

    /// <summary>Rises by one at every change.</summary>
    public int Version { get; private set; }

    /// <summary>Music level, 0-100; the menu's music switch mutes without changing it.</summary>
    public int MusicVolume { get => musicVolume; set => Set(ref musicVolume, Math.Clamp(value, 0, MaxVolume)); }

    /// <summary>Sound-effect level, 0-100; the menu's sound switch mutes without changing it.</summary>
    public int SoundVolume { get => soundVolume; set => Set(ref soundVolume, Math.Clamp(value, 0, MaxVolume)); }

    public bool Fullscreen { get => fullscreen; set => Set(ref fullscreen, value); }

    /// <summary>The window's size when it is not fullscreen.</summary>
    public int WindowWidth { get => windowWidth; set => Set(ref windowWidth, Math.Clamp(value, 320, 7680)); }

    public int WindowHeight { get => windowHeight; set => Set(ref windowHeight, Math.Clamp(value, 180, 4320)); }

    public FrameCapChoice FrameCap { get => frameCap; set => Set(ref frameCap, value); }

    /// <summary>How fast held steering keys tilt, in percent of the game's own pace.</summary>
    public int KeySteering { get => keySteering; set => Set(ref keySteering, Math.Clamp(value, MinSensitivity, MaxSensitivity)); }

    /// <summary>How far a stick tilts for its travel, in percent.</summary>
    public int StickSteering { get => stickSteering; set => Set(ref stickSteering, Math.Clamp(value, MinSensitivity, MaxSensitivity)); }

    /// <summary>The stick's travel ignored around its centre, in percent.</summary>
    public int StickDeadZone { get => stickDeadZone; set => Set(ref stickDeadZone, Math.Clamp(value, 0, MaxDeadZone)); }

    /// <summary>A run pauses when the window loses the focus.</summary>
    public bool PauseOnFocusLoss { get => pauseOnFocusLoss; set => Set(ref pauseOnFocusLoss, value); }

    public bool ReducedShake { get => reducedShake; set => Set(ref reducedShake, value); }

    public bool ReducedFlashes { get => reducedFlashes; set => Set(ref reducedFlashes, value); }

    /// <summary>Enemies, civilians, mines and pickups told apart by shape and icon as well as by colour.</summary>
    public bool ShapeCues { get => shapeCues; set => Set(ref shapeCues, value); }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }

    private void Set(ref FrameCapChoice field, FrameCapChoice value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }
}
