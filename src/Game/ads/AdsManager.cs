using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ads;

/// <summary>
/// The one object every ad request goes through. It is created on first use, kept across scene
/// loads, and drives the mobile ad SDK (banner, interstitial, native view) and the video-ad
/// service. A request of one kind falls back to the other kind when nothing of the first is
/// ready. Until the ads are set up (and never, when the player removed them) every show request
/// returns quietly.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const int NativeWidth = 280;
    public const int NativeHeight = 250;

    /// <summary>Seconds between two servings of the pending show flags.</summary>
    public float updateFrequency = 1;
    private float adTimer;
    public BannerPos BannerPosition = BannerPos.Bottom;
    public string BannerAdID = "";
    public string IntersAdID = "";
    public string NativeAdID = "";
    public string VideoGameID = "";
    private bool showInters;
    private bool showNative;
    private bool showVideoAds;
    private IBannerView? bannerView;
    private IInterstitialAd? interstitial;
    private INativeAdView? nativeExpressAdView;

    private WorldAds ads = null!;
    private IMobileAds mobileAds = new NoMobileAds();
    private IVideoAds videoAds = new NoVideoAds();

    /// <summary>The world's one manager, created on first use and kept across scene loads.</summary>
    public static AdsManager Of(World world)
    {
        var ads = WorldAds.Of(world);
        if (ads.Manager is { Object.IsDestroyed: false } current) return current;
        var o = world.Create(ObjectNames.AdsManager);
        var manager = o.Add<AdsManager>();
        manager.ads = ads;
        manager.mobileAds = ads.Platforms.Mobile;
        manager.videoAds = ads.Platforms.Video;
        world.KeepAcrossLoads(o);
        ads.Manager = manager;
        return manager;
    }

    /// <summary>Set up once per run: the video-ad service, then the banner and the first interstitial.</summary>
    public void InitializeAds()
    {
        if (ads.Initialized) return;
        ads.Initialized = true;
        Log.Write("Initializing ads");
        InitializeVideoAds();
        RequestBanner();
        RequestInterstitial();
    }

    public void ShowBanner()
    {
        if (!ads.Held) bannerView?.Show();
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>The interstitial when it is loaded, else a video ad; a fresh interstitial starts loading either way.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not { } current || ads.Held) return;
        if (current.IsLoaded()) current.Show();
        else videoAds.Show();
        RequestInterstitial();
    }

    public void HideInterstitial() => showInters = false;

    public void DestroyInterstitial()
    {
        showInters = false;
        interstitial?.Destroy();
    }

    public void ShowNative()
    {
        if (!IsSetUp || ads.Held) return;
        RequestNativeExpressAdView();
        nativeExpressAdView?.Show();
    }

    public void HideNative()
    {
        showNative = false;
        nativeExpressAdView?.Destroy();
        nativeExpressAdView = null;
    }

    public void HideAllAdsExclBanner()
    {
        showInters = false;
        showNative = false;
        showVideoAds = false;
        HideNative();
    }

    /// <summary>A video ad when one is ready, else the interstitial route.</summary>
    public void ShowVideoAds()
    {
        if (!IsSetUp || ads.Held) return;
        if (videoAds.IsReady())
        {
            videoAds.Show();
            return;
        }
        ShowInterstitial();
    }

    public void HideVideoAds() => showVideoAds = false;

    /// <summary>Nothing is set up before the first <see cref="InitializeAds"/>, nor ever with ads removed.</summary>
    private bool IsSetUp => interstitial != null;

    private void InitializeVideoAds()
    {
        if (string.IsNullOrEmpty(VideoGameID))
        {
            Log.Write("Ads error: the video-ad service cannot be initialised, its game id is empty");
            return;
        }
        if (!videoAds.IsSupported)
        {
            Log.Write("Ads warning: video ads are not supported on this device");
            return;
        }
        if (videoAds.IsInitialized)
        {
            Log.Write("Ads info: the video-ad service is already initialised");
            return;
        }
        Log.Write("Ads info: initialising the video-ad service with game id " + VideoGameID + ", test mode disabled");
        videoAds.Initialize(VideoGameID, false);
    }

    private void RequestBanner()
    {
        bannerView = mobileAds.CreateBanner(BannerAdID, BannerPosition == BannerPos.Top ? BannerPos.Top : BannerPos.Bottom);
        bannerView.Load(mobileAds.BuildRequest());
    }

    private void RequestInterstitial()
    {
        interstitial = mobileAds.CreateInterstitial(IntersAdID);
        interstitial.Load(mobileAds.BuildRequest());
    }

    private void RequestNativeExpressAdView()
    {
        nativeExpressAdView = mobileAds.CreateNativeAdView(NativeAdID, NativeWidth, NativeHeight);
        nativeExpressAdView.Load(mobileAds.BuildRequest());
    }

    /// <summary>Serves the pending show flags, at most once per <see cref="updateFrequency"/> seconds while the game runs and every frame while it is paused.</summary>
    protected override void Frame()
    {
        if (Time.TimeScale > 0)
        {
            adTimer += Time.FrameTime;
            if (adTimer <= updateFrequency) return;
            adTimer = 0;
        }
        if (interstitial is not { } current || ads.Held) return;
        if (current.IsLoaded() && showInters)
        {
            showInters = false;
            current.Show();
            RequestInterstitial();
        }
        if (showNative)
        {
            showNative = false;
            RequestNativeExpressAdView();
            nativeExpressAdView?.Show();
        }
        if (videoAds.IsReady() && showVideoAds)
        {
            showVideoAds = false;
            videoAds.Show();
        }
    }
}
