using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ads;

/// <summary>
/// Hands the scene's ad ids to the ads manager, sets the ads up (once per run) and shows the
/// banner, each time its scene starts, unless the player removed ads ("RemoveAds" = 1).
/// </summary>
public sealed class InitializeAdsManager : Behaviour
{
    public BannerPos myBannerPosition = BannerPos.Bottom;
    public string myBannerAdID = "";
    public string myIntersAdID = "";
    public string myNativeAdID = "";
    public string myVideoGameID = "";

    protected override void Create()
    {
        if (!Store.Exists(ProgressKeys.RemoveAds)) Store.Write(ProgressKeys.RemoveAds, 0);
        if (Store.Read(ProgressKeys.RemoveAds) == 1) return;
        var ads = AdsManager.Of(World);
        ads.BannerPosition = myBannerPosition;
        ads.BannerAdID = myBannerAdID;
        ads.IntersAdID = myIntersAdID;
        ads.NativeAdID = myNativeAdID;
        ads.VideoGameID = myVideoGameID;
        ads.InitializeAds();
        ads.ShowBanner();
    }
}
