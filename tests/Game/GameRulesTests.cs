/*
 * Checks the standard rules table against the game's content, then gives worlds a different table
 * and looks for its numbers in the menu, garage, gameplay and start-up check. Own builds that
 * table from the standard one, changing just enough for each number to be told apart from the
 * default. A test puts it into the world's services before the menu or gameplay scene is loaded,
 * so the scene is built from it. The last test ties the warning texts to the standard civilian
 * limit.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The rules table fits the game's content, and a world given rules of its own plays by them in every scene.</summary>
public class GameRulesTests
{
    /// <summary>
    /// The standard rules cut to twelve levels, level 1 won on a single kill, truck 1 with a price
    /// of its own, a run lost at the third civilian and 777 coins to start with.
    /// </summary>
    private static GameRules Own()
    {
        var standard = GameRules.Standard;
        // Levels are numbered from 1. The "with" expression makes a changed copy, so the shared
        // standard table keeps its own level 1.
        var levels = Enumerable.Range(1, 12).Select(k => k == 1 ? standard.Level(k) with { Enemies = 1 } : standard.Level(k));
        var trucks = Enumerable.Range(1, standard.TruckCount)
            .Select(t => t == 1 ? TruckRules.OnSale(price: 50, needed: 60, steeringEntry: 0) : standard.Truck(t));
        // Two civilians are allowed, so the third loses the run, and the label counts towards 3.
        return new GameRules(levels, trucks, civiliansAllowed: 2, startingCoins: 777);
    }

    [Fact]
    public void The_standard_table_has_a_road_layout_for_every_level_and_a_model_and_wheel_for_every_truck()
    {
        var rules = GameRules.Standard;
        Assert.Equal(15, rules.LevelCount);
        for (int level = 1; level <= rules.LevelCount; level++)
            Assert.InRange(rules.Level(level).Layout, 1, RoadKit.LayoutCount);
        Assert.Equal(TruckModels.Count, rules.TruckCount);
        var wheels = Enumerable.Range(1, rules.TruckCount).Select(t => rules.Truck(t).SteeringEntry).ToList();
        // Two trucks sharing a steering entry would make the distinct count smaller than the full
        // one.
        Assert.Equal(wheels.Count, wheels.Distinct().Count());
        // Sorted, the garage order must be exactly 1 to TruckCount: no truck missing and none
        // listed twice. The order itself is left free.
        Assert.Equal(Enumerable.Range(1, rules.TruckCount), rules.GarageOrder.Order());
        // A starter truck with a price would leave a new player with nothing to drive.
        Assert.False(rules.Truck(rules.StarterTruck).ForSale);
    }

    [Fact]
    public void A_world_is_given_the_standard_rules_unless_its_host_sets_its_own()
    {
        using var plain = new HeadlessHost(_ => { });
        using var own = new HeadlessHost(_ => { });
        var rules = Own();
        own.World.Services.Set(rules);
        Assert.Same(GameRules.Standard, GameRules.Of(plain.World));
        Assert.Same(rules, GameRules.Of(own.World));
    }

    [Fact]
    public void A_world_with_rules_of_its_own_starts_with_their_coins_and_maps_their_levels()
    {
        using var game = new FakeAdsGame();
        game.Host.World.Services.Set(Own());
        var host = game.StartMenu();
        Assert.Equal("777", host.Get("coin total").FindChild("coins")!.Get<UiText>()!.Text);
        host.Click("play");
        host.Step();
        Assert.Equal("1 of 12 levels open · Enter plays level 1", host.Get("levels open").Get<UiText>()!.Text);
        Assert.True(Shown(host, "level_12") && Shown(host, "load_12"));
        // The standard table has 15 levels, so a map still built from it would show level 13 here.
        Assert.False(Shown(host, "level_13") || Shown(host, "load_13"));
    }

    [Fact]
    public void A_world_with_rules_of_its_own_prices_and_sells_the_trucks_by_them()
    {
        using var game = new FakeAdsGame();
        game.Host.World.Services.Set(Own());
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_1");
        host.Step();
        host.Click("btnNext");
        host.Step();
        var card = host.Get("truckinfo1");
        Assert.Equal("Price 50 coins", card.FindChild("price")!.Get<UiText>()!.Text);
        // Price and coins needed are separate numbers: a buyer must hold 60 but pays 50.
        Assert.Equal("You need 60 coins in hand to buy it", card.FindChild("rule")!.Get<UiText>()!.Text);
        host.Click("bye1");
        host.Step();
        // 777 starting coins less the price of 50 leave 727; the 60 is a condition and is not
        // taken.
        Assert.Equal(727, host.Store.Read("totalScore"));
        Assert.Equal(1, host.Store.Read("truck1"));
    }

    [Fact]
    public void A_world_with_rules_of_its_own_wins_a_level_on_their_kills_and_loses_it_on_their_civilians()
    {
        using (var game = new GameplayHost(level: 1, rules: Own()))
        {
            var label = game.Host.Get("civiliansText").Get<UiText>()!;
            Assert.Equal("0/3", label.Text);
            Assert.Equal("1", game.Manager.enemyText!.Text);
            game.Manager.traficDestroied();
            game.Manager.traficDestroied();
            // The label is read after a frame, which gives it the chance to take up the new count.
            game.Frames(1);
            Assert.Equal("2/3", label.Text);
            game.Manager.enemyDestroied();
            Assert.True(game.Truck.gamecompleat);
        }
        // A fresh host is needed because the first run has already been won.
        using (var game = new GameplayHost(level: 1, rules: Own()))
        {
            for (int i = 0; i < 3; i++) game.Manager.traficDestroied();
            // The extra 0.1 seconds carries the clock just past the delay of the failed panel.
            game.Seconds(Gamemanager.FailedPanelDelay + 0.1);
            Assert.True(game.Manager.Panal_levelfaild!.ActiveSelf);
            Assert.True(game.Manager.tomanycivilindestory!.ActiveSelf);
        }
    }

    [Fact]
    public void Start_up_checks_a_level_against_the_world_s_rules_and_without_a_world_against_the_standard_ones()
    {
        using var host = new HeadlessHost(_ => { });
        host.World.Services.Set(Own());
        Assert.Equal(-1, GameStart.Prepare(host.World, new StartOptions { Level = 13 }, out string? error));
        Assert.Equal("there is no level 13: the levels go from 1 to 12", error);
        // A refused level must leave the store untouched, so no later scene can pick it up.
        Assert.False(host.Store.Exists("level"));
        // With no world to ask, level 13 is checked against the standard 15 and passes. Passing
        // error as the message shows the reason if it does not.
        Assert.True(GameStart.Check(new StartOptions { Level = 13 }, out error), error);
    }

    /// <summary>
    /// Each word stands at the index of its number. A losing count above fifteen would run past the
    /// end, so the list must grow with the rule.
    /// </summary>
    private static readonly string[] Words =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen"];

    [Fact]
    public void The_words_that_warn_of_the_civilians_ending_a_run_name_the_rules_number()
    {
        // The losing civilian is the one after the last allowed, which is also the number the
        // warning texts must name.
        string count = Words[GameRules.Standard.CiviliansAllowed + 1];
        Assert.Contains(count, LoadingSheet.Tip, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(count, FailedPanelReason.TooManyCivilians, StringComparison.OrdinalIgnoreCase);
    }
}
