using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ads;

/// <summary>
/// A world's advertising: the platforms chosen for it, its one ads manager once made, and whether
/// the ads were set up in this run (a manager made again later does not set them up twice).
/// </summary>
public sealed class WorldAds(AdPlatforms platforms)
{
    public AdPlatforms Platforms { get; } = platforms;
    public AdsManager? Manager { get; set; }
    public bool Initialized { get; set; }

    /// <summary>While held no ad shows and none waits to show (the attract mode's demo runs).</summary>
    public bool Held { get; set; }

    /// <summary>The world's advertising; a world never configured gets platforms that never load anything.</summary>
    public static WorldAds Of(World world) =>
        world.Services.GetOrAdd(static _ => new WorldAds(new AdPlatforms(new NoMobileAds(), new NoVideoAds(), false)));
}
