/*
 * Checks the garage in the menu: browsing the truck cards, buying, selecting a truck to drive and
 * the feedback of the buy button. Each test starts from a fresh FakeAdsGame, and OpenGarage takes
 * the real path through the menu to the garage, after which the test clicks by name, by screen
 * position or calls the garage directly, and reads the result from the store and the labels. Cards
 * have positions 0 to 5 in the garage order, while buttons and store keys carry the truck's
 * number, so position 0 is truck 6.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class GarageTests
{
    /// <summary>The menu with the garage open at level 1, after its first frame.</summary>
    private static HeadlessHost OpenGarage(FakeAdsGame game, int coins = -1)
    {
        // A negative value leaves the store untouched, so that 0 can be asked for as a real
        // balance. The write comes before the menu starts because the menu's own coin label does
        // not follow later changes.
        if (coins >= 0) game.Host.Store.Write("totalScore", coins);
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_1");
        host.Step();
        return host;
    }

    /// <summary>Browses to the card of truck <paramref name="truck"/> (garage order: 6, 1, 2, 3, 4, 5).</summary>
    private static void ShowTruck(HeadlessHost host, int truck)
    {
        // The position doubles as the number of clicks, so the garage must still be on its first
        // card: truck 3 is at position 3 and needs three clicks, truck 6 needs none.
        int entry = GameRules.Standard.GarageOrder.IndexOf(truck);
        for (int n = 0; n < entry; n++) host.Click("btnNext");
        host.Step();
    }

    private static string Coins(HeadlessHost host) => host.Get("garage coins").FindChild("coins")!.Get<UiText>()!.Text;

    [Fact]
    public void A_new_player_sees_the_starter_truck_first_and_can_drive_it_at_once()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        Assert.Equal(0, host.Behaviour<truck_selection>().Shown);
        Assert.True(Shown(host, "truckinfo6") && Shown(host, "selectbtn6"));
        Assert.False(Shown(host, "bye6"));
        Assert.Equal("100", Coins(host));
        var onShow = host.Behaviour<truck_selection>().trucks[0]!;
        Assert.True(onShow.ActiveInHierarchy);
        Assert.Equal(host.Get("turntable"), onShow.Parent);
        // Three numberings meet here: card position 0 shows truck 6, whose model has index 5.
        Assert.Equal("truck " + TruckModels.Info(5).Name, onShow.Name);
        host.Click("selectbtn6");
        Assert.Equal(6, host.Store.Read("truckSelected"));
    }

    [Fact]
    public void Holding_Right_shows_the_next_truck_at_once_and_steps_on_after_a_short_delay()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        var garage = host.Behaviour<truck_selection>();
        // Held without wentDown. The first step comes in the very next frame, nothing more by 0.3
        // second, and two repeats by 0.6 second bring it to position 3.
        host.Input.Set(GameActions.MenuRight, true);
        host.Step();
        Assert.Equal(1, garage.Shown);
        host.RunSeconds(0.3);
        Assert.Equal(1, garage.Shown);
        host.RunSeconds(0.3);
        Assert.Equal(3, garage.Shown);
        host.RunSeconds(2);
        // Two more seconds would be enough to run past the end; browsing stops at the last
        // position and does not wrap round to the first.
        Assert.Equal(5, garage.Shown);
        host.Input.Set(GameActions.MenuRight, false);
        host.Step();
        Assert.Equal(5, garage.Shown);
    }

    [Fact]
    public void The_browse_buttons_hide_at_both_ends()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        var garage = host.Behaviour<truck_selection>();
        Assert.False(Shown(host, "btnPre"));
        Assert.True(Shown(host, "btnNext"));
        // Called directly because the button is hidden at this end. The method itself has to stop
        // at position 0, just as nextTruck below has to stop at 5.
        garage.preTruck();
        Assert.Equal(0, garage.Shown);
        for (int n = 1; n < 6; n++)
        {
            host.Click("btnNext");
            host.Step();
            Assert.True(Shown(host, "btnPre"));
            // Here n is the position just reached, so the next button goes only at position 5.
            Assert.Equal(n < 5, Shown(host, "btnNext"));
        }
        garage.nextTruck();
        Assert.Equal(5, garage.Shown);
        Assert.True(Shown(host, "truckinfo5"));
        // Browsing must switch off each truck and card it leaves; otherwise earlier ones would
        // stay on show together with the last.
        for (int e = 0; e < 5; e++)
        {
            Assert.False(garage.trucks[e]!.ActiveSelf);
            Assert.False(garage.truckinfo[e]!.ActiveSelf);
        }
        Assert.True(garage.trucks[5]!.ActiveSelf);
    }

    // Balance before, truck, bought?, balance after.
    [Theory]
    [InlineData(100, 1, false, 100)]
    [InlineData(499, 1, false, 499)]
    [InlineData(500, 1, true, 300)]
    [InlineData(1499, 2, false, 1499)]
    [InlineData(1500, 2, true, 500)]
    [InlineData(4999, 3, false, 4999)]
    [InlineData(5000, 3, true, 3000)]
    [InlineData(9999, 4, false, 9999)]
    [InlineData(10000, 4, true, 7000)]
    [InlineData(4999, 5, false, 4999)]
    [InlineData(5000, 5, true, 0)]
    public void Buying_takes_the_price_only_from_a_balance_at_the_threshold(int coins, int truck, bool bought, int after)
    {
        // The balance needed and the price are separate numbers. Truck 1 needs 500 in hand but
        // takes 200, leaving 300; truck 5 needs 5000 and takes it all. Each pair of rows sits one
        // coin below the threshold and exactly on it, except truck 1, which also has a row at 100.
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, coins);
        ShowTruck(host, truck);
        Assert.True(Shown(host, "bye" + truck));
        host.Click("bye" + truck);
        // The card and the coin label are brought up to date by the next frame, so they are read
        // only after a step.
        host.Step();
        Assert.Equal(after, host.Store.Read("totalScore"));
        Assert.Equal(bought ? 1 : 0, host.Store.Read("truck" + truck));
        Assert.Equal(NumberText.Of(after), Coins(host));
        Assert.Equal(!bought, Shown(host, "bye" + truck));
        Assert.Equal(bought, Shown(host, "selectbtn" + truck));
    }

    /// <summary>
    /// Truck numbers start at 1. The starter truck is left out by its ForSale rule, as it has no
    /// buy button to check.
    /// </summary>
    public static TheoryData<int> TrucksForSale() =>
        [.. Enumerable.Range(1, GameRules.Standard.TruckCount).Where(t => GameRules.Standard.Truck(t).ForSale)];

    [Theory]
    [MemberData(nameof(TrucksForSale))]
    public void Each_card_shows_the_price_and_the_coins_needed_that_its_buy_button_keeps_to(int truck)
    {
        var rules = GameRules.Standard.Truck(truck);
        using var game = new FakeAdsGame();
        // One coin short: truck 1 starts with 499, so the card must refuse and the click must take
        // nothing.
        var host = OpenGarage(game, rules.Needed - 1);
        ShowTruck(host, truck);
        Assert.Equal("Price " + rules.Price + " coins", Line(host, truck, "price").Text);
        Assert.Equal("Buy · " + rules.Price, host.Get("bye" + truck).FindChild("text")!.Get<UiText>()!.Text);
        Assert.Equal("Too dear: you have " + (rules.Needed - 1) + ", need " + rules.Needed, Line(host, truck, "status").Text);
        host.Click("bye" + truck);
        host.Step();
        Assert.Equal(rules.Needed - 1, host.Store.Read("totalScore"));

        // Changes the balance while the garage is open. One step is enough for the card to turn
        // from too dear to affordable, so its text is not fixed when the garage opens.
        host.Store.Write("totalScore", rules.Needed);
        host.Step();
        Assert.Equal("You can buy it now", Line(host, truck, "status").Text);
        host.Click("bye" + truck);
        host.Step();
        Assert.Equal(rules.Needed - rules.Price, host.Store.Read("totalScore"));
        Assert.Equal(1, host.Store.Read("truck" + truck));
    }

    [Theory]
    [InlineData(100, 1, "Too dear: you have 100, need 500")]
    [InlineData(500, 1, "You can buy it now")]
    [InlineData(1499, 2, "Too dear: you have 1499, need 1500")]
    [InlineData(6, 6, "Yours from the start · ready to drive")]
    public void Each_card_says_whether_its_truck_is_owned_affordable_or_too_dear(int coins, int truck, string status)
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, coins);
        // The starter truck's row uses a balance of only 6 coins: owning a truck comes before the
        // question of whether it could be paid for.
        ShowTruck(host, truck);
        Assert.Equal(status, host.Get("truckinfo" + truck).FindChild("status")!.Get<UiText>()!.Text);
    }

    [Fact]
    public void A_purchase_updates_the_card_and_the_garage_label_but_not_the_menus_own_label()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, 600);
        ShowTruck(host, 1);
        host.Click("bye1");
        host.Step();
        Assert.Equal("Owned · ready to drive", host.Get("truckinfo1").FindChild("status")!.Get<UiText>()!.Text);
        Assert.Equal("400", Coins(host));
        // Goes back through the level list to the menu. 600 less the price of 200 leaves 400 in
        // the garage, but the menu's label still shows the 600 it started with.
        host.Click("newTRuck_back");
        host.Click("back_stage");
        Assert.Equal("600", host.Get("coin total").FindChild("coins")!.Get<UiText>()!.Text);
    }

    [Fact]
    public void Owned_trucks_show_their_select_button_when_the_garage_opens()
    {
        using var game = new FakeAdsGame();
        // Ownership is a 1 stored under the truck's key, and it has to be there before the garage
        // opens. Truck 4 next to it shows that each card looks at its own key.
        game.Host.Store.Write("truck3", 1);
        var host = OpenGarage(game);
        ShowTruck(host, 3);
        Assert.True(Shown(host, "selectbtn3"));
        Assert.False(Shown(host, "bye3"));
        host.Click("btnNext");
        host.Step();
        Assert.True(Shown(host, "bye4"));
        Assert.False(Shown(host, "selectbtn4"));
    }

    [Fact]
    public void Selecting_stores_the_truck_and_hands_over_to_the_loading_screen_which_loads_the_level()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        // Called directly, without browsing to the card, since the test is about the steps that
        // follow a choice: store the truck, swap the garage for the loading text, then load the
        // level.
        host.Behaviour<truck_selection>().select3();
        Assert.Equal(3, host.Store.Read("truckSelected"));
        Assert.True(host.Log.Contains("play"));
        Assert.True(Shown(host, "txt_loading"));
        Assert.False(Shown(host, "bacck_truck"));
        host.RunSeconds(MenuScene.LoadingSeconds);
        Assert.Equal("GamePlay", host.World.SceneName);
    }

    [Fact]
    public void Reopening_the_garage_shows_the_truck_last_looked_at()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        ShowTruck(host, 2);
        // Leaves by the back button and comes in again by choosing a level. The garage keeps its
        // position instead of starting again at truck 6.
        host.Click("newTRuck_back");
        host.Click("level_1");
        host.Step();
        Assert.True(Shown(host, "truckinfo2"));
        Assert.Equal(2, host.Behaviour<truck_selection>().Shown);
    }

    private static UiText Line(HeadlessHost host, int truck, string name) => host.Get("truckinfo" + truck).FindChild(name)!.Get<UiText>()!;

    /// <summary>A pointer press and release at a point, through the real pointer routing.</summary>
    private static void ClickAt(HeadlessHost host, System.Numerics.Vector2 point) => Drag(host, point, 0, 0);

    [Fact]
    public void A_double_click_on_buy_buys_once_and_does_not_drive_the_truck()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, 500);
        ShowTruck(host, 1);
        // Taken before the purchase, because the buy button is hidden afterwards and the second
        // click must land on the same point.
        var buy = host.Get("bye1").Get<UiRect>()!.ScreenRect.Center;
        ClickAt(host, buy);
        // Four frames are a quick double click. By then the drive button lies under the pointer,
        // and it has to ignore the click, or buying would at once start the level.
        host.Run(4);
        ClickAt(host, buy);
        host.Step();
        Assert.Equal(300, host.Store.Read("totalScore"));
        Assert.Equal(1, host.Store.Read("truck1"));
        Assert.Equal(0, host.Store.Read("truckSelected"));
        Assert.True(Shown(host, "bacck_truck"));
        Assert.False(Shown(host, "txt_loading"));
    }

    [Fact]
    public void A_purchase_shows_on_the_drive_button_which_drives_once_the_moment_is_over()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, 500);
        ShowTruck(host, 1);
        var buy = host.Get("bye1").Get<UiRect>()!.ScreenRect.Center;
        ClickAt(host, buy);
        // Right after the purchase the drive button carries the confirmation. Once DriveDelay has
        // passed, its text changes and the same point on the screen drives.
        Assert.Equal("Bought!", host.Get("selectbtn1").FindChild("text")!.Get<UiText>()!.Text);
        host.RunSeconds(GarageBuyFeedback.DriveDelay);
        Assert.Equal("Drive this truck", host.Get("selectbtn1").FindChild("text")!.Get<UiText>()!.Text);
        ClickAt(host, buy);
        Assert.Equal(1, host.Store.Read("truckSelected"));
        Assert.True(Shown(host, "txt_loading"));
    }

    [Theory]
    // reduced shake and flashes on or off
    [InlineData(false)]
    [InlineData(true)]
    public void A_buy_with_too_few_coins_shakes_the_button_and_changes_nothing(bool reduced)
    {
        using var game = new FakeAdsGame();
        PlayerSettings.Of(game.Host.World).ReducedShake = reduced;
        PlayerSettings.Of(game.Host.World).ReducedFlashes = reduced;
        var host = OpenGarage(game, 499);
        ShowTruck(host, 1);
        var button = host.Get("bye1");
        var status = Line(host, 1, "status");
        // Colour and position are noted before the click as the resting state that the shake is
        // measured against.
        var calm = status.Color;
        float home = button.Transform.LocalPosition.X;
        ClickAt(host, button.Get<UiRect>()!.ScreenRect.Center);
        float furthest = 0;
        int blinks = 0;
        // Read after the click, so the change the click itself makes is not counted as a blink. A
        // steady refused colour therefore gives 0.
        var last = status.Color;
        // Just short of the shake's end (the click's frame counts), which puts the line's own colour back.
        for (int f = 0; f < (int)(GarageBuyFeedback.ShakeSeconds * 60) - 2; f++)
        {
            host.Step();
            // Keeps the greatest distance to either side, as a single frame may catch the button
            // near its resting place.
            furthest = MathF.Max(furthest, MathF.Abs(button.Transform.LocalPosition.X - home));
            if (status.Color != last) blinks++;
            last = status.Color;
        }
        if (reduced)
        {
            // A slight shake, and the line says "refused" in one steady colour.
            Assert.InRange(furthest, 0.1f, GarageBuyFeedback.ShakeWidth * Comfort.ShakeShare);
            // Reduced motion still has to tell the player no: the colour differs from the calm one
            // but does not flicker.
            Assert.NotEqual(calm, status.Color);
            Assert.Equal(0, blinks);
        }
        else
        {
            Assert.True(furthest > 4, "the buy button moved " + furthest);
            Assert.True(blinks >= 3, "the status line blinked " + blinks);
        }
        host.RunSeconds(1);
        // The button must end exactly where it began; a leftover offset would add up over repeated
        // clicks.
        Assert.Equal(home, button.Transform.LocalPosition.X);
        Assert.Equal(499, host.Store.Read("totalScore"));
        Assert.Equal(0, host.Store.Read("truck1"));
        Assert.True(Shown(host, "bye1"));
        Assert.Equal("Too dear: you have 499, need 500", Line(host, 1, "status").Text);
    }

    [Fact]
    public void The_coins_needed_line_goes_once_the_truck_is_owned()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game, 500);
        ShowTruck(host, 1);
        Assert.True(Shown(host, "rule"));
        Assert.Equal("You need 500 coins in hand to buy it", Line(host, 1, "rule").Text);
        host.Click("bye1");
        host.Step();
        // Looks at the line's own ActiveSelf, because the card around it stays on show and only
        // this line has to go.
        Assert.False(host.Get("truckinfo1").FindChild("rule")!.ActiveSelf);
    }

    [Fact]
    public void No_two_buttons_of_the_garage_lie_over_each_other()
    {
        using var game = new FakeAdsGame();
        var host = OpenGarage(game);
        var buttons = new List<(string Name, RectF Rect)>();
        Collect(host.Get("bacck_truck"));
        // Starting b at a + 1 compares each pair once and no button with itself.
        for (int a = 0; a < buttons.Count; a++)
            for (int b = a + 1; b < buttons.Count; b++)
                Assert.False(buttons[a].Rect.Overlaps(buttons[b].Rect), buttons[a].Name + " lies over " + buttons[b].Name);
        // These two make sure that the walk really reached the garage's buttons. With an empty
        // list the loops above would pass without comparing anything.
        Assert.Contains(buttons, b => b.Name == ObjectNames.ShowcaseButton);
        Assert.Contains(buttons, b => b.Name == "ragdoll");

        void Collect(ArmoredRun.Engine.Core.SceneObject o)
        {
            // An inactive object ends the walk for its whole branch. Buttons that share a place
            // but are never shown together, such as buy and drive, are thus not reported as
            // overlapping.
            if (!o.ActiveSelf) return;
            if (o.Get<UiButton>() != null) buttons.Add((o.Name, o.Get<UiRect>()!.ScreenRect));
            foreach (var child in o.Children) Collect(child);
        }
    }
}
