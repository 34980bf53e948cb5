/*
 * Plays the main menu, level map, garage entry and loading bar in a headless game and checks the
 * panels shown, the values stored and the calls made to the platform and the ad services. A test
 * usually fills the store first, starts the menu, clicks objects by name or sends pointer and key
 * input, and runs frames before it looks. The store keys un_lock, nextLevel and level carry the
 * state between scenes: levels opened, level handed over after a win, and level chosen. Tests of
 * saving open a second ProgressStore on the same folder to see what reached the disk.
 */
using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Clicks by name serve to get from panel to panel. Where covers, drags or jumps of the pointer
/// matter, the test goes through Tap, Drag or the input fields instead, so that the pointer routing
/// decides what is hit.
/// </summary>
public class MenuTests
{
    /// <summary>
    /// Falls as the map moves on towards the higher levels, so a scroll to the right part of the
    /// strip shows as a negative change.
    /// </summary>
    private static float StripX(HeadlessHost host) => host.Get("panalStages").Transform.LocalPosition.X;

    /// <summary>The version sits in the main menu's bottom-right corner, at every window shape, and leaves with the main panel.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_main_menu_shows_the_games_version_in_its_bottom_right_corner(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        host.Load(SceneNames.Menu);
        host.Step();

        Assert.Equal("Version " + GameVersion.Number, host.Get("version").Get<UiText>()!.Text);
        // The layout is run directly for the size under test, and the rectangles read below belong
        // to that layout.
        host.World.Ui.Layout(width, height);
        var corner = host.Get("version").Get<UiRect>()!.ScreenRect;
        Assert.InRange(corner.Right, width * 0.9f, width);
        Assert.InRange(corner.Bottom, height * 0.9f, height);
        // Inactive buttons are left out, since they may share the corner without being seen.
        foreach (var rect in host.World.Ui.DrawList)
            if (rect.Object.Get<UiButton>() != null && rect.Object.ActiveInHierarchy)
                Assert.False(rect.ScreenRect.Overlaps(corner), rect.Object.Name + " lies over the version");

