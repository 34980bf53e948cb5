/*
 * Walks a player through the menu, garage and gameplay scenes in one headless host, so what one
 * scene leaves in the store is what the next one starts from. RunUntilScene carries the tests
 * across each scene change, and Complete wins a level by reporting kills straight to the manager,
 * without driving. One test goes by clicks and the other by keys. Between inputs they step frames,
 * because panels and scenes change as frames run.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The whole way a player goes: start-up, menu, level, garage, play, complete, next, level map, play.</summary>
public class GameLoopTests
{
    private static void RunUntilScene(HeadlessHost host, string scene, double maxSeconds)
    {
        // Time is counted in frames at 60 a second, so 5 seconds allow at most 300 steps. The loop
        // stops as soon as the name matches, and the step after the assertion gives the new scene
        // a frame before the caller uses it.
        for (int f = 0; f < maxSeconds * 60 && host.World.SceneName != scene; f++) host.Step();
        Assert.Equal(scene, host.World.SceneName);
        host.Step();
    }

    private static void Complete(HeadlessHost host, int level)
    {
        var manager = host.Behaviour<Gamemanager>();
        // Checking the level first catches a wrong level being loaded before its kills are
        // counted.
        Assert.Equal(level, manager.level_loaded);
        // The number of kills comes from the rules table, so this keeps working if a level's enemy
        // count is changed there.
        for (int n = 0; n < GameRules.Standard.Level(level).Enemies; n++) manager.enemyDestroied();
        for (int f = 0; f < 8 * 60 && !Shown(host, "panal_compleate"); f++) host.Step();
        Assert.True(Shown(host, "panal_compleate"));
    }

    [Fact]
    public void A_new_player_plays_level_one_goes_on_and_lands_on_the_map_at_level_two()
    {
        string dir = TempFolder.Create();
        using var game = new FakeAdsGame(dir);
        var host = game.Host;
        host.Load(0);
        RunUntilScene(host, "menue", 5);

        host.Click("play");
        // load_2 shows while level 2 is still closed. After the win it must be gone, with load_3
        // showing in its place.
        Assert.True(Shown(host, "load_2"));
        host.Click("level_1");
        host.Step();
        host.Click("selectbtn6");
        RunUntilScene(host, "GamePlay", 5);
        Assert.Equal(6, host.Store.Read("truckSelected"));

        Complete(host, 1);
        Assert.Equal(2, host.Store.Read("un_lock"));
        host.Click("next");
        RunUntilScene(host, "menue", 8);

        Assert.True(Shown(host, "stage_panal"));
        Assert.False(Shown(host, "man_panal"));
        Assert.False(Shown(host, "load_2"));
        Assert.True(Shown(host, "load_3"));
        // The jump to the map must be used up, with no next level left waiting in the store, and
        // time must run at normal speed again.
        Assert.Equal(0, host.Store.Read("nextLevel"));
        Assert.Equal(1, host.World.Time.TimeScale);

        host.Click("level_2");
        host.Step();
        host.Click("selectbtn6");
        RunUntilScene(host, "GamePlay", 5);
        Assert.Equal(2, host.Behaviour<Gamemanager>().level_loaded);
        Complete(host, 2);
        Assert.Equal(3, host.Store.Read("un_lock"));

        // This is the other way out of the completed level: it leads to the main panel, where
        // "next" led to the level map.
        host.Click("completeMenu");
        RunUntilScene(host, "menue", 2);
        Assert.True(Shown(host, "man_panal"));
    }

    /// <summary>A key tap, then frames until the screen has settled (ad points and loads happen on their own).</summary>
    private static void Key(HeadlessHost host, KeyCode key)
    {
        TapKey(host, key);
        host.Step();
    }

    [Fact]
    public void From_a_won_level_Enter_goes_on_to_the_map_at_the_next_level_Enter_to_the_garage_with_the_truck_just_driven_and_Enter_drives()
    {
        using var game = new FakeAdsGame(TempFolder.Create());
        var host = game.Host;
        // Truck 1 is marked as owned before the menu loads, so Enter in the garage can drive it
        // without a purchase.
        host.Store.Write("truck1", 1);
        host.Load(0);
        RunUntilScene(host, "menue", 5);

        Key(host, KeyCode.Enter);
        Assert.True(Shown(host, "stage_panal"));
        Key(host, KeyCode.Enter);
        Assert.True(Shown(host, "bacck_truck"));
        Key(host, KeyCode.Right);
        Assert.True(Shown(host, "truckinfo1"));
        Key(host, KeyCode.Enter);
        RunUntilScene(host, "GamePlay", 5);
        Assert.Equal(1, host.Store.Read("truckSelected"));
        Key(host, KeyCode.Digit2);

        Complete(host, 1);
        Key(host, KeyCode.Enter);
        Assert.True(Shown(host, "loading_img"));
        RunUntilScene(host, "menue", 8);
        Assert.True(Shown(host, "stage_panal"));
        Assert.Equal(2, host.Behaviour<LevelMapCursor>().Level);

        Key(host, KeyCode.Enter);
        Assert.True(Shown(host, "bacck_truck"));
        Assert.Equal("Level 2 · choose your truck", host.Get("play_panal").FindChild("title")!.Get<UiText>()!.Text);
        // No Right key was pressed this time: the garage must open by itself at the truck driven
        // last.
        Assert.True(Shown(host, "truckinfo1") && Shown(host, "selectbtn1"));
        Key(host, KeyCode.Enter);
        RunUntilScene(host, "GamePlay", 5);
        Assert.Equal(2, host.Behaviour<Gamemanager>().level_loaded);
        Assert.Equal(1, host.Store.Read("truckSelected"));
    }
}
