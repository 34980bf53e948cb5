using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.combat;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The truck's gun and rocket launcher: <see cref="blutfire"/> on "player" with the chosen truck's
/// two barrel tips as its muzzle points, their flashes and shot sounds, the bullet and rocket
/// templates, a trigger on "player" itself for the rocket pickups, and the fire controls the HUD
/// built on the driving panel. Its values are in <see cref="WeaponTuning"/>.
/// </summary>
internal static class GamePlayWeapons
{
    public static blutfire Build(World world, GamePlayTruck truck, FireParts fire)
    {
        // The pickups ask for the collider of the object named "player" itself; a trigger takes no
        // part in solid contacts, so a crash is still reported once, through the hull.
        var own = truck.Root.Add<BoxCollider>();
        own.IsTrigger = true;
        own.Size = TruckTuning.ColliderSize;
        own.Center = new(0, own.Size.Y / 2, 0);

        var gun = truck.Root.Add<blutfire>();
        gun.blut = ProjectilePrefabs.Bullet(world);
        gun.rocketLuncher = ProjectilePrefabs.Rocket(world);
        // Bullets that end whole come back for later shots, so holding fire allocates nothing.
        world.ReuseClonesOf(gun.blut, WeaponTuning.ReadyBullets);
        world.ReuseClonesOf(gun.rocketLuncher, WeaponTuning.ReadyRockets);
        gun.gunSound = SoundSynth.GunShot();
        gun.rocketSound = SoundSynth.RocketLaunch();

        var turret = ChosenTruck(world, truck.Models).FindChild("gun")!;
        var first = turret.FindChild("muzzle")!;
        var second = turret.FindChild("muzzle2")!;
        gun.blutPosition = first;
        gun.blutPosition2 = second;
        first.Add(new SoundSource { Volume = WeaponTuning.ShotVolume });
        gun.flash = Flash(first);
        gun.flash2 = Flash(second);
        gun.rocketFlash = Flash(turret.FindChild("rocket_muzzle")!);

        GamePlayHud.ArmFireControls(fire, gun);
        return gun;
    }

    /// <summary>The model the manager will show; the last model when the stored choice is none of them.</summary>
    private static SceneObject ChosenTruck(World world, SceneObject?[] models)
    {
        int chosen = world.Store.Read(ProgressKeys.TruckSelected);
        int index = chosen >= 1 && chosen <= models.Length ? chosen - 1 : models.Length - 1;
        return models[index]!;
    }

    private static MuzzleFlash Flash(SceneObject muzzle)
    {
        var flash = muzzle.Add<MuzzleFlash>();
        flash.flash = Projectiles.MuzzleFlash(muzzle, WeaponTuning.FlashScale);
        return flash;
    }
}
