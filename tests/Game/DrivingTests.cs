/*
 * Checks how the truck drives, by stepping a simulated game a known number of frames and comparing
 * speed, position, angles and log lines with hand-worked values. Most tests set the truck's fields
 * first, hold a pedal, a turn button or a tilt, and then run frames, so the order of setting and
 * stepping matters. Others end the run by traffic or a bomb, complete the level, or wait for the
 * finish line. One of them builds a bare truck in an empty scene, to look at its very first frame.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game;

public class DrivingTests
{
    /// <summary>
    /// Length of one simulated step in seconds; expected distances are speed times this.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Read in the camera's parent space. A lower value is further back, which is the direction
    /// accelerating pulls it.
    /// </summary>
    private static float CameraZ(playerControler truck) => truck.mancamer!.Transform.LocalPosition.Z;

    [Fact]
    public void Coasting_stops_taking_speed_once_at_or_below_the_minimum()
    {
        using var game = new GameplayHost();
        // One frame takes 2 off, from 11 to 9. The twenty frames that follow would show any
        // further loss.
        game.Truck.speed = 11;
        game.Frames(1);
        Assert.Equal(9, game.Truck.speed);
        game.Frames(20);
        Assert.Equal(9, game.Truck.speed);
    }

    [Fact]
    public void Accelerating_adds_half_a_unit_per_frame_up_to_the_maximum_and_pulls_the_camera_back()
    {
        using var game = new GameplayHost();
        var truck = game.Truck;
        truck.speed = 20;
        float camera = CameraZ(truck);
        game.Host.Press("acclarationbtn");
        game.Frames(10);
        Assert.Equal(25, truck.speed);
        Assert.True(CameraZ(truck) < camera - 0.25f);

        // From 199.8 one frame still adds its whole half unit, giving 200.3, and the other two add
        // nothing. The limit is tested before the step, and the overshoot is not cut back.
        truck.speed = 199.8f;
        game.Frames(3);
        Assert.Equal(200.3f, truck.speed, 3);
    }

    [Fact]
    public void Accelerator_and_brake_together_lose_one_and_a_half_per_frame_without_the_coasting_slide()
    {
        using var game = new GameplayHost();
        var truck = game.Truck;
        truck.speed = 100;
        float camera = CameraZ(truck);
        game.Host.Press("acclarationbtn");
        game.Host.Press("breakbtn");
        game.Frames(10);

        // Each frame gains 0.5 and loses 2, so ten frames take 15 off 100.
        Assert.Equal(85, truck.speed, 3);
        // Back 2 and forward 3 units per second along the camera's view: one unit per second forward.
        float along = 10 * Frame * MathF.Cos(MathUtil.Radians(10));
        // The camera looks 10 degrees off level, so only the cosine part of its move shows in Z:
        // 10 / 60 × 0.985, about 0.164.
        Assert.Equal(camera + along, CameraZ(truck), 3);
        // The brake writes its log line once in each frame it is held, hence ten.
        Assert.Equal(10, game.Host.Log.CountOf("break"));
    }

    [Fact]
    public void Releasing_the_pedals_lets_the_camera_slide_forward_to_its_near_stop()
    {
        using var game = new GameplayHost();
        // Ten seconds of coasting, long enough for the slide to reach its stop; the range then
        // allows a small remainder short of -2 or beyond it.
        game.Frames(600);
        Assert.InRange(CameraZ(game.Truck), -2, -1.9f);
    }

    [Fact]
    public void After_completion_the_pedals_are_ignored()
    {
        using var game = new GameplayHost();
        var truck = game.Truck;
        truck.gameCompleat();
        // Read after completion, since completing takes a frame's time off the speed itself.
        float speed = truck.speed;
        // The pedal flags are set directly, so the truck's own handling of them is tested whatever
        // the buttons would do.
        truck.accaratorDn = true;
        game.Frames(5);
        truck.accaratorDn = false;
        truck.breakDn = true;
        game.Frames(5);
        Assert.Equal(speed, truck.speed);

        // Below zero a completed truck still loses speed, 0.1 per frame: two frames bring -1 to
        // -1.2.
        truck.speed = -1;
        game.Frames(2);
        Assert.Equal(-1.2f, truck.speed, 4);
    }

    public enum Mode { Buttons, Tilt }

    [Theory]
    [InlineData(Mode.Buttons)]
    [InlineData(Mode.Tilt)]
    public void At_speed_zero_the_truck_neither_moves_nor_steers(Mode mode)
    {
        using var game = mode == Mode.Buttons ? new GameplayHost().WithButtons() : new GameplayHost().WithTilt();
        var truck = game.Truck;
        truck.speed = 0;
        var before = truck.Transform.Position;
        if (mode == Mode.Buttons) game.Host.Press("btnRight");
        else game.Host.Input.TiltX = 1;
        game.Frames(30);
        Assert.Equal(before, truck.Transform.Position);
        Assert.Equal(0, truck.speed);
    }

    /// <summary>One frame can carry the truck past a limit by up to its sideways speed (Turnspeed, or 50 × tilt) for 1/60 s.</summary>
    [Theory]
    [InlineData(Mode.Buttons, 1)]
    [InlineData(Mode.Buttons, -1)]
    [InlineData(Mode.Tilt, 1)]
    [InlineData(Mode.Tilt, -1)]
    public void Steering_stops_at_the_lateral_band_and_the_truck_drives_straight_on(Mode mode, int side)
    {
        using var game = mode == Mode.Buttons ? new GameplayHost().WithButtons() : new GameplayHost().WithTilt();
        var truck = game.Truck;
        // The minimum keeps coasting from stopping the truck. Its speed falls from 40 to 30 within
        // a few frames and stays there for the rest of the run.
        truck.Minspeed = 30;
        truck.speed = 40;
        if (mode == Mode.Buttons) game.Host.Press(side > 0 ? "btnRight" : "btnLeft");
        else game.Host.Input.TiltX = side;

        game.Seconds(10);
        float x = truck.playerBody!.Transform.Position.X;
        // With tilt the allowance is 50 / 60, about 0.834 with the rounding margin; with buttons
        // it follows the truck's own Turnspeed.
        float overshoot = (mode == Mode.Buttons ? truck.Turnspeed : 50) * Frame + 0.001f;
        if (side > 0) Assert.InRange(x, playerControler.RightLimit, playerControler.RightLimit + overshoot);
        else Assert.InRange(x, playerControler.LeftLimit - overshoot, playerControler.LeftLimit);

        // Steering is still held here, so an unchanged X shows the limit holding against it.
        // Thirty frames are half a second, so Z grows by half the speed, 15 units at 30.
        float z = truck.Transform.Position.Z;
        game.Frames(30);
        Assert.Equal(x, truck.playerBody.Transform.Position.X, 4);
        Assert.Equal(z + 30 * truck.speed * Frame, truck.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Straightening turns the body a whole degree towards straight each frame. A yaw of whole
    /// degrees comes to rest at straight; any other keeps stepping across straight, between the
    /// two angles a degree apart around it (the rule's own swing, kept).
    /// </summary>
    [Theory]
    [InlineData(0.001f, 10, 0f, 0f)]
    [InlineData(0.001f, 25, 0f, 0f)]
    [InlineData(0.001f, 7, 0.4f, -0.6f)]
    [InlineData(0.36f, 120, 0f, 0f)]
    [InlineData(0.37f, 120, 0.8f, -0.2f)]
    public void Straightening_rests_at_straight_from_whole_degrees_and_otherwise_swings_a_degree(float stepPerFrame, int turnFrames, float first, float second)
    {
        using var game = new GameplayHost().WithButtons();
        var truck = game.Truck;
        // Turnspeed is per second, so the sideways step per frame is multiplied by 60.
        truck.Turnspeed = stepPerFrame * 60;
        truck.Minspeed = truck.speed = 60;
        // Pinned means the frames of turning would carry the truck past the right limit. The
        // button then stays down, because reaching the limit ends the turn and starts the
        // straightening; in the other cases releasing it does.
        bool pinned = stepPerFrame * turnFrames > playerControler.RightLimit;
        game.Host.Press("btnRight");
        game.Frames(turnFrames);
        if (!pinned) game.Host.Release("btnRight");
        // A second for the body to come back to straight before sampling, at one degree per frame.
        game.Frames(60);

        var yaws = new float[4];
        for (int i = 0; i < yaws.Length; i++)
        {
            game.Frames(1);
            float yaw = truck.playerBody!.Transform.LocalEulerAngles.Y;
            // Angles read back from 0 to 360, so a small left yaw such as 359.4 is folded to -0.6.
            yaws[i] = yaw > 180 ? yaw - 360 : yaw;
        }
        Assert.Equal(pinned, truck.playerBody!.Transform.Position.X >= playerControler.RightLimit);
        // Which side of the swing the first sample meets depends on the frame count, so it picks
        // the order. With 0.4 and -0.6 the four samples must then alternate, starting from either;
        // where both are 0 the order makes no difference.
        var (a, b) = MathF.Abs(yaws[0] - first) < 0.01f ? (first, second) : (second, first);
        for (int i = 0; i < yaws.Length; i++) Assert.Equal(i % 2 == 0 ? a : b, yaws[i], 3);
    }

    [Fact]
    public void Both_turn_buttons_cancel_sideways_and_drive_forward_twice()
    {
        using var game = new GameplayHost().WithButtons();
        var truck = game.Truck;
        // Speed 8 is at or under the minimum, so coasting takes nothing off within the frame and
        // the distance is exactly 2 × 8 / 60, about 0.267.
        truck.speed = 8;
        var before = truck.Transform.Position;
        float distance = truck.DistanceTravelled;
        game.Host.Press("btnLeft");
        game.Host.Press("btnRight");
        game.Frames(1);
        var after = truck.Transform.Position;
        Assert.Equal(before.X, after.X, 4);
        Assert.Equal(before.Z + 2 * 8 * Frame, after.Z, 4);
        Assert.Equal(distance + 2 * 8 * Frame, truck.DistanceTravelled, 4);
    }

    [Fact]
    public void Releasing_a_turn_button_clears_its_flag_and_the_body_straightens()
    {
        using var game = new GameplayHost().WithButtons();
        var truck = game.Truck;
        truck.speed = 8;
        game.Host.Press("btnRight");
        game.Frames(20);
        Assert.True(truck.rightTurn);
        Assert.True(truck.playerBody!.Transform.LocalRotation.Y > 0);
        Assert.Equal(50, truck.steering[truck.DB]!.Transform.LocalEulerAngles.Z, 3);

        game.Host.Release("btnRight");
        // No frame runs between the release and this check: the button's release clears the flag
        // itself.
        Assert.False(truck.rightTurn);
        game.Frames(10);
        float yaw = truck.playerBody.Transform.LocalEulerAngles.Y;
        // One degree is the width of the straightening swing around straight, so the body may
        // still be that far off on either side.
        Assert.InRange(yaw > 180 ? yaw - 360 : yaw, -1.01f, 1.01f);
    }

    [Fact]
    public void Tilt_leans_the_body_and_turns_the_wheel_from_the_truck()
    {
        using var game = new GameplayHost(truck: 3).WithTilt();
        var truck = game.Truck;
        game.Host.Input.TiltX = 0.4f;
        game.Frames(1);
        Assert.Equal(10, truck.playerBody!.Transform.EulerAngles.Y, 2);
        // The wheel is set before the body leans, so it ends up turned within the truck.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Radians(-28));
        var wheel = truck.steering[truck.DB]!.Transform.LocalRotation;
        // A rotation and its negated quaternion are the same turn, so the sign of the dot is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel)) > 0.9999f);

        // A change of 0.005 or less leaves the wheel alone.
        game.Host.Input.TiltX = 0.404f;
        // The tilt moved by 0.004 only, under the threshold, so the wheel must keep the very same
        // rotation and no tolerance is given.
        game.Frames(1);
        Assert.Equal(wheel, truck.steering[truck.DB]!.Transform.LocalRotation);
    }

    [Theory]
    [InlineData("trafic", 45f, false)]
    [InlineData("trafic", 45.5f, true)]
    [InlineData("enemy", 120f, false)]
    public void Hitting_traffic_above_45_ends_the_run(string tag, float speed, bool crash)
    {
        using var game = new GameplayHost();
        var truck = game.Truck;
        PlaceCarOn(game, tag);
        // Set last, right before the frame. The contact is handled before the speed model, so the
        // hit sees this exact value: 45 is spared and 45.5 is not.
        truck.speed = speed;
        game.Frames(1);

        Assert.Equal(crash, truck.gameover);
        var lines = game.Host.Log.Lines();
        // The index is -1 when the line is missing, which is what the cases without a crash
        // expect.
        int salam = lines.IndexOf("SALAM LA");
        Assert.Equal(crash, salam >= 0);
        // The speed of the hit goes to the log just before.
        if (crash) Assert.Equal(speed.ToString(System.Globalization.CultureInfo.InvariantCulture), lines[salam - 1]);
        Assert.Equal(crash, game.Manager.broken_glass!.ActiveSelf);
        Assert.Equal(!crash, game.Manager.gamPlay_panal!.ActiveSelf);
    }

    [Fact]
    public void A_completed_truck_shrugs_off_traffic()
    {
        using var game = new GameplayHost();
        // Completion has to come before the car is placed, or the contact at 90 would end the run.
        game.Truck.gameCompleat();
        PlaceCarOn(game, "trafic");
        game.Truck.speed = 90;
        game.Frames(1);
        Assert.False(game.Truck.gameover);
    }

    /// <summary>A civilian car overlapping the truck: the contact comes in the next physics step, before the speed model runs.</summary>
    private static void PlaceCarOn(GameplayHost game, string tag)
    {
        var car = game.World.Create("car");
        car.Tag = tag;
        // The centre is 4 ahead and the box 4 long, so it reaches from 2 to 6 units in front of
        // the truck's origin.
        car.Transform.Position = game.Truck.Transform.Position + new Vector3(0, 0, 4);
        car.Add<BoxCollider>().Size = new Vector3(2, 2, 4);
    }

    [Fact]
    public void A_bomb_ends_the_run_through_the_manager()
    {
        using var game = new GameplayHost();
        // No frame is run: the flag, the log line and the broken glass must be there when the call
        // returns.
        game.Truck.collisionBomb();
        Assert.True(game.Truck.gameover);
        Assert.True(game.Host.Log.Contains("mar dia ha aag"));
        Assert.True(game.Manager.broken_glass!.ActiveSelf);
    }

    [Fact]
    public void The_second_completion_only_takes_the_frame_time_off_the_speed_again()
    {
        using var game = new GameplayHost();
        var truck = game.Truck;
        truck.speed = 50;
        truck.gameCompleat();
        Assert.True(truck.fireEfect!.ActiveSelf);
        // Switched off by hand so that the later check can tell whether the second completion
        // lights it again.
        truck.fireEfect.SetActive(false);
        truck.gameCompleat();

        // Each call takes 1/60 off, so 50 becomes about 49.967. The applause, counted below, plays
        // for the first call only.
        Assert.Equal(50 - 2 * Frame, truck.speed, 4);
        Assert.True(truck.fireEfect.ActiveSelf);
        Assert.Equal(1, game.OneShots(SoundSynth.Applause()));
    }

    [Fact]
    public void The_finish_line_goes_up_190_ahead_once_the_level_end_is_within_200()
    {
        // The truck has the road to itself: straight down the middle at 200 it would meet a car.
        using var game = new GameplayHost(level: 1).WithoutTraffic();
        var truck = game.Truck;
        // With the minimum as high as the speed, coasting takes nothing off and the truck holds
        // 200 to the end.
        truck.Minspeed = 200;
        truck.speed = 200;
        float maxDistance = truck.MaxDistance;
        // The cap lets the test fail rather than hang if the line never comes: 2000 frames at 200
        // cover about 6,667 units.
        for (int i = 0; i < 2000 && !game.Host.Log.Contains("at finish point point"); i++) game.Frames(1);

        // The check runs once per frame, so the truck may be up to one frame's travel, 3.33 units,
        // past the point 200 short of the end.
        Assert.InRange(truck.DistanceTravelled, maxDistance - 200, maxDistance - 200 + 200 * Frame + 0.01f);
        var line = game.Host.Get("finish line");
        Assert.Equal(new Vector3(0, 0, truck.Transform.Position.Z + 190), line.Transform.Position);
        // Another second inside the last 200 units, to show that the line is placed only once.
        game.Frames(60);
        Assert.Equal(1, game.Host.Log.CountOf("at finish point point"));
    }

    /// <summary>A bare truck, checked in its very first frame, when it has driven less than one unit.</summary>
    [Theory]
    [InlineData(150f, false, true)]
    [InlineData(199f, false, true)]
    [InlineData(150f, true, false)]
    [InlineData(300f, false, false)]
    public void The_finish_check_fires_in_the_first_frame_only_for_a_level_shorter_than_200(float maxDistance, bool lastLevel, bool placed)
    {
        playerControler truck = null!;
        using var host = TestScenes.Empty(w =>
        {
            var root = w.Create("player");
            // Starting off centre and away from zero shows that the line goes to X 0 whatever the
            // truck's X, and that its Z is counted from the truck.
            root.Transform.Position = new Vector3(3, 0, 40);
            truck = root.Add<playerControler>();
            truck.MaxDistance = maxDistance;
            truck.lastLevel = lastLevel;
            truck.finishLine = w.CreateTemplate("finish line");
        });
        host.Step();

        // With almost nothing driven, MaxDistance is nearly all that remains: 199 is inside 200
        // and places the line, 300 is not. The last level gets none even at 150.
        Assert.Equal(placed ? 1 : 0, host.Log.CountOf("at finish point point"));
        var line = host.Find("finish line");
        Assert.Equal(placed, line != null);
        if (placed) Assert.Equal(new Vector3(0, 0, truck.Transform.Position.Z + 190), line!.Transform.Position);
        host.Run(5);
        Assert.Equal(placed ? 1 : 0, host.Log.CountOf("at finish point point"));
    }

    [Fact]
    public void The_distance_counter_is_the_distance_driven_since_the_start()
    {
        using var game = new GameplayHost().WithTilt();
        Assert.Equal(game.Truck.Transform.Position.Z, game.Truck.DistanceTravelled);
        // Tilt moves the truck sideways as well; the counter must still match Z alone, so sideways
        // travel is not counted.
        game.Host.Input.TiltX = 0.3f;
        game.Seconds(3);
        Assert.Equal(game.Truck.Transform.Position.Z, game.Truck.DistanceTravelled, 2);
    }
}
