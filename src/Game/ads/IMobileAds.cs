namespace ArmoredRun.Game.ads;

/// <summary>
/// The mobile ad SDK as the game uses it: banner views, interstitials and fixed-size native ad
/// views, each loaded with an ad request. Loading runs on the SDK's side; the game only sees
/// whether an interstitial is loaded when it asks.
/// </summary>
public interface IMobileAds
{
    /// <summary>A banner view of the SDK's standard banner size at the top or bottom of the screen.</summary>
    IBannerView CreateBanner(string adUnitId, BannerPos position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A native ad view of a custom size (not a smart banner) in the bottom-right corner.</summary>
    INativeAdView CreateNativeAdView(string adUnitId, int width, int height);

    /// <summary>A plain request: no targeting, no test devices.</summary>
    AdRequest BuildRequest();
}

/// <summary>What the SDK is asked to load. The game never adds targeting or test devices.</summary>
public sealed class AdRequest
{
}

public interface IBannerView
{
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

public interface IInterstitialAd
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

public interface INativeAdView
{
    void Load(AdRequest request);
    void Show();
    void Destroy();
}
