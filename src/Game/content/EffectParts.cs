namespace ArmoredRun.Game.content;

/// <summary>
/// The names of an effect's pieces. Each kind moves its own way while the effect plays, so a
/// model names its pieces by these and the effect finds them by name in any copy.
/// </summary>
public static class EffectParts
{
    public const string FlameName = "flame";
    public const string SmokeName = "smoke";
    public const string PlumeName = "plume";
    public const string GlowName = "glow";
    public const string FlashName = "flash";
    public const string FireballName = "fireball";
    public const string DebrisName = "debris";
    public const string SparkName = "spark";
}
