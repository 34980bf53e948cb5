namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The civilian cars as the gameplay scene builds them: their start, hit point, enemy sensor, horn and how many copies stand ready.</summary>
public static class TrafficTuning
{
    /// <summary>A new car's speed for its first frame, before it takes its pace from the truck.</summary>
    public const float StartSpeed = 40;

    /// <summary>Where shots set a car on fire, as shares of its height and length: high on the rear, the side the truck sees.</summary>
    public const float TargetHeight = 0.75f;
    public const float TargetBack = 0.3f;

    /// <summary>The collider starts this far above the road, so it never touches the road itself.</summary>
    public const float ColliderLift = 0.15f;

    /// <summary>The sensor an enemy car swerves from reaches this much beyond the car at each side and each end.</summary>
    public const float SensorSide = 0.8f;
    public const float SensorEnd = 3f;

    public const float HornVolume = 0.55f;

    /// <summary>The HUD card of civilian losses sits at the left under the key help, clear of the status strip and the enemy card.</summary>
    public const float HudCardX = 16;
    public const float HudCardY = 142;
    public const float HudCardWidth = 150;

    /// <summary>Copies made at the start, so a busy road and a long fight allocate nothing.</summary>
    public const int ReadyCarsPerTemplate = 5;
    public const int ReadyFires = 40;
    public const int ReadyExplosions = 3;
    public const int ReadyWrecksPerModel = 2;
}
