namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The truck's weapons as the gameplay scene builds them.</summary>
public static class WeaponTuning
{
    /// <summary>Loudness of the shots against the engine, which they must cut through.</summary>
    public const float ShotVolume = 0.8f;

    /// <summary>
    /// Copies made up front: a bullet lives 2.5 s and the gun fires a pair every 0.2 s, so about
    /// 24 fly at once; a rocket every 0.4 s makes about 7.
    /// </summary>
    public const int ReadyBullets = 28;
    public const int ReadyRockets = 8;

    /// <summary>Size of the muzzle flash against the barrel.</summary>
    public const float FlashScale = 1.2f;
}