        // Confirm opens the level map, and the half second gives the main panel time to leave.
        Tap(host, GameActions.Confirm);
        host.RunSeconds(0.5);
        Assert.False(Shown(host, "version"));
    }

    [Fact]
    public void First_start_on_an_empty_data_folder()
    {
        // The folder is kept in a variable because it is opened twice: by the game, and after the
        // game is disposed by a fresh store that can only know what was saved.
        string dir = TempFolder.Create();
        using (var game = new FakeAdsGame(dir))
        {
            var host = game.Host;
            host.Load(0);
            // Waits out the start-up scene, with a little to spare, so that it has moved on to the
            // menu by itself.
            host.RunSeconds(StartUpScene.LoadingSeconds + 0.2);
            Assert.Equal("menue", host.World.SceneName);
            host.Step();
            Assert.Equal("100", host.Get("coin total").FindChild("coins")!.Get<UiText>()!.Text);
            Assert.Equal(100, host.Store.Read("totalScore"));
            Assert.Equal(1, host.Store.Read("un_lock"));
            // Exists is checked beside the value, so that a written 0 is told apart from a key
            // that was never stored.
            Assert.True(host.Store.Exists("RemoveAds"));
            Assert.Equal(0, host.Store.Read("RemoveAds"));
            // No sound setting is stored on a first start, and its absence has to count as sound
            // on.
            Assert.False(host.Store.Exists("game_sount"));
            Assert.False(host.World.Audio.Paused);
            Assert.True(Shown(host, "btn_soundON") && !Shown(host, "btn_soundOFF"));
            host.Click("play");
            for (int k = 2; k <= 15; k++) Assert.True(Shown(host, "load_" + k), "cover of level " + k);
            Assert.True(host.Get("Canvas").Get<SoundSource>()!.IsPlaying);
            Assert.True(host.Platform.ScreenAwake);
        }
        var again = new ProgressStore(dir, new GameLog());
        Assert.Equal(100, again.Read("totalScore"));
        Assert.Equal(1, again.Read("un_lock"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(11, 11)]
    [InlineData(15, 15)]
    [InlineData(16, 15)]
    public void Lock_covers_are_hidden_up_to_the_highest_unlocked_level(int unlocked, int lastOpen)
    {
        // Values outside 1 to 15 are held to that range: 0 opens level 1 just as 1 does, and 16
        // opens the same fifteen levels as 15. The loop begins at 2 because level 1 is open in
        // every case.
        using var game = new FakeAdsGame();
        game.Host.Store.Write("un_lock", unlocked);
        var host = game.StartMenu();
        host.Click("play");
        for (int k = 2; k <= 15; k++) Assert.Equal(k > lastOpen, Shown(host, "load_" + k));
    }

    /// <summary>
    /// Taken from the rules' level count, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryLevel() => [.. Enumerable.Range(1, GameRules.Standard.LevelCount)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_of_the_rules_opens_once_unlocked_with_the_next_one_shut_under_its_cover_and_Enter_plays_it(int level)
    {
        using var game = new FakeAdsGame();
        game.Host.Store.Write("un_lock", level);
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        Assert.False(Shown(host, LevelMap.CoverName(level)));
        // The last level has no next one to be covered.
        if (level < GameRules.Standard.LevelCount)
        {
            var cover = host.Get(LevelMap.CoverName(level + 1));
            // The cover must both block the pointer and lie over the button; either one alone
            // would let a click reach the locked level.
            Assert.True(cover.Get<UiImage>()!.BlocksPointer);
            Assert.True(cover.Get<UiRect>()!.ScreenRect.Overlaps(host.Get(LevelMap.LevelName(level + 1)).Get<UiRect>()!.ScreenRect));
        }
        // Confirm is held for one frame and released in the next, which the cursor takes as one
        // press on the level it starts on, the highest open one.
        host.Input.Set(GameActions.Confirm, true);
        host.Step();
        host.Input.Set(GameActions.Confirm, false);
        host.Step();
        Assert.Equal(level, host.Store.Read("level"));
        Assert.Equal("Level " + level + " · choose your truck", host.Get("play_panal").FindChild("title")!.Get<UiText>()!.Text);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, -754)]
    [InlineData(4, -990)]
    [InlineData(5, -1277)]
    [InlineData(6, -1477)]
    [InlineData(7, -1874)]
    [InlineData(8, -2174)]
    [InlineData(9, -2390)]
    [InlineData(10, -2390)]
    [InlineData(11, 0)]
    [InlineData(12, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 0)]
    public void Coming_back_from_a_level_opens_the_map_moved_so_the_next_level_is_in_view(int next, float shift)
    {
        // The unmoved position is measured in a game of its own, closed before the second starts,
        // so the table can hold shifts instead of absolute positions. Levels 11 and up need no
        // shift because their row stays in view wherever the strip stands.
        float home;
        using (var plain = new FakeAdsGame())
        {
            plain.StartMenu().Click("play");
            home = StripX(plain.Host);
        }
        using var game = new FakeAdsGame();
        game.Host.Store.Write("nextLevel", next);
        var host = game.StartMenu();
        Assert.True(Shown(host, "stage_panal"));
        Assert.False(Shown(host, "man_panal"));
        // The menu clears the hand-over as it uses it, or the next start would open the map again.
        Assert.Equal(0, host.Store.Read("nextLevel"));
        Assert.Equal(home + shift, StripX(host), 0.01);
        // A hand-over of 16 comes after the last level and has no button to look for.
        if (next > 15) return;
        // Button rectangles need a layout, while the strip's position above is already set when
        // the menu has started.
        host.Step();
        var button = host.Get(LevelMap.LevelName(next)).Get<UiRect>()!.ScreenRect;
        Assert.True(button.X >= 0 && button.Right <= 1280 && button.Y >= 0 && button.Bottom <= 720, "level " + next + " at " + button);
    }

    /// <summary>
    /// The smallest hand-over that opens the map is 2, the level after the first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hand_over_of_one_or_nothing_opens_the_main_menu(int next)
    {
        using var game = new FakeAdsGame();
        game.Host.Store.Write("nextLevel", next);
        var host = game.StartMenu();
        Assert.True(Shown(host, "man_panal"));
        Assert.False(Shown(host, "stage_panal"));
    }

    [Fact]
    public void The_hand_over_is_used_once()
    {
        // Both starts use the same game and store, so the second sees what the first left of the
        // hand-over.
        using var game = new FakeAdsGame();
        game.Host.Store.Write("nextLevel", 5);
        game.StartMenu();
        var host = game.StartMenu();
        Assert.True(Shown(host, "man_panal"));
        Assert.False(Shown(host, "stage_panal"));
    }

    // The back key's two states. Steps: "back" (the Escape key), or a button name. After each
    // step the test checks the main menu, the quit confirmation and the level map (1 shown, 0 hidden).
    [Theory]
    [InlineData("back back", "110 100")]
    [InlineData("back no_quit back back", "110 100 100 110")]
    [InlineData("play back", "001 001")]
    [InlineData("play back_stage back back", "001 100 100 110")]
    [InlineData("back back back", "110 100 110")]
    [InlineData("play back_stage level", "001 100 001")]
    public void The_back_key_toggles_the_quit_confirmation_from_the_main_menu_only(string steps, string expected)
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        // States and steps run in parallel: the n-th group of digits is what must be seen after
        // the n-th step. In "back no_quit back back" the confirmation is closed by its button, so
        // the next press shows no change and only the one after it opens the confirmation again.
        var states = expected.Split(' ');
        var actions = steps.Split(' ');
        for (int s = 0; s < actions.Length; s++)
        {
            // Back arrives as a press within one frame and not as a held key, so one step means
            // exactly one toggle.
            if (actions[s] == "back") host.Input.Set(GameActions.Back, false, wentDown: true);
            else if (actions[s] == "level") host.Behaviour<ManMenueManager>().play();
            else host.Click(actions[s]);
            host.Step();
            string seen = (Shown(host, "man_panal") ? "1" : "0") + (Shown(host, "btn_quit") ? "1" : "0") + (Shown(host, "stage_panal") ? "1" : "0");
            Assert.True(states[s] == seen, "after step " + (s + 1) + " (" + actions[s] + "): expected " + states[s] + ", saw " + seen);
        }
    }

    /// <summary>
    /// The first press, with the map open, leaves the main menu hidden. After back_stage has closed
    /// the map the second press changes nothing to be seen, and the third brings up the quit
    /// confirmation.
    /// </summary>
    [Fact]
    public void The_back_key_after_returning_with_a_hand_over_closes_the_map_and_then_offers_to_quit()
    {
        using var game = new FakeAdsGame();
        game.Host.Store.Write("nextLevel", 3);
        var host = game.StartMenu();
        host.Input.Set(GameActions.Back, false, wentDown: true);
        host.Step();
        Assert.False(Shown(host, "man_panal"));
        host.Click("back_stage");
        host.Input.Set(GameActions.Back, false, wentDown: true);
        host.Step();
        Assert.True(Shown(host, "man_panal") && !Shown(host, "btn_quit"));
        host.Input.Set(GameActions.Back, false, wentDown: true);
        host.Step();
        Assert.True(Shown(host, "btn_quit"));
    }

    [Fact]
    public void The_loading_bar_asks_for_each_ad_once_at_its_point_and_starts_the_background_load_once()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        AdsManagerQuiet(host);
        var menu = host.Behaviour<ManMenueManager>();
        // With a load time of 4 the full bar takes 240 frames, so its points at 0.05, 0.4 and 0.7
        // fall on frames 12, 96 and 168. The runs below stop just before and just after each of
        // them.
        menu.loadingTime = 4;
        game.Video.Ready = true;
        game.Mobile.InterstitialLoaded = true;
        // Ads may have been shown before this point, so the checks compare with these counts and
        // not with zero.
        int videos = game.Video.Shows, inters = game.Mobile.InterstitialShows;
        menu.play_level();

        // Frame 11 is still before the first point; three frames more reach 14 and the video has
        // been asked for once.
        host.Run(11);
        Assert.Equal((videos, inters), (game.Video.Shows, game.Mobile.InterstitialShows));
        host.Run(3);
        Assert.Equal((videos + 1, inters), (game.Video.Shows, game.Mobile.InterstitialShows));
        // This brings the total to frame 95, one before the second point, to prove that the video
        // is not asked for again in between.
        host.Run(96 - 14 - 1);
        Assert.Equal((videos + 1, inters), (game.Video.Shows, game.Mobile.InterstitialShows));
        host.Run(3);
        Assert.Equal((videos + 1, inters + 1), (game.Video.Shows, game.Mobile.InterstitialShows));
        Assert.Equal(2, host.Log.CountOf("Ad"));
        // This brings the total to frame 167, one before the point where the background load
        // starts.
        host.Run(168 - 98 - 1);
        Assert.False(host.Log.Contains("lllllllllllllllllll"));
        host.Run(2);
        Assert.Equal(1, host.Log.CountOf("lllllllllllllllllll"));
        Assert.Equal(1, host.Log.CountOf("salam0000000000000000000"));
        Assert.Equal("menue", host.World.SceneName);
        // The scene changes only some frames after the load was started, so the menu is checked
        // once more before this.
        host.Run(2);
        Assert.Equal("GamePlay", host.World.SceneName);
        // The gameplay scene asks for one video of its own as it starts.
        Assert.Equal((videos + 2, inters + 1), (game.Video.Shows, game.Mobile.InterstitialShows));
    }

    // The bar's value as a paused frame finds it (adding nothing), then the ad lines and whether the
    // background load started: each point is passed only above its value, never at it.
    [Theory]
    [InlineData(0.05f, 0, false)]
    [InlineData(0.0501f, 1, false)]
    [InlineData(0.4f, 1, false)]
    [InlineData(0.4001f, 2, false)]
    [InlineData(0.7f, 2, false)]
    [InlineData(0.7001f, 2, true)]
    public void Each_point_of_the_loading_bar_is_passed_only_above_its_value(float value, int ads, bool loading)
    {
        // The time scale of 0 keeps the step from adding to the bar, so the value set by hand is
        // exactly the one compared. One step passes all the points below it at once, which is why
        // 0.4001 gives two ad lines straight away.
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        var menu = host.Behaviour<ManMenueManager>();
        menu.play_level();
        host.TimeScale = 0;
        menu.loadingBar!.Value = value;
        host.Step();
        Assert.Equal(ads, host.Log.CountOf("Ad"));
        Assert.Equal(loading, host.Log.Contains("lllllllllllllllllll"));
    }

    /// <summary>Keeps the manager's own frame step from serving during a test that counts show requests.</summary>
    private static void AdsManagerQuiet(HeadlessHost host) => AdsManager.Of(host.World).updateFrequency = 1e9f;

    [Fact]
    public void Sound_off_pauses_all_audio_and_lasts_into_the_gameplay_scene_until_switched_on()
    {
        using var game = new FakeAdsGame();
        game.Host.Store.Write("game_sount", 2);
        // The gameplay scene is loaded directly here, so the truck and the level that the garage
        // and the map would store are written by hand.
        game.Host.Store.Write("truckSelected", 6);
        game.Host.Store.Write("level", 1);
        var host = game.StartMenu();
        Assert.True(host.World.Audio.Paused);
        Assert.True(Shown(host, "btn_soundOFF") && !Shown(host, "btn_soundON"));
        host.Load("GamePlay");
        host.Run(3);
        Assert.True(host.World.Audio.Paused);
        host.Load("menue");
        host.Step();
        host.Click("btn_soundOFF");
        Assert.False(host.World.Audio.Paused);
        // In the store 2 stands for sound off and 1 for sound on.
        Assert.Equal(1, host.Store.Read("game_sount"));
        Assert.True(Shown(host, "btn_soundON") && !Shown(host, "btn_soundOFF"));
    }

    /// <summary>
    /// Off only turns the volume to 0. On has to start the music anew, which shows as one more play
    /// generation and a playback time of 0 after two seconds had been heard. The choice is not
    /// stored.
    /// </summary>
    [Fact]
    public void Music_off_silences_the_menu_music_and_on_restarts_it_from_the_beginning_at_half_volume()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        var music = host.Get("Canvas").Get<SoundSource>()!;
        host.RunSeconds(2);
        host.Click("btn_musicON");
        Assert.Equal(0, music.Volume);
        Assert.True(Shown(host, "btn_musicOFF") && !Shown(host, "btn_musicON"));
        int generation = music.PlayGeneration;
        host.Click("btn_musicOFF");
        Assert.Equal(0.5f, music.Volume);
        Assert.Equal(generation + 1, music.PlayGeneration);
        Assert.Equal(0, music.PlaybackTime);
        Assert.False(host.Store.Exists("music"));
    }

    [Theory]
    [InlineData("https://example.org/more", "https://example.org/more")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("example.org/games", null)]
    [InlineData("", null)]
    public void More_and_rate_open_the_makers_page_only_when_it_is_a_web_address(string setting, string? opened)
    {
        string dir = TempFolder.Create();
        // The address goes through a real settings file, and the loaded settings are registered
        // before the menu starts, so the test covers the parsing as well as the check of the
        // address.
        File.WriteAllText(Path.Combine(dir, "game.settings"), "maker.page = " + setting + "\n");
        using var game = new FakeAdsGame(dir);
        game.Host.World.Services.Set(GameSettings.Load(game.Host.Log, dir));
        var host = game.StartMenu();
        host.Click("more");
        host.Click("rateUS");
        if (opened == null)
        {
            // A refused address must not reach the platform at all. Each of the two buttons writes
            // its own log line, and the player sees the notice.
            Assert.Empty(host.Platform.OpenedUrls);
            Assert.Equal(2, host.Log.Lines().Count(l => l.StartsWith("Not opening the maker's page")));
            // An accepted address is opened once per button. The space in the second case reaches
            // the platform escaped as %20.
            Assert.Equal(PageOpenNotice.NotAnAddress, NoticeText(host));
        }
        else Assert.Equal(new[] { opened, opened }, host.Platform.OpenedUrls);
    }

    /// <summary>
    /// Gives null when no notice is on screen, so the same helper checks the text and the
    /// disappearance.
    /// </summary>
    private static string? NoticeText(HeadlessHost host) => host.Find("page notice")?.FindChild("text")!.Get<UiText>()!.Text;

    /// <summary>A browser that answers a while after it is asked.</summary>
    private sealed class SlowAnswer : UrlOpening
    {
        /// <summary>
        /// State reads the Now field, so a test can change the answer while the game is already
        /// waiting for it.
        /// </summary>
        public SlowAnswer() : base(UrlOpenState.Pending) { }
        public UrlOpenState Now = UrlOpenState.Pending;
        public override UrlOpenState State => Now;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void More_games_tells_the_player_whether_a_browser_opened_the_page(bool browser)
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        // The platform's answer is set before the click, because the click is what asks for it.
        host.Platform.PageAnswer = browser ? UrlOpening.Opened : UrlOpening.Failed;
        host.Click("more");
        host.Step();
        string address = Assert.Single(host.Platform.OpenedUrls);
        // Without a browser the notice contains the address itself, so the player can still get to
        // the page by hand.
        Assert.Equal(browser ? PageOpenNotice.Opened : PageOpenNotice.NoBrowser + address, NoticeText(host));
        // The two outcomes have their own display times; the extra 0.1 s passes the end of the one
        // that applies.
        host.RunSeconds((browser ? PageOpenNotice.ShownSeconds : PageOpenNotice.FailureShownSeconds) + 0.1);
        Assert.Null(NoticeText(host));
    }

    [Fact]
    public void Rate_us_says_the_page_is_opening_until_the_system_answers()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        var answer = new SlowAnswer();
        host.Platform.PageAnswer = answer;
        host.Click("rateUS");
        // Ten seconds without an answer must leave the notice standing, so its time cannot run out
        // while the opening is pending. The failure is then picked up in the very next frame.
        host.RunSeconds(10);
        Assert.Equal(PageOpenNotice.Opening, NoticeText(host));
        answer.Now = UrlOpenState.Failed;
        host.Step();
        Assert.StartsWith(PageOpenNotice.NoBrowser, NoticeText(host));
    }

    /// <summary>
    /// Sets no address of its own, so it checks the one the game comes with, and that one click
    /// opens one page.
    /// </summary>
    [Fact]
    public void The_shipped_makers_page_is_a_web_address()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("more");
        Assert.StartsWith("https://", Assert.Single(host.Platform.OpenedUrls));
    }

    [Fact]
    public void Quit_asks_the_platform_and_leaves_every_write_on_disk()
    {
        string dir = TempFolder.Create();
        using (var game = new FakeAdsGame(dir))
        {
            var host = game.StartMenu();
            host.Click("btn_soundON");
            host.Click("play");
            host.Click("level_1");
            host.Click("newTRuck_back");
            host.Click("back_stage");
            // Two presses are needed: the first after leaving the map by its button changes
            // nothing to be seen, and the second opens the confirmation that holds the quit
            // button.
            for (int press = 0; press < 2; press++)
            {
                host.Input.Set(GameActions.Back, false, wentDown: true);
                host.Step();
            }
            host.Click("quit");
            Assert.True(host.Platform.QuitRequested);
            host.Step();
            // Opened while the game is still running, so the values must have been written by then
            // and not merely when the game is disposed.
            var onDisk = new ProgressStore(dir, new GameLog());
            foreach (var key in host.Store.Keys) Assert.Equal(host.Store.Read(key), onDisk.Read(key));
            // The click on btn_soundON switched the sound off, which is stored as 2.
            Assert.Equal(2, onDisk.Read("game_sount"));
            Assert.Equal(1, onDisk.Read("level"));
        }
    }

    [Fact]
    public void A_level_button_stores_the_level_and_opens_the_garage_with_the_chosen_level_panel()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        // The unlock is written only after the map has opened, and the click on level_4 is taken
        // all the same.
        game.Host.Store.Write("un_lock", 4);
        host.Click("level_4");
        Assert.Equal(4, host.Store.Read("level"));
        Assert.False(Shown(host, "stage_panal"));
        Assert.True(Shown(host, "play_panal") && Shown(host, "bacck_truck"));
        host.Step();
        Assert.Equal("Level 4 · choose your truck", host.Get("play_panal").FindChild("title")!.Get<UiText>()!.Text);
        // The way back from the garage must bring back the map with its background and hide the
        // garage's own button.
        host.Click("newTRuck_back");
        Assert.True(Shown(host, "stage_panal") && Shown(host, "bg"));
        Assert.False(Shown(host, "bacck_truck"));
    }

    /// <summary>Every label the last layout drew.</summary>
    private static List<string> DrawnTexts(HeadlessHost host)
    {
        // Goes by the draw list instead of the active objects, so a label that is active but not
        // drawn does not count. The list belongs to the last layout, so callers run a frame after
        // each click.
        var texts = new List<string>();
        var list = host.World.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Object.Get<UiText>() is { Text.Length: > 0 } label) texts.Add(label.Text);
        return texts;
    }

    [Theory]
    [InlineData("newTRuck_back back_stage")]
    [InlineData("newTRuck_back back_stage play")]
    [InlineData("selectbtn6")]
    public void The_garage_title_leaves_the_screen_with_the_garage(string steps)
    {
        // Three ways out of the garage are tried: back to the main menu, back and into the map
        // again, and on by choosing truck 6. The title is first seen in the garage, or its absence
        // afterwards would prove nothing.
        using var game = new FakeAdsGame();
        game.Host.Store.Write("un_lock", 2);
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_2");
        host.Step();
        Assert.Contains("Level 2 · choose your truck", DrawnTexts(host));
        foreach (var step in steps.Split(' '))
        {
            host.Click(step);
            host.Step();
        }
        Assert.DoesNotContain("Level 2 · choose your truck", DrawnTexts(host));
    }

    [Fact]
    public void The_map_scrolls_by_dragging_and_by_the_wheel_within_the_strip()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        // All positions are measured from here. Ten moves of -50 shift the strip by -500, and one
        // wheel notch brings it back by 260, to -240.
        float home = StripX(host);
        Drag(host, new Vector2(900, 400), -50, 10);
        Assert.Equal(home - 500, StripX(host), 0.5);
        host.Input.Wheel = 1;
        host.Step();
        Assert.Equal(home - 500 + 260, StripX(host), 0.5);
        // A pull of 6000 pixels is more than the strip allows, so it stops where its right end
        // meets the window's edge, at StripWidth - 1280.
        Drag(host, new Vector2(1200, 400), -100, 60);
        Assert.Equal(home - (LevelMap.StripWidth - 1280), StripX(host), 0.5);
        Assert.True(host.Get("level_10").Get<UiRect>()!.ScreenRect.Right <= 1280);
        // Forty notches ask for 10400 pixels, far more than the way back, and must stop at the
        // starting position.
        host.Input.Wheel = 40;
        host.Step();
        Assert.Equal(home, StripX(host), 0.5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-600)]
    [InlineData(-5000)]
    public void The_long_haul_row_stays_in_view_wherever_the_map_is_scrolled(float dx)
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        // The distance is split over 50 frames, so -5000 is 100 pixels a frame, enough to reach
        // the end of the strip.
        Drag(host, new Vector2(1000, 300), dx / 50, 50);
        host.Step();
        for (int k = 11; k <= 15; k++)
        {
            var card = host.Get(LevelMap.LevelName(k)).Get<UiRect>()!.ScreenRect;
            // A limit of 360 is half the window's height, so the cards must stay in its lower
            // half.
            Assert.True(card.X >= 0 && card.Right <= 1280 && card.Y > 360 && card.Bottom <= 720, "level " + k + " at " + card);
            Assert.True(host.Get(LevelMap.CoverName(k)).Get<UiRect>()!.ScreenRect.Overlaps(card), "cover of level " + k);
        }
        // Proves that the strip itself did move: after the longest drag level 10 is in the window,
        // and otherwise level 1 still is.
        Assert.True(host.Get(dx < -2000 ? "level_10" : "level_1").Get<UiRect>()!.ScreenRect.Right <= 1280);
    }

    [Fact]
    public void A_drag_that_starts_on_a_level_button_does_not_also_choose_the_level()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        var level1 = host.Get("level_1").Get<UiRect>()!.ScreenRect.Center;
        // A slip of 4 pixels in all still counts as a tap and opens the garage.
        Drag(host, level1, 2, 2);
        Assert.True(Shown(host, "bacck_truck"));
        host.Click("newTRuck_back");
        host.Step();
        // Measured again, since the map may have moved since the first reading.
        level1 = host.Get("level_1").Get<UiRect>()!.ScreenRect.Center;
        Drag(host, level1, -30, 1);
        // The button has followed the first drag by 30 pixels, so the second one starts on it
        // again and pulls it back. Neither of them may choose the level.
        Drag(host, level1 - new Vector2(30, 0), 30, 1);
        Assert.False(Shown(host, "bacck_truck"));
        Assert.True(Shown(host, "stage_panal"));
    }

    [Fact]
    public void A_press_that_arrives_with_a_jump_of_the_pointer_is_a_tap_on_the_level_under_it()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        var level1 = host.Get("level_1").Get<UiRect>()!.ScreenRect.Center;
        host.Input.PointerPosition = level1;
        // The pointer's movement arrives in the same frame as the press, so it belongs to the way
        // there and must not count as a drag. The input is set by hand because Drag gives no
        // movement in its press frame.
        host.Input.PointerDeltaX = -400;
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
        Assert.True(Shown(host, "bacck_truck"));
        Assert.Equal(1, host.Store.Read("level"));
    }

    [Fact]
    public void A_lock_cover_keeps_the_pointer_from_its_level_button()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        var level2 = host.Get("level_2").Get<UiRect>()!.ScreenRect.Center;
        // A drag of no steps is a tap at the centre of level 2, where its cover lies on top and
        // has to take the press.
        Drag(host, level2, 0, 0);
        Assert.False(Shown(host, "bacck_truck"));
        Assert.Equal(0, host.Store.Read("level"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(16, 15)]
    public void The_map_marks_the_highest_open_level_as_next_and_counts_the_open_levels(int unlocked, int next)
    {
        // An unlock value of 0 still gives one open level, and 16 gives fifteen, so the text and
        // the mark never name a level that is not there.
        using var game = new FakeAdsGame();
        game.Host.Store.Write("un_lock", unlocked);
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        Assert.Equal(next + " of 15 levels open · Enter plays level " + next, host.Get("levels open").Get<UiText>()!.Text);
        var mark = host.Get("next mark").Get<UiRect>()!.ScreenRect;
        // The mark is compared by its horizontal centre only, within half a pixel, as it need not
        // lie on the button itself.
        Assert.Equal(host.Get(LevelMap.LevelName(next)).Get<UiRect>()!.ScreenRect.Center.X, mark.Center.X, 0.5);
    }

    [Fact]
    public void Enter_on_the_map_chooses_the_level_to_play_next_even_right_after_a_drag()
    {
        using var game = new FakeAdsGame();
        game.Host.Store.Write("un_lock", 2);
        var host = game.StartMenu();
        host.Click("play");
        host.Step();
        // Moves the map by 100 pixels. The distance of a drag keeps a release from choosing a
        // level, and this must not swallow the key press that follows.
        Drag(host, new Vector2(900, 400), -20, 5);
        host.Input.Set(GameActions.Confirm, true);
        host.Step();
        host.Input.Set(GameActions.Confirm, false);
        host.Step();
        Assert.Equal(2, host.Store.Read("level"));
        Assert.True(Shown(host, "bacck_truck"));
    }
}
