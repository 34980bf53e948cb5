using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.combat;

/// <summary>
/// The truck's projectiles as spawn templates, and its muzzle flash. Both projectiles fly nose
/// first along +z from their origin, which is where they leave the muzzle.
/// </summary>
public static class Projectiles
{
    /// <summary>
    /// Solid box of a projectile: slim, so the two bullets of a pair and a rocket beside them never
    /// touch, and reaching from the muzzle down to just above the road, so that a shot from the roof
    /// gun strikes the low cars ahead in its line as a gun aimed down the road would.
    /// </summary>
    public static readonly Vector3 ColliderSize = new(0.25f, 2.6f, 1.2f);

    public static readonly Vector3 ColliderCenter = new(0, -1.1f, 0.6f);

    /// <summary>Where under a bullet its spark shows when it strikes.</summary>
    public static readonly Vector3 SparkAt = new(0, -0.6f, ColliderCenter.Z + ColliderSize.Z / 2);

    /// <summary>A bright tracer streak, tag "bullet".</summary>
    public static SceneObject Bullet(World world)
    {
        var root = Projectile(world, "blut", Tags.Bullet);
        // Seen from behind a tracer is foreshortened to its cross-section, so it is thick for a bullet.
        Prims.Glow(root, "tracer", WeaponPalette.TracerCore, new Vector3(0, 0, 3f), new Vector3(0.22f, 0.22f, 6f));
        Prims.Glow(root, "tracer_glow", WeaponPalette.TracerGlow, new Vector3(0, 0, 2.7f), new Vector3(0.65f, 0.65f, 5.4f));
        Prims.Glow(root, "tip", WeaponPalette.TracerCore, new Vector3(0, 0, 6f), new Vector3(0.4f), Shape.Sphere);
        return root;
    }

    /// <summary>A rocket, tag "rocket": white body with a red band, nose cone, fins, its exhaust flame and a smoke trail.</summary>
    public static SceneObject Rocket(World world)
    {
        var root = Projectile(world, "rocketLuncher", Tags.Rocket);
        Prims.Tube(root, "rocket_body", WeaponPalette.RocketBody, new Vector3(0, 0, 0.2f), 0.34f, 1.4f);
        Prims.Tube(root, "rocket_band", WeaponPalette.RocketBand, new Vector3(0, 0, 0.5f), 0.36f, 0.14f);
        Prims.Add(root, "rocket_nose", Shape.Cone, WeaponPalette.RocketBand, new Vector3(0, 0, 1.1f), new Vector3(0.34f, 0.44f, 0.34f), new Vector3(90, 0, 0));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 2 * i + MathF.PI / 4;
            var at = new Vector3(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.2f, -0.32f);
            Prims.Box(root, "rocket_fin", WeaponPalette.RocketFin, at, new Vector3(0.03f, 0.22f, 0.32f), new Vector3(0, 0, 45 + 90 * i));
        }
        Prims.Glow(root, "exhaust", WeaponPalette.Exhaust, new Vector3(0, 0, -0.55f), new Vector3(0.6f), Shape.Sphere);
        Prims.Add(root, "exhaust_flame", Shape.Cone, WeaponPalette.ExhaustFlame, new Vector3(0, 0, -1.1f), new Vector3(0.42f, 1.2f, 0.42f), new Vector3(-90, 0, 0), emissive: true);
        Prims.Glow(root, "trail", WeaponPalette.Trail, new Vector3(0, 0, -4.2f), new Vector3(0.45f, 0.45f, 6.5f));
        // The smoke rises off the flame's line, so the flame still shows to a camera behind the rocket.
        for (int i = 0; i < 6; i++)
        {
            float back = 2.2f + 1.4f * i;
            float size = 0.3f + 0.2f * i;
            var colour = WeaponPalette.TrailSmoke.WithAlpha((byte)(120 - 17 * i));
            Prims.Add(root, "trail_smoke", Shape.Sphere, colour, new Vector3(0.05f * (i % 2 * 2 - 1), 0.35f + 0.12f * i, -back), new Vector3(size));
        }
        return root;
    }

    /// <summary>A muzzle flash under a muzzle point, pointing forward; hidden until a shot.</summary>
    public static SceneObject MuzzleFlash(SceneObject muzzle, float scale = 1)
    {
        var flash = Prims.Group(muzzle, "flash", Vector3.Zero);
        Prims.Glow(flash, "flash_core", WeaponPalette.FlashCore, new Vector3(0, 0, 0.2f), new Vector3(0.45f) * scale, Shape.Sphere);
        Prims.Add(flash, "flash_flame", Shape.Cone, WeaponPalette.FlashFlame, new Vector3(0, 0, 0.6f * scale), new Vector3(0.42f, 1.0f, 0.42f) * scale, new Vector3(90, 0, 0), emissive: true);
        Prims.Glow(flash, "flash_star", WeaponPalette.FlashFlame, new Vector3(0, 0, 0.25f), new Vector3(1.1f, 0.08f, 0.3f) * scale);
        Prims.Glow(flash, "flash_star", WeaponPalette.FlashFlame, new Vector3(0, 0, 0.25f), new Vector3(0.08f, 1.1f, 0.3f) * scale);
        Prims.Glow(flash, "flash_glow", WeaponPalette.FlashGlow, new Vector3(0, 0, 0.3f), new Vector3(1.5f) * scale, Shape.Sphere);
        return flash;
    }

    /// <summary>A projectile's root: its tag, and a solid box and a body so that it has contacts.</summary>
    private static SceneObject Projectile(World world, string name, string tag)
    {
        var root = world.CreateTemplate(name);
        root.Tag = tag;
        var box = root.Add<BoxCollider>();
        box.Size = ColliderSize;
        box.Center = ColliderCenter;
        var body = root.Add<Body>();
        body.UseGravity = false;
        return root;
    }
}
