using ArmoredRun.Engine.Core;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.attract;

/// <summary>
/// In a demo run: after the settings follower has put the player's volumes into the audio model,
/// turns them down to <see cref="AttractMode.VolumeShare"/> of themselves, so a demo plays quietly
/// behind the menu's title.
/// </summary>
public sealed class DemoVolume : Behaviour
{
    protected override void Create() => Apply();

    protected override void AfterFrame() => Apply();

    private void Apply()
    {
        var settings = PlayerSettings.Of(World);
        World.Audio.MusicLevel = AttractMode.VolumeShare * settings.MusicVolume / PlayerSettings.MaxVolume;
        World.Audio.EffectsLevel = AttractMode.VolumeShare * settings.SoundVolume / PlayerSettings.MaxVolume;
    }
}
