/*
 * Drives the truck's gun through the full gameplay scene by pressing buttons, setting input
 * actions or moving the pointer, then stepping frames. Gun fetches the weapon behaviour and Live
 * counts the shots in the scene by the template they were cloned from. Input is read when a frame
 * runs, so a press or release is followed by at least one frame before its effect is checked,
 * except where a button's release acts at once. All tests but the one about the steering choice
 * start with WithTilt.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>The weapons as the real gameplay scene builds them: muzzles, controls, bar, sounds, spark.</summary>
public class WeaponsInPlayTests
{
    private static blutfire Gun(GameplayHost game) => game.Host.Behaviour<blutfire>();

    /// <summary>
    /// Matches by template reference, not by name, and looks at root objects alone. Shots already
    /// due for removal are left out. A null template would match roots whose Template is null, so
    /// the gun's template must be set before the call.
    /// </summary>
    private static List<SceneObject> Live(GameplayHost game, SceneObject? template)
    {
        var list = new List<SceneObject>();
        foreach (var o in game.World.Roots)
            if (ReferenceEquals(o.Template, template) && !o.IsDestroyRequested) list.Add(o);
        return list;
    }

    public static TheoryData<int> Trucks() => new() { 1, 2, 3, 4, 5, 6 };

    [Theory, MemberData(nameof(Trucks))]
    public void Every_truck_fires_its_pair_from_its_own_barrel_tips_with_a_flash_and_the_shot_sound(int truck)
    {
        using var game = new GameplayHost(truck: truck).WithTilt();
        var gun = Gun(game);
        // Trucks are numbered from 1 but their bodies are indexed from 0, so truck 6 uses index 5.
        var model = game.Manager.truckBody[truck - 1]!;
        Assert.True(model.ActiveSelf);
        var turret = model.FindChild("gun")!;
        // Compared as objects, not positions: the gun must hold the muzzles of the chosen truck's
        // own model, or the shots would leave from another truck's barrels.
        Assert.Same(turret.FindChild("muzzle"), gun.blutPosition);
        Assert.Same(turret.FindChild("muzzle2"), gun.blutPosition2);

        game.Host.Press("fire");
        game.Frames(1);
        var pair = Live(game, gun.blut);
        Assert.Equal(2, pair.Count);
        // The order of the roots says nothing about left and right, so the bullets are sorted by
        // x. This relies on the first muzzle having the smaller x.
        var xs = pair.Select(b => b.Transform.Position.X).Order().ToArray();
        Assert.Equal(gun.blutPosition!.Transform.Position.X, xs[0], 2);
        Assert.Equal(gun.blutPosition2!.Transform.Position.X, xs[1], 2);
        Assert.True(gun.flash!.flash!.ActiveInHierarchy);
        Assert.True(gun.flash2!.flash!.ActiveInHierarchy);
        // The two bullets leave together and share one sound.
        Assert.Equal(1, game.OneShots(SoundSynth.GunShot()));

        // Fire is still held here, so the flash has to go out by itself and not because of the
        // release.
        game.Frames(6);
        Assert.False(gun.flash.flash.ActiveInHierarchy);
        game.Host.Release("fire");
        Assert.False(gun.FireOn);
    }

    [Fact]
    public void The_fire_key_and_the_gas_key_work_together()
    {
        using var game = new GameplayHost().WithTilt();
        float speed = game.Truck.speed;
        game.Host.Input.Set(GameActions.Gas, true);
        game.Host.Input.Set(GameActions.Fire, true);
        game.Frames(30);
        Assert.True(Gun(game).FireOn);
        Assert.True(game.Truck.speed > speed + 10);
        // Shots come in pairs, so four bullets mean that at least a second pair followed within
        // the 30 frames.
        Assert.True(Live(game, Gun(game).blut).Count >= 4);

        // Letting go of one key must not release the other.
        game.Host.Input.Set(GameActions.Fire, false);
        game.Frames(1);
        Assert.False(Gun(game).FireOn);
        Assert.True(game.Truck.accaratorDn);
    }

    [Fact]
    public void Holding_the_pointer_on_the_road_fires_but_not_on_a_button()
    {
        using var game = new GameplayHost().WithTilt();
        var input = game.Host.Input;
        // The rectangle is read from the scene, so the press still lands on the button's centre if
        // the layout moves.
        var gas = game.Host.Get("acclarationbtn").Get<ArmoredRun.Engine.UI.UiRect>()!.ScreenRect;
        input.PointerPosition = new Vector2(gas.X + gas.Width / 2, gas.Y + gas.Height / 2);
        input.PointerDown = input.PointerHeld = true;
        game.Frames(10);
        Assert.False(Gun(game).FireOn);
        Assert.True(game.Truck.accaratorDn);
        // The release needs a frame of its own; otherwise the press on the road would look like
        // the same hold that began on the button.
        input.PointerHeld = false;
        input.PointerUp = true;
        game.Frames(1);

        input.PointerPosition = new Vector2(640, 420);
        input.PointerDown = input.PointerHeld = true;
        game.Frames(10);
        Assert.True(Gun(game).FireOn);
        Assert.NotEmpty(Live(game, Gun(game).blut));
        input.PointerHeld = false;
        input.PointerUp = true;
        game.Frames(1);
        Assert.False(Gun(game).FireOn);
    }

    [Fact]
    public void The_steering_choice_over_the_road_does_not_fire()
    {
        // WithTilt is left out, unlike in the other tests, because the press has to land on the
        // steering choice.
        using var game = new GameplayHost();
        var input = game.Host.Input;
        input.PointerPosition = new Vector2(640, 660);
        input.PointerDown = input.PointerHeld = true;
        game.Frames(5);
        Assert.False(Gun(game).FireOn);
    }

    [Theory]
    [InlineData("crash")]
    [InlineData("bomb")]
    [InlineData("complete")]
    public void A_lost_or_won_run_lets_go_of_fire(string end)
    {
        using var game = new GameplayHost(level: 2).WithTilt();
        // The test never releases the button, so the end of the run itself has to stop the gun.
        game.Host.Press("fire");
        game.Frames(5);
        Assert.True(Gun(game).FireOn);
        switch (end)
        {
            case "crash":
                game.Truck.speed = 80;
                var car = game.World.Create("car");
                car.Tag = Tags.Traffic;
                // The box is 4 long and its centre is 2 ahead, so it reaches back to the truck's
                // position and the crash comes in the next frame.
                car.Transform.Position = game.Truck.Transform.Position + new Vector3(0, 0, 2);
                car.Add<BoxCollider>().Size = new Vector3(2, 2, 4);
                break;
            case "bomb": game.Truck.collisionBomb(); break;
            case "complete": game.Truck.gameCompleat(); break;
        }
        game.Frames(1);
        Assert.False(Gun(game).FireOn);
        int before = Live(game, Gun(game).blut).Count;
        game.Frames(30);
        // Bullets in flight may expire during these frames, so the count may fall; a rise would
        // mean the gun still fires.
        Assert.True(Live(game, Gun(game).blut).Count <= before);
    }

    [Fact]
    public void Driving_through_a_pickup_gives_rockets_for_five_seconds_with_the_bar_and_the_launch_sound()
    {
        using var game = new GameplayHost().WithTilt();
        var gun = Gun(game);
        var bar = game.Host.Find("rocket bar");
        // Find returns nothing for the bar before the pickup, so the bar is checked by name
        // through Shown afterwards.
        Assert.Null(bar);
        var pickup = game.World.Create("rocket pickup");
        // Placed at the truck itself, so the pickup is collected as soon as frames run.
        pickup.Transform.Position = game.Truck.Transform.Position + new Vector3(0, 1, 1);
        pickup.Add<BoxCollider>().IsTrigger = true;
        pickup.Add<rocket>();
        game.Host.Press("fire");
        game.Frames(2);

        Assert.True(pickup.IsDestroyed);
        Assert.True(gun.rocket);
        Assert.True(game.Shown("rocket bar"));
        // Two frames of five seconds use up less than 1 % of the bar, hence the narrow range near
        // full.
        Assert.InRange(gun.loadingBar!.Value, 0.98f, 1f);
        Assert.NotEmpty(Live(game, gun.rocketLuncher));
        Assert.Equal(1, game.OneShots(SoundSynth.RocketLaunch()));
        Assert.True(gun.rocketFlash!.flash!.ActiveInHierarchy);

        // The two looks bracket the five seconds: rockets are still on with the bar nearly empty
        // after 4.9, and gone after 5.1.
        game.Seconds(4.9);
        Assert.True(gun.rocket);
        Assert.InRange(gun.loadingBar.Value, 0.001f, 0.05f);
        game.Seconds(0.2);
        Assert.False(gun.rocket);
        Assert.False(game.Shown("rocket bar"));
    }

    [Fact]
    public void A_bullet_on_a_civilian_car_leaves_a_spark_there_that_plays_out_by_itself()
    {
        using var game = new GameplayHost().WithTilt();
        var gun = Gun(game);
        // A bare object with the traffic tag and a box, without the car behaviour, so what happens
        // to the spark comes from the bullet and the spark alone.
        var car = game.World.Create("car");
        car.Tag = Tags.Traffic;
        car.Transform.Position = new Vector3(gun.blutPosition!.Transform.Position.X, 0, game.Truck.Transform.Position.Z + 30);
        car.Add<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
        game.Host.Press("fire");
        game.Frames(1);
        // Held for one frame, so a single pair is fired; the 20 frames after it give the bullets
        // time to cover the 30 units.
        game.Host.Release("fire");
        game.Frames(20);

        var spark = car.FindChild("spark");
        Assert.NotNull(spark);
        Assert.True(spark!.ActiveSelf);
        Assert.NotNull(spark.Get<EffectLifetime>());
        game.Seconds(1);
        Assert.Null(car.FindChild("spark"));
    }
}
