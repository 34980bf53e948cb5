/*
 * Checks the optional signs that tell things on the road apart by shape as well as by colour.
 * CueRoad sets up a level emptied of its own objects, with cues on or off, and places things one
 * at a time by kind. Outline turns what is drawn into text without colours, so two pictures can be
 * compared as strings, and InCue narrows it to the parts belonging to a sign. The settings are
 * read while the game runs, so a test that switches the cues has to run at least one frame before
 * it looks.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>
/// The shape-and-icon cue set: with it on, each kind of thing on the road wears a sign of its own
/// shape, on the road and on the mini-map, and the enemy's marks on the card and the close-up wear
/// a gun sight; with it off nothing of it is drawn.
/// </summary>
public class ShapeCueTests
{
    /// <summary>
    /// These names are used in three ways: the placer takes them, the map symbol's name is built
    /// from them, and their position in the array sets where each thing stands on the road.
    /// </summary>
    public static readonly string[] Kinds = ["enemy", "mine", "coin", "pickup", "car"];

    /// <summary>A level 2 road with the truck held still by the test and nothing on it but what the test places.</summary>
    private sealed class CueRoad : IDisposable
    {
        public CueRoad(bool cues)
        {
            Game = new GameplayHost(level: 2, truck: 1, unlocked: 2, guideSeen: true).WithTilt();
            Settings.ShapeCues = cues;
            placer = new RoadPlacer(Game);
            Game.Truck.Enabled = false;
            Game.WithoutTraffic();
            foreach (var tag in new[] { Tags.Coins, Tags.Bomb, Tags.RocketPickup, Tags.Enemy })
            {
                // The objects are gathered into a list first and destroyed afterwards, so nothing
                // is removed while the search is still going on.
                var found = new List<SceneObject>();
                World.FindAllWithTag(tag, found);
                foreach (var o in found) World.Destroy(o);
            }
            // One frame runs on the emptied road before the test places anything.
            Game.Frames(1);
        }

        public GameplayHost Game { get; }
        public World World => Game.World;
        public PlayerSettings Settings => PlayerSettings.Of(World);
        private readonly RoadPlacer placer;

        public SceneObject Place(string kind, float lead, float x = 0) => placer.Place(kind, lead, x);

        /// <summary>The one map symbol of this kind that shows.</summary>
        public SceneObject Symbol(string kind)
        {
            // Hidden symbols are passed over. Assert.Single fails on none as well as on several,
            // so a test may have only one thing of a kind on the map when it calls this.
            var shown = new List<SceneObject>();
            foreach (var s in Game.Host.Get("mini-map").Children)
                if (s.Name == kind + " symbol" && s.ActiveSelf) shown.Add(s);
            return Assert.Single(shown);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>What the drawn parts under <paramref name="root"/> look like without their colours: each part's shape and size, in order.</summary>
    private static string Outline(SceneObject root, Func<SceneObject, bool> counts)
    {
        var parts = new List<string>();
        Walk(root);
        // Sorted so that two objects with the same parts give the same text, whatever the order of
        // their children.
        parts.Sort(StringComparer.Ordinal);
        return string.Join(" ", parts);

        // An inactive object ends its branch, but one that the filter refuses does not: its
        // children are still visited. That is needed for signs, which hang below an owner that is
        // no part of them.
        void Walk(SceneObject o)
        {
            if (!o.ActiveSelf) return;
            if (o.Get<MeshRenderer>() is { Enabled: true } r && counts(o))
            {
                var s = o.Transform.LocalScale;
                // Sizes are rounded to one decimal, so tiny differences in scale do not count. A
                // cone scaled 0.52 by 0.5 by 0.1 reads as Cone:0.5x0.5x0.1.
                parts.Add(r.Shape + ":" + MathF.Round(s.X, 1) + "x" + MathF.Round(s.Y, 1) + "x" + MathF.Round(s.Z, 1));
            }
            foreach (var child in o.Children) Walk(child);
        }
    }

    /// <summary>
    /// Climbs from the object itself to the top, so the mark counts as well as everything below it.
    /// </summary>
    private static bool InCue(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Name == CueMarks.MarkName) return true;
        return false;
    }

    private static SceneObject? Mark(SceneObject thing) => thing.FindChild(CueMarks.MarkName);

    [Theory]
    [InlineData("enemy", true)]
    [InlineData("mine", true)]
    [InlineData("coin", true)]
    [InlineData("pickup", true)]
    [InlineData("car", false)]
    public void With_cues_on_each_kind_on_the_road_wears_its_sign_above_it_and_with_cues_off_none(string kind, bool signed)
    {
        foreach (bool cues in new[] { false, true })
        {
            using var road = new CueRoad(cues);
            var thing = road.Place(kind, 40);
            road.Game.Frames(2);
            var mark = Mark(thing);
            // This is checked with cues off too: a signed kind has its mark in both cases, and the
            // setting only decides whether it is active. A car has none either way, so the
            // remaining checks are passed over for it.
            Assert.Equal(signed, mark != null);
            if (mark == null) continue;
            Assert.Equal(cues, mark.ActiveInHierarchy);
            Assert.True(mark.Transform.Position.Y > 2, kind + "'s sign floats clear of it at " + mark.Transform.Position.Y);
        }
    }

    [Fact]
    public void The_road_signs_and_the_map_symbols_differ_in_shape_from_kind_to_kind_not_only_in_colour()
    {
        using var road = new CueRoad(cues: true);
        var signs = new Dictionary<string, string>();
        var symbols = new Dictionary<string, string>();
        for (int i = 0; i < Kinds.Length; i++)
        {
            // The things stand 30 apart, from 40 to 160, and go round three positions across the
            // road: -4.5, 0, 4.5, then -4.5 and 0 again.
            var thing = road.Place(Kinds[i], 40 + 30 * i, 4.5f * (i % 3 - 1));
            road.Game.Frames(2);
            signs[Kinds[i]] = Outline(thing, InCue);
            symbols[Kinds[i]] = Outline(road.Symbol(Kinds[i]), _ => true);
        }
        Assert.Equal("", signs["car"]);
        foreach (var a in Kinds)
            foreach (var b in Kinds)
            {
                // Passes over a kind paired with itself and the second order of each pair, which
                // leaves ten pairs out of five kinds. Since the car's sign is the empty text,
                // being different from it also proves that every other sign draws something.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                Assert.NotEqual(signs[a], signs[b]);
                Assert.NotEqual(symbols[a], symbols[b]);
            }
        // The mine's cross would be the pickup's plus turned: with the cues it is a warning triangle instead.
        Assert.Contains("Cone", symbols["mine"]);
        Assert.DoesNotContain("Cone", symbols["pickup"]);
    }

    [Fact]
    public void With_cues_off_the_map_and_the_road_draw_exactly_what_they_drew_before_and_turning_them_on_and_off_mid_run_follows()
    {
        using var road = new CueRoad(cues: false);
        var things = new List<SceneObject>();
        for (int i = 0; i < Kinds.Length; i++) things.Add(road.Place(Kinds[i], 40 + 30 * i, 4.5f * (i % 3 - 1)));
        road.Game.Frames(2);
        // Puts all five map symbols and all the signs into one string, so a single comparison
        // covers the whole picture. Hidden signs add only empty brackets.
        string Picture()
        {
            var all = "";
            foreach (var kind in Kinds) all += kind + "[" + Outline(road.Symbol(kind), _ => true) + "] ";
            foreach (var t in things) all += t.Name + "[" + Outline(t, InCue) + "] ";
            return all;
        }
        string before = Picture();
        Assert.DoesNotContain("Cone", Outline(road.Symbol("mine"), _ => true));

        road.Settings.ShapeCues = true;
        road.Game.Frames(1);
        Assert.NotEqual(before, Picture());
        road.Settings.ShapeCues = false;
        road.Game.Frames(1);
        // Turning the cues off has to bring back exactly the first picture, with no changed symbol
        // or visible sign left over.
        Assert.Equal(before, Picture());
    }

    [Theory]
    [InlineData("mine")]
    [InlineData("coin")]
    [InlineData("enemy")]
    public void A_sign_stays_upright_and_faces_down_the_road_while_its_owner_spins(string kind)
    {
        using var road = new CueRoad(cues: true);
        var thing = road.Place(kind, 40);
        road.Game.Frames(2);
        // A sign that simply turned with its owner would now face 70 degrees away, for a dot
        // product of about 0.34. The limit of 0.999 allows less than 3 degrees, and the 30 frames
        // give the owner time to turn further.
        thing.Transform.Rotate(Vector3.UnitY, 70, Space.World);
        road.Game.Frames(30);
        var mark = Mark(thing)!;
        Assert.True(Vector3.Dot(mark.Transform.Up, Vector3.UnitY) > 0.999f, "the sign leans");
        Assert.True(Vector3.Dot(mark.Transform.Forward, Vector3.UnitZ) > 0.999f, "the sign turned away from the truck");
    }

    [Fact]
    public void A_mines_sign_goes_with_it_when_it_blows_up()
    {
        using var road = new CueRoad(cues: true);
        var mine = road.Place("mine", 40);
        road.Game.Frames(2);
        // Only the mine's inner object is switched off, by hand and without an explosion. The sign
        // has to be gone a frame later although the test never touches it.
        mine.Get<bomb>()!.bombe!.SetActive(false);
        road.Game.Frames(1);
        Assert.False(Mark(mine)!.ActiveInHierarchy);
    }

    [Fact]
    public void With_cues_on_the_enemy_cards_mark_and_the_close_up_wear_a_gun_sight()
    {
        foreach (bool cues in new[] { false, true })
        {
            using var game = new GameplayHost(level: 1, truck: 1, guideSeen: true).WithTilt();
            PlayerSettings.Of(game.World).ShapeCues = cues;
            // Frames are run only if the close-up is not showing yet, so one that is already there
            // is not used up by waiting.
            Assert.True(game.Host.Behaviour<ArmoredRun.Game.player.EnemyCloseUp>().Showing || WaitForCloseUp(game), "no close-up came");
            game.Frames(1);
            Assert.Equal(cues, game.Shown("enemy sight"));
            // The label belongs to the close-up with cues on or off; only the gun sight depends on
            // the setting.
            Assert.True(game.Shown(GamePlayEnemyHud.CloseUpLabelName));
            Assert.Equal(cues, game.Shown(GamePlayEnemyHud.CloseUpSightName));
            // The label leaves with the close-up.
            game.Seconds(4);
            Assert.False(game.Shown(GamePlayCameras.CloseUpName));
            Assert.False(game.Shown(GamePlayEnemyHud.CloseUpLabelName));
        }
    }

    /// <summary>
    /// Waits at most 1200 frames, twenty seconds at 60 a second, and stops as soon as the close-up
    /// shows. If it never comes the result is false, and the caller fails with its own message.
    /// </summary>
    private static bool WaitForCloseUp(GameplayHost game)
    {
        var closeUp = game.Host.Behaviour<ArmoredRun.Game.player.EnemyCloseUp>();
        for (int f = 0; f < 60 * 20 && !closeUp.Showing; f++) game.Frames(1);
        return closeUp.Showing;
    }
}
