/*
 * Drives the model showcase through a headless host and reads it back from the scene's texts,
 * objects and input actions. One test walks the whole round of models, another compares its
 * captions with the garage's cards, and another goes in from the garage and out again by three
 * ways. The fake ads' counters are running totals, so they are noted before an action and compared
 * after it. Truck numbers in the rules start at 1, while model infos are indexed from 0.
 */
using System.Numerics;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.viewer;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class ShowcaseTests
{
    [Fact]
    public void The_showcase_names_every_model_of_the_game_in_turn_and_none_of_them_moves()
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        host.Load(SceneNames.Showcase);
        host.Step();
        var viewer = host.Behaviour<Viewer>();
        var expected = new List<string>();
        // GarageOrder holds truck numbers from 1 and TruckModels.Info counts from 0, so truck 1 is
        // looked up as Info(0).
        foreach (int truck in GameRules.Standard.GarageOrder) expected.Add(TruckModels.Info(truck - 1).Name);
        // Civilian names are expected with a capital first letter: a name like "van" would have to
        // be shown as "Van".
        for (int i = 0; i < CivilianCars.ModelCount; i++) expected.Add(char.ToUpperInvariant(CivilianCars.Name(i)[0]) + CivilianCars.Name(i)[1..]);
        for (int i = 0; i < EnemyModels.Count; i++) expected.Add(EnemyModels.Name(i));
        expected.AddRange(["Gunship", "Coin", "Mine", "Rocket pickup"]);
        Assert.Equal(expected.Count, viewer.Count);

        var seen = new List<string>();
        var places = new List<Vector3>();
        for (int i = 0; i < viewer.Count; i++)
        {
            // Read before the tap at the end of the loop, which moves the viewer on to the next
            // model.
            var shown = viewer.Shown!;
            Assert.Equal(shown.Name, host.Get("showcase name").Get<UiText>()!.Text);
            string kind = host.Get("showcase kind").Get<UiText>()!.Text;
            Assert.EndsWith(" · model " + (i + 1) + " of " + viewer.Count, kind);
            // A truck is named by its place in the garage, in the words of the garage's card ("1 of 6").
            if (i < GameRules.Standard.TruckCount) Assert.StartsWith("Garage truck " + (i + 1) + " of " + GameRules.Standard.TruckCount + " · ", kind);
            seen.Add(shown.Name);
            places.Add(shown.Transform.Position);
            // Half a second on show gives a model with live behaviour time to move; the positions
            // compared after the round would then differ.
            host.Run(30);
            // One tap per model, so after viewer.Count taps the viewer has wrapped round to the
            // first.
            Tap(host, GameActions.MenuRight);
        }
        Assert.Equal(expected, seen);
        // Back at the first after a round: every model stands where it stood, nothing drove, fell or went off.
        Assert.Equal(expected[0], viewer.Shown!.Name);
        // The comparison has no tolerance: even a slight drift of a model fails it.
        for (int i = 0; i < places.Count; i++)
            Assert.Equal(places[i], host.Get(expected[i]).Transform.Position);
        Assert.Equal(SceneNames.Showcase, host.World.SceneName);
    }

    /// <summary>
    /// The entry is the number of taps to the right, and so an index into GarageOrder. Entries 3
    /// and 5 would fail if the garage came back on its first truck.
    /// </summary>
    [Theory]
    [InlineData("click", 0)]
    [InlineData("escape", 3)]
    [InlineData("backspace", 5)]
    public void The_garage_opens_the_showcase_and_its_way_back_returns_to_the_garage_with_the_same_truck_on_show(string way, int entry)
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Click("play");
        host.Click("level_1");
        host.Step();
        for (int n = 0; n < entry; n++) Tap(host, GameActions.MenuRight);
        Assert.Equal(entry, host.Behaviour<truck_selection>().Shown);
        int hides = game.Mobile.BannerHides;
        host.Click(ObjectNames.ShowcaseButton);
        host.Step();
        host.Step();
        Assert.Equal(SceneNames.Showcase, host.World.SceneName);
        // The banner would cover the viewer's buttons at the bottom of the screen.
        Assert.Equal(hides + 1, game.Mobile.BannerHides);
        int shows = game.Mobile.BannerShows;
        // With a video ready to play, the unchanged count after the return shows that leaving the
        // showcase does not start one.
        game.Video.Ready = true;
        int videos = game.Video.Shows;

        switch (way)
        {
            case "click": host.Click(ObjectNames.ShowcaseBack); host.Step(); break;
            // Escape is given as a press that went down in this frame without being held.
            case "escape": host.Input.Set(GameActions.Back, false, wentDown: true); host.Step(); break;
            default: Tap(host, GameActions.WayBack); break;
        }
        host.Step();
        Assert.Equal(SceneNames.Menu, host.World.SceneName);
        Assert.True(Shown(host, "bacck_truck"));
        Assert.False(Shown(host, "stage_panal") || Shown(host, "man_panal"));
        Assert.Null(host.Find(ObjectNames.BackToGarage));
        // The banner must be asked for at least once more; how often does not matter, unlike the
        // video count, which must stay exactly the same.
        Assert.True(game.Mobile.BannerShows > shows);
        Assert.Equal(videos, game.Video.Shows);
        var garage = host.Behaviour<truck_selection>();
        Assert.Equal(entry, garage.Shown);
        // Info cards are named by truck number, but the trucks array is indexed by garage place:
        // entry 3 means the card "truckinfo" + GarageOrder[3] and the model trucks[3].
        Assert.True(Shown(host, "truckinfo" + GameRules.Standard.GarageOrder[entry]));
        for (int e = 0; e < garage.trucks.Length; e++) Assert.Equal(e == entry, garage.trucks[e]!.ActiveSelf);
        // From here the garage's own way back leads on as ever.
        Tap(host, GameActions.WayBack);
        Assert.True(Shown(host, "stage_panal"));
    }

    [Fact]
    public void The_showcase_names_each_truck_by_its_place_in_the_garage_as_the_garage_card_does()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        // Maps a truck's name to its place text. It is filled with plain strings while the menu is
        // loaded, because the cards belong to that scene.
        var places = new Dictionary<string, string>();
        foreach (var card in host.Behaviour<truck_selection>().truckinfo)
            places[card!.FindChild("name")!.Get<UiText>()!.Text] = card.FindChild("place")!.Get<UiText>()!.Text;
        host.Load(SceneNames.Showcase);
        host.Step();
        var viewer = host.Behaviour<Viewer>();
        for (int i = 0; i < viewer.Count; i++)
        {
            string kind = host.Get("showcase kind").Get<UiText>()!.Text;
            // Models without a garage card, such as the coin or the gunship, must not mention the
            // garage at all.
            if (places.TryGetValue(viewer.Shown!.Name, out var place)) Assert.StartsWith("Garage truck " + place + " · ", kind);
            else Assert.DoesNotContain("Garage", kind);
            Tap(host, GameActions.MenuRight);
        }
        // The loop only compares the two screens with each other; this pins the wording itself,
        // with the starter truck first of six.
        Assert.Equal("1 of 6", places[TruckModels.Info(GameRules.Standard.StarterTruck - 1).Name]);
    }

    [Fact]
    public void The_showcase_opens_from_the_command_line_by_name()
    {
        // Check's error text is passed on as the assertion's message, so a failure says why the
        // name was refused.
        Assert.True(GameStart.Check(new StartOptions { SceneName = SceneNames.Showcase }, out var error), error);
    }
}
