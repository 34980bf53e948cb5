/*
 * Checks how the game's cameras move and which one counts as the main view. Each test builds a
 * small scene, steps a headless host at 60 frames a second and reads transforms back. The orbit
 * tests share helpers: Orbit builds the scene, Drag and Release each set the pointer state and run
 * one frame, and Bearing and Turned give the measured and the expected angle. Their order matters,
 * because the orbit camera carries pointer motion over from one frame, and one drag, to the next.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.player;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game.Player;

public class CameraBehaviourTests
{
    /// <summary>Moves and turns its object every frame step, as a driven truck does.</summary>
    private sealed class Wander : Behaviour
    {
        protected internal override void Frame()
        {
            // This is some 3 units a frame, so a camera that used the truck's place from before
            // this move would miss the 0.001 tolerance at once.
            Transform.Translate(new Vector3(0.7f, 0.1f, 3), Space.World);
            Transform.Rotate(Vector3.UnitY, 9, Space.Self);
        }
    }

    [Fact]
    public void The_follow_camera_keeps_its_starting_offset_after_the_truck_moves_and_never_turns()
    {
        SceneObject truck = null!, cam = null!;
        using var host = TestScenes.Empty(w =>
        {
            // The camera is made first, so its steps run before the truck's in every phase.
            cam = w.Create("map");
            cam.Transform.Position = new Vector3(-5, 46, 18);
            cam.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            truck = w.Create(ObjectNames.Truck);
            truck.Transform.Position = new Vector3(2, 0, 1);
            cam.Add<fallowPlayer>().player = truck;
            truck.Add<Wander>();
        });
        var look = cam.Transform.Rotation;
        // The camera's start less the truck's: (-5 - 2, 46 - 0, 18 - 1).
        var offset = new Vector3(-7, 46, 17);
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            var gap = cam.Transform.Position - truck.Transform.Position;
            Assert.True(Vector3.Distance(offset, gap) < 1e-3f, "offset " + gap + " at frame " + i);
            Assert.Equal(look, cam.Transform.Rotation);
        }
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it. The camera starts 3 above the pivot
    /// and 10 behind it, a bearing of 180, and one frame without input has already run.
    /// </summary>
    private static (HeadlessHost host, SceneObject cam, camra_routation orbit) Orbit()
    {
        SceneObject cam = null!;
        camra_routation orbit = null!;
        var host = TestScenes.Empty(w =>
        {
            var pivot = w.Create("turntable");
            pivot.Transform.Position = new Vector3(1, 1, 0);
            cam = w.Create("garage camera");
            cam.Transform.Position = new Vector3(1, 4, -10);
            orbit = cam.Add<camra_routation>();
            orbit.player = pivot;
        });
        host.Step();
        return (host, cam, orbit);
    }

    /// <summary>
    /// Height plays no part: the angle is taken from x and z alone, with 0 toward +z and 90 toward
    /// +x. The pivot's position is repeated here and has to match the one in Orbit.
    /// </summary>
    private static float Bearing(SceneObject cam)
    {
        var p = cam.Transform.Position - new Vector3(1, 1, 0);
        return MathF.Atan2(p.X, p.Z) * 180 / MathF.PI;
    }

    /// <summary>
    /// The pointer is held on a press frame too, so a press with a non-zero dx tests that its
    /// motion is ignored.
    /// </summary>
    private static void Drag(HeadlessHost host, float dx, bool press = false)
    {
        host.Input.PointerDown = press;
        host.Input.PointerHeld = true;
        host.Input.PointerDeltaX = dx;
        host.Step();
    }

    private static void Release(HeadlessHost host)
    {
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
    }

    /// <summary>The bearing after an orbit of the given degrees about the world's up (positive turns +z toward +x).</summary>
    private static float Turned(float bearing, float degrees)
    {
        float b = bearing + degrees;
        // Keeps the result above -180 and up to 180, the range Bearing reports: 179 turned by 5 is
        // 184, which becomes -176. One correction is enough for turns of less than a full circle.
        return b > 180 ? b - 360 : b <= -180 ? b + 360 : b;
    }

    [Fact]
    public void The_orbit_camera_never_turns_on_a_press_and_its_first_held_frame_compares_with_the_last_drag()
    {
        var (host, cam, orbit) = Orbit();
        using var _ = host;
        float start = Bearing(cam);

        Drag(host, 12, press: true);
        Assert.Equal(start, Bearing(cam), 3);
        Assert.Equal(0, orbit.Step);

        // First held frame of the first drag: the kept motion is 0, so d = 3 orbits by -3.
        Drag(host, 3);
        // The press's 12 must not be kept as the previous motion; if it were, this turn would be
        // -15.
        float b = Turned(start, -3);
        Assert.Equal(b, Bearing(cam), 2);
        Assert.Equal(-1, orbit.Direction);
        // Then each frame turns by -(d + previous d): 2 after 3 gives -5, -9 after 2 gives +7.
        Drag(host, 2);
        // The expected bearing is updated inside the assertion, so each check builds on the last:
        // 180, 177, 172, then 179.
        Assert.Equal(b = Turned(b, -5), Bearing(cam), 2);
        Drag(host, -9);
        Assert.Equal(b = Turned(b, 7), Bearing(cam), 2);
        Assert.Equal(1, orbit.Direction);

        Release(host);
        Assert.Equal(b, Bearing(cam), 2);
        // A new drag: its press does nothing, and its first held frame meets the -(-9) left behind.
        Drag(host, 4, press: true);
        Assert.Equal(b, Bearing(cam), 2);
        Drag(host, 4);
        // 4 + (-9) is -5, so the turn is +5, from 179 to 184, read as -176. Had the release
        // cleared the kept motion, the turn would be -4.
        Assert.Equal(Turned(b, 5), Bearing(cam), 2);

        // Whatever it did, it looks at its pivot.
        var toPivot = Vector3.Normalize(new Vector3(1, 1, 0) - cam.Transform.Position);
        Assert.True(Vector3.Dot(toPivot, cam.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void The_idle_orbit_step_drifts_toward_a_half_and_clears_after_500_idle_frames_without_moving()
    {
        var (host, cam, orbit) = Orbit();
        using var _ = host;
        Drag(host, 2, press: true);
        Drag(host, 2);
        Assert.Equal(2, orbit.Step);
        Release(host);
        var at = cam.Transform.Position;
        // The release frame already counts as idle and takes 0.05 off. At that pace 0.5 is about
        // 29 frames away, so the 40 that follow are enough to settle there.
        Assert.Equal(1.95f, orbit.Step, 4);
        host.Run(40);
        Assert.InRange(orbit.Step, 0.45f, 0.55f);
        // 500 idle frames in all, counting the release: still drifting.
        host.Run(459);
        Assert.InRange(orbit.Step, 0.45f, 0.55f);
        // 1 + 40 + 459 idle frames have passed, and the next one, the 501st, is where the step
        // becomes 0.
        host.Run(1);
        Assert.Equal(0, orbit.Step);
        Assert.Equal(at, cam.Transform.Position);
    }

    [Fact]
    public void The_enemy_camera_waits_without_an_enemy_and_then_slides_right_looking_at_it()
    {
        SceneObject cam = null!;
        using var host = TestScenes.Empty(w =>
        {
            cam = w.Create("close-up");
            cam.Add<camraRoutatiuon>();
        });
        host.Run(5);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);

        var enemy = host.World.Create("enemy car");
        enemy.Tag = Tags.Enemy;
        enemy.Transform.Position = new Vector3(0, 0, 20);
        host.Step();
        var first = cam.Transform.Position;
        // The slide is 2 units a second, so one frame gives 2/60 and the 30 frames below about 1.
        // The second check is looser because the camera's right turns slightly as it keeps facing
        // the enemy.
        Assert.Equal(2f / 60, first.X, 4);
        host.Run(29);
        Assert.Equal(1f, cam.Transform.Position.X, 1);
        var toEnemy = Vector3.Normalize(enemy.Transform.Position - cam.Transform.Position);
        // A dot product of 0.9999 allows about 0.8 degrees. One frame's slide shifts the view by
        // only about 0.1 degrees at 20 units, so it may come before or after the look.
        Assert.True(Vector3.Dot(toEnemy, cam.Transform.Forward) > 0.9999f);

        host.TimeScale = 0;
        var paused = cam.Transform.Position;
        host.Run(10);
        Assert.Equal(paused, cam.Transform.Position);
    }

    [Fact]
    public void The_close_up_shows_each_new_enemy_for_a_while_moving_with_it_and_is_off_without_one()
    {
        SceneObject cam = null!;
        using var host = TestScenes.Empty(w =>
        {
            cam = w.Create("close-up");
            cam.Add<Camera>().Viewport = new RectF(0.6f, 0.1f, 0.2f, 0.2f);
            cam.Add<camraRoutatiuon>();
            // The director sits on an object of its own, not on the camera object that it switches
            // on and off.
            var director = w.Create("director").Add<EnemyCloseUp>();
            director.closeUp = cam;
            director.seconds = 1;
        });
        host.Run(3);
        Assert.False(cam.ActiveSelf);

        var enemy = host.World.Create("enemy car");
        enemy.Tag = Tags.Enemy;
        host.Step();
        Assert.True(cam.ActiveSelf);
        for (int i = 0; i < 20; i++)
        {
            // 20 moves of 1.5 carry the car 30 units.
            enemy.Transform.Translate(new Vector3(0, 0, 1.5f), Space.World);
            host.Step();
        }
        // Carried along with the car: still about where it started from it, not left 30 units behind.
        var gap = cam.Transform.Position - enemy.Transform.Position;
        Assert.InRange(gap.Z, -10f, -6f);
        // With the 21 frames already shown this makes 66, past the one second (60 frames) set
        // above, so the view goes off although the enemy is still there.
        host.Run(45);
        Assert.False(cam.ActiveSelf);

        host.World.Destroy(enemy);
        host.Step();
        var next = host.World.Create("next enemy car");
        next.Tag = Tags.Enemy;
        host.Step();
        Assert.True(cam.ActiveSelf);
        host.World.Destroy(next);
        // Only three frames into this enemy's second, so it is the enemy's removal that turns the
        // view off, not the time limit.
        host.Run(2);
        Assert.False(cam.ActiveSelf);
    }

    [Fact]
    public void An_inset_camera_is_never_the_main_view()
    {
        Camera main = null!, inset = null!;
        using var host = TestScenes.Empty(w =>
        {
            main = w.Create("main").Add<Camera>();
            inset = w.Create("map").Add<Camera>();
            // The greater depth would favour the inset if depth alone decided; its viewport, a
            // fifth of the width by three tenths of the height, must rule it out.
            inset.Depth = 5;
            inset.Viewport = new RectF(0, 0, 0.2f, 0.3f);
        });
        Assert.Same(main, host.World.ActiveCamera);
        main.Object.SetActive(false);
        Assert.Null(host.World.ActiveCamera);
    }
}
