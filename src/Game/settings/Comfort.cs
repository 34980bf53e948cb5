namespace ArmoredRun.Game.settings;

/// <summary>
/// How far the comfort settings tone the picture down. They change only what is seen: no rule,
/// speed, hit or timing depends on them.
/// </summary>
public static class Comfort
{
    /// <summary>With reduced flashes, no flash repeats faster than this many times a second.</summary>
    public const float FlashesPerSecond = 3;

    /// <summary>The shortest time between two flashes of one kind with reduced flashes.</summary>
    public const float FlashGap = 1 / FlashesPerSecond;

    /// <summary>With reduced flashes a light burst is drawn at this share of its size, and at this share of its opacity.</summary>
    public const float SoftFlashSize = 0.45f, SoftFlashOpacity = 0.5f;

    /// <summary>With reduced flashes a card that flashes a colour takes on only this share of it.</summary>
    public const float SoftTint = 0.35f;

    /// <summary>With reduced shake a shake or wiggle moves this share of its full width.</summary>
    public const float ShakeShare = 0.15f;

    /// <summary>The share of a shake's width to use under <paramref name="settings"/>.</summary>
    public static float Shake(PlayerSettings settings) => settings.ReducedShake ? ShakeShare : 1;
}
