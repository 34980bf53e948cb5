/*
 * Plays short stretches of the gameplay and menu scenes and checks where things stand before and
 * after: the crash wreck's roll, the map camera's offset, the garage camera and mechanic, and the
 * enemy cars' lamps and wheels. Each test starts its own game and brings the scene to the wanted
 * state through buttons or direct calls. The moving parts are then given frames to run, because
 * they only advance as frames pass.
 */
using System.Numerics;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game.Player;

/// <summary>Where the cameras and cosmetic motions sit in the game's own scenes.</summary>
public class SceneMotionTests
{
    [Fact]
    public void A_crashed_truck_s_wreck_rolls_onto_its_side_and_rests_there()
    {
        using var game = new GameplayHost(level: 2, truck: 1).WithTilt();
        game.Host.Press("acclarationbtn");
        game.Seconds(2);
        // What a hard contact does: the truck's own flag, then the manager's crash.
        game.Truck.gameover = true;
        game.Manager.gameover();
        game.Frames(1);
        var hinge = game.Host.Get(CrashScene.HingeName);
        Assert.Equal(CrashScene.WreckName, hinge.Parent!.Name);
        game.Frames(60);
        float roll = hinge.Transform.EulerAngles.Z;
        Assert.InRange(roll, 90, 93);
        // The roll has had a second to reach its end, and half a second more must not change it,
        // which tells resting from still turning.
        game.Frames(30);
        Assert.Equal(roll, hinge.Transform.EulerAngles.Z, 3);
        // The smoke stays on the wreck itself, upright.
        Assert.NotNull(game.Host.Get(CrashScene.WreckName).FindChild("crash effects"));
        Assert.Null(hinge.FindChild("crash effects"));
    }

    [Fact]
    public void The_map_follows_the_truck_from_above_and_shows_only_with_the_driving_hud()
    {
        using var game = new GameplayHost(level: 2, truck: 1).WithTilt();
        var map = game.Host.Get(GamePlayCameras.MiniMapName);
        var camera = map.Get<Camera>()!;
        Assert.NotNull(camera.Viewport);
        Assert.NotSame(camera, game.World.ActiveCamera);
        // The offset is taken before driving and compared as a whole vector after it, so a camera
        // that lagged, drifted sideways or changed height by 0.001 or more would fail.
        var offset = map.Transform.Position - game.Truck.Transform.Position;
        game.Host.Press("acclarationbtn");
        game.Seconds(2);
        Assert.True(Vector3.Distance(offset, map.Transform.Position - game.Truck.Transform.Position) < 1e-3f);
        Assert.True(map.Transform.Forward.Y < -0.999f, "it looks straight down");

        game.Manager.gameover();
        game.Frames(2);
        Assert.False(map.ActiveSelf);
    }

    [Fact]
    public void The_garage_orbit_view_is_up_only_with_the_garage_and_the_mechanic_drops_at_his_button()
    {
        using var game = new FakeAdsGame();
        var host = game.StartMenu();
        host.Step();
        Assert.Null(host.Find("garage camera"));
        host.Click("play");
        host.Click("level_1");
        host.Step();
        var camera = host.Get("garage camera");
        Assert.NotNull(camera.Get<camra_routation>());

        var head = host.Get("mechanic").FindChild("head")!;
        float standing = head.Transform.Position.Y;
        // While the body is kinematic, physics does not pull it down, so the head keeps its height
        // for 30 steps. The button clears that flag, and the head must then fall by more than 1
        // within 60.
        Assert.True(head.Get<Body>()!.IsKinematic);
        host.Run(30);
        Assert.Equal(standing, head.Transform.Position.Y, 3);
        host.Click("ragdoll");
        host.Run(60);
        Assert.False(head.Get<Body>()!.IsKinematic);
        Assert.True(head.Transform.Position.Y < standing - 1, "the head drops");

        host.Click("newTRuck_back");
        host.Step();
        Assert.Null(host.Find("garage camera"));
    }

    [Fact]
    public void Every_enemy_car_blinks_blue_and_red_and_every_wheel_of_it_spins()
    {
        using var game = new GameplayHost(level: 2, truck: 1).WithTilt();
        foreach (var car in game.Truck.EnemyCar)
        {
            var lights = car!.GetInChildren<lighttogal>()!;
            Assert.NotNull(lights.blulight);
            Assert.NotNull(lights.redight);
            int spinning = 0;
            Count(car, ref spinning);
            Assert.InRange(spinning, 4, 6);
        }
    }

    [Fact]
    public void An_enemy_car_on_the_road_swaps_its_blue_and_red_lamps_every_half_second()
    {
        using var game = new GameplayHost(level: 2, truck: 1).WithTilt();
        var car = game.World.Clone(game.Truck.EnemyCar[0]!, game.Truck.Transform.Position + new Vector3(0, 0, 40), Quaternion.Identity);
        game.Frames(1);
        var lights = car.GetInChildren<lighttogal>()!;
        int swaps = 0;
        bool blue = lights.blulight!.ActiveSelf;
        // At 60 frames a second the 100 frames last about 1.67 seconds, which holds three
        // half-second swaps and not a fourth.
        for (int i = 0; i < 100; i++)
        {
            game.Frames(1);
            // One lamp must be lit on each of these frames, never both or neither, so watching the
            // blue one is enough to count swaps.
            Assert.NotEqual(lights.blulight.ActiveSelf, lights.redight!.ActiveSelf);
            if (lights.blulight.ActiveSelf != blue) swaps++;
            blue = lights.blulight.ActiveSelf;
        }
        Assert.Equal(3, swaps);
    }

    /// <summary>
    /// Adds to the caller's total, counting the object itself and then its children at any depth,
    /// so the caller must start from zero.
    /// </summary>
    private static void Count(ArmoredRun.Engine.Core.SceneObject o, ref int spinning)
    {
        if (o.Get<wheelRoutation>() != null) spinning++;
        foreach (var child in o.Children) Count(child, ref spinning);
    }
}
