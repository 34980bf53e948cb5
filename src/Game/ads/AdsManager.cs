using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Ads;

/// <summary>
/// The one object every ad request goes through. Created on first use and kept across scene loads.
/// Until the ad platforms are wired in, every request returns quietly.
/// </summary>
public sealed class AdsManager : Behaviour
{
    private static AdsManager? instance;

    /// <summary>The single manager of this world, created on first use.</summary>
    public static AdsManager Instance(World world)
    {
        if (instance == null || instance.Object.IsDestroyed || instance.World != world)
        {
            var o = world.Create("AdsManager");
            instance = o.Add<AdsManager>();
            world.KeepAcrossLoads(o);
        }
        return instance;
    }

    public void ShowVideoAds() { }

    public void ShowInterstitial() { }
}
