/*
 * Checks what mines, coins and rocket pickups do when the truck hits, passes or misses them, and
 * how the road's segments carry them. The nested Road builds the gameplay scene without traffic or
 * stray coins and, unlike EnemyRoad, leaves the truck's controller running, so tests either drive
 * into an object or move the truck onto it. Points are read from the stored total score. Later
 * tests clone and destroy whole segments to check that their contents come back ready for use.
 */
using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.world;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>Mines and coins in the gameplay scene, on a road otherwise left to the truck.</summary>
public class RoadHazardTests
{
    private sealed class Road : IDisposable
    {
        public Road(int level = 1)
        {
            Game = new GameplayHost(level).WithTilt().WithoutTraffic();
            // Emptying the truck's lists stops new coins and enemy cars, and the loop below
            // removes coins already laid, so a point can come only from what a test places.
            Truck.coin = [];
            Truck.EnemyCar = [];
            var coins = new List<SceneObject>();
            Game.World.FindAllWithTag(Tags.Coins, coins);
            foreach (var c in coins) Game.World.Destroy(c);
            Drive(0);
            // The total starts at 100 and Coins subtracts it again, so points must be added to the
            // stored total: overwriting it with 1 would read as -99.
            Game.Host.Store.Write("totalScore", 100);
        }

        public GameplayHost Game { get; }
        public ArmoredRun.Game.player.playerControler Truck => Game.Truck;
        public World World => Game.World;
        public float Z => Truck.Transform.Position.Z;

        /// <summary>Keeps the truck at this speed, straight on.</summary>
        public void Drive(float speed)
        {
            Truck.Minspeed = speed;
            Truck.speed = speed;
        }

        public SceneObject Mine(float x, float ahead) => PickupPrefabs.Mine(World, null, new Vector3(x, 0, Z + ahead));

        public SceneObject Coin(float x, float ahead) => World.Clone(CoinTemplate, new Vector3(x, 0.5f, Z + ahead));

        /// <summary>
        /// Made on first use, after the constructor has destroyed the scene's coins, so it is not
        /// swept away with them. Later coins of the same test are clones of this one.
        /// </summary>
        private SceneObject CoinTemplate => coinTemplate ??= PickupPrefabs.Coin(World);
        private SceneObject? coinTemplate;

        public int Coins => Game.Host.Store.Read("totalScore") - 100;

