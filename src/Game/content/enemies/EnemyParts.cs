using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content.trucks;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// Parts that mark every enemy car as hostile: riveted armour plates, spikes, a flashing warning
/// beacon and a gun turned back at the truck. The player mostly sees their rear, so that is where
/// they show.
/// </summary>
internal static class EnemyParts
{
    /// <summary>The light bar's lit domes, by name, so they can be found in any copy.</summary>
    public const string BlueLampName = "beacon_blue";
    public const string RedLampName = "beacon_red";

    public static void Wheels(SceneObject body, EnemyLook look, float track, ReadOnlySpan<float> zs, float diameter, float width)
    {
        foreach (float z in zs)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                TruckParts.Axle(body, new Vector3(side * track / 2, diameter / 2, z), diameter, width, look.Tyre, look.Metal, 0.45f);
            }
        }
    }

    /// <summary>A flat plate with a rivet at each corner, lying in the plane its size leaves thinnest.</summary>
    public static void Plate(SceneObject body, EnemyLook look, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var plate = Prims.Group(body, "armour_plate", centre, euler);
        Prims.Box(plate, "plate", look.Armour, Vector3.Zero, size);
        float rx = size.X * 0.5f - 0.1f, ry = size.Y * 0.5f - 0.1f, rz = size.Z * 0.5f - 0.1f;
        bool sideways = size.X < size.Z;
        foreach (float a in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float b in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = sideways ? new Vector3(MathF.Sign(centre.X) * (size.X * 0.5f + 0.02f), a * ry, b * rz)
                                  : new Vector3(a * rx, b * ry, MathF.Sign(centre.Z) * (size.Z * 0.5f + 0.02f));
                Prims.Add(plate, "rivet", Shape.Sphere, EnemyPalette.Rivet, at, new Vector3(0.09f));
            }
    }

    /// <summary>A row of steel spikes pointing back from a bumper at z.</summary>
    public static void RearSpikes(SceneObject body, EnemyLook look, float y, float z, float width, int count)
    {
        var colour = look.Wreck ? look.Trim : EnemyPalette.Spike;
        for (int i = 0; i < count; i++)
        {
            float x = -width / 2 + width * (i + 0.5f) / count;
            Prims.Add(body, "spike", Shape.Cone, colour, new Vector3(x, y, z - 0.2f), new Vector3(0.16f, 0.45f, 0.16f), new Vector3(-90, 0, 0));
        }
    }

    /// <summary>Yellow and black chevrons across a rear face at z.</summary>
    public static void HazardStripes(SceneObject body, EnemyLook look, float y, float z, float width, float height)
    {
        Prims.Box(body, "hazard_panel", look.Wreck ? look.Armour : EnemyPalette.RaiderBlack, new Vector3(0, y, z), new Vector3(width, height, 0.05f));
        if (look.Wreck) return;
        int stripes = (int)(width / 0.42f);
        for (int i = 0; i < stripes; i++)
        {
            float x = -width / 2 + width * (i + 0.5f) / stripes;
            Prims.Box(body, "hazard_stripe", EnemyPalette.HazardYellow, new Vector3(x, y, z - 0.03f), new Vector3(0.16f, height * 0.95f, 0.03f), new Vector3(0, 0, 35));
        }
    }

    /// <summary>
    /// A light bar on the roof whose blue and red lamps take turns (<see cref="lighttogal"/>); a
    /// wreck keeps only its broken base.
    /// </summary>
    public static void Beacon(SceneObject body, EnemyLook look, Vector3 at, float size = 0.42f)
    {
        Prims.Add(body, "beacon_base", Shape.Box, look.Metal, at, new Vector3(size * 3f, 0.1f, size * 1.3f));
        if (look.Wreck) return;
        var lamps = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            var centre = at + new Vector3((i == 0 ? -0.7f : 0.7f) * size, size * 0.5f, 0);
            Prims.Add(body, "beacon_glass", Shape.Sphere, EnemyPalette.BeaconDim, centre, new Vector3(size * 1.2f, size, size * 1.2f));
            var colour = i == 0 ? EnemyPalette.BeaconBlue : EnemyPalette.BeaconRed;
            lamps[i] = Prims.Glow(body, i == 0 ? BlueLampName : RedLampName, colour, centre + new Vector3(0, size * 0.02f, 0), new Vector3(size * 1.3f, size * 1.05f, size * 1.3f), Shape.Sphere);
        }
        lamps[1].SetActive(false);
    }

    /// <summary>Red glowing tail lights, wide and angry.</summary>
    public static void TailLights(SceneObject body, EnemyLook look, float spread, float y, float z)
    {
        var colour = look.Wreck ? EnemyPalette.Slit : EnemyPalette.HostileEye;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(side * spread / 2, y, z);
            if (look.Wreck) Prims.Box(body, "taillight", colour, at, new Vector3(0.5f, 0.12f, 0.06f));
            else Prims.Glow(body, "taillight", colour, at, new Vector3(0.5f, 0.12f, 0.06f));
        }
    }

    /// <summary>The truck's kind of gun, turned to aim back down the road; a wreck's sits knocked askew.</summary>
    public static void RearGun(SceneObject body, EnemyLook look, Vector3 mount, float barrelLength, float calibre = 0.16f)
    {
        var gun = TruckParts.Gun(body, mount, look.Armour, barrelLength, calibre);
        gun.Transform.LocalEulerAngles = look.Wreck ? new Vector3(-14, 150, 9) : new Vector3(0, 180, 0);
    }
}
