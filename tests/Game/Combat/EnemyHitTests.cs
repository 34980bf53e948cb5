/*
 * Hits a parked or moving enemy car with bullets and rockets and checks the damage counts, the
 * kill report and what is left behind. Each hit takes one frame, which the timed tests must count
 * in. Kills are counted through a log line, so a second report for the same car would show. A car
 * is finished by its 21st counted bullet or its third rocket, and a destroyed one is taken back
 * for the next enemy, so its state has to start afresh.
 */
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class EnemyHitTests
{
    /// <summary>
    /// The log text must match exactly: the checks for no kill would pass unnoticed if the message
    /// changed.
    /// </summary>
    private const string Killed = "EnemyCar mar ghia";

    /// <summary>A car parked 100 ahead (speed -1: no pursuit), so only hits change it.</summary>
    private static EnemyCar Parked(EnemyRoad road)
    {
        var car = road.Place(100, -1);
        road.Game.Frames(1);
        return car;
    }

    /// <summary>
    /// Looks at the car's direct children alone, so fires elsewhere in the scene are not counted.
    /// </summary>
    private static int Fires(EnemyCar car)
    {
        int n = 0;
        foreach (var child in car.Object.Children)
            if (child.Name == "fire") n++;
        return n;
    }

    [Fact]
    public void The_21st_bullet_reports_the_kill_once_asks_for_the_next_enemy_and_leaves_an_explosion_and_a_wreck()
    {
        using var road = new EnemyRoad();
        var car = Parked(road);
        // Stops one short of the kill: 20 hits leave 20 fires and no report, and the bullets
        // themselves are gone after contact.
        road.Hit(car, "bullet", 20);
        Assert.Equal(20, car.BulletHits);
        Assert.Equal(20, Fires(car));
        Assert.Equal(0, road.Game.Host.Log.CountOf(Killed));
        Assert.Equal(20, road.Game.Host.Log.CountOf("goli mari ha"));
        Assert.Equal(20, road.Game.Host.Log.CountOf("enemy ko mara ha"));
        Assert.Equal(0, road.Count("touching bullet"));

        road.Hit(car, "bullet", 1);
        Assert.Equal(1, road.Game.Host.Log.CountOf(Killed));
        Assert.Equal("1", road.Game.Manager.enemyText!.Text);
        Assert.Equal(1, road.Count("explosion"));
        Assert.Equal(1, road.Count("wreck Reaver"));
        // 0.001 s later, at the end of the next frame, the car is gone with its fires.
        road.Game.Frames(1);
        Assert.True(car.Object.IsDestroyed);
        Assert.Equal(0, road.Count("enemy Reaver"));
    }

    [Fact]
    public void A_kill_orders_the_next_enemy_8_seconds_later()
    {
        using var road = new EnemyRoad();
        var car = Parked(road);
        road.Truck.EnemyCar = road.Templates;
        // The run's first enemy is ordered as it starts; let that one come first.
        road.Game.Seconds(8.1);
        // Taken as a starting count, so the run's own first order does not matter below.
        int before = road.Game.Host.Log.CountOf("new enemy");
        road.Hit(car, "bullet", 21);
        // The wait is measured from the 21st hit, the one that kills: nothing new at 7.9 s, one
        // more order by 8.1 s.
        road.Game.Seconds(7.9);
        Assert.Equal(before, road.Game.Host.Log.CountOf("new enemy"));
        road.Game.Seconds(0.2);
        Assert.Equal(before + 1, road.Game.Host.Log.CountOf("new enemy"));
    }

    [Fact]
    public void Three_rockets_kill_it_and_it_burns_on_for_2_seconds_taking_hits_without_a_second_report()
    {
        using var road = new EnemyRoad();
        var car = Parked(road);
        road.Hit(car, "rocket", 3);
        Assert.Equal(1, road.Game.Host.Log.CountOf(Killed));
        Assert.Equal(3, road.Game.Host.Log.CountOf("rocket"));
        Assert.Equal(0, road.Count("touching rocket"));
        Assert.True(car.Destroyed);

        road.Hit(car, "rocket", 2);
        road.Hit(car, "bullet", 25);
        // Hits on the burning car still add fires, 3 + 2 + 25 = 30, though the kill, explosion and
        // wreck stay at one.
        Assert.Equal(30, Fires(car));
        Assert.Equal(1, road.Game.Host.Log.CountOf(Killed));
        Assert.Equal(1, road.Count("explosion"));
        Assert.Equal(1, road.Count("wreck Reaver"));
        Assert.Equal("1", road.Game.Manager.enemyText!.Text);

        // The 27 hits since the kill took 27 frames, 0.45 s, of the 2 seconds. Waiting 1.5 s more
        // stops 0.05 s short of the end, and the next 0.1 s passes it.
        road.Game.Seconds(2 - 27 / 60.0 - 0.05);
        Assert.False(car.Object.IsDestroyed);
        road.Game.Seconds(0.1);
        Assert.True(car.Object.IsDestroyed);
    }

    /// <summary>
    /// After the rocket the count is 6 whether it was 0 or 20, so 14 bullets make 20 and the car
    /// survives, while 15 make 21 and finish it. Rockets keep a count of their own: one more makes
    /// two, two more make the fatal three.
    /// </summary>
    [Theory]
    // bullets, then one rocket, then what finishes it
    [InlineData(20, "bullet", 14, false)]
    [InlineData(20, "bullet", 15, true)]
    [InlineData(0, "bullet", 15, true)]
    [InlineData(20, "rocket", 1, false)]
    [InlineData(20, "rocket", 2, true)]
    public void A_rocket_sets_the_bullet_count_to_6_whatever_it_was(int bulletsBefore, string then, int times, bool destroyed)
    {
        using var road = new EnemyRoad();
        var car = Parked(road);
        road.Hit(car, "bullet", bulletsBefore);
        road.Hit(car, "rocket", 1);
        Assert.Equal(EnemyCar.RocketSetsBullets, car.BulletHits);
        road.Hit(car, then, times);
        Assert.Equal(destroyed, car.Destroyed);
        Assert.Equal(destroyed ? 1 : 0, road.Game.Host.Log.CountOf(Killed));
    }

    [Fact]
    public void Each_fire_starts_a_unit_above_and_ahead_of_the_car_and_rides_along_with_it()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, 60);
        road.Game.Frames(1);
        road.Touch(car, "bullet");
        road.Game.Frames(1);
        var fire = car.Object.FindChild("fire")!;
        var offset = fire.Transform.Position - car.Transform.Position;
        Assert.Equal(1, offset.Y, 2);
        Assert.Equal(1, offset.Z, 2);
        // The car covers 10 units in these frames, so an unchanged offset shows that the fire
        // moves with it.
        road.Game.Frames(10);
        offset = fire.Transform.Position - car.Transform.Position;
        Assert.Equal(1, offset.Z, 2);
    }

    [Fact]
    public void A_destroyed_car_taken_back_for_the_next_enemy_comes_back_unharmed_and_straight()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, 70);
        road.Game.Frames(1);
        // One rocket and 15 bullets reach the 21 that destroy the car, leaving both counts, the
        // drift and the fires changed before it is reused.
        road.Hit(car, "rocket", 1);
        road.Hit(car, "bullet", 15);
        Assert.NotEqual(0, car.Drift);
        road.Game.Frames(2);
        Assert.True(car.Object.IsDestroyed);

        // The same object comes back, so anything not reset would carry over to the new enemy.
        var next = road.Place(100, 70);
        road.Game.Frames(1);
        Assert.Same(car, next);
        Assert.Equal(0, next.BulletHits);
        Assert.Equal(0, next.RocketHits);
        Assert.False(next.Destroyed);
        Assert.Equal(0, next.Drift);
        Assert.Equal(0, Fires(next));
        // Twenty hits without a new report show that the bullet count really began at 0; the 21st
        // then brings the total of kills to two.
        road.Hit(next, "bullet", 20);
        Assert.Equal(1, road.Game.Host.Log.CountOf(Killed));
        road.Hit(next, "bullet", 1);
        Assert.Equal(2, road.Game.Host.Log.CountOf(Killed));
    }
}
