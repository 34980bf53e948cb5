/*
 * Builds the Stomper under the body object it is given, stacking axles, frame, body and cab
 * upwards from its large wheels. Heights are plain numbers, so a new wheel size has to be carried
 * through the stack by hand.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.trucks;

/// <summary>A lime and purple monster truck riding high on huge tyres.</summary>
internal static class Stomper
{
    public static readonly TruckInfo Info = new("Stomper", "A monster truck on giant tyres: the fastest thing on the road.", 5, 2, Palette.MonsterLime);

    public static void Build(SceneObject body)
    {
        TruckParts.FourWheels(body, 2.0f, 1.75f, -1.75f, 1.6f, 0.7f, Palette.MonsterPurple);
        // The same z values as the wheels above, and y = 0.8 is half their 1.6 size, so each bar
        // lies on the line between two wheel centres.
        foreach (float z in (ReadOnlySpan<float>)[1.75f, -1.75f])
            Prims.Box(body, "axle", Palette.GunMetal, new Vector3(0, 0.8f, z), new Vector3(1.9f, 0.18f, 0.18f));
        Prims.Box(body, "frame", Palette.GunMetal, new Vector3(0, 1.2f, 0), new Vector3(1.1f, 0.35f, 4.4f));
        Prims.Box(body, "body", Palette.MonsterLime, new Vector3(0, 1.88f, 0), new Vector3(2.3f, 0.45f, 4.6f));
        Prims.Box(body, "cab", Palette.MonsterPurple, new Vector3(0, 2.35f, 0.2f), new Vector3(1.8f, 0.5f, 1.7f));
        Prims.Box(body, "windscreen", Palette.Glass, new Vector3(0, 2.35f, 1.07f), new Vector3(1.6f, 0.4f, 0.08f), new Vector3(-20, 0, 0));
        // Body sides are at x = 1.15, so the stripes stand 0.035 proud.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Box(body, "stripe", Palette.MonsterPurple, new Vector3(side * 1.16f, 1.88f, 0), new Vector3(0.05f, 0.15f, 4.2f));
        Prims.Box(body, "spoiler", Palette.MonsterPurple, new Vector3(0, 2.3f, -2.2f), new Vector3(2.2f, 0.08f, 0.4f));
        // Fills the step between the body's top, about 2.1, and the gun at 2.3.
        Prims.Add(body, "pedestal", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 2.2f, -1.5f), new Vector3(0.4f, 0.2f, 0.4f));
        TruckParts.Lights(body, 1.4f, 1.9f, 2.31f, -2.31f);
        TruckParts.Gun(body, new Vector3(0, 2.3f, -1.5f), Palette.MonsterPurple, 1.7f);
    }
}
