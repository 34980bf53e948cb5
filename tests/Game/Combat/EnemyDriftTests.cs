/*
 * Checks the enemy car's sideways drift, the distance it moves in x each frame. A test places a
 * car on the road, lets one frame run, touches it with a tagged object and runs on, since the
 * contact shows in the drift after a further frame. The edge tests then follow the car's extreme x
 * over many frames to see where it turns back. Their frame counts matter, because the sign of the
 * drift is read at the end of each run.
 */
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class EnemyDriftTests
{
    /// <summary>Runs <paramref name="frames"/> frames; the car's largest x on the way (from 0).</summary>
    private static float Widest(EnemyRoad road, EnemyCar car, int frames)
    {
        // Starting from 0 means a car that stays left of the middle gives 0, not its true largest
        // x.
        float widest = 0;
        for (int i = 0; i < frames; i++)
        {
            road.Game.Frames(1);
            widest = MathF.Max(widest, car.Transform.Position.X);
        }
        return widest;
    }

    /// <summary>Runs <paramref name="frames"/> frames; the car's smallest x on the way (from 0).</summary>
    private static float Narrowest(EnemyRoad road, EnemyCar car, int frames)
    {
        // As above, a car that stays right of the middle gives 0.
        float narrowest = 0;
        for (int i = 0; i < frames; i++)
        {
            road.Game.Frames(1);
            narrowest = MathF.Min(narrowest, car.Transform.Position.X);
        }
        return narrowest;
    }

    /// <summary>
    /// Traffic throws the car away from its own side by 0.5, and to the left when it is level. That
    /// holds for car positions between -6 and 6.3, both ends excluded: at 6.29 the drift is still
    /// -0.5, while at 6.3 it is the plain 0.03. Road and coin volumes leave the drift at 0.
    /// </summary>
    [Theory]
    // tag, a trigger volume, the car's x, the other's x from the car, the drift it leaves
    [InlineData("bullet", false, 0f, 0f, 0.03f)]
    [InlineData("rocket", false, 0f, 0f, 0.03f)]
    [InlineData("Player", false, 0f, 0f, 0.03f)]
    [InlineData("side_block", false, 0f, 0f, 0.03f)]
    [InlineData("side1", false, 0f, 0f, -0.03f)]
    [InlineData("trfic", true, 0f, -1f, 0.5f)]
    [InlineData("trfic", true, 0f, 1f, -0.5f)]
    [InlineData("trfic", true, 0f, 0f, -0.5f)]
    [InlineData("trfic", true, 6.29f, 1f, -0.5f)]
    [InlineData("trfic", true, -5.99f, -1f, 0.5f)]
    [InlineData("trfic", true, 6.3f, 1f, 0.03f)]
    [InlineData("trfic", true, -6f, -1f, 0.03f)]
    [InlineData("trfic", false, 0f, 1f, -0.5f)]
    [InlineData("road", true, 0f, 0f, 0f)]
    [InlineData("coins", true, 0f, 0f, 0f)]
    public void A_contact_sets_the_drift_by_the_others_tag_and_place(string tag, bool volume, float x, float otherDx, float drift)
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, -1, x);
        road.Game.Frames(1);
        road.Touch(car, tag, otherDx, volume);
        road.Game.Frames(1);
        Assert.Equal(drift, car.Drift, 4);
    }

    [Fact]
    public void The_first_bullet_on_a_car_driving_straight_sends_it_right_by_003_per_frame()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, 60);
        road.Game.Frames(1);
        road.Touch(car, "bullet");
        road.Game.Frames(1);
        // Measured after the contact has taken effect, so the 20 frames that follow are pure
        // drift: 20 × 0.03 = 0.6 to the right.
        float x = car.Transform.Position.X;
        road.Game.Frames(20);
        Assert.Equal(x + 20 * 0.03f, car.Transform.Position.X, 3);
    }

    [Fact]
    public void A_drifting_car_turns_back_at_the_right_edge_mark_and_at_the_left_barrier()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, -1, 6);
        road.Game.Frames(1);
        road.Touch(car, "bullet");
        // From x 6 at 0.03 a frame the car needs about 33 frames to reach 7, so 200 frames include
        // the turn and leave it heading left.
        float widest = Widest(road, car, 200);
        Assert.True(car.Drift < 0);
        Assert.InRange(widest, 6.9f, 7.4f);

        // The run must be long enough to reach the left barrier, yet end before the car is back at
        // the right edge, or the drift would no longer be positive.
        float narrowest = Narrowest(road, car, 800);
        Assert.True(car.Drift > 0);
        Assert.InRange(narrowest, -9f, -8f);
    }

    [Fact]
    public void A_car_shot_at_while_it_touches_the_right_edge_mark_is_still_turned_back_onto_the_road()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, -1, 6);
        road.Game.Frames(1);
        float widest = 0;
        // Pushes right every few frames, as bullets, rockets and swerves can come, but only as far
        // as the truck's shots reach (untagged, so the car is not shot to pieces).
        for (int i = 0; i < 1500; i++)
        {
            var hit = i % 3 == 0 && car.Transform.Position.X < 9.2f ? road.Touch(car, "") : null;
            road.Game.Frames(1);
            // The object is removed after its one frame, so the next push is a new contact and not
            // a lasting one.
            if (hit != null) road.World.Destroy(hit);
            widest = MathF.Max(widest, car.Transform.Position.X);
        }
        Assert.True(widest < 12, "the car went off the road to x " + widest);
        // With no more pushes, 300 frames at 0.03 cover 9 units: even from x 12 the car would be
        // back near 3, and it is still short of the left barrier, so the drift stays negative.
        for (int i = 0; i < 300; i++) road.Game.Frames(1);
        Assert.True(car.Drift < 0, "drift " + car.Drift + " at x " + car.Transform.Position.X + ", widest " + widest);
        Assert.True(car.Transform.Position.X < 7.5f, "the car stayed off the road at x " + car.Transform.Position.X);
    }

    [Fact]
    public void A_car_far_ahead_of_the_road_built_so_far_still_turns_back_at_both_edges()
    {
        using var road = new EnemyRoad();
        var car = road.Place(2500, -1, 0);
        road.Game.Frames(1);
        road.Touch(car, "side1");
        // Drifting left at 0.03 the car needs at least 267 frames to pass -8. The rest of the 800
        // bring it back towards the right edge, and the turn there falls in the next 300.
        float narrowest = Narrowest(road, car, 800);
        Assert.True(car.Drift > 0);
        Assert.InRange(narrowest, -9f, -8f);

        float widest = Widest(road, car, 300);
        Assert.True(car.Drift < 0);
        Assert.InRange(widest, 6.9f, 7.4f);
    }
}
