namespace ArmoredRun.Game.Scenes;

/// <summary>The truck's weapons as the gameplay scene builds them.</summary>
public static class WeaponTuning
{
    /// <summary>Loudness of the shots against the engine, which they must cut through.</summary>
    public const float ShotVolume = 0.8f;

    /// <summary>Size of the muzzle flash against the barrel.</summary>
    public const float FlashScale = 1.2f;
}
