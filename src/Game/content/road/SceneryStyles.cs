namespace ArmoredRun.Game.content.road;

/// <summary>The ten roadside styles, by scenery variant.</summary>
internal static class SceneryStyles
{
    public const int Count = 10;

    private static readonly Scenery[] styles =
    [
        new GreenFields(), new BeachCoast(), new DesertDunes(), new NightCity(), new AutumnForest(),
        new BeachSunset(), new DesertCanyon(), new NeonHighway(), new SnowyMountains(), new MoonlitHills(),
    ];

    /// <summary>The style of a variant; any whole number works, taken modulo the count.</summary>
    public static Scenery Of(int variant) => styles[Wrap(variant, Count)];

    public static int Wrap(int value, int count) => ((value % count) + count) % count;
}
