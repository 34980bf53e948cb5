/*
 * Checks when and where the truck's spawner places cars, coins and enemies. The Spawner helper
 * swaps in plain templates and a single spawn point and lets the opening waits run out at speed 0,
 * so a test begins with an open gate; it then picks a speed with Hold, runs frames and counts by
 * tag. At 0 the clock runs without placing cars or coins. The enemy tests and the one about a
 * run's first wait need the opening seconds themselves, so they start the game without that
 * helper.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game.Player;

/// <summary>
/// The truck's spawner in the gameplay scene, with plain tagged stand-ins for its cars, coins and
/// enemy cars and one spawn point, so what it places can be counted and measured.
/// </summary>
public class SpawningTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// The height of 5 differs from that of a placed car (0) and coin (0.5), so a test can tell
    /// that the spawner sets Y itself.
    /// </summary>
    private static readonly Vector3 Point = new(3, 5, 100);

    private sealed class Spawner : IDisposable
    {
        public Spawner(int level = 1)
        {
            Game = new GameplayHost(level).WithoutTraffic();
            Truck.target = [Stand("spawn point", null)];
            Truck.target[0]!.Transform.Position = Point;
            Truck.trafic = [Template("car", Tags.Traffic)];
            Truck.coin = [Template("coin", Tags.Coins)];
            Truck.EnemyCar = [Template("enemy car", Tags.Enemy)];
            foreach (var tag in (ReadOnlySpan<string>)[Tags.Traffic, Tags.Coins]) Clear(tag);
            // Nothing is placed while the truck stands; the waits of the first frames run out.
            Hold(0);
            // 4.1 seconds outlasts 4, the longest wait the tests here meet, so the gate is open
            // when a test raises the speed.
            Game.Seconds(4.1);
        }

        public GameplayHost Game { get; }
        public playerControler Truck => Game.Truck;
        public World World => Game.World;

        /// <summary>Keeps the truck at this speed: coasting and braking stop above it.</summary>
        public void Hold(float speed)
        {
            Truck.Minspeed = speed;
            Truck.speed = speed;
        }

        public int Count(string tag) => World.Index.CountWithTag(tag);

        public void Fill(string tag, int n)
        {
            // Fillers lie from Z -1000 backwards, one unit apart, so they raise the live count
            // without standing on the truck's stretch of road.
            for (int i = 0; i < n; i++) Stand("filler " + tag, tag).Transform.Position = new Vector3(0, 0, -1000 - i);
        }

        public List<SceneObject> All(string tag)
        {
            var list = new List<SceneObject>();
            World.FindAllWithTag(tag, list);
            return list;
        }

        private SceneObject Stand(string name, string? tag)
        {
            var o = World.Create(name);
            if (tag != null) o.Tag = tag;
            return o;
        }

        private SceneObject Template(string name, string tag)
        {
            var t = World.CreateTemplate(name);
            t.Tag = tag;
            return t;
        }

        private void Clear(string tag)
        {
            foreach (var o in All(tag)) World.Destroy(o);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(Tags.Traffic, 14, 15)]
    [InlineData(Tags.Traffic, 15, 15)]
    [InlineData(Tags.Coins, 5, 6)]
    [InlineData(Tags.Coins, 6, 6)]
    public void One_more_is_placed_while_the_live_count_is_within_the_cap(string tag, int live, int after)
    {
        using var s = new Spawner();
        // With 14 cars one more comes and makes 15, with 15 none does; coins stop at 6 likewise.
        // One frame is enough, as the gate is already open.
        s.Fill(tag, live);
        s.Hold(50);
        s.Game.Frames(1);
        Assert.Equal(after, s.Count(tag));
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.01f, true)]
    public void Nothing_is_placed_until_the_truck_is_faster_than_8(float speed, bool placed)
    {
        using var s = new Spawner();
        s.Hold(speed);
        // Half a second is shorter than the shortest wait of 2, so a speed that passes places
        // exactly one. The limit is strict: 8 gives none, 8.01 gives one.
        s.Game.Frames(30);
        Assert.Equal(placed ? 1 : 0, s.Count(Tags.Traffic));
        Assert.Equal(placed ? 1 : 0, s.Count(Tags.Coins));
    }

    [Fact]
    public void A_car_stands_on_the_spawn_point_on_the_road_and_a_coin_2_to_its_right_half_a_unit_up()
    {
        using var s = new Spawner();
        s.Hold(50);
        s.Game.Frames(1);
        Assert.Equal(new Vector3(3, 0, 100), Assert.Single(s.All(Tags.Traffic)).Transform.Position);
        Assert.Equal(new Vector3(5, 0.5f, 100), Assert.Single(s.All(Tags.Coins)).Transform.Position);
    }

    /// <summary>
    /// The rules run top to bottom and a later match wins; when none matches, the wait of the car
    /// before stays (a car at 40 leaves 4, one at 100 leaves 2).
    /// </summary>
    [Theory]
    [InlineData(1, 50f, 100f, 4f)]
    [InlineData(2, 50f, 100f, 4f)]
    [InlineData(3, 50f, 100f, 2f)]
    [InlineData(3, 50f, 40f, 4f)]
    [InlineData(3, 49.99f, 100f, 4f)]
    [InlineData(1, 50.0005f, 100f, 3.5f)]
    [InlineData(2, 79.99f, 100f, 3.5f)]
    [InlineData(3, 79.995f, 40f, 2f)]
    [InlineData(1, 80f, 40f, 4f)]
    [InlineData(2, 80f, 100f, 2f)]
    [InlineData(3, 80f, 40f, 2f)]
    [InlineData(1, 80.01f, 40f, 2f)]
    [InlineData(15, 200f, 40f, 2f)]
    public void The_wait_after_a_car_follows_the_speed_and_the_level(int level, float speed, float before, float wait)
    {
        using var s = new Spawner();
        s.Game.Manager.level_loaded = level;
        // The first car sets the wait to be kept or replaced: 100 leaves 2 and 40 leaves 4. Speed
        // 0 then lets it run out with nothing placed, and the second car comes at the speed under
        // test. On level 3 at exactly 50 no rule matches, so the rows give 2 after 100 and 4 after
        // 40.
        s.Hold(before);
        s.Game.Frames(1);
        s.Hold(0);
        s.Game.Seconds(4.1);
        s.Hold(speed);
        s.Game.Frames(1);
        Assert.Equal(2, s.Count(Tags.Traffic));
        Assert.Equal(wait, s.Truck.TrafficInterval);
    }

    [Fact]
    public void A_first_car_at_50_on_a_later_level_keeps_the_wait_of_3_a_run_starts_with()
    {
        using var host = new HeadlessHost(GameScenes.Register, seed: 1);
        // The level and truck go into the store before the load so that the scene starts with
        // them. With no car before it, the one at 50 matches no rule on level 3 and the starting
        // wait of 3 stays.
        host.Store.Write("level", 3);
        host.Store.Write("truckSelected", 1);
        host.Load(SceneNames.Gameplay);
        var truck = host.Behaviour<playerControler>();
        truck.Minspeed = truck.speed = 50;
        host.Step();
        Assert.True(truck.TrafficWaitRunning);
        Assert.Equal(3f, truck.TrafficInterval);
    }

    [Fact]
    public void A_car_closes_the_gate_for_its_wait_and_no_coin_comes_meanwhile()
    {
        using var s = new Spawner();
        s.Hold(50);
        s.Game.Frames(1);
        Assert.Equal(4f, s.Truck.TrafficInterval);
        // The first coin is removed so that the later zero can show no new one came. The wait at
        // 50 on level 1 is 4 seconds: 3.9 falls short of it and 3.9 + 0.2 = 4.1 passes it.
        foreach (var c in s.All(Tags.Coins)) s.World.Destroy(c);
        s.Game.Seconds(3.9);
        Assert.True(s.Truck.TrafficWaitRunning);
        Assert.Equal(1, s.Count(Tags.Traffic));
        Assert.Equal(0, s.Count(Tags.Coins));
        s.Game.Seconds(0.2);
        Assert.Equal(2, s.Count(Tags.Traffic));
        Assert.Equal(1, s.Count(Tags.Coins));
    }

    [Fact]
    public void A_coin_waits_2_seconds_even_when_the_gate_opens_sooner()
    {
        using var s = new Spawner();
        s.Hold(90);
        s.Game.Frames(1);
        Assert.Equal(2f, s.Truck.TrafficInterval);
        Assert.Equal(1, s.Count(Tags.Coins));
        // The car at 90 waits 2 s too, so the next coin comes with the next car.
        s.Game.Seconds(1.95);
        Assert.Equal(1, s.Count(Tags.Coins));
        s.Game.Seconds(0.1);
        Assert.Equal(2, s.Count(Tags.Coins));
    }

    [Fact]
    public void A_lost_run_places_nothing_more()
    {
        using var s = new Spawner();
        s.Truck.gameover = true;
        s.Hold(60);
        s.Game.Seconds(5);
        Assert.Equal(0, s.Count(Tags.Traffic));
        Assert.Equal(0, s.Count(Tags.Coins));
    }

    [Fact]
    public void The_first_enemy_comes_8_seconds_in_and_each_call_orders_one_more_8_seconds_after_it()
    {
        using var game = new GameplayHost().WithoutTraffic();
        var truck = game.Truck;
        var enemy = game.World.CreateTemplate("enemy car");
        enemy.Tag = Tags.Enemy;
        truck.EnemyCar = [enemy];
        var placed = new List<(double At, SceneObject Car, float TruckZ)>();
        var seen = new HashSet<SceneObject>();
        var cars = new List<SceneObject>();

        void Watch(double seconds)
        {
            for (int f = 0; f < Math.Round(seconds * 60); f++)
            {
                game.Frames(1);
                game.World.FindAllWithTag(Tags.Enemy, cars);
                // Add returns true only the first time a car is seen, so each is recorded once,
                // with the time and the truck's position of that frame.
                foreach (var c in cars)
                    if (seen.Add(c)) placed.Add((game.World.Time.GameTime, c, truck.Transform.Position.Z));
            }
        }

        Watch(9);
        truck.newEnemy();
        Watch(3);
        truck.newEnemy();
        Watch(9);

        Assert.Equal(3, placed.Count);
        Assert.Equal(3, game.Host.Log.CountOf("new enemy"));
        // Orders at 9 and 12 seconds fall due at 17 and 20, both inside the 21 seconds watched.
        // The third is ordered while the second is pending, so a new call must not replace or
        // delay an earlier one.
        double[] due = [8, 9 + 8, 12 + 8];
        for (int i = 0; i < placed.Count; i++)
        {
            Assert.InRange(placed[i].At, due[i] - Frame, due[i] + 2 * Frame);
            var at = placed[i].Car.Transform.Position;
            Assert.Equal(new Vector3(0, 0, placed[i].TruckZ + 400), at);
        }
    }

    [Fact]
    public void An_enemy_already_ordered_still_comes_after_the_run_is_lost()
    {
        using var game = new GameplayHost().WithoutTraffic();
        var enemy = game.World.CreateTemplate("enemy car");
        enemy.Tag = Tags.Enemy;
        game.Truck.EnemyCar = [enemy];
        // Unlike cars and coins, the enemy ordered at the start is not held back by this flag, and
        // 8.1 seconds just passes its wait of 8.
        game.Truck.gameover = true;
        game.Seconds(8.1);
        Assert.Equal(1, game.World.Index.CountWithTag(Tags.Enemy));
    }
}
