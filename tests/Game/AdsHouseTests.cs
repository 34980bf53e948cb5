/*
 * Runs the house ads inside the real menu and gameplay scenes of a headless host, where waiting is
 * simulated by running frames. Menu sets the ads up and loads the menu; tests then ask AdsManager
 * for an ad and look for its card by object name. Two clocks matter: the world's time stands still
 * while a full-window ad is up, whereas HouseAdScreen.Now keeps running. The ads' limits, a rest
 * after each card and a minute before the same card returns, follow the second clock, and RunUntil
 * waits on it.
 */
using System.Numerics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.ads.house;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The desktop's offline house ads, driven through the real menu.</summary>
public class AdsHouseTests
{
    /// <summary>
    /// The ads are configured before the menu loads, so its first frame already finds them. The
    /// data folder goes to both the host and the ads setup; without one, no settings file is
    /// involved.
    /// </summary>
    private static HeadlessHost Menu(string? dataFolder = null)
    {
        var host = new HeadlessHost(GameScenes.Register, dataFolder);
        AdsSetup.Configure(host.World, AdsMode.HouseAds, false, dataFolder);
        host.Load("menue");
        host.Step();
        return host;
    }

    [Fact]
    public void The_banner_shows_once_loaded_in_the_bottom_strip_the_game_keeps_free()
    {
        using var host = Menu();
        Assert.Null(host.Find("HouseBanner"));
        host.RunSeconds(HouseAdScreen.BannerLoadSeconds + 0.05);
        // On the 1280 by 720 canvas the banner has to fill y 660 to 720 and be centred at x 640.
        var rect = host.Get("HouseBanner").Get<UiRect>()!.ScreenRect;
        Assert.Equal(60, rect.Height, 0.5);
        Assert.Equal(720, rect.Bottom, 0.5);
        Assert.Equal(640, rect.Center.X, 0.5);
    }

    [Fact]
    public void A_top_banner_keeps_to_the_top_right_corner_above_y_90()
    {
        string dir = TempFolder.Create();
        // The settings file must be in place before Menu is called, as the banner position is read
        // from that folder.
        File.WriteAllText(Path.Combine(dir, "game.settings"), "ads.banner.position = Top\n");
        using var host = Menu(dir);
        host.RunSeconds(1.1);
        var rect = host.Get("HouseBanner").Get<UiRect>()!.ScreenRect;
        // X above 640 keeps the whole banner in the right half, not just its right edge at the
        // corner.
        Assert.True(rect.Bottom <= 90 && rect.Right >= 1279.5f && rect.X > 640, rect.ToString());
    }

