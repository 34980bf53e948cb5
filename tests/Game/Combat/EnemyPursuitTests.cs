/*
 * Checks how an enemy car sets its speed and place from its lead over the truck, its own speed and
 * the truck's accelerator. Each test builds an EnemyRoad, places one car, steps whole frames and
 * then reads traficSpeed, InSlowMode or the position. The truck's controller is off there, so the
 * truck stands still whatever its speed says, and a lead changes only through the car's own motion
 * or MoveTruckTo.
 */
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class EnemyPursuitTests
{
    [Theory]
    [InlineData(14.9f)]
    [InlineData(0f)]
    [InlineData(-20f)]
    public void A_lead_under_15_puts_the_car_300_ahead_of_the_truck_in_its_own_lane(float lead)
    {
        using var road = new EnemyRoad();
        var car = road.Place(lead, speed: 0, x: 3.5f);
        road.Game.Frames(1);
        var p = car.Transform.Position;
        Assert.Equal(road.TruckZ + 300, p.Z, 3);
        Assert.Equal(3.5f, p.X, 3);
        Assert.Equal(0, p.Y, 3);
    }

    [Theory]
    // lead, accelerator, speed before, speed after one frame
    [InlineData(15f, true, 70f, 123f)]
    [InlineData(29.9f, true, 40f, 123f)]
    [InlineData(29.9f, false, 70f, 69.8f)]
    [InlineData(30f, true, 70f, 69.8f)]
    [InlineData(100f, false, 60f, 60f)]
    [InlineData(100f, false, 60.1f, 59.9f)]
    [InlineData(399.9f, false, 90f, 89.8f)]
    [InlineData(400f, false, 90f, 90f)]
    public void The_first_rule_that_applies_sets_the_speed_per_frame(float lead, bool accelerator, float before, float after)
    {
        // From 15 up to 30 with the accelerator held, the car copies the truck's 123. Otherwise,
        // below 400, a speed above 60 loses 0.2, and that step may pass 60: 60.1 becomes 59.9. At
        // exactly 400 neither this easing nor slow mode applies.
        using var road = new EnemyRoad();
        road.Truck.speed = 123;
        road.Truck.accaratorDn = accelerator;
        // Placed so that its own move this frame (speed x 1/60) brings it to the lead under test.
        var car = road.Place(lead - before / 60, before);
        road.Game.Frames(1);
        Assert.Equal(after, car.traficSpeed, 3);
        Assert.False(car.InSlowMode);
    }

    [Fact]
    public void With_the_accelerator_held_close_behind_it_takes_the_trucks_speed_every_frame()
    {
        using var road = new EnemyRoad();
        road.Truck.accaratorDn = true;
        // The truck stands still while the car covers (50 + 80 + 81 + 82 + 83) / 60, about 6.3, so
        // the lead ends near 26.3, still under the 30 at which copying stops.
        var car = road.Place(20, 50);
        for (int i = 0; i < 5; i++)
        {
            road.Truck.speed = 80 + i;
            road.Game.Frames(1);
            Assert.Equal(80 + i, car.traficSpeed);
        }
    }

    [Fact]
    public void A_cruising_car_eases_by_a_fifth_per_frame_to_60_and_then_keeps_it()
    {
        using var road = new EnemyRoad();
        // Five steps of 0.2 bring 61 to 60. Over all 35 frames the lead grows by about one unit a
        // frame, to some 135, well inside the range where easing applies.
        var car = road.Place(100, 61);
        road.Game.Frames(5);
        Assert.Equal(60, car.traficSpeed, 3);
        road.Game.Frames(30);
        Assert.Equal(60, car.traficSpeed, 3);
    }

    [Fact]
    public void Slow_mode_holds_while_the_truck_closes_to_30_and_loses_one_per_frame_to_50_plus_the_cruise_easing_within_400()
    {
        using var road = new EnemyRoad();
        var car = road.Place(401, 0);
        road.Game.Frames(1);
        Assert.True(car.InSlowMode);

        // Both reductions act in one frame: 1 for slow mode and 0.2 for cruising above 60, so 70
        // becomes 68.8.
        car.traficSpeed = 70;
        road.MoveTruckTo(car.Transform.Position.Z - 200);
        road.Game.Frames(1);
        Assert.Equal(68.8f, car.traficSpeed, 3);
        Assert.True(car.InSlowMode);

        // Eight frames bring 68.8 to just over 59, where the 0.2 easing ends; ten more at 1 a
        // frame end just under 50. Twenty frames therefore reach the speed that is held.
        road.Game.Frames(20);
        Assert.True(car.traficSpeed <= 50);
        Assert.True(car.traficSpeed > 48.5f);
        float held = car.traficSpeed;
        road.Game.Frames(10);
        Assert.Equal(held, car.traficSpeed, 3);

        road.MoveTruckTo(car.Transform.Position.Z - 31);
        road.Game.Frames(1);
        Assert.True(car.InSlowMode);
        road.Truck.accaratorDn = true;
        // The car's own move adds about 0.8 to the 25, which keeps the lead under 30.
        road.MoveTruckTo(car.Transform.Position.Z - 25);
        road.Game.Frames(1);
        Assert.False(car.InSlowMode);
        Assert.Equal(road.Truck.speed, car.traficSpeed);
    }

    [Fact]
    public void The_leap_ahead_also_ends_slow_mode()
    {
        using var road = new EnemyRoad();
        var car = road.Place(450, 0);
        road.Game.Frames(1);
        Assert.True(car.InSlowMode);
        road.MoveTruckTo(car.Transform.Position.Z - 5);
        road.Game.Frames(1);
        Assert.False(car.InSlowMode);
        Assert.Equal(road.TruckZ + 300, car.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-5f)]
    public void A_car_at_speed_minus_one_or_less_never_leaps_nor_changes_speed(float speed)
    {
        using var road = new EnemyRoad();
        road.Truck.accaratorDn = true;
        // At lead 5 with the accelerator held, a faster car would leap, so an unchanged speed and
        // a steady crawl show that the low speed shuts out the pursuit rules.
        var car = road.Place(5, speed);
        road.Game.Frames(30);
        Assert.Equal(speed, car.traficSpeed);
        Assert.Equal(road.TruckZ + 5 + speed * 30 / 60f, car.Transform.Position.Z, 2);
        Assert.False(car.InSlowMode);
    }

    [Fact]
    public void Paused_it_drives_no_further_but_still_drifts_and_eases_every_frame()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, 70);
        road.Game.Frames(1);
        road.Touch(car, "bullet");
        road.Game.Frames(1);
        float z = car.Transform.Position.Z, x = car.Transform.Position.X, speed = car.traficSpeed;
        // Travel along the road scales with frame time and stops. Drift and easing are fixed
        // amounts per frame, so ten paused frames still take 2 off the speed.
        road.Game.Host.TimeScale = 0;
        road.Game.Frames(10);
        Assert.Equal(z, car.Transform.Position.Z, 4);
        Assert.Equal(x + 10 * EnemyCar.ContactDrift, car.Transform.Position.X, 3);
        Assert.Equal(speed - 10 * 0.2f, car.traficSpeed, 3);
    }
}
