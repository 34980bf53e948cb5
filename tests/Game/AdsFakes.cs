/*
 * Lets tests run the game against ad services that load and show nothing but record what was asked
 * of them. A test sets InterstitialLoaded or Ready to choose the answers the game gets, plays the
 * game, then checks the counters. FakeAdsGame ties it together: it creates the headless host and
 * hands both fakes to AdsSetup before a scene is loaded.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>The mobile ad SDK as a test sees it: loaded answers the test sets, and every call counted.</summary>
internal sealed class FakeMobileAds : IMobileAds
{
    /// <summary>
    /// One answer for all interstitials; Load does not change it, so a test has to set it.
    /// </summary>
    public bool InterstitialLoaded;
    /// <summary>
    /// Totals over all the views this object created, not per view.
    /// </summary>
    public int BannersCreated, BannerLoads, BannerShows, BannerHides, BannerDestroys;
    public int InterstitialsCreated, InterstitialLoads, LoadedQueries, InterstitialShows, InterstitialDestroys;
    public int NativesCreated, NativeShows, NativeDestroys;
    public BannerPos? LastBannerPosition;
    public string LastInterstitialId = "";

    public IBannerView CreateBanner(string adUnitId, BannerPos position)
    {
        BannersCreated++;
        LastBannerPosition = position;
        return new Banner(this);
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        InterstitialsCreated++;
        LastInterstitialId = adUnitId;
        return new Interstitial(this);
    }

    public INativeAdView CreateNativeAdView(string adUnitId, int width, int height)
    {
        NativesCreated++;
        return new Native(this);
    }

    public AdRequest BuildRequest() => new();

    /// <summary>
    /// The views hold no state; each call lands in the counters of the FakeMobileAds that made
    /// them.
    /// </summary>
    private sealed class Banner(FakeMobileAds f) : IBannerView
    {
        public void Load(AdRequest request) => f.BannerLoads++;
        public void Show() => f.BannerShows++;
        public void Hide() => f.BannerHides++;
        public void Destroy() => f.BannerDestroys++;
    }

    private sealed class Interstitial(FakeMobileAds f) : IInterstitialAd
    {
        public void Load(AdRequest request) => f.InterstitialLoads++;

        /// <summary>
        /// The query is counted whatever the answer, so tests can tell asking from showing.
        /// </summary>
        public bool IsLoaded()
        {
            f.LoadedQueries++;
            return f.InterstitialLoaded;
        }

        public void Show() => f.InterstitialShows++;
        public void Destroy() => f.InterstitialDestroys++;
    }

    private sealed class Native(FakeMobileAds f) : INativeAdView
    {
        /// <summary>
        /// Native loads leave no trace in the counters.
        /// </summary>
        public void Load(AdRequest request) { }
        public void Show() => f.NativeShows++;
        public void Destroy() => f.NativeDestroys++;
    }
}

/// <summary>The video-ad service with a ready answer the test sets.</summary>
internal sealed class FakeVideoAds : IVideoAds
{
    public bool Supported = true;
    public bool Ready;
    public int InitializeCalls, ReadyQueries, Shows;
    public string GameId = "";
    /// <summary>
    /// Stays null until Initialize is called, which tells "not called" from "called with false".
    /// </summary>
    public bool? TestMode;

    public bool IsSupported => Supported;
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Repeated calls are counted and replace the id and mode. Ready is left alone: initialised
    /// does not mean a video is ready.
    /// </summary>
    public void Initialize(string gameId, bool testMode)
    {
        InitializeCalls++;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
    }

    public bool IsReady()
    {
        ReadyQueries++;
        return Ready;
    }

    /// <summary>
    /// Ready is not cleared by showing, so the next query gets the same answer until the test
    /// changes it.
    /// </summary>
    public void Show() => Shows++;
}

/// <summary>A headless game whose ads go to the fakes.</summary>
internal sealed class FakeAdsGame : IDisposable
{
    public FakeAdsGame(string? dataFolder = null, bool adTest = false)
    {
        Host = new HeadlessHost(GameScenes.Register, dataFolder);
        // Mobile and Video are set by property initialisers, which run before this body.
        AdsSetup.Configure(Host.World, Mobile, Video, adTest);
    }

    public HeadlessHost Host { get; }
    public FakeMobileAds Mobile { get; } = new();
    public FakeVideoAds Video { get; } = new();

    /// <summary>Loads the main menu and runs its first frame (the creation steps).</summary>
    public HeadlessHost StartMenu()
    {
        Host.Load("menue");
        Host.Step();
        return Host;
    }

    public void Dispose() => Host.Dispose();
}
