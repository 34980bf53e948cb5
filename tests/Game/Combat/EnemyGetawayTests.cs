/*
 * Starts a getaway in one of two ways: moving the truck close behind the car makes it leap, and
 * touching it with a traffic volume makes it swerve. The tests then step frame by frame, keeping
 * the car's own position apart from what is drawn: the spin turns the child model, while the car's
 * root must stay unrotated. Effects are looked up by name among the scene's roots or the car's
 * children. The last test drives the pool of skid marks directly, in a scene without a car.
 */
using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// How the enemy car's two getaways look and sound: the leap ahead shows as a boost and the card
/// says it escaped; the swerve from traffic shows as a spin with skid marks and a screech. Both
/// still move the car exactly by its rules, frame by frame.
/// </summary>
public class EnemyGetawayTests
{
    /// <summary>
    /// Skips objects already waiting to be destroyed, so a leftover of the same name is not taken
    /// for a live one. Gives null when none is found.
    /// </summary>
    private static SceneObject? Root(World world, string name)
    {
        foreach (var o in world.Roots)
            if (o.Name == name && !o.IsDestroyRequested) return o;
        return null;
    }

    /// <summary>How far a rotation turns from none, in degrees.</summary>
    private static float TurnedDegrees(Quaternion q) => 2 * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0, 1)) * 180 / MathF.PI;

    [Fact]
    public void A_leap_puts_the_car_where_its_rule_says_frame_by_frame_and_shows_as_a_boost()
    {
        using var road = new EnemyRoad();
        var car = road.Place(24, speed: 0, x: 3.5f);
        road.Game.Frames(1);
        float expected = car.Transform.Position.Z;
        int leapFrame = -1;
        Vector3 before = car.Transform.Position;
        for (int frame = 0; frame < 40; frame++)
        {
            // The truck closes in by 2 a pass from 24 behind, so the fifth pass leaves 14, the
            // first distance under 15, and the car leaps there. The remaining passes close about
            // 70 of the new 300, too little for a second leap.
            road.MoveTruckTo(road.TruckZ + 2);
            // Kept from before the frame, because the streak is left where the car stood and not
            // where it lands.
            before = car.Transform.Position;
            road.Game.Frames(1);
            // The car stands still (speed 0) until the truck is within 15, then it is 300 ahead of it.
            if (expected - road.TruckZ < EnemyCar.CatchDistance)
            {
                expected = road.TruckZ + EnemyCar.JumpAhead;
                // Fails if the rule would make the car leap a second time.
                Assert.Equal(-1, leapFrame);
                leapFrame = frame;
                var streak = Root(road.World, "leap streak");
                Assert.NotNull(streak);
                Assert.Equal(before, streak!.Transform.Position);
                var flare = car.Object.FindChild("leap flare");
                Assert.NotNull(flare);
                Assert.True(flare!.Transform.Position.Z < car.Transform.Position.Z, "the flare is on the car's tail");
            }
            var p = car.Transform.Position;
            Assert.Equal(expected, p.Z, 3);
            Assert.Equal(3.5f, p.X, 3);
            Assert.Equal(0, p.Y, 3);
            Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
        }
        Assert.InRange(leapFrame, 1, 10);
        Assert.Equal(1, car.Leaps);
        var roar = Root(road.World, "leap streak")!.Get<SoundSource>()!;
        Assert.Same(SoundSynth.Boost(), roar.Clip);
        Assert.True(roar.IsPlaying);
    }

    [Fact]
    public void The_card_says_escaped_ahead_for_a_moment_after_a_leap_and_not_for_the_next_car()
    {
        using var road = new EnemyRoad();
        var car = road.Place(60, speed: 0);
        road.Game.Frames(2);
        Assert.False(road.Game.Shown("enemy escaped"));

        // Ten units is inside the catching distance, so the parked car leaps and the card's
        // distance reads 300.
        road.MoveTruckTo(car.Transform.Position.Z - 10);
        road.Game.Frames(2);
        Assert.True(road.Game.Shown("enemy escaped"));
        Assert.Equal("escaped ahead", road.Game.Host.Get("escapedText").Get<UiText>()!.Text);
        Assert.Equal("300", road.Game.Host.Get("enemyDistance").Get<UiText>()!.Text);
        // The two waits bracket the message: still up a little over 1.5 s after the leap, gone a
        // little over 2.5 s after it.
        road.Game.Seconds(1.5);
        Assert.True(road.Game.Shown("enemy escaped"));
        road.Game.Seconds(1);
        Assert.False(road.Game.Shown("enemy escaped"));

        road.World.Destroy(car.Object);
        road.Game.Frames(2);
        road.Place(60, speed: 0);
        road.Game.Frames(2);
        Assert.False(road.Game.Shown("enemy escaped"));
    }

    [Fact]
    public void A_car_thrown_aside_slides_by_its_rule_while_its_body_spins_and_winds_out_facing_ahead()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, speed: 60, x: 0);
        road.Game.Frames(1);
        var skid = car.Object.Get<EnemySkid>()!;
        var model = car.Object.FindChild("model")!;
        var screech = car.Object.Get<SoundSource>()!;
        // A count of starts, compared at the end to show that the screech was started exactly once
        // and not again on each sliding frame.
        int plays = screech.PlayGeneration;
        road.Touch(car, "trfic", dx: 1, volume: true);
        float largestTurn = 0;
        int slideFrames = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            var p = car.Transform.Position;
            road.Game.Frames(1);
            var now = car.Transform.Position;
            // Sideways by this frame's drift, ahead by the speed: the car's own rule, untouched by the spin.
            Assert.Equal(p.X + car.Drift, now.X, 4);
            // Speed 60 at 60 frames a second is one unit a frame.
            Assert.Equal(p.Z + 1, now.Z, 3);
            Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
            // Counts the frames at full swerve. From x 0 at 0.5 a frame the left barrier, between
            // -8 and -9, is some 16 to 18 frames away, inside the 10 to 30 allowed below.
            if (car.Drift == -EnemyCar.SwerveDrift) slideFrames++;
            largestTurn = MathF.Max(largestTurn, TurnedDegrees(model.Transform.LocalRotation));
        }
        // The slide is much shorter than the 120 frames run, which leaves the spin time to wind
        // out before the model is checked for facing ahead.
        Assert.InRange(slideFrames, 10, 30);
        Assert.True(largestTurn > 90, "the body spun round: " + largestTurn);
        Assert.False(skid.Spinning);
        Assert.Equal(Quaternion.Identity, model.Transform.LocalRotation);
        Assert.Equal(plays + 1, screech.PlayGeneration);
        Assert.Same(SoundSynth.Screech(), screech.Clip);
    }

    [Theory]
    // frames thrown, whether the body goes round past facing backwards before it faces ahead again
    [InlineData(2, false)]
    [InlineData(20, true)]
    public void A_nudged_car_rocks_back_and_one_thrown_across_the_road_goes_all_the_way_round(int slide, bool round)
    {
        using var road = new EnemyRoad();
        // Starting at x 6 is just inside the range where traffic still throws the car, and leaves
        // room for 20 frames at 0.5, down to about -4, before the left barrier could end the slide
        // itself.
        var car = road.Place(100, speed: 60, x: 6);
        road.Game.Frames(1);
        var model = car.Object.FindChild("model")!;
        road.Touch(car, "trfic", dx: 1, volume: true);
        bool pastBackwards = false;
        // Stops once the model faces ahead again, but not within the first frames after the slide,
        // when an unturned model need not mean a finished spin. The 150 is a limit in case it
        // never straightens.
        for (int i = 0; i < 150 && !(i > slide + 5 && model.Transform.LocalRotation == Quaternion.Identity); i++)
        {
            // Something that is not traffic bumps it: the slide ends.
            if (i == slide) road.Touch(car, "side1");
            road.Game.Frames(1);
            // The turn is sampled once a frame and may step over exactly 180, so more than 170
            // counts as having faced backwards.
            pastBackwards |= TurnedDegrees(model.Transform.LocalRotation) > 170;
        }
        Assert.Equal(Quaternion.Identity, model.Transform.LocalRotation);
        Assert.Equal(round, pastBackwards);
    }

    [Fact]
    public void The_skid_marks_of_a_spin_lie_on_the_road_where_the_tyres_were_and_fade_away()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, speed: 60, x: 0);
        road.Game.Frames(1);
        var marks = road.Game.Host.Get("skid marks").Get<SkidMarks>()!;
        road.Touch(car, "trfic", dx: 1, volume: true);
        road.Game.Frames(8);
        Assert.True(marks.Showing >= 8 * 4, "four tyres, a dash each a frame: " + marks.Showing);
        // Keeps each mark with the place it was laid, to show later that it stays on the road
        // while the car drives on.
        var laid = new List<(SceneObject Mark, Vector3 At)>();
        foreach (var m in marks.marks)
            if (m is { ActiveSelf: true }) laid.Add((m, m.Transform.Position));
        Assert.All(laid, l => Assert.InRange(l.At.Y, 0.01f, 0.1f));
        // The car starts 100 ahead and gains one unit a frame, so its tyres stay well within 90 to
        // 120.
        Assert.All(laid, l => Assert.InRange(l.At.Z, road.TruckZ + 90, road.TruckZ + 120));

        road.Game.Seconds(1);
        // Marks that have faded by now are passed over; those still showing must not have moved.
        foreach (var (mark, at) in laid)
            if (mark.ActiveSelf) Assert.Equal(at, mark.Transform.Position);
        road.Game.Seconds(3);
        Assert.Equal(0, marks.Showing);
    }

    [Fact]
    public void A_car_that_leaps_ahead_mid_spin_skids_on_from_where_it_lands()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, speed: 60, x: 0);
        road.Game.Frames(1);
        var marks = road.Game.Host.Get("skid marks").Get<SkidMarks>()!;
        road.Touch(car, "trfic", dx: 1, volume: true);
        road.Game.Frames(5);
        var p = car.Transform.Position;
        // Puts the car within catching distance while it still spins, so the leap comes in the
        // middle of laying marks.
        car.Transform.Position = p with { Z = road.TruckZ + 5 };
        road.Game.Frames(5);
        Assert.Equal(1, car.Leaps);
        Assert.True(car.Object.Get<EnemySkid>()!.Spinning);
        // A dash joining the last tyre position before the leap to the first one after it would be
        // far longer than 5, so this shows that none bridges the gap.
        foreach (var m in marks.marks)
            if (m is { ActiveSelf: true }) Assert.InRange(m.Transform.LocalScale.Z, 0, 5);
        // Ten frames of four tyres would make 40 dashes; 36 leaves room for one frame without any.
        Assert.True(marks.Showing >= 36, "it went on skidding: " + marks.Showing);
    }

    [Fact]
    public void Skid_marks_never_outnumber_their_pool_and_each_fades_from_its_own_laying()
    {
        SkidMarks? marks = null;
        using var host = TestScenes.Empty(w =>
        {
            marks = w.Create("skid marks").Add<SkidMarks>();
            marks.fadeSeconds = 1;
            // Ten places against the 25 dashes laid below force the pool to reuse marks.
            marks.marks = new SceneObject?[10];
            for (int i = 0; i < marks.marks.Length; i++) marks.marks[i] = ChaseEffects.SkidMark(marks.Object);
        });
        host.Step();
        Assert.Equal(0, marks!.Showing);
        for (int i = 0; i < 25; i++) marks.Lay(new Vector3(0, 5, i), new Vector3(0.5f, 5, i + 1));
        Assert.Equal(10, marks.Showing);
        // The newest ten are down: the pool took up the oldest for them.
        var zs = marks.marks.Select(m => m!.Transform.Position.Z).Order().ToArray();
        Assert.Equal(Enumerable.Range(15, 10).Select(i => i + 0.5f), zs);
        // Each dash is stretched to the distance between its ends: 0.5 across and 1 along give
        // √1.25, about 1.118. The height of 5 is the same at both ends and adds nothing.
        Assert.All(marks.marks, m => Assert.Equal(MathF.Sqrt(1.25f), m!.Transform.LocalScale.Z, 3));

        host.RunSeconds(0.5);
        // Takes one of the ten marks half-way through the fade of the others, leaving nine old
        // ones to compare it with.
        marks.Lay(new Vector3(0, 0, 100), new Vector3(0, 0, 101));
        var fresh = marks.marks.First(m => m!.Transform.Position.Z > 99)!.Get<MeshRenderer>()!;
        var old = marks.marks.First(m => m!.Transform.Position.Z < 99)!.Get<MeshRenderer>()!;
        host.Step();
        Assert.True(old.Color.A < fresh.Color.A, "a dash fades from when it was laid");
        // The old dashes are now past 1.1 s and gone, while the new one is at about 0.6 s of its
        // one second. The next half second ends that one too.
        host.RunSeconds(0.6);
        Assert.Equal(1, marks.Showing);
        host.RunSeconds(0.5);
        Assert.Equal(0, marks.Showing);
    }
}
