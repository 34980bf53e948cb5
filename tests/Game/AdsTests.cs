/*
 * Checks how ads are set up, requested and served by running a headless game whose ad calls go to
 * counting fakes. The tests of the manager alone call Bare to load an empty scene and then SetUp
 * to give the ids and initialise; the later ones start the real menu through FakeAdsGame and read
 * the same counters. Setting up already creates and loads ads, so tests of what happens afterwards
 * read a baseline first and compare against it. What the fakes report as ready is chosen before
 * the request under test is made.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game.ads;

namespace ArmoredRun.Tests.Game;

public class AdsTests
{
    /// <summary>A scene with nothing but what the test builds; ads go to the fakes.</summary>
    private static (HeadlessHost host, FakeMobileAds mobile, FakeVideoAds video) Bare(Action<World>? build = null)
    {
        // Both scenes run the same build action, so a test can change from A to B without changing
        // what is in them. A null action leaves them empty.
        var host = new HeadlessHost(list =>
        {
            list.Register("A", w => build?.Invoke(w));
            list.Register("B", w => build?.Invoke(w));
        });
        var mobile = new FakeMobileAds();
        var video = new FakeVideoAds();
        // The fakes go in before the first load, so code run while the scene is built already
        // finds them.
        AdsSetup.Configure(host.World, mobile, video);
        host.Load("A");
        return (host, mobile, video);
    }

    /// <summary>
    /// The ids are assigned before InitializeAds because it reads them: the video id goes to the
    /// service's start and the interstitial id to the first request. The banner and native ids keep
    /// the values they had.
    /// </summary>
    private static AdsManager SetUp(World world, string gameId = "game-1")
    {
        var ads = AdsManager.Of(world);
        ads.VideoGameID = gameId;
        ads.IntersAdID = "inters-1";
        ads.InitializeAds();
        return ads;
    }

    /// <summary>
    /// Being the same reference would also hold for a destroyed object, so the test asks as well
    /// that it is alive and can still be found by name.
    /// </summary>
    [Fact]
    public void The_manager_is_one_object_kept_across_scene_loads()
    {
        var (host, _, _) = Bare();
        using var _host = host;
        var first = AdsManager.Of(host.World);
        host.Step();
        host.Load("B");
        host.Step();
        Assert.Same(first, AdsManager.Of(host.World));
        Assert.False(first.Object.IsDestroyed);
        Assert.Equal("AdsManager", first.Object.Name);
        Assert.Same(first.Object, host.World.Find("AdsManager"));
        // Single fails on two as well as on none, so a second manager made after the scene change
        // would show here.
        Assert.Single(host.World.Roots, r => r.Name == "AdsManager");
    }

    /// <summary>
    /// Each pair is objects created, then loads asked of them. One of each means that set-up
    /// neither repeats a request nor leaves an ad unloaded.
    /// </summary>
    [Fact]
    public void Set_up_starts_the_video_service_without_test_mode_and_requests_banner_and_interstitial()
    {
        var (host, mobile, video) = Bare();
        using var _host = host;
        SetUp(host.World, "game-7");
        Assert.Equal(1, video.InitializeCalls);
        Assert.Equal("game-7", video.GameId);
        Assert.False(video.TestMode);
        Assert.Equal((1, 1), (mobile.BannersCreated, mobile.BannerLoads));
        Assert.Equal((1, 1), (mobile.InterstitialsCreated, mobile.InterstitialLoads));
        Assert.Equal("inters-1", mobile.LastInterstitialId);
        // Set-up loads the banner without showing it; showing takes a request of its own.
        Assert.Equal(0, mobile.BannerShows);
        Assert.True(host.Log.Contains("Initializing ads"));
    }

    /// <summary>
    /// Each row spoils one condition and leaves the other two good, so the logged text belongs to
    /// that cause.
    /// </summary>
    [Theory]
    [InlineData("", true, false, "game id is empty")]
    [InlineData("g", false, false, "not supported")]
    [InlineData("g", true, true, "already initialised")]
    public void A_video_service_that_cannot_start_is_logged_and_the_rest_of_the_set_up_goes_on(string gameId, bool supported, bool initialised, string logged)
    {
        var (host, mobile, video) = Bare();
        using var _host = host;
        video.Supported = supported;
        // The test makes this start itself, so the count is read after it. The manager must then
        // add nothing to it, whichever row runs.
        if (initialised) video.Initialize("earlier", false);
        int before = video.InitializeCalls;
        SetUp(host.World, gameId);
        Assert.Equal(before, video.InitializeCalls);
        Assert.Contains(host.Log.Lines(), l => l.Contains(logged));
        Assert.Equal(1, mobile.BannersCreated);
        Assert.Equal(1, mobile.InterstitialsCreated);
    }

    // Show requests and their fallbacks: what is ready, then how many interstitial and video
    // showings follow, and whether a fresh interstitial was requested.
    [Theory]
    [InlineData("video", true, true, 0, 1, false)]
    [InlineData("video", false, true, 1, 0, true)]
    [InlineData("video", false, false, 0, 1, true)]
    [InlineData("interstitial", true, true, 1, 0, true)]
    [InlineData("interstitial", true, false, 0, 1, true)]
    [InlineData("interstitial", false, false, 0, 1, true)]
    public void Each_kind_falls_back_to_the_other_when_nothing_is_ready(string request, bool videoReady, bool interstitialLoaded,
        int interstitialShows, int videoShows, bool freshInterstitial)
    {
        var (host, mobile, video) = Bare();
        using var _host = host;
        // Set-up requests an interstitial of its own, so the created count is read after it. With
        // a video request, no video ready and an interstitial loaded, that one is shown and the
        // count goes from 1 to 2.
        var ads = SetUp(host.World);
        video.Ready = videoReady;
        mobile.InterstitialLoaded = interstitialLoaded;
        int created = mobile.InterstitialsCreated;
        if (request == "video") ads.ShowVideoAds();
        else ads.ShowInterstitial();
        Assert.Equal(interstitialShows, mobile.InterstitialShows);
        // With neither kind ready the expected count is still 1: the last resort is to ask the
        // video service to show regardless.
        Assert.Equal(videoShows, video.Shows);
        Assert.Equal(freshInterstitial ? created + 1 : created, mobile.InterstitialsCreated);
    }

    /// <summary>
    /// SetUp is left out on purpose: the manager exists but has never been initialised.
    /// </summary>
    [Fact]
    public void Before_any_set_up_every_request_returns_quietly()
    {
        var (host, mobile, video) = Bare();
        using var _host = host;
        var ads = AdsManager.Of(host.World);
        ads.ShowVideoAds();
        ads.ShowInterstitial();
        ads.ShowBanner();
        ads.ShowNative();
        ads.HideAllAdsExclBanner();
        ads.DestroyInterstitial();
        ads.HideBanner();
        ads.DestroyBanner();
        // At 1/60 s a frame this is over 3 s, long enough for three servings at the usual
        // frequency, so the zero query counts show that the frame step stays idle too.
        host.Run(200);
        Assert.Equal(0, mobile.BannersCreated + mobile.InterstitialsCreated + mobile.NativesCreated + mobile.LoadedQueries);
        Assert.Equal(0, video.InitializeCalls + video.ReadyQueries + video.Shows);
    }

    [Fact]
    public void The_frame_step_serves_about_once_per_update_frequency_while_running_and_every_frame_while_paused()
    {
        var (host, mobile, video) = Bare();
        using var _host = host;
        var ads = SetUp(host.World);
        // The baselines are taken after a first frame, so anything done on that frame is not
        // counted as a serving.
        host.Step();
        int loaded = mobile.LoadedQueries, ready = video.ReadyQueries;
        // 1/60 s frames: the timer passes 1 s on the 61st frame, then starts again from 0.
        host.Run(61 * 5);
        Assert.Equal(5, mobile.LoadedQueries - loaded);
        Assert.Equal(5, video.ReadyQueries - ready);

        ads.updateFrequency = 0.5f;
        loaded = mobile.LoadedQueries;
        // 31 frames last about 0.517 s, just past the new 0.5 s, so 124 frames give 4 servings.
        host.Run(31 * 4);
        Assert.Equal(4, mobile.LoadedQueries - loaded);

        // Scaled time now stands still and could never carry a timer past its limit, yet each of
        // the 30 frames must serve.
        host.TimeScale = 0;
        loaded = mobile.LoadedQueries;
        host.Run(30);
        Assert.Equal(30, mobile.LoadedQueries - loaded);
    }

    // Frames of 1/16 s, exact in binary, and an update frequency of 1 s: a serving needs the timer
    // past 1 s, not at it, and the timer then starts again from 0.
    [Theory]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(33, 1)]
    [InlineData(34, 2)]
    public void A_serving_needs_the_timer_past_the_update_frequency_and_then_restarts_it_from_zero(int frames, int servings)
    {
        var (host, mobile, _) = Bare();
        using var _host = host;
        SetUp(host.World);
        // 16 frames add up to exactly 1 s and serve nothing; the 17th reaches 1.0625 s and serves.
        // The row of 33 tells a restart from a carried remainder: keeping the extra 0.0625 s would
        // bring the second serving on frame 33 instead of 34.
        host.Run(frames, 0.0625f);
        Assert.Equal(servings, mobile.LoadedQueries);
    }

    /// <summary>
    /// The host is built here and not by Bare, because the ads service has to be one that notes the
    /// size asked for.
    /// </summary>
    [Fact]
    public void Native_view_is_created_at_280_by_250_and_hiding_destroys_it()
    {
        var host = new HeadlessHost(list => list.Register("A", _ => { }));
        using var _host = host;
        var mobile = new NativeSizeRecorder();
        AdsSetup.Configure(host.World, mobile, new FakeVideoAds());
        host.Load("A");
        var ads = SetUp(host.World);
        ads.ShowNative();
        Assert.Equal((280, 250), mobile.Size);
        Assert.Equal(1, mobile.Inner.NativeShows);
        ads.HideNative();
        Assert.Equal(1, mobile.Inner.NativeDestroys);
    }

    /// <summary>
    /// Hands each call on to an ordinary fake, whose counters stay readable through Inner, and
    /// keeps the size of the latest native view.
    /// </summary>
    private sealed class NativeSizeRecorder : IMobileAds
    {
        public readonly FakeMobileAds Inner = new();
        public (int, int) Size;
        public IBannerView CreateBanner(string adUnitId, BannerPos position) => Inner.CreateBanner(adUnitId, position);
        public IInterstitialAd CreateInterstitial(string adUnitId) => Inner.CreateInterstitial(adUnitId);

        public INativeAdView CreateNativeAdView(string adUnitId, int width, int height)
        {
            Size = (width, height);
            return Inner.CreateNativeAdView(adUnitId, width, height);
        }

        public AdRequest BuildRequest() => Inner.BuildRequest();
    }

    [Fact]
    public void The_menu_sets_ads_up_once_across_three_starts_and_shows_the_banner_each_time()
    {
        using var game = new FakeAdsGame();
        // The counters run on over all three starts, so set-up must total 1 while the banner shows
        // total 3.
        for (int start = 0; start < 3; start++)
        {
            game.StartMenu();
            game.Host.Run(5);
        }
        Assert.Equal(1, game.Host.Log.CountOf("Initializing ads"));
        Assert.Equal(1, game.Mobile.BannersCreated);
        Assert.Equal(1, game.Video.InitializeCalls);
        Assert.Equal(3, game.Mobile.BannerShows);
        Assert.Equal(0, game.Host.Store.Read("RemoveAds"));
        // Asks that the key is really stored, and not just that it reads as 0.
        Assert.True(game.Host.Store.Exists("RemoveAds"));
    }

    [Fact]
    public void With_ads_removed_nothing_is_set_up_and_every_ad_point_returns_quietly()
    {
        using var game = new FakeAdsGame();
        // Written before the menu starts, because that is when ads are set up. Both kinds are made
        // ready so that any request that slipped through would be counted as a show.
        game.Host.Store.Write("RemoveAds", 1);
        game.Video.Ready = true;
        game.Mobile.InterstitialLoaded = true;
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_1");
        host.Click("selectbtn6");
        host.RunSeconds(2.5);
        Assert.Equal(0, game.Mobile.BannersCreated + game.Mobile.InterstitialsCreated + game.Mobile.BannerShows);
        Assert.Equal(0, game.Video.InitializeCalls + game.Video.Shows);
        Assert.False(host.Log.Contains("Initializing ads"));
        // The log still counts "Ad" twice, so the zeros above do not come from a walk that logged
        // nothing.
        Assert.Equal(2, host.Log.CountOf("Ad"));
    }

    [Fact]
    public void The_menu_passes_the_shipped_settings_to_the_manager()
    {
        using var game = new FakeAdsGame();
        game.StartMenu();
        var ads = AdsManager.Of(game.Host.World);
        Assert.Equal("house-banner", ads.BannerAdID);
        Assert.Equal("house-interstitial", ads.IntersAdID);
        Assert.Equal("house-native", ads.NativeAdID);
        Assert.Equal("house-video", ads.VideoGameID);
        // Read from the fake, so this is the position that reached the service.
        Assert.Equal(BannerPos.Bottom, game.Mobile.LastBannerPosition);
    }

    // Each button by its top-left corner (fractions of the screen) and the key it marks.
    [Theory]
    [InlineData(0f, 0f, "Load")]
    [InlineData(0.5f, 0f, "Pause")]
    [InlineData(0f, 0.4f, "GameOver")]
    [InlineData(0.5f, 0.4f, "LevelClear")]
    [InlineData(0f, 0.8f, "RewardVideo")]
    public void Each_test_panel_button_only_marks_its_key(float left, float top, string key)
    {
        using var game = new FakeAdsGame(adTest: true);
        var host = game.StartMenu();
        // Both kinds are ready, so a button that showed an ad itself, instead of marking its key,
        // would raise the show count.
        game.Video.Ready = true;
        game.Mobile.InterstitialLoaded = true;
        int shows = game.Video.Shows + game.Mobile.InterstitialShows;
        var before = host.Store.Keys.ToDictionary(k => k, host.Store.Read);
        // A tenth of the screen in from the corner lies inside the button: for "Pause" that is
        // (768, 72) on a 1280 by 720 screen.
        host.Input.PointerPosition = new((left + 0.1f) * 1280, (top + 0.1f) * 720);
        host.Input.PointerUp = true;
        host.Step();
        Assert.Equal(1, host.Store.Read(key));
        // A key counts as changed when it is new or its value differs. Exactly one may be, so a
        // button that marked a second key would fail.
        var changed = host.Store.Keys.Where(k => !before.TryGetValue(k, out int v) || v != host.Store.Read(k));
        Assert.Equal(new[] { key }, changed);
        Assert.Equal(shows, game.Video.Shows + game.Mobile.InterstitialShows);
    }

    [Fact]
    public void The_test_panel_is_absent_without_the_ad_test_option()
    {
        using var game = new FakeAdsGame();
        game.StartMenu();
        Assert.Null(game.Host.World.FindBehaviour<DisplayAdsScript>());
    }
}