    [Fact]
    public void An_interstitial_stands_the_game_still_until_it_is_closed_by_its_button()
    {
        using var host = Menu();
        host.RunSeconds(HouseAdScreen.InterstitialLoadSeconds + 0.1);
        AdsManager.Of(host.World).ShowInterstitial();
        Assert.NotNull(host.Find("HouseInterstitial"));
        Assert.IsType<HouseAdScreen>(host.World.Modal);

        // Both readings are taken with the ad already up, so any later change would mean that the
        // world moved behind it.
        long frames = host.World.Time.FrameCount;
        double gameTime = host.World.Time.GameTime;
        var play = host.Button("play");
        int clicks = 0;
        // The counter is added to the button's own handler with +=, so the menu's behaviour stays
        // as it is.
        play.OnClick += () => clicks++;
        // The backdrop keeps the pointer from the menu; keys go to the ad, not to the Play button.
        Tap(host, "play");
        host.Input.Set(GameActions.Confirm, false);
        host.RunSeconds(3);
        Assert.Equal(frames, host.World.Time.FrameCount);
        Assert.Equal(gameTime, host.World.Time.GameTime);
        Assert.Equal(0, clicks);

        Tap(host, "HouseAdClose");
        Assert.Null(host.World.Modal);
        Assert.Null(host.Find("HouseInterstitial"));
        // Once the ad is gone, a single step moves the world on by exactly one frame: the three
        // seconds under the ad are not caught up on.
        host.Step();
        Assert.Equal(frames + 1, host.World.Time.FrameCount);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Enter)]
    [InlineData(KeyCode.Space)]
    public void An_interstitial_closes_with_a_key(KeyCode key)
    {
        using var host = Menu();
        host.RunSeconds(1.6);
        AdsManager.Of(host.World).ShowInterstitial();
        Assert.NotNull(host.World.Modal);
        TapKey(host, key);
        Assert.Null(host.World.Modal);
        Assert.Null(host.Find("HouseInterstitial"));
        // The key went to the ad: the menu did not also open its quit confirmation.
        Assert.Null(host.Find("btn_quit"));
    }

    [Fact]
    public void A_video_counts_one_real_second_down_before_it_can_be_closed_and_holds_the_game_audio_meanwhile()
    {
        using var host = Menu();
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        AdsManager.Of(host.World).ShowVideoAds();
        Assert.NotNull(host.Find("HouseVideo"));
        Assert.True(host.World.Audio.Paused);
        // The countdown text is a child of the close button, so the label and the button it
        // describes are looked up together.
        var label = host.Get("HouseVideoClose").FindChild("text")!.Get<UiText>()!;
        Assert.Equal("Close in 1", label.Text);

        host.RunSeconds(0.5);
        Assert.Equal("Close in 1", label.Text);
        // Halfway through the second, neither the key nor the button may close the video.
        TapKey(host, KeyCode.Escape);
        Tap(host, "HouseVideoClose");
        Assert.NotNull(host.World.Modal);

        // Together with the first half second this passes the one-second mark, so the label
        // changes and the key works.
        host.RunSeconds(0.55);
        Assert.Equal("Close", label.Text);
        TapKey(host, KeyCode.Enter);
        Assert.Null(host.World.Modal);
        Assert.False(host.World.Audio.Paused);
    }

    /// <summary>
    /// Three key names and the pointer, each run as its own case; CloseBy turns the word into
    /// input.
    /// </summary>
    public static TheoryData<string> CloseWays() => new() { "Escape", "Enter", "Space", "click" };

    [Theory]
    [MemberData(nameof(CloseWays))]
    public void A_video_closes_one_second_in_and_not_before(string way)
    {
        using var host = Menu();
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        AdsManager.Of(host.World).ShowVideoAds();

        // The same input is tried on both sides of the limit: at 0.95 s it must be refused, and
        // after another 0.1 s accepted.
        host.RunSeconds(0.95);
        CloseBy(host, way);
        Assert.NotNull(host.Find("HouseVideo"));

        host.RunSeconds(0.1);
        CloseBy(host, way);
        Assert.Null(host.Find("HouseVideo"));
        Assert.Null(host.World.Modal);
        // The key went to the ad alone: the menu behind it neither asked to quit nor opened the level map.
        Assert.Null(host.Find("btn_quit"));
        Assert.NotNull(host.Find("play"));
    }

    private static void CloseBy(HeadlessHost host, string way)
    {
        // Any word but "click" has to be the name of a KeyCode, or Enum.Parse throws.
        if (way == "click") Tap(host, "HouseVideoClose");
        else TapKey(host, Enum.Parse<KeyCode>(way));
    }

    [Fact]
    public void The_same_card_is_skipped_as_not_loaded_for_a_minute_of_real_time_after_it_was_shown()
    {
        using var host = Menu();
        // A minute on the menu with nothing pressed: no demo of the attract mode in between.
        AttractMode.Of(host.World).Enabled = false;
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        var ads = AdsManager.Of(host.World);
        ads.ShowVideoAds();
        var screen = Assert.IsType<HouseAdScreen>(host.World.Modal);
        // The screen's clock at the moment the video comes up is the start of its minute; all the
        // waits below are measured from it.
        double shown = screen.Now;
        host.RunSeconds(HouseAdScreen.VideoCloseSeconds + 0.05);
        TapKey(host, KeyCode.Escape);
        // The pause panel: game time stands still, the minute runs on in real time.
        host.TimeScale = 0;

        // This point is past the rest that follows a card but still inside the video's minute, so
        // a refusal of the video can come from the minute alone.
        RunUntil(host, screen, shown + HouseAdScreen.VideoCloseSeconds + HouseAdScreen.RestSeconds + 1);
        ads.ShowVideoAds();
        // The video is not ready, so the request falls back to the interstitial, another card.
        Assert.Null(host.Find("HouseVideo"));
        Assert.NotNull(host.Find("HouseInterstitial"));
        TapKey(host, KeyCode.Escape);

        // Half a second before the video's minute ends, the interstitial has been shown less than
        // a minute ago too, so neither request brings up a card.
        RunUntil(host, screen, shown + HouseAdScreen.RepeatSeconds - 0.5);
        ads.ShowVideoAds();
        ads.ShowInterstitial();
        Assert.Null(host.World.Modal);

        // Just past the minute the video is allowed again, and the interstitial's rest is long
        // over.
        RunUntil(host, screen, shown + HouseAdScreen.RepeatSeconds + 0.1);
        ads.ShowVideoAds();
        Assert.NotNull(host.Find("HouseVideo"));
    }

    [Fact]
    public void The_minute_counts_the_real_time_an_ad_stays_up_although_the_world_stands_still()
    {
        using var host = Menu();
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        var ads = AdsManager.Of(host.World);
        ads.ShowVideoAds();
        // Taken with the video already up, so the 40 seconds that follow should not show in it.
        double worldTime = host.World.Time.UnscaledTime;
        host.RunSeconds(40);
        TapKey(host, KeyCode.Space);
        host.RunSeconds(HouseAdScreen.RestSeconds + 1);
        // Proves that the case is a real one: by the world's clock the minute is not over yet, so
        // the video could not return if the ads counted world time.
        Assert.True(host.World.Time.UnscaledTime - worldTime < HouseAdScreen.RepeatSeconds);

        ads.ShowVideoAds();
        Assert.NotNull(host.Find("HouseVideo"));
    }

    [Fact]
    public void Restarting_over_and_over_shows_each_card_at_most_once_a_minute_at_the_games_own_ad_points()
    {
        using var host = Menu();
        // The level and the truck are stored before the gameplay scene loads, so that the scene
        // starts with them.
        host.Store.Write("level", 1);
        host.Store.Write("truckSelected", 6);
        host.Load("GamePlay");
        var shows = new List<(string Card, double At)>();
        double start = host.World.Time.UnscaledTime;
        // Counts world time, which leaves out the seconds spent under ads. One turn is about 19 s,
        // so 200 s hold around eleven restarts.
        while (host.World.Time.UnscaledTime - start < 200)
        {
            RunClosingAds(host, 15, shows);
            host.Behaviour<ArmoredRun.Game.gameplay.Gamemanager>().Restart();
            RunClosingAds(host, 4, shows);
        }

        Assert.True(shows.Count >= 4, shows.Count + " ads in 200 s of restarts");
        Assert.Contains(shows, s => s.Card == "HouseVideo");
        Assert.Contains(shows, s => s.Card == "HouseInterstitial");
        // Compares each pair of shows and not just neighbours, because the two cards can take
        // turns and hide a repeat between them.
        for (int i = 0; i < shows.Count; i++)
            for (int j = i + 1; j < shows.Count; j++)
                if (shows[i].Card == shows[j].Card)
                    Assert.True(shows[j].At - shows[i].At >= HouseAdScreen.RepeatSeconds, $"{shows[i].Card} at {shows[i].At:0.0} s and again at {shows[j].At:0.0} s");
    }

    /// <summary>Runs the world for <paramref name="seconds"/> of its own frames; each card that comes up is noted and closed a second later.</summary>
    private static void RunClosingAds(HeadlessHost host, double seconds, List<(string Card, double At)> shows)
    {
        // Sixty frames make a second, so 4 s are 240 steps. The time spent waiting on a card and
        // closing it comes on top.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            host.Step();
            // No modal, another kind of modal or an inactive ad screen all mean that there is
            // nothing to close in this frame.
            if (host.World.Modal is not HouseAdScreen { IsActive: true } screen) continue;
            shows.Add((host.Find("HouseVideo") != null ? "HouseVideo" : "HouseInterstitial", screen.Now));
            // The video's waiting time is used for both cards, since an interstitial can be closed
            // at any moment.
            host.RunSeconds(HouseAdScreen.VideoCloseSeconds + 0.05);
            TapKey(host, KeyCode.Escape);
            Assert.False(screen.IsActive, "the card closes a second after it came up");
        }
    }

    /// <summary>
    /// Takes a time on the ad screen's clock and runs just the difference, so time already used up
    /// by taps and closed ads does not shift the target.
    /// </summary>
    private static void RunUntil(HeadlessHost host, HouseAdScreen screen, double now) => host.RunSeconds(now - screen.Now);

    [Fact]
    public void A_video_after_pause_and_menu_covers_the_menu_completely()
    {
        using var host = Menu();
        host.Store.Write("level", 1);
        host.Store.Write("truckSelected", 6);
        host.Load("GamePlay");
        // The video gets its loading time during the run, so that it is ready when the way back to
        // the menu asks for one.
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        host.Click("pause");
        host.Click("pauseMenu");
        host.Run(2);
        Assert.Equal("menue", host.World.SceneName);
        Assert.NotNull(host.Find("HouseVideo"));
        // Lays the UI out at a known size first, so the draw list and the rectangles read below
        // belong to 1280 by 720.
        host.World.Ui.Layout(1280, 720);
        var list = host.World.Ui.DrawList;
        // A value of -1 stands for not found. The check below needs title to be at least 0 and
        // sheet to be greater, so a missing object of either name fails it.
        int title = -1, sheet = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Object.Name == "game title") title = i;
            if (list[i].Object.Name == "HouseVideo") sheet = i;
        }
        Assert.True(title >= 0 && sheet > title, "the menu's title lies under the video");
        var cover = list[sheet];
        Assert.Equal(new RectF(0, 0, 1280, 720), cover.ScreenRect);
        // Covering the full canvas is not enough: with an alpha below 255 the menu would shine
        // through.
        Assert.Equal(255, cover.Object.Get<UiImage>()!.Color.A);
    }

    [Fact]
    public void The_video_plays_a_truck_driving_across_with_a_running_time_unlike_a_loading_screen()
    {
        using var host = Menu();
        host.RunSeconds(HouseAdScreen.VideoLoadSeconds + 0.1);
        AdsManager.Of(host.World).ShowVideoAds();
        var truck = host.Get("HouseVideo").FindChild("truck")!.Transform;
        var clock = host.Get("HouseVideo").FindChild("clock")!.Get<UiText>()!;
        float start = truck.LocalPosition.X;
        Assert.Equal("0:00 / 0:05", clock.Text);
        // A little over two seconds keeps the reading clear of the change from 0:01 to 0:02. The
        // truck and the clock move although the world behind the ad stands still.
        host.RunSeconds(2.05);
        Assert.True(truck.LocalPosition.X > start + 100, "the truck moved from " + start + " to " + truck.LocalPosition.X);
        Assert.Equal("0:02 / 0:05", clock.Text);
    }

    [Fact]
    public void The_video_keeps_a_sound_off_setting_after_it_closes()
    {
        using var host = Menu();
        // Sound is switched off before the ad, so the audio is already paused when the video
        // pauses it. Closing has to bring back that earlier state; simply unpausing would turn the
        // player's sound on again.
        host.Behaviour<ArmoredRun.Game.ui.ManMenueManager>().game_soundOF();
        host.RunSeconds(2.1);
        AdsManager.Of(host.World).ShowVideoAds();
        host.RunSeconds(5.1);
        TapKey(host, KeyCode.Space);
        Assert.Null(host.World.Modal);
        Assert.True(host.World.Audio.Paused);
    }

    [Fact]
    public void The_ad_canvas_outlives_scene_loads_and_the_no_ads_platform_never_loads()
    {
        using var host = Menu();
        host.RunSeconds(1.1);
        // The banner belongs to the ads' own canvas and not to the menu scene, so it is still
        // there when another scene has replaced the menu.
        host.Load("StartUp");
        host.Step();
        Assert.NotNull(host.Find("HouseBanner"));

        using var quiet = new HeadlessHost(GameScenes.Register);
        AdsSetup.Configure(quiet.World, AdsMode.None, false, null);
        quiet.Load("menue");
        // Eight seconds are well beyond the waits after which the other tests find their ads
        // loaded, so the empty result is not a matter of timing.
        quiet.RunSeconds(8);
        AdsManager.Of(quiet.World).ShowInterstitial();
        AdsManager.Of(quiet.World).ShowVideoAds();
        Assert.Null(quiet.World.Modal);
        Assert.Null(quiet.Find("HouseAds"));
    }

    [Fact]
    public void After_a_full_window_ad_no_other_is_ready_for_a_rest()
    {
        using var host = Menu();
        // Long enough for both cards to have loaded, so the two refusals below come from the rest
        // and not from loading.
        host.RunSeconds(2.1);
        var ads = AdsManager.Of(host.World);
        ads.ShowInterstitial();
        TapKey(host, KeyCode.Escape);
        ads.ShowVideoAds();
        ads.ShowInterstitial();
        Assert.Null(host.World.Modal);
        // The video has not been shown yet and has no minute to wait out, so the end of the rest
        // is enough for it.
        host.RunSeconds(HouseAdScreen.RestSeconds + 0.1);
        ads.ShowVideoAds();
        Assert.NotNull(host.Find("HouseVideo"));
    }
}
