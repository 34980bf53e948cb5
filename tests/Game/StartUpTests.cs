/*
 * Runs the loading scene and checks what hangs on its bar: the percent text, the ad point above
 * 70% and the opening of the menu when full. Most tests count the host's frames of 1/60 s to reach
 * a known fill, while one stops time and sets the bar by hand. The log line "Ad1 at inital " marks
 * that the ad point was passed, and the fakes' counters tell whether an ad was really asked for.
 */
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

public class StartUpTests
{
    [Fact]
    public void The_bar_fills_from_0_to_100_percent_and_then_opens_the_main_menu()
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        host.Load(0);
        Assert.Equal("StartUp", host.World.SceneName);
        var percent = host.Get("percent").Get<UiText>()!;
        var bar = host.Get("loading bar").Get<UiSlider>()!;
        host.Step();
        // One frame of a 3 s fill is 1/180, about 0.6%, which must already read 1% rather than 0%.
        Assert.Equal("1%", percent.Text);
        var seen = new HashSet<string>();
        // The limit of 400 frames ends the loop if the bar sticks; about 180 are needed.
        while (host.World.SceneName == "StartUp" && host.World.Time.FrameCount < 400)
        {
            host.Step();
            seen.Add(percent.Text);
        }
        Assert.Equal("menue", host.World.SceneName);
        Assert.Equal(1, host.World.ScenePosition);
        Assert.Contains("50%", seen);
        Assert.Contains("100%", seen);
        Assert.Equal(1, bar.Value);
        Assert.InRange(host.World.Time.FrameCount, 60 * StartUpScene.LoadingSeconds, 60 * StartUpScene.LoadingSeconds + 3);
    }

    [Fact]
    public void The_bar_asks_for_one_interstitial_once_past_seventy_percent()
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        game.Mobile.InterstitialLoaded = true;
        host.Load(0);
        var ads = AdsManager.Of(host.World);
        ads.updateFrequency = 1e9f;
        // Ads are set up by hand here; without this the ad point would be passed but no
        // interstitial shown.
        ads.InitializeAds();
        // 3 s to fill: 70% is passed after 126 frames of 1/60 s.
        host.Run(124);
        Assert.Equal(0, game.Mobile.InterstitialShows);
        Assert.False(host.Log.Contains("Ad1 at inital "));
        // Frame 124 stands at about 69% and frame 128 at about 71%, so the point is crossed within
        // these four.
        host.Run(4);
        Assert.Equal(1, game.Mobile.InterstitialShows);
        Assert.Equal(1, host.Log.CountOf("Ad1 at inital "));
        // Up to frame 168, about 93%: still loading, and the ad must not be asked for again.
        host.Run(40);
        Assert.Equal(1, game.Mobile.InterstitialShows);
        Assert.Equal(1, host.Log.CountOf("Ad1 at inital "));
    }

    // The bar's value as a paused frame finds it (adding nothing): the ad point is passed only above
    // 70%, and the menu is opened only by a full bar.
    [Theory]
    [InlineData(0.7f, false, "StartUp")]
    [InlineData(0.7001f, true, "StartUp")]
    [InlineData(0.9999f, true, "StartUp")]
    [InlineData(1f, true, "menue")]
    public void The_ad_point_is_passed_above_seventy_percent_and_only_a_full_bar_opens_the_menu(float value, bool asked, string scene)
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        host.Load(0);
        host.Step();
        host.TimeScale = 0;
        host.Get("loading bar").Get<UiSlider>()!.Value = value;
        host.Step();
        Assert.Equal(asked, host.Log.Contains("Ad1 at inital "));
        Assert.Equal(scene, host.World.SceneName);
    }

    [Fact]
    public void On_a_first_start_the_ad_point_passes_quietly_because_ads_are_set_up_by_the_menu()
    {
        using var game = new FakeAdsGame();
        game.Host.Load(0);
        // 2.5 of 3 seconds is about 83%, past the ad point but before the menu opens.
        game.Host.RunSeconds(2.5);
        Assert.Equal(1, game.Host.Log.CountOf("Ad1 at inital "));
        // The counters only count up, so a sum of zero means that none of them was touched.
        Assert.Equal(0, game.Mobile.LoadedQueries + game.Video.ReadyQueries + game.Video.Shows);
    }

    [Fact]
    public void The_title_screen_shows_the_game_name_over_a_truck_seen_by_a_camera()
    {
        using var game = new FakeAdsGame();
        game.Host.Load(0);
        Assert.Equal("ARMORED RUN", game.Host.Get("game title").Get<UiText>()!.Text);
        Assert.NotNull(game.Host.World.ActiveCamera);
        Assert.Contains(game.Host.World.Renderers, r => r.Object.Parent?.Name.StartsWith("truck ") == true);
    }
}
