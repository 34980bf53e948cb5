using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.prefabs;

namespace ArmoredRun.Tests.Game.Combat;

public class EnemyMineTests
{
    /// <summary>Mines lying within a few units of the car (the road of later levels has its own further off).</summary>
    private static List<SceneObject> MinesAt(EnemyRoad road, EnemyCar car)
    {
        var all = new List<SceneObject>();
        road.World.FindAllWithTag("bomb", all);
        var p = car.Transform.Position;
        return all.FindAll(m => MathF.Abs(m.Transform.Position.X - p.X) < 1 && MathF.Abs(m.Transform.Position.Z - p.Z) < 3);
    }

    [Fact]
    public void From_level_3_a_car_in_slow_mode_lays_a_mine_every_4_seconds_that_drops_onto_the_road()
    {
        using var road = new EnemyRoad(level: 3);
        var car = road.Place(450, 0, x: 2.5f);
        road.Game.Frames(1);
        Assert.True(car.InSlowMode);
        road.Game.Seconds(3.9);
        Assert.Empty(MinesAt(road, car));
        // 4.05 s is just past the first interval; the further 1 + 3 s below make 8.05 s, just past
        // the second.
        road.Game.Seconds(0.15);
        var first = Assert.Single(MinesAt(road, car));
        Assert.InRange(first.Transform.Position.Y, 0.5f, 1.01f);
        road.Game.Seconds(1);
        Assert.Equal(0, first.Transform.Position.Y, 3);
        Assert.Equal(2.5f, first.Transform.Position.X, 3);
        road.Game.Seconds(3);
        Assert.Equal(2, MinesAt(road, car).Count);
    }

    [Theory]
    [InlineData(1, 450f)]
    [InlineData(2, 450f)]
    [InlineData(3, 200f)]
    public void Early_levels_and_cars_not_left_far_ahead_lay_none(int level, float lead)
    {
        using var road = new EnemyRoad(level);
        var car = road.Place(lead, 0, x: 2.5f);
        road.Game.Seconds(10);
        Assert.Empty(MinesAt(road, car));
    }

    [Theory]
    [InlineData(40f, false)]
    [InlineData(149f, false)]
    [InlineData(151f, true)]
    [InlineData(479f, true)]
    [InlineData(481f, false)]
    [InlineData(2500f, false)]
    public void A_mine_is_laid_only_with_the_truck_far_enough_behind_to_see_it_and_on_the_road_built_ahead_of_it(float lead, bool laid)
    {
        using var road = new EnemyRoad(level: 3);
        var car = road.Place(450, 0, x: 2.5f);
        road.Game.Frames(1);
        Assert.True(car.InSlowMode);
        road.MoveTruckTo(car.Transform.Position.Z - lead);
        road.Game.Seconds(4.1);
        Assert.True(car.InSlowMode);
        Assert.Equal(laid ? 1 : 0, MinesAt(road, car).Count);
    }

    /// <summary>
    /// A row of the road's own shuts the left and middle lanes beside the car: a mine over the
    /// right lane, or reaching into it from between lanes, would shut the road, so none is laid;
    /// one over a lane already shut, or a row's reach along the road away, leaves the right lane free.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0f, false)]
    [InlineData(2.5f, 0f, false)]
    [InlineData(4.5f, 29f, false)]
    [InlineData(0f, 10f, true)]
    [InlineData(-4.5f, 20f, true)]
    [InlineData(4.5f, 31f, true)]
    public void A_car_lays_no_mine_that_would_shut_the_last_free_lane_of_a_row(float x, float rowBehind, bool laid)
    {
        using var road = new EnemyRoad(level: 3);
        var car = road.Place(450, 0, x: x);
        road.Game.Frames(1);
        float rowZ = car.Transform.Position.Z - rowBehind;
        foreach (float laneX in (ReadOnlySpan<float>)[-4.5f, 0f])
            PickupPrefabs.Mine(road.World, null, new Vector3(laneX, 0, rowZ));
        road.Game.Seconds(4.1);
        Assert.True(car.InSlowMode);
        Assert.Equal(laid ? 1 : 0, MinesAt(road, car).Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_run_is_lost_or_won_no_more_mines_are_laid(bool lost)
    {
        using var road = new EnemyRoad(level: 3);
        if (lost) road.Truck.gameover = true;
        else road.Truck.gamecompleat = true;
        var car = road.Place(450, 0, x: 2.5f);
        road.Game.Seconds(10);
        // Being in slow mode rules out its absence as the reason for finding no mines.
        Assert.True(car.InSlowMode);
        Assert.Empty(MinesAt(road, car));
    }
}
