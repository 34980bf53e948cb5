/*
 * Checks how the gameplay manager sets up a run from a level and a truck number, and how it then
 * handles pausing, engine sound, the speed label and the loading bar that ends in a restart or the
 * menu. Each test builds its own GameplayHost, acts by calling the manager, clicking a named
 * button or setting an input, then moves time on with Frames or Seconds at 60 frames a second. A
 * restart replaces the manager, so a test that crosses one must read game.Manager again.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Game;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Tests.Game;

public class GameplayManagerTests
{
    /// <summary>
    /// Rows are level, layout and the enemy label's text. Level 12 gives layout 3 and "24": the
    /// array is read at level - 1, and the kill target is twice the level.
    /// </summary>
    public static TheoryData<int, int, string> LevelTable()
    {
        var data = new TheoryData<int, int, string>();
        // Levels 10 to 14 replay layouts 1 to 5, so the tenth layout belongs to level 15 and not
        // to level 10.
        int[] layouts = [1, 2, 3, 4, 5, 6, 7, 8, 9, 1, 2, 3, 4, 5, 10];
        for (int level = 1; level <= 15; level++) data.Add(level, layouts[level - 1], (2 * level).ToString());
        return data;
    }

    /// <summary>
    /// The order matters: the tests take the entry at index i to be layout i + 1.
    /// </summary>
    private static SceneObject?[] Layouts(Gamemanager m) =>
        [m.level_1, m.level_2, m.level_3, m.level_4, m.level_5, m.level_6, m.level_7, m.level_8, m.level_9, m.level_10];

    [Theory]
    [MemberData(nameof(LevelTable))]
    public void Each_level_shows_its_layout_and_enemy_count(int level, int layout, string enemies)
    {
        using var game = new GameplayHost(level);
        var m = game.Manager;

        var all = Layouts(m);
        // Checks both directions at once: the expected layout is on and the other nine are off, so
        // a layout left on from another level fails too.
        for (int i = 0; i < all.Length; i++) Assert.Equal(i + 1 == layout, all[i]!.ActiveSelf);
        Assert.Equal(enemies, m.enemyText!.Text);
        Assert.Equal(level, m.level_loaded);
        Assert.Equal(GameRules.Standard.Level(level).Length, game.Truck.MaxDistance);
        Assert.False(game.Truck.lastLevel);
        // The road goes on in the level's theme: the layout's own, or night on the later levels that replay an early layout by night.
        var theme = level is >= 10 and <= 14 ? RoadTheme.Night : RoadKit.LayoutTheme(layout);
        Assert.NotNull(game.World.FindWithTag(RoadKit.MarkerTag(theme)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(-3)]
    public void A_level_outside_the_table_plays_with_no_layout_and_never_completes(int level)
    {
        using var game = new GameplayHost(level);
        var m = game.Manager;

        Assert.All(Layouts(m), layout => Assert.False(layout!.ActiveSelf));
        // For these levels lastLevel is true, while every level in the table, 15 included, leaves
        // it false.
        Assert.True(game.Truck.lastLevel);
        // Forty kills are more than the 30 that level 15 asks for, the highest target in the
        // table, and four seconds outlast the three-second wait for the completion panel. A
        // completion triggered by any table target would therefore show here.
        for (int i = 0; i < 40; i++) m.enemyDestroied();
        game.Seconds(4);

        Assert.False(game.Truck.gamecompleat);
        Assert.False(m.panal_compleate!.ActiveSelf);
        Assert.True(m.gamPlay_panal!.ActiveSelf);
        Assert.Equal(1, game.Host.Store.Read("un_lock"));
    }

    /// <summary>
    /// Rows are truck, body index and wheel index. The body is truck - 1, and so is the wheel
    /// except for truck 6, which has body 5 but wheel 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 4, 4)]
    [InlineData(6, 5, 15)]
    public void Each_truck_shows_its_body_and_wheel(int truck, int body, int wheel)
    {
        using var game = new GameplayHost(truck: truck);
        var m = game.Manager;

        for (int i = 0; i < m.truckBody.Length; i++) Assert.Equal(i == body, m.truckBody[i]!.ActiveSelf);
        // Wheel 15 has to exist. With a shorter array the loop below would find nothing wrong for
        // truck 6 although no wheel was shown.
        Assert.True(m.Steering.Length >= 16);
        for (int i = 0; i < m.Steering.Length; i++) Assert.Equal(i == wheel, m.Steering[i]!.ActiveSelf);
        Assert.Equal(body, game.Truck.DB);
        // The wheel the truck turns is the one on show.
        Assert.Same(m.Steering[wheel], game.Truck.steering[game.Truck.DB]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_truck_outside_the_garage_shows_nothing_and_a_crash_hides_nothing(int truck)
    {
        using var game = new GameplayHost(truck: truck);
        var m = game.Manager;

        Assert.All(m.truckBody, b => Assert.False(b!.ActiveSelf));
        Assert.All(m.Steering, w => Assert.False(w!.ActiveSelf));
        // DB falls back to 0 for an unknown truck, yet body 0 stays hidden, so DB alone does not
        // tell that the first truck is in use.
        Assert.Equal(0, game.Truck.DB);

        // Both ways of failing have to cope with a truck number that matches no body, and the run
        // must still reach its failed panel after two seconds.
        m.gameover();
        m.gameoverCivilin();
        game.Seconds(2.1);
        Assert.True(m.Panal_levelfaild!.ActiveSelf);
    }

    [Fact]
    public void Creation_hides_the_loading_screen_runs_the_clock_and_keeps_the_screen_awake()
    {
        using var game = new GameplayHost();
        Assert.False(game.Manager.loading_img!.ActiveSelf);
        Assert.Equal(1, game.Host.TimeScale);
        Assert.True(game.Host.Platform.ScreenAwake);
        Assert.True(game.Engine.IsPlaying);
        Assert.True(game.Engine.Loop);
    }

    [Fact]
    public void Back_key_pauses_and_resumes_with_the_same_speed()
    {
        using var game = new GameplayHost();
        // Lets the speed model run a little first, then samples speed and position as the values
        // to compare with after the pause.
        game.Frames(5);
        float speed = game.Truck.speed;
        float z = game.Truck.Transform.Position.Z;

        // Held is false and wentDown is true, which makes a tap. It counts for one frame only: the
        // 30 frames below stay paused instead of toggling again, and the second tap has to be set
        // anew.
        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.Equal(0, game.Host.TimeScale);
        Assert.Equal(0, game.Truck.speed);
        Assert.True(game.Manager.panal_pause!.ActiveSelf);
        Assert.False(game.Manager.gamPlay_panal!.ActiveSelf);
        game.Frames(30);
        // Exact equality is intended: with the clock at 0 the truck must not creep at all.
        Assert.Equal(z, game.Truck.Transform.Position.Z);

        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.Equal(1, game.Host.TimeScale);
        Assert.False(game.Manager.panal_pause.ActiveSelf);
        Assert.True(game.Manager.gamPlay_panal.ActiveSelf);
        // The frame that resumed also ran the speed model once more.
        Assert.Equal(speed - 2, game.Truck.speed);
    }

    /// <summary>
    /// The back key keeps its own record of whether it paused the game. The buttons change the
    /// clock but not that record, so the first press of the key after them is still a pause.
    /// </summary>
    [Fact]
    public void The_pause_and_resume_buttons_leave_the_back_key_toggle_alone()
    {
        using var game = new GameplayHost();
        game.Host.Click("pause");
        Assert.Equal(0, game.Host.TimeScale);
        game.Host.Click("resume");
        Assert.Equal(1, game.Host.TimeScale);

        // The back key still starts from "not paused by me": it pauses.
        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.Equal(0, game.Host.TimeScale);
    }

    /// <summary>
    /// Pausing saves the truck's speed and then sets it to 0. A second pause saves that 0 over the
    /// real value, and Resume can only give back what was saved last, so a pause must be paired
    /// with one resume.
    /// </summary>
    [Fact]
    public void Pausing_twice_loses_the_speed()
    {
        using var game = new GameplayHost();
        game.Manager.pause();
        game.Manager.pause();
        game.Manager.Resume();
        Assert.Equal(0, game.Truck.speed);
    }

    public enum Screen { Loading, Complete, Failed }

    [Theory]
    [InlineData(Screen.Loading)]
    [InlineData(Screen.Complete)]
    [InlineData(Screen.Failed)]
    public void Back_key_does_nothing_behind_the_loading_screen_and_the_result_panels(Screen screen)
    {
        using var game = new GameplayHost();
        var m = game.Manager;
        // Brings up each screen by its real route: Restart shows the loading screen at once, two
        // kills finish level 1 and its panel follows after three seconds, and a crash shows its
        // panel after two. The extra 0.1 second steps clear of the boundary.
        switch (screen)
        {
            case Screen.Loading: m.Restart(); break;
            case Screen.Complete: m.enemyDestroied(); m.enemyDestroied(); game.Seconds(3.1); break;
            case Screen.Failed: m.gameover(); game.Seconds(2.1); break;
        }

        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.Equal(1, game.Host.TimeScale);
        Assert.False(m.panal_pause!.ActiveSelf);
    }

    [Fact]
    public void Back_key_still_pauses_between_a_crash_and_its_panel()
    {
        using var game = new GameplayHost();
        game.Manager.gameover();
        // One second lies inside the two-second wait for the failed panel. The key is blocked by
        // the panel being up, not by the crash itself.
        game.Seconds(1);
        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.Equal(0, game.Host.TimeScale);
        Assert.True(game.Manager.panal_pause!.ActiveSelf);
    }

    [Fact]
    public void Engine_pitch_rises_per_frame_while_accelerating_and_drops_on_release()
    {
        using var game = new GameplayHost();
        Assert.Equal(1, game.Engine.Pitch);
        Assert.Equal(0.5f, game.Engine.Volume);

        game.Host.Press("acclarationbtn");
        game.Frames(60);
        // Sixty frames at 0.005 each add 0.3 to the resting pitch of 1. Three decimals leave room
        // for the float sum.
        Assert.Equal(1.3f, game.Engine.Pitch, 3);
        Assert.Equal(1, game.Engine.Volume);
        // The line is logged once for the press, not once for each of the 60 frames held.
        Assert.Equal(1, game.Host.Log.CountOf("downnnn"));

        game.Host.Release("acclarationbtn");
        game.Frames(1);
        Assert.Equal(1, game.Engine.Pitch);
        Assert.Equal(0.5f, game.Engine.Volume);
    }

    [Fact]
    public void Engine_pitch_falls_back_every_three_seconds_while_held()
    {
        using var game = new GameplayHost();
        game.Host.Press("acclarationbtn");
        // One frame short of three seconds, so the pitch is at its peak of about 1 + 0.895 = 1.895
        // before it falls back.
        game.Frames(179);
        Assert.Equal(1 + 179 * 0.005f, game.Engine.Pitch, 2);
        game.Frames(2);
        // The range allows at most two steps of 0.005 since the fall, so the exact frame of the
        // reset is left open. The volume dips to its idle 0.5 with it and is back at 1 one frame
        // later.
        Assert.InRange(game.Engine.Pitch, 1, 1.011f);
        Assert.Equal(0.5f, game.Engine.Volume);
        game.Frames(1);
        Assert.Equal(1, game.Engine.Volume);
    }

    [Fact]
    public void Speed_label_follows_the_truck_rounding_halves_to_even()
    {
        using var game = new GameplayHost();
        game.Truck.speed = 12.5f;
        // With gamecompleat set, the frame shows the speed written here. Otherwise the speed model
        // would lower it first, as coasting takes 2 off in a frame.
        game.Truck.gamecompleat = true;
        game.Frames(1);
        // Half to even: 12.5 goes down to 12 and 13.5 goes up to 14. Rounding halves upwards would
        // give 13 here.
        Assert.Equal("12", game.Manager.speedText!.Text);
        game.Truck.speed = 13.5f;
        game.Frames(1);
        Assert.Equal("14", game.Manager.speedText.Text);
    }

    [Fact]
    public void Restart_fills_the_bar_asks_for_its_ads_and_reloads_the_same_level_at_one()
    {
        using var game = new GameplayHost(level: 3);
        var first = game.Manager;
        first.gameover();
        game.Seconds(2.1);
        game.Host.Click("failedRestart");
        Assert.True(first.loading_img!.ActiveSelf);

        var bar = first.loadingBar!;
        // The bar gains 1/120 a frame, so it stands at 5/120, about 0.042, below the 0.05 at which
        // the ad is asked for. Two more frames bring it to about 0.058.
        game.Frames(5);
        Assert.InRange(bar.Value, 0.04f, 0.05f);
        Assert.False(game.Host.Log.Contains("Ad"));
        game.Frames(2);
        Assert.Equal(1, game.Host.Log.CountOf("Ad"));
        // About 61 frames in, the bar is just past half: the restart has been logged, but the old
        // scene still runs and its driving panel is back on behind the loading screen.
        game.Seconds(0.9);
        Assert.Equal(1, game.Host.Log.CountOf("restart"));
        Assert.Same(first, game.Manager);
        Assert.True(first.gamPlay_panal!.ActiveSelf);

        game.Seconds(1.2);
        // The scene name is the same before and after a restart, so only a different manager
        // object proves that the scene was loaded again.
        Assert.NotSame(first, game.Manager);
        Assert.Equal(SceneNames.Gameplay, game.World.SceneName);
        Assert.Equal(3, game.Manager.level_loaded);
        Assert.Equal(1, game.Host.Log.CountOf("restart"));
        Assert.False(game.Manager.loading_img!.ActiveSelf);
    }

    [Fact]
    public void Next_fills_the_bar_hands_the_next_level_to_the_menu_and_asks_for_menue()
    {
        using var game = new GameplayHost(level: 4, unlocked: 4);
        var m = game.Manager;
        for (int i = 0; i < 8; i++) m.enemyDestroied();
        game.Seconds(3.1);
        game.Host.Click("next");

        // Thirty frames make the bar 0.25, too early for the hand-over, so the store still holds
        // the level just played. After the next 33 frames it stands at about 0.53 and the level
        // has moved on to 5.
        game.Seconds(0.5);
        Assert.Equal(4, game.Host.Store.Read("level"));
        Assert.Equal(0, game.Host.Store.Read("nextLevel"));
        game.Seconds(0.55);
        Assert.Equal(5, game.Host.Store.Read("level"));
        // Either of two log lines may appear, so the test adds their counts: one of them, once.
        Assert.Equal(1, game.Host.Log.CountOf("Ad restart 22222 ") + game.Host.Log.CountOf("Ad restart 1111 "));

        // The bar is full two seconds after the click; the menu reads the hand-over in its first frame.
        for (int i = 0; i < 90 && game.World.SceneName != "menue"; i++) game.Frames(1);
        Assert.Equal("menue", game.World.SceneName);
        Assert.Equal(5, game.Host.Store.Read("nextLevel"));
    }

    [Fact]
    public void Going_on_asks_for_its_ads_at_0_05_and_0_4_of_the_bar_and_loads_the_menu_when_it_is_full()
    {
        using var game = new GameplayHost(level: 2, unlocked: 2);
        for (int i = 0; i < 4; i++) game.Manager.enemyDestroied();
        game.Seconds(3.1);
        game.Host.Click("next");

        // Each variable keeps the first frame in which its event was seen, and 0 means not yet.
        int interstitial = 0, randomAd = 0, menu = 0;
        // The limit of 130 leaves a margin over the expected 121 frames and ends the loop if the
        // menu never loads.
        for (int frame = 1; frame <= 130 && menu == 0; frame++)
        {
            game.Frames(1);
            var log = game.Host.Log;
            if (interstitial == 0 && log.Contains("Ad")) interstitial = frame;
            if (randomAd == 0 && (log.Contains("Ad restart 22222 ") || log.Contains("Ad restart 1111 "))) randomAd = frame;
            if (game.World.SceneName == "menue") menu = frame;
        }
        // The bar gains 1/120 a frame (two seconds to fill): past 0.05 in frame 7, past 0.4 in
        // frame 49, full in frame 120 or, when the float sum falls just short of 1, in frame 121.
        Assert.Equal(7, interstitial);
        // In exact numbers six frames give 0.05 and 48 give 0.4, and each ad comes one frame
        // later, once the bar is past its mark.
        Assert.Equal(49, randomAd);
        Assert.InRange(menu, 120, 121);
        Assert.Equal(3, game.Host.Store.Read("nextLevel"));
    }

    [Fact]
    public void The_loading_bar_stands_still_while_paused()
    {
        using var game = new GameplayHost();
        var m = game.Manager;
        // Shown by hand, because restarting from the pause panel sets the clock running again and
        // the bar would fill.
        m.loading_img!.SetActive(true);
        game.Host.TimeScale = 0;
        game.Frames(30);
        Assert.Equal(0, m.loadingBar!.Value);
    }

    [Fact]
    public void Menu_runs_the_clock_again_and_asks_for_scene_position_one()
    {
        using var game = new GameplayHost();
        game.Host.Click("pause");
        game.Host.Click("pauseMenu");
        Assert.Equal(1, game.Host.TimeScale);
        game.Frames(1);
        // Positions count from 0, so this is the second scene. Where the world has only one scene,
        // the gameplay scene has to remain.
        Assert.Equal(game.World.Scenes.Count > 1 ? game.World.Scenes.NameAt(1) : SceneNames.Gameplay, game.World.SceneName);
    }
}