        /// <summary>Out of a trigger for a frame (the move there is swept, so one more frame away ends the touch) and back in.</summary>
        public void LeaveAndComeBack()
        {
            // Expects a truck at rest; a moving one would not come back to the place it left.
            var t = Truck.Transform;
            t.Position += new Vector3(0, 0, 10);
            Game.Frames(2);
            t.Position -= new Vector3(0, 0, 10);
            Game.Frames(1);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Searches the object and then its children, depth first, and stops at the first visible
    /// renderer. A hidden parent with one visible child still counts as drawn.
    /// </summary>
    private static bool Drawn(SceneObject o)
    {
        if (o.Get<MeshRenderer>() is { IsVisible: true }) return true;
        foreach (var child in o.Children)
            if (Drawn(child)) return true;
        return false;
    }

    [Fact]
    public void Driving_into_a_mine_blows_it_up_stops_the_truck_dead_and_loses_the_run_once()
    {
        using var road = new Road();
        var mine = road.Mine(0, 12);
        var bomb = mine.Get<bomb>()!;
        // The clips are shared by tests running alongside: count this mine's own plays.
        var blast = mine.Get<SoundSource>()!;
        road.Game.Frames(1);
        road.Truck.accaratorDn = true;
        road.Drive(40);
        // At 40 a second, 60 frames cover 40 units, ample for a mine 12 ahead. The cap ends the
        // loop if the mine never goes off, and the assertion below then fails.
        for (int f = 0; f < 60 && !road.Truck.gameover; f++) road.Game.Frames(1);

        Assert.True(road.Truck.gameover);
        Assert.Equal(0, road.Truck.speed);
        Assert.False(road.Truck.accaratorDn);
        // The mine is not removed: it switches its body off and its fire on.
        Assert.True(bomb.fire!.ActiveSelf);
        Assert.False(bomb.bombe!.ActiveSelf);
        Assert.Equal(1, blast.PlayGeneration);
        Assert.Same(SoundSynth.BombBlast(), blast.Clip);
        Assert.Equal(1, road.Coins);
        Assert.Equal("1", road.Game.Manager.ScoreText!.Text);
        Assert.Equal(1, road.Game.Host.Log.CountOf("ya lo janab...."));
        Assert.Equal(1, road.Game.Host.Log.CountOf("mar dia ha aag"));
        // The failure panel is looked for only after a wait, as it does not come up with the crash
        // itself.
        road.Game.Seconds(2.1);
        Assert.True(road.Game.Manager.Panal_levelfaild!.ActiveSelf);
        Assert.Equal(1, road.Game.Host.Log.CountOf("game over"));
        Assert.Equal(1, road.Game.OneShots(SoundSynth.Crash()));
    }

    [Fact]
    public void A_second_entry_repeats_the_crash_but_gives_no_point_and_no_sound()
    {
        using var road = new Road();
        // Laid right under the standing truck, so the first entry needs no driving.
        var mine = road.Mine(0, 0);
        // The clips are shared by tests running alongside: count this mine's own plays.
        var blast = mine.Get<SoundSource>()!;
        road.Game.Frames(2);
        Assert.True(road.Truck.gameover);

        road.LeaveAndComeBack();

        // The two messages tell the paths apart: one is logged at each entry, the other only at
        // the entry that scores.
        Assert.Equal(2, road.Game.Host.Log.CountOf("mar dia ha aag"));
        Assert.Equal(1, road.Game.Host.Log.CountOf("ya lo janab...."));
        Assert.Equal(1, blast.PlayGeneration);
        Assert.Same(SoundSynth.BombBlast(), blast.Clip);
        Assert.Equal(1, road.Coins);
        Assert.Equal(1, road.Game.Host.Log.CountOf("game over"));
        Assert.False(mine.IsDestroyed);
    }

    [Fact]
    public void After_the_level_is_won_the_truck_drives_through_a_mine_unharmed()
    {
        using var road = new Road();
        var mine = road.Mine(0, 6);
        road.Truck.gamecompleat = true;
        road.Drive(30);
        // Half a second at 30 covers 15 units, well past the mine 6 ahead.
        road.Game.Frames(30);
        Assert.True(road.Z > mine.Transform.Position.Z);
        Assert.False(road.Truck.gameover);
        Assert.Equal(30, road.Truck.speed);
        Assert.True(mine.Get<bomb>()!.bombe!.ActiveSelf);
        Assert.Equal(0, road.Coins);
    }

    [Fact]
    public void A_coin_gives_one_point_however_long_the_truck_stays_and_vanishes_from_view_at_once()
    {
        using var road = new Road();
        var coin = road.Coin(0, 6);
        var chime = coin.Get<SoundSource>()!;
        road.Game.Frames(1);
        Assert.True(Drawn(coin));
        road.Drive(30);
        for (int f = 0; f < 60 && road.Coins == 0; f++) road.Game.Frames(1);
        road.Drive(0);

        Assert.Equal(1, road.Coins);
        Assert.False(Drawn(coin));
        // The coin is hidden but kept, so its sound source can play the chime to the end.
        Assert.False(coin.IsDestroyed);
        Assert.True(coin.Get<SoundSource>()!.IsPlaying);
        // Two seconds standing there and then a fresh entry must add neither a point nor a second
        // chime.
        road.Game.Frames(120);
        road.LeaveAndComeBack();
        Assert.Equal(1, road.Coins);
        Assert.Equal(1, chime.PlayGeneration);
        Assert.Same(SoundSynth.CoinPickup(), chime.Clip);
    }

    [Theory]
    [InlineData(true, 7f, false)]
    [InlineData(true, -7f, false)]
    [InlineData(true, 7.01f, true)]
    [InlineData(true, -7.01f, true)]
    [InlineData(false, 7f, false)]
    [InlineData(false, -7f, false)]
    [InlineData(false, 7.01f, true)]
    [InlineData(false, -7.01f, true)]
    public void Off_the_road_beyond_7_either_side_a_mine_or_coin_is_removed_at_once(bool isMine, float x, bool removed)
    {
        using var road = new Road();
        var o = isMine ? road.Mine(x, 50) : road.Coin(x, 50);
        // The limit is inclusive: 7 stays and 7.01 goes, on both sides. At 50 ahead of a standing
        // truck the object is neither hit nor passed, so only its x can remove it.
        road.Game.Frames(2);
        Assert.Equal(removed, o.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 1.0)]
    public void Once_passed_a_mine_or_coin_goes_after_its_delay_even_if_the_truck_falls_back_behind_it(bool isMine, double delay)
    {
        using var road = new Road();
        // Beside the truck's lane, so it is only passed, not hit.
        var o = isMine ? road.Mine(-4.5f, 3) : road.Coin(-4.5f, 3);
        // At 60 the truck moves one unit a frame, so it stops within about a unit of passing the
        // object.
        road.Drive(60);
        while (road.Z <= o.Transform.Position.Z) road.Game.Frames(1);
        road.Drive(0);
        road.Truck.Transform.Position -= new Vector3(0, 0, 20);
        // Checked 0.05 seconds either side of the delay: a mine is still there at 1.95 and gone at
        // 2.05. Moving the truck back 20 must not cancel a countdown already begun.
        road.Game.Seconds(delay - 0.05);
        Assert.False(o.IsDestroyed);
        road.Game.Seconds(0.1);
        Assert.True(o.IsDestroyed);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(0f)]
    public void Mines_and_coins_spin_5_degrees_a_frame_whatever_the_frame_time(float frameTime)
    {
        using var road = new Road();
        var mine = road.Mine(0, 80);
        var coin = road.Coin(2, 80);
        road.Game.Frames(1);
        var m0 = mine.Transform.Rotation;
        var c0 = coin.Transform.Rotation;
        // Six steps of 5 degrees give 30, even with a frame time of zero, so the spin must not be
        // scaled by time.
        for (int f = 0; f < 6; f++) road.Game.Host.Step(frameTime);
        Assert.Equal(30, MathUtil.Degrees(AngleBetween(m0, mine.Transform.Rotation)), 2);
        Assert.Equal(30, MathUtil.Degrees(AngleBetween(c0, coin.Transform.Rotation)), 2);
    }

    /// <summary>
    /// A quaternion holds half the angle, hence the doubling: 30 degrees apart gives a dot of cos
    /// 15, about 0.966. The absolute value is needed because q and -q are the same rotation, and
    /// the clamp keeps a rounded value just over 1 from giving NaN. The result has no sign, so it
    /// says nothing of the direction of spin.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) => 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1));

    [Fact]
    public void A_coin_that_touches_a_barrier_is_removed_at_once()
    {
        using var road = new Road();
        // At x 6 the coin is inside the limit of 7, so the off-road rule cannot be what removes
        // it.
        var coin = road.Coin(6, 60);
        road.Game.Frames(1);
        var barrier = road.World.Create("side_block");
        barrier.Tag = Tags.SideBlock;
        barrier.Add<Body>().UseGravity = false;
        barrier.Add<BoxCollider>().Size = new Vector3(0.5f, 1.1f, 10);
        barrier.Transform.Position = coin.Transform.Position;
        road.Game.Frames(2);
        Assert.True(coin.IsDestroyed);
        // Removal by a barrier is not a pickup and gives no point.
        Assert.Equal(0, road.Coins);
    }

    [Fact]
    public void A_mine_that_went_off_comes_back_armed_with_the_next_copy_of_its_segment()
    {
        using var road = new Road(level: 15);
        var builder = road.Game.Host.Behaviour<road_new>();
        SceneObject? template = null;
        // Keeps the last segment template that carries a mine; the assertion below stops the test
        // if the level has none.
        foreach (var t in builder.road)
            if (t.FindChild("bomb") != null) template = t;
        Assert.NotNull(template);

        var segment = road.World.Clone(template!, new Vector3(0, 0, road.Z + 1000));
        road.Game.Frames(1);
        var mine = segment.FindChild("bomb")!;
        var bomb = mine.Get<bomb>()!;
        road.Truck.Transform.Position = mine.Transform.Position;
        road.Game.Frames(2);
        Assert.True(road.Truck.gameover);
        Assert.False(bomb.bombe!.ActiveSelf);
        road.Game.Frames(30);

        // The truck is taken well away first, so that its return counts as a new entry.
        road.Truck.Transform.Position += new Vector3(0, 0, -500);
        road.World.Destroy(segment);
        road.Game.Frames(1);
        var again = road.World.Clone(template!, new Vector3(0, 0, road.Z + 1000));
        // The world hands the destroyed segment back as the next copy, so the references to its
        // mine stay valid, and whatever state the mine does not reset would carry over.
        Assert.Same(segment, again);
        road.Game.Frames(1);
        Assert.True(bomb.bombe.ActiveSelf);
        Assert.False(bomb.fire!.ActiveSelf);
        road.Truck.Transform.Position = mine.Transform.Position;
        road.Game.Frames(2);
        Assert.False(bomb.bombe.ActiveSelf);
        // One point for each explosion shows that the once-only scoring is reset too. The test
        // leaves gameover set from the first crash, and the mine still goes off.
        Assert.Equal(2, road.Coins);
    }

    [Fact]
    public void A_rocket_pickup_on_a_segment_starts_a_rocket_phase_and_comes_back_with_the_next_copy()
    {
        using var road = new Road(level: 2);
        var builder = road.Game.Host.Behaviour<road_new>();
        SceneObject? template = null;
        foreach (var t in builder.road)
            if (t.FindChild("rocket pickup") != null) template = t;
        Assert.NotNull(template);
        var gun = road.Game.Host.Get(ObjectNames.Truck).Get<blutfire>()!;

        var segment = road.World.Clone(template!, new Vector3(0, 0, road.Z + 1000));
        road.Game.Frames(1);
        var pickup = segment.FindChild("rocket pickup")!;
        road.Truck.Transform.Position = pickup.Transform.Position;
        road.Game.Frames(2);
        Assert.True(gun.rocket);
        // Taking the pickup destroys that child alone, while its segment stays on the road.
        Assert.True(pickup.IsDestroyed);

        road.Truck.Transform.Position += new Vector3(0, 0, -500);
        road.World.Destroy(segment);
        road.Game.Frames(1);
        Assert.Same(segment, road.World.Clone(template!, new Vector3(0, 0, road.Z + 1000)));
        // The reused segment must bring back even a child destroyed before it, under the same
        // parent.
        Assert.False(pickup.IsDestroyed);
        Assert.Same(segment, pickup.Parent);
    }

    /// <summary>
    /// Takes its range from the rules, so a change in the level count changes the levels tested.
    /// </summary>
    public static TheoryData<int> EveryLevel() => [.. Enumerable.Range(1, GameRules.Standard.LevelCount)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_row_of_mines_leaves_a_lane_free_and_the_level_s_mines_and_pickups_are_all_laid(int level)
    {
        using var road = new Road(level);
        var builder = road.Game.Host.Behaviour<road_new>();
        int mines = 0, pickups = 0;
        foreach (var t in builder.road)
        {
            // Holds the distinct x positions of one template's mines, treating the template as a
            // single row. Fewer than three means that one of the three lanes is open.
            var lanes = new HashSet<float>();
            foreach (var child in t.Children)
            {
                if (child.Name == "bomb") lanes.Add(child.Transform.LocalPosition.X);
                if (child.Name == "rocket pickup") pickups++;
            }
            Assert.True(lanes.Count < 3, "a row blocks every lane");
            // Two mines in one lane count once, so the total matches the rules only if no lane of
            // a segment holds two.
            mines += lanes.Count;
        }
        // Level 1 must have no mines, whatever its rules entry says.
        Assert.Equal(level == 1 ? 0 : GameRules.Standard.Level(level).Bombs, mines);
        Assert.Equal(GameRules.Standard.Level(level).Pickups, pickups);
    }
}
