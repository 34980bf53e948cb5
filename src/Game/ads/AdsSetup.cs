using ArmoredRun.Engine.Core;
using ArmoredRun.Game.ads.house;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.ads;

/// <summary>Which ad platforms a desktop run uses.</summary>
public enum AdsMode
{
    /// <summary>Offline house ads drawn in the window.</summary>
    HouseAds,

    /// <summary>No ads: a platform that never loads anything.</summary>
    None,
}

/// <summary>The ad platforms of one world, and whether the ad test panel is shown in the menu.</summary>
public sealed record AdPlatforms(IMobileAds Mobile, IVideoAds Video, bool AdTest);

/// <summary>
/// Chooses the ad platforms of a world before its first scene loads. A world never configured
/// (the headless host, benchmarks) gets the platform that never loads anything.
/// </summary>
public static class AdsSetup
{
    /// <summary>The desktop's entry point: the platforms for <paramref name="mode"/> and the settings of <paramref name="settingsFolder"/>.</summary>
    /// <param name="adTest">Show the ad test panel in the main menu.</param>
    /// <param name="settingsFolder">Folder whose game.settings overrides the shipped one (the data folder); null for none.</param>
    public static void Configure(World world, AdsMode mode, bool adTest, string? settingsFolder)
    {
        world.Services.Set(GameSettings.Load(world.Log, settingsFolder));
        if (mode == AdsMode.HouseAds)
        {
            var screen = new HouseAdScreen(world);
            Configure(world, new HouseMobileAds(screen), new HouseVideoAds(screen), adTest);
            world.Log.Message("Ads: offline house ads");
        }
        else
        {
            Configure(world, new NoMobileAds(), new NoVideoAds(), adTest);
            world.Log.Message("Ads: switched off for this run");
        }
    }

    /// <summary>Uses the given platforms (tests hand in fakes here).</summary>
    public static void Configure(World world, IMobileAds mobile, IVideoAds video, bool adTest = false) =>
        world.Services.Set(new WorldAds(new AdPlatforms(mobile, video, adTest)));

    public static AdPlatforms For(World world) => WorldAds.Of(world).Platforms;
}
