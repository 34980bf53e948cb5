/*
 * Checks the small decorative behaviours: rotators, the tipping wreck, the tilt-driven steering
 * wheel, the light bar and the ragdoll switch. Each test puts the behaviour in an empty scene,
 * steps a headless host at 60 frames a second and compares the transform or active state with a
 * figure worked out by hand. Many then set TimeScale to 0 to tell motion counted in frames from
 * motion counted in game time. Tipper and TiltWheel build shared scenes and hand their host to the
 * caller, which must dispose it.
 */
using System.Numerics;
using ArmoredRun.Engine.Animation;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;
using ArmoredRun.Game.player;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game.Player;

public class CosmeticMotionTests
{
    private static float Angle(Quaternion from, Quaternion to)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped. The cap at
        // 1 matters because rounding can push the dot product just above it, where Acos returns
        // NaN.
        float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)));
        return 2 * MathF.Acos(dot) * 180 / MathF.PI;
    }

    public static TheoryData<string, float, float> Rotators => new()
    {
        // behaviour, degrees in one running frame, degrees in one paused frame
        { nameof(wheelRoutation), 25, 25 },
        { nameof(fainRoutation), 50, 50 },
        { nameof(extra), 4, 4 },
        { nameof(loadingroutation), 1, 0 },
        { nameof(RotateFlareHolder), 1.14f, 0 },
    };

    /// <summary>
    /// The theory rows carry names, not types, and this maps them back. Any name not listed falls
    /// through to RotateFlareHolder, so a new row in Rotators needs its own case here.
    /// </summary>
    private static Behaviour Add(SceneObject o, string name) => name switch
    {
        nameof(wheelRoutation) => o.Add<wheelRoutation>(),
        nameof(fainRoutation) => o.Add<fainRoutation>(),
        nameof(extra) => o.Add<extra>(),
        nameof(loadingroutation) => o.Add<loadingroutation>(),
        _ => o.Add<RotateFlareHolder>(),
    };

    [Theory]
    [MemberData(nameof(Rotators))]
    public void Rotators_turn_their_amount_a_frame_and_a_pause_stops_only_those_in_game_time(string behaviour, float running, float paused)
    {
        SceneObject o = null!;
        using var host = TestScenes.Empty(w =>
        {
            o = w.Create("spinner");
            o.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            Add(o, behaviour);
        });
        var before = o.Transform.LocalRotation;
        host.Step();
        // Angle has no sign, so only the amount is checked here. Near zero it is coarse, as one
        // float step below 1 already reads as about 0.04 degrees, which is why one decimal is
        // compared.
        Assert.Equal(running, Angle(before, o.Transform.LocalRotation), 1);
        host.TimeScale = 0;
        // Taken afresh, so that the paused frame is measured by itself.
        before = o.Transform.LocalRotation;
        host.Step();
        Assert.Equal(paused, Angle(before, o.Transform.LocalRotation), 1);
    }

    [Fact]
    public void Each_rotator_turns_about_its_own_axis()
    {
        SceneObject wheel = null!, fan = null!, spinner = null!;
        using var host = TestScenes.Empty(w =>
        {
            // Tipped parents: the turn must be about the object's own axis, not the world's.
            wheel = w.Create("wheel");
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            wheel.Add<wheelRoutation>();
            fan = w.Create("fan");
            fan.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
            fan.Add<fainRoutation>();
            spinner = w.Create("spinner");
            spinner.Transform.LocalEulerAngles = new Vector3(0, 40, 0);
            spinner.Add<loadingroutation>();
        });
        host.Run(3);
        // The 90 degree tip about z points the wheel's own x axis along world up. Spinning about
        // that axis leaves it there, while a turn about any other axis would move it.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), wheel.Transform.Right) < 1e-4f, "the axle stays put");
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), fan.Transform.Forward) < 1e-4f, "the fan's axis stays put");
        // The z axis after a yaw of 40 degrees, about (0.64, 0, 0.77).
        var axis = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * MathF.PI / 180));
        Assert.True(Vector3.Distance(axis, spinner.Transform.Forward) < 1e-4f);
        // A negative turn about z: seen from in front, the spinner's top goes round toward its +x.
        var local = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * MathF.PI / 180)) * spinner.Transform.Rotation;
        // Multiplying by the inverse yaw leaves just the spin. Three frames of -1 degree move the
        // top to x = sin 3, about 0.05; a positive spin would make it negative.
        Assert.True(Vector3.Transform(Vector3.UnitY, local).X > 0, "the top turns toward +x");
    }

    /// <summary>
    /// The tipper is handed no reference, so the truck must exist in the scene. Its controller is
    /// disabled and serves here only to hold the gameover flag that the tests set.
    /// </summary>
    private static (ArmoredRun.Engine.Hosting.HeadlessHost host, SceneObject tipper, playerControler truck) Tipper(float startRoll)
    {
        SceneObject tipper = null!;
        playerControler truck = null!;
        var host = TestScenes.Empty(w =>
        {
            var player = w.Create(ObjectNames.Truck);
            truck = player.Add<playerControler>();
            truck.Enabled = false;
            tipper = w.Create("wreck hinge");
            tipper.Transform.LocalEulerAngles = new Vector3(0, 20, startRoll);
            tipper.Add<routation>();
        });
        return (host, tipper, truck);
    }

    /// <summary>
    /// From 88.5 one step gives 91.5 and ends the roll, and 0 needs 30 steps to reach 90. Starts of
    /// 90, 150 and 350 are already at or past the limit and never move, so 350 is not treated as
    /// -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(45f, 90f)]
    [InlineData(88.5f, 91.5f)]
    [InlineData(89.9f, 92.9f)]
    [InlineData(90f, 90f)]
    [InlineData(150f, 150f)]
    [InlineData(350f, 350f)]
    public void The_tipper_rolls_3_degrees_a_frame_once_the_run_is_lost_and_stops_at_the_first_roll_of_90_or_more(float start, float end)
    {
        var (host, tipper, truck) = Tipper(start);
        using var _ = host;
        host.Run(10);
        // Ten frames with the run not yet lost must leave the roll alone.
        Assert.Equal(start, tipper.Transform.EulerAngles.Z, 2);
        truck.gameover = true;
        host.Run(60);
        float roll = tipper.Transform.EulerAngles.Z;
        Assert.Equal(end, roll, 1);
        // Stricter than the check above, whose rounding would accept a roll slightly under 90.
        // Starts beyond 90 are left out because they keep their own value.
        if (start < 90) Assert.InRange(roll, 90, 93);
        Assert.Equal(20, tipper.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_tipper_goes_on_rolling_while_paused()
    {
        var (host, tipper, truck) = Tipper(0);
        using var _ = host;
        truck.gameover = true;
        host.TimeScale = 0;
        host.Run(5);
        // Five frames of 3 degrees, counted although game time stands still.
        Assert.Equal(15, tipper.Transform.EulerAngles.Z, 2);
    }

    private static (ArmoredRun.Engine.Hosting.HeadlessHost host, SceneObject wheel) TiltWheel()
    {
        SceneObject wheel = null!;
        var host = TestScenes.Empty(w =>
        {
            w.Create(ObjectNames.Truck);
            wheel = w.Create("steering wheel");
            wheel.Add<steeringRoutation>();
        });
        return (host, wheel);
    }

    /// <summary>
    /// Euler angles come back as 0 to 360, so a turn of -4 reads as 356; adding 180, wrapping and
    /// taking 180 off again gives -4.
    /// </summary>
    private static float Turn(SceneObject wheel) => MathUtil.Wrap(wheel.Transform.EulerAngles.Z + 180) - 180;

    [Theory]
    [InlineData(0.005f, 0f)]
    [InlineData(-0.005f, 0f)]
    [InlineData(0.0051f, -8 * 0.0051f)]
    [InlineData(-0.0051f, 8 * 0.0051f)]
    [InlineData(0.5f, -4f)]
    public void The_tilt_wheel_ignores_changes_of_0_005_or_less_and_turns_minus_8_tilt_degrees_otherwise(float tilt, float turn)
    {
        var (host, wheel) = TiltWheel();
        using var _ = host;
        // A frame at tilt 0 comes first, so the change seen next equals the tilt itself. 0.0051 is
        // just over the dead band and turns the wheel by -0.0408 degrees.
        host.Step();
        host.Input.TiltX = tilt;
        host.Step();
        Assert.Equal(turn, Turn(wheel), 3);
    }

    [Fact]
    public void The_tilt_wheel_winds_on_while_the_tilt_keeps_changing_and_holds_at_a_steady_tilt()
    {
        var (host, wheel) = TiltWheel();
        using var _ = host;
        host.Step();
        float expected = 0;
        foreach (float tilt in new[] { 0.1f, 0.2f, 0.3f })
        {
            host.Input.TiltX = tilt;
            host.Step();
            // Each turn uses the whole tilt, not its change: -0.8, -1.6 and -2.4 add up to -4.8,
            // whereas the changes alone would give -2.4.
            expected -= 8 * tilt;
        }
        Assert.Equal(expected, Turn(wheel), 2);
        host.Run(20);
        Assert.Equal(expected, Turn(wheel), 2);
        // Creeping by less than the dead band each frame never turns it, however far the tilt goes.
        for (int i = 1; i <= 20; i++)
        {
            // Each tilt is compared with the frame before, not with the last one that turned the
            // wheel; otherwise the second step, 0.008 away from 0.3, would already turn it.
            host.Input.TiltX = 0.3f + i * 0.004f;
            host.Step();
        }
        Assert.Equal(expected, Turn(wheel), 2);
    }

    [Fact]
    public void The_tilt_wheel_does_nothing_without_its_reference_object()
    {
        SceneObject wheel = null!;
        using var host = TestScenes.Empty(w =>
        {
            wheel = w.Create("steering wheel");
            wheel.Add<steeringRoutation>();
        });
        host.Input.TiltX = 0.6f;
        host.Step();
        // With the truck in the scene, this tilt would have turned the wheel by -4.8 degrees.
        Assert.Equal(Quaternion.Identity, wheel.Transform.Rotation);
    }

    [Fact]
    public void The_lights_swap_about_every_half_second_of_game_time_and_a_pause_holds_them()
    {
        SceneObject blue = null!, red = null!;
        using var host = TestScenes.Empty(w =>
        {
            var bar = w.Create("light bar");
            blue = w.Create("blue", bar);
            red = w.Create("red", bar);
            red.SetActive(false);
            var lights = bar.Add<lighttogal>();
            lights.blulight = blue;
            lights.redight = red;
        });
        var swaps = new List<int>();
        bool wasBlue = true;
        for (int frame = 1; frame <= 140; frame++)
        {
            host.Step();
            // Exactly one of the two lights is on after every frame, which is why red is switched
            // off during setup.
            Assert.NotEqual(blue.ActiveSelf, red.ActiveSelf);
            if (blue.ActiveSelf != wasBlue) swaps.Add(frame);
            wasBlue = blue.ActiveSelf;
        }
        // 140 frames fit four swaps and no fifth: by the ranges below, the fourth comes by frame
        // 128 and a fifth not before 149.
        Assert.Equal(4, swaps.Count);
        for (int i = 1; i < swaps.Count; i++) Assert.InRange(swaps[i] - swaps[i - 1], 30, 32);
        Assert.InRange(swaps[0], 29, 32);
        Assert.Contains("togal ", host.Log.Lines());
        Assert.Contains("togal else ", host.Log.Lines());

        host.TimeScale = 0;
        bool held = blue.ActiveSelf;
        // Running, 90 frames would bring about three swaps, and an odd number shows in the final
        // state.
        host.Run(90);
        Assert.Equal(held, blue.ActiveSelf);
    }

    [Fact]
    public void The_ragdoll_switch_holds_the_figure_to_its_animation_until_the_button_hands_it_to_physics()
    {
        SceneObject arm = null!, head = null!;
        ragdollscript ragdoll = null!;
        Animator animation = null!;
        using var host = TestScenes.Empty(w =>
        {
            var figure = w.Create("figure");
            arm = w.Create("arm", figure);
            head = w.Create("head", figure);
            head.Transform.LocalPosition = new Vector3(0, 3, 0);
            var body = head.Add<Body>();
            // Both bodies start free to move, so if the head stays at 3 it is the switch that
            // holds it, not this setup.
            body.IsKinematic = false;
            arm.Add<Body>().IsKinematic = false;
            animation = figure.Add<Animator>();
            animation.Length = 1;
            animation.Track(arm.Transform)
                .Key(0, new Vector3(0, 2, 0), Vector3.Zero)
                .Key(0.5f, new Vector3(0, 2, 0), new Vector3(0, 0, 90));
            ragdoll = figure.Add<ragdollscript>();
        });
        host.Run(15);
        Assert.Same(animation, ragdoll.anm);
        Assert.Equal(3, head.Transform.Position.Y, 3);
        // 15 frames are 0.25 seconds, halfway to the 90 degree key at 0.5.
        Assert.Equal(45, arm.Transform.LocalEulerAngles.Z, 0);
        host.Run(30);
        // Back toward the first key over the loop's second half.
        Assert.Equal(45, arm.Transform.LocalEulerAngles.Z, 0);

        ragdoll.btnclick();
        Assert.False(animation.Enabled);
        var held = arm.Transform.LocalRotation;
        host.Run(60);
        // Nothing drives the arm's rotation any more, so it keeps the pose it had at the click
        // while gravity pulls it down.
        Assert.Equal(held, arm.Transform.LocalRotation);
        Assert.True(head.Transform.Position.Y < 1, "the head drops");
        Assert.True(arm.Transform.Position.Y < 2, "the arm drops");
    }
}
