/*
 * Plays the start of a run through GameplayHost and checks what the control choice, the pedals,
 * the camera switch, the cockpit, pause and sound do. A test feeds in a key, a tilt or an
 * on-screen button, or calls the controls directly, steps frames where the effect needs them, and
 * then reads the truck's fields, the shown panels or a transform. A plain GameplayHost still has
 * the control choice open; tests about later play start from WithTilt or WithButtons. Each test
 * owns its host, so nothing carries over.
 */
using System.Numerics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class ControlPanelTests
{
    [Fact]
    public void A_run_opens_on_the_control_choice_with_the_truck_already_rolling()
    {
        // No choice is made here: tilt is already on and the truck moves at 48 behind the panel.
        // Choosing, tested next, brings the speed down to 8 in both modes.
        using var game = new GameplayHost();
        Assert.True(game.Shown("selectControlpanal"));
        Assert.True(game.Truck.tild);
        Assert.Equal(48, game.Truck.speed);
    }

    [Theory]
    [InlineData(nameof(GameActions.ChooseTilt), true)]
    [InlineData(nameof(GameActions.ChooseButtons), false)]
    public void Choosing_the_controls_by_key_sets_the_mode_and_starts_at_speed_eight(string action, bool tilt)
    {
        using var game = new GameplayHost();
        game.Host.Input.Set(Action(action), true);
        game.Frames(1);

        Assert.Equal(tilt, game.Truck.tild);
        Assert.False(game.Shown("selectControlpanal"));
        Assert.Equal(8, game.Truck.speed);
        // The two layouts exclude each other: button mode shows the touch panel, tilt mode the two
        // separate pedal buttons.
        Assert.Equal(!tilt, game.Shown("touchpanal"));
        Assert.Equal(tilt, game.Shown("acclarationbtn"));
        Assert.Equal(tilt, game.Shown("breakbtn"));
    }

    [Fact]
    public void Pausing_during_the_control_choice_hides_the_choice_until_the_run_resumes()
    {
        using var game = new GameplayHost();
        // Reported as gone down but not held, like a key pressed and let go within one frame.
        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.True(game.Shown("panal_pause"));
        Assert.False(game.Shown("selectControlpanal"));
        Assert.False(game.Shown("tilt"));

        // The choice is hidden by the pause, so its key must do nothing: tilt stays on and the
        // pause panel stays up. The same tap after resuming does switch to buttons, which shows
        // that the key was held back by the pause and not broken.
        Tap(game.Host, GameActions.ChooseButtons);
        Assert.True(game.Truck.tild);
        Assert.True(game.Shown("panal_pause"));

        game.Host.Input.Set(GameActions.Back, false, wentDown: true);
        game.Frames(1);
        Assert.False(game.Shown("panal_pause"));
        Assert.True(game.Shown("selectControlpanal"));
        Tap(game.Host, GameActions.ChooseButtons);
        Assert.False(game.Truck.tild);
        Assert.False(game.Shown("selectControlpanal"));
    }

    [Theory]
    [InlineData(false, nameof(GameActions.Gas), "accaratorDn")]
    [InlineData(false, nameof(GameActions.Brake), "breakDn")]
    [InlineData(true, nameof(GameActions.Gas), "accaratorDn")]
    [InlineData(true, nameof(GameActions.Brake), "breakDn")]
    [InlineData(true, nameof(GameActions.SteerLeft), "leftTurn")]
    [InlineData(true, nameof(GameActions.SteerRight), "rightTurn")]
    public void Pedal_and_turn_keys_hold_their_flag_exactly_while_held(bool buttons, string action, string flag)
    {
        using var game = buttons ? new GameplayHost().WithButtons() : new GameplayHost().WithTilt();
        // Reads the live field at each call. The last arm also catches unknown names, so a
        // misspelt flag in the test data would silently test rightTurn.
        bool Flag() => flag switch
        {
            "accaratorDn" => game.Truck.accaratorDn,
            "breakDn" => game.Truck.breakDn,
            "leftTurn" => game.Truck.leftTurn,
            _ => game.Truck.rightTurn,
        };

        game.Host.Input.Set(Action(action), true);
        game.Frames(1);
        Assert.True(Flag());
        // Ten more frames with the key down tell a held flag from one set for a single frame.
        game.Frames(10);
        Assert.True(Flag());
        game.Host.Input.Set(Action(action), false);
        game.Frames(1);
        Assert.False(Flag());
    }

    [Fact]
    public void Camera_switch_goes_to_the_eye_view_and_back_and_a_repeat_changes_nothing()
    {
        using var game = new GameplayHost().WithTilt();
        var controls = game.Controls;
        Assert.True(controls.camreaHead!.ActiveSelf);
        Assert.False(controls.camreaEye!.ActiveSelf);
        Assert.False(controls.playerCanvesBody!.ActiveSelf);
        // Kept so that the end of the test can prove that the very same camera is active again.
        var chase = game.World.ActiveCamera;

        // The chase view is already on, so this call must change nothing. The button shown belongs
        // to the current view: btnHead in the chase view, btnEye in the eye view.
        controls.changeCameraHead();
        Assert.True(controls.camreaHead.ActiveSelf);
        Assert.False(controls.camreaEye.ActiveSelf);
        Assert.True(controls.btnHead!.ActiveSelf);
        Assert.False(controls.btnEye!.ActiveSelf);

        Tap(game.Host, GameActions.Camera);
        Assert.True(controls.camreaEye.ActiveSelf);
        Assert.False(controls.camreaHead.ActiveSelf);
        Assert.True(controls.playerCanvesBody.ActiveSelf);
        Assert.True(controls.btnEye.ActiveSelf);
        Assert.False(controls.btnHead.ActiveSelf);
        Assert.NotSame(chase, game.World.ActiveCamera);
        Assert.Same(controls.camreaEye.Get<Camera>(), game.World.ActiveCamera);

        // Called directly, changeCamera goes to the eye view and stays there when repeated. Going
        // back and forth is what the Camera key does.
        controls.changeCamera();
        Assert.True(controls.camreaEye.ActiveSelf);

        Tap(game.Host, GameActions.Camera);
        Assert.True(controls.camreaHead.ActiveSelf);
        Assert.False(controls.camreaEye.ActiveSelf);
        Assert.False(controls.playerCanvesBody.ActiveSelf);
        Assert.Same(chase, game.World.ActiveCamera);
    }

    /// <summary>The cabin frames the cockpit view: seen only from it, every part in front of its near plane and inside its picture.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_cockpit_view_sits_in_a_cabin_in_the_trucks_paint(int truck)
    {
        using var game = new GameplayHost(truck: truck).WithTilt();
        var cabin = game.Controls.camreaEye!.FindChild(CockpitCabin.Name)!;
        // The cabin hangs under the eye camera and is hidden through it, so its state within the
        // hierarchy is what counts, not its own flag.
        Assert.False(cabin.ActiveInHierarchy);
        game.Controls.changeCamera();
        Assert.True(cabin.ActiveInHierarchy);

        var eye = game.World.ActiveCamera!;
        var names = new HashSet<string>();
        foreach (var part in cabin.Children)
        {
            names.Add(part.Name);
            // Takes the part's world position into the eye camera's space, where Z is the distance
            // ahead. If the matrix cannot be inverted, the zero matrix puts the part at Z 0, which
            // fails the near plane check for a positive near distance.
            var local = Vector3.Transform(part.Transform.Position, Matrix4x4.Invert(eye.Transform.LocalToWorld, out var toEye) ? toEye : default);
            Assert.True(local.Z > eye.Near, part.Name + " behind the near plane");
            // Half the picture's height at that distance. Dividing by 360 halves the angle and
            // turns degrees into radians at once: a 60 degree view at distance 1 gives tan 30°,
            // about 0.58, so a part's position may lie up to about 0.92 above or below the centre.
            float halfHeight = local.Z * MathF.Tan(eye.FieldOfView * MathF.PI / 360);
            Assert.InRange(local.Y, -halfHeight * 1.6f, halfHeight * 1.6f);
        }
        // The named parts must be there; further ones are allowed.
        Assert.Superset(new HashSet<string> { "dashboard", "bonnet", "pillar", "roof_edge" }, names);
        // The host numbers trucks from 1 and TruckModels from 0, so truck 6 is compared with
        // Info(5).
        Assert.Equal(TruckModels.Info(truck - 1).Paint, cabin.FindChild("bonnet")!.Get<MeshRenderer>()!.Color);
    }

    [Fact]
    public void The_cockpit_image_shrinks_while_accelerating_and_grows_back()
    {
        using var game = new GameplayHost().WithTilt();
        var image = game.Controls.playerCanvesBody!.Transform;
        game.Host.Press("acclarationbtn");
        game.Frames(5);
        // Each frame takes off 0.005, so five frames give 0.975.
        Assert.Equal(1 - 5 * 0.005f, image.LocalScale.X, 4);
        game.Frames(40);
        // Without a floor, 45 frames would reach 0.775. The shrinking stops near 0.9, and the
        // range leaves room for one step past it, to 0.895.
        Assert.InRange(image.LocalScale.X, 0.8949f, 0.9001f);
        Assert.Equal(image.LocalScale.X, image.LocalScale.Y, 5);

        game.Host.Release("acclarationbtn");
        game.Frames(30);
        Assert.InRange(image.LocalScale.X, 0.9999f, 1.0101f);
    }

    [Fact]
    public void The_cockpit_image_leans_with_the_tilt()
    {
        using var game = new GameplayHost().WithTilt();
        game.Host.Input.TiltX = -0.5f;
        game.Frames(1);
        // A lean of -4 degrees is read back as 356.
        Assert.Equal(360 - 4, game.Controls.playerCanvesBody!.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Pause_and_resume_keys_work_the_on_screen_buttons()
    {
        using var game = new GameplayHost().WithTilt();
        Tap(game.Host, GameActions.Pause);
        Assert.Equal(0, game.Host.TimeScale);
        // Confirm has to work while the time scale is 0, so handling input must not depend on
        // scaled time.
        Tap(game.Host, GameActions.Confirm);
        Assert.Equal(1, game.Host.TimeScale);
    }

    [Fact]
    public void Sound_icons_swap_each_other()
    {
        using var game = new GameplayHost().WithTilt();
        game.Host.Click("soundon");
        Assert.False(game.Shown("soundon"));
        Assert.True(game.Shown("soundOFF"));
        // This icon can be seen only after the first click, so the order of the two clicks
        // matters.
        game.Host.Click("soundOFF");
        Assert.True(game.Shown("soundon"));
        Assert.False(game.Shown("soundOFF"));
    }
}
