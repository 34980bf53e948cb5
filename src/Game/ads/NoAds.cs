namespace ArmoredRun.Game.ads;

/// <summary>The ad platform of a game run without ads: everything is accepted and nothing ever loads.</summary>
public sealed class NoMobileAds : IMobileAds
{
    public IBannerView CreateBanner(string adUnitId, BannerPos position) => Nothing.Ad;
    public IInterstitialAd CreateInterstitial(string adUnitId) => Nothing.Ad;
    public INativeAdView CreateNativeAdView(string adUnitId, int width, int height) => Nothing.Ad;
    public AdRequest BuildRequest() => new();

    private sealed class Nothing : IBannerView, IInterstitialAd, INativeAdView
    {
        /// <summary>It holds nothing, so every request shares one.</summary>
        public static readonly Nothing Ad = new();

        public void Load(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }
}

/// <summary>A video-ad service that starts up but never has a video ready.</summary>
public sealed class NoVideoAds : IVideoAds
{
    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public bool IsReady() => false;
    public void Show() { }
}
