using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.trucks;

/// <summary>Parts the six trucks share: wheels, lights and the roof gun with its muzzle point.</summary>
internal static class TruckParts
{
    /// <summary>A tyre with its hub cap, standing on the ground at (x, z).</summary>
    public static void Wheel(SceneObject body, float x, float z, float diameter, float width, Color rim) =>
        Axle(body, new Vector3(x, diameter / 2, z), diameter, width, Palette.Tyre, rim, 0.5f);

    /// <summary>
    /// A wheel as a group at its axle (named <see cref="AxleName"/>, so it can spin about its x
    /// axis) holding the tyre, the hub and a bar across the hub that shows it turning.
    /// </summary>
    public static void Axle(SceneObject body, Vector3 centre, float diameter, float width, Color tyre, Color rim, float hub)
    {
        var axle = Prims.Group(body, AxleName, centre);
        Prims.Drum(axle, "wheel", tyre, Vector3.Zero, diameter, width);
        float face = MathF.Sign(centre.X) * 0.03f;
        Prims.Drum(axle, "hub", rim, new Vector3(face, 0, 0), diameter * hub, width + 0.04f);
        Prims.Box(axle, "spoke", rim.Scale(0.55f), new Vector3(face, 0, 0), new Vector3(width + 0.08f, diameter * 0.62f, 0.1f));
    }

    public const string AxleName = "axle";

    /// <summary>A spare tyre hung upright on the rear face at z (2).</summary>
    public static void SpareWheel(SceneObject body, float y, float z, float diameter, Color rim)
    {
        Prims.Tube(body, "spare_wheel", Palette.Tyre, new Vector3(0, y, z - 0.15f), diameter, 0.3f);
        Prims.Tube(body, "spare_hub", rim, new Vector3(0, y, z - 0.2f), diameter * 0.5f, 0.32f);
    }

    /// <summary>Four wheels at x = ±track/2, z = front and rear.</summary>
    public static void FourWheels(SceneObject body, float track, float front, float rear, float diameter, float width, Color rim)
    {
        foreach (float z in (ReadOnlySpan<float>)[front, rear])
        {
            Wheel(body, -track / 2, z, diameter, width, rim);
            Wheel(body, track / 2, z, diameter, width, rim);
        }
    }

    /// <summary>Glowing headlights on the front face at z and red tail lights on the rear face.</summary>
    public static void Lights(SceneObject body, float spread, float y, float frontZ, float rearZ)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Glow(body, "headlight", Palette.HeadLight, new Vector3(side * spread / 2, y, frontZ), new Vector3(0.4f, 0.22f, 0.08f));
            Prims.Glow(body, "taillight", Palette.TailLight, new Vector3(side * spread / 2, y, rearZ), new Vector3(0.3f, 0.18f, 0.08f));
        }
    }

    /// <summary>Half the spacing of the gun's two barrels.</summary>
    public const float BarrelSpread = 0.17f;

    /// <summary>Where the rocket pod's tube sits beside the right barrel, along x.</summary>
    public const float RocketPodOffset = 0.788f;

    /// <summary>
    /// The gun: a child named "gun" whose origin is the mount's base at <paramref name="mount"/>,
    /// with a turret, twin barrels pointing +z with children "muzzle" (left) and "muzzle2" (right)
    /// at their tips, and a rocket pod on an arm beside the right barrel with "rocket_muzzle" at its mouth.
    /// </summary>
    public static SceneObject Gun(SceneObject body, Vector3 mount, Color turret, float barrelLength, float calibre = 0.16f)
    {
        var gun = Prims.Group(body, "gun", mount);
        Prims.Add(gun, "turret_ring", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 0.1f, 0), new Vector3(1.0f, 0.2f, 1.0f));
        Prims.Box(gun, "turret", turret, new Vector3(0, 0.4f, -0.05f), new Vector3(0.8f, 0.42f, 0.95f));
        Prims.Box(gun, "gun_shield", Palette.GunMetal, new Vector3(0, 0.45f, 0.45f), new Vector3(0.9f, 0.5f, 0.08f));
        const float barrelY = 0.45f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * BarrelSpread;
            Prims.Tube(gun, "barrel", Palette.GunMetal, new Vector3(x, barrelY, 0.45f + barrelLength / 2), calibre, barrelLength);
            Prims.Tube(gun, "barrel_jacket", Palette.ArmourBlack, new Vector3(x, barrelY, 0.7f), calibre * 1.8f, 0.5f);
            Prims.Group(gun, side < 0 ? "muzzle" : "muzzle2", new Vector3(x, barrelY, 0.45f + barrelLength));
        }
        float podX = BarrelSpread + RocketPodOffset;
        Prims.Box(gun, "rocket_arm", Palette.GunMetal, new Vector3((0.4f + podX) / 2, barrelY, 0.1f), new Vector3(podX - 0.4f + 0.1f, 0.1f, 0.3f));
        Prims.Box(gun, "rocket_pod", turret, new Vector3(podX, barrelY, 0.3f), new Vector3(0.34f, 0.34f, 1.1f));
        Prims.Tube(gun, "rocket_tube", Palette.ArmourBlack, new Vector3(podX, barrelY, 0.86f), 0.22f, 0.06f);
        Prims.Group(gun, "rocket_muzzle", new Vector3(podX, barrelY, 0.9f));
        return gun;
    }
}
