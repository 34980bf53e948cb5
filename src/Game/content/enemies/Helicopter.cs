using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The enemy's helicopter, nose along +z: a dark gunship fuselage on skids, a tail boom with a
/// fin, a four-blade main rotor and a tail rotor, and under the nose a searchlight whose pivot
/// looks along +z and carries a pale beam.
/// </summary>
public static class Helicopter
{
    public const float BeamLength = 34;
    public const float BeamDiameter = 4;

    public readonly record struct Parts(SceneObject MainRotor, SceneObject TailRotor, SceneObject Light);

    public static Parts Build(SceneObject root)
    {
        // Nose down a little, as a helicopter flying forward sits.
        var body = Prims.Group(root, "heli_body", Vector3.Zero, new Vector3(6, 0, 0));
        Prims.Add(body, "fuselage", Shape.Sphere, EnemyPalette.HeliBody, new Vector3(0, 0, 0.4f), new Vector3(2.4f, 2.2f, 5.4f));
        Prims.Add(body, "belly", Shape.Sphere, EnemyPalette.HeliBelly, new Vector3(0, -0.45f, 0.2f), new Vector3(2.2f, 1.4f, 4.6f));
        Prims.Add(body, "canopy", Shape.Sphere, EnemyPalette.HeliCanopy, new Vector3(0, 0.25f, 2.1f), new Vector3(1.7f, 1.4f, 2.0f));
        Prims.Add(body, "engine", Shape.Box, EnemyPalette.HeliBelly, new Vector3(0, 1.05f, -0.2f), new Vector3(1.3f, 0.6f, 2.2f));
        Prims.Tube(body, "tail_boom", EnemyPalette.HeliBody, new Vector3(0, 0.45f, -4.2f), 0.55f, 5.6f);
        Prims.Box(body, "tail_fin", EnemyPalette.HeliBody, new Vector3(0, 1.3f, -6.8f), new Vector3(0.14f, 1.6f, 0.9f), new Vector3(-20, 0, 0));
        Prims.Box(body, "stabiliser", EnemyPalette.HeliBody, new Vector3(0, 0.5f, -6.2f), new Vector3(2.0f, 0.1f, 0.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Tube(body, "skid", Palette.GunMetal, new Vector3(side * 1.1f, -1.6f, 0.3f), 0.14f, 4.2f);
            Prims.Box(body, "skid_strut", Palette.GunMetal, new Vector3(side * 1.0f, -1.2f, 1.3f), new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0, 0, side * 15));
            Prims.Box(body, "skid_strut", Palette.GunMetal, new Vector3(side * 1.0f, -1.2f, -0.8f), new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0, 0, side * 15));
            Prims.Box(body, "stub_wing", EnemyPalette.HeliBelly, new Vector3(side * 1.5f, -0.1f, 0), new Vector3(1.1f, 0.12f, 0.8f));
            Prims.Tube(body, "rocket_pod", Palette.GunMetal, new Vector3(side * 1.9f, -0.3f, 0.1f), 0.4f, 1.3f);
            Prims.Glow(body, "nav_light", side < 0 ? EnemyPalette.BeaconRed : Palette.NeonGreen, new Vector3(side * 2.1f, -0.1f, 0), new Vector3(0.15f), Shape.Sphere);
        }
        Prims.Glow(body, "tail_beacon", EnemyPalette.BeaconRed, new Vector3(0, 2.15f, -7.1f), new Vector3(0.2f), Shape.Sphere);

        var rotor = Prims.Group(root, "main_rotor", new Vector3(0, 1.75f, 0.1f));
        Prims.Add(rotor, "rotor_mast", Shape.Cylinder, Palette.GunMetal, new Vector3(0, -0.15f, 0), new Vector3(0.3f, 0.4f, 0.3f));
        Prims.Add(rotor, "rotor_hub", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 0.05f, 0), new Vector3(0.6f, 0.18f, 0.6f));
        // Two full-length blades crossed: four blade tips.
        for (int i = 0; i < 2; i++)
            Prims.Box(rotor, "blade", EnemyPalette.Blade, new Vector3(0, 0.1f, 0), new Vector3(0.32f, 0.05f, 11.5f), new Vector3(0, 90 * i + 10, 0));

        var tail = Prims.Group(root, "tail_rotor", new Vector3(0.2f, 1.25f, -6.9f));
        Prims.Drum(tail, "tail_hub", Palette.GunMetal, Vector3.Zero, 0.25f, 0.2f);
        foreach (float angle in (ReadOnlySpan<float>)[0f, 90f])
            Prims.Box(tail, "tail_blade", EnemyPalette.Blade, new Vector3(0.08f, 0, 0), new Vector3(0.04f, 2.0f, 0.18f), new Vector3(angle, 0, 0));

        var light = Prims.Group(root, "searchlight", new Vector3(0, -1.05f, 2.4f));
        Prims.Add(light, "lamp_housing", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 0, -0.1f), new Vector3(0.5f, 0.4f, 0.5f), new Vector3(90, 0, 0));
        Prims.Glow(light, "lamp", EnemyPalette.SearchLamp, new Vector3(0, 0, 0.12f), new Vector3(0.42f, 0.42f, 0.06f), Shape.Sphere);
        // The cone stands along y with its tip up; turned, the tip sits at the lamp and the beam runs along +z.
        Prims.Add(light, "beam", Shape.Cone, EnemyPalette.Beam, new Vector3(0, 0, BeamLength / 2 + 0.1f), new Vector3(BeamDiameter, BeamLength, BeamDiameter), new Vector3(-90, 0, 0), emissive: true);
        return new Parts(rotor, tail, light);
    }
}
