using ArmoredRun.Engine.Core;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.settings;

/// <summary>
/// In every scene: puts the player's music and sound-effect volumes into the audio model, and
/// lets the settings file note changes (saved a second after the last). The menu's music and
/// sound switches work on the sources and the global pause, so they mute without touching these.
/// </summary>
public sealed class SettingsFollower : Behaviour
{
    public const string ObjectName = "PlayerSettings";

    /// <summary>Adds the follower to a scene; runs after each scene's own builder.</summary>
    public static void AddTo(World world) => world.Create(ObjectName).Add<SettingsFollower>();

    protected override void Create() => Apply();

    protected override void Frame()
    {
        Apply();
        SettingsStore.Find(World)?.Watch(PlayerSettings.Of(World), ControlsTable.Of(World), Time.UnscaledFrameTime);
    }

    private void Apply()
    {
        var settings = PlayerSettings.Of(World);
        World.Audio.MusicLevel = settings.MusicVolume / (float)PlayerSettings.MaxVolume;
        World.Audio.EffectsLevel = settings.SoundVolume / (float)PlayerSettings.MaxVolume;
    }
}
