/*
 * Builds the Goliath under the body object it is given, around a hull that spans y = 1.0 to 2.0
 * and z = -2.95 to 2.35. The cab and stowage rest on the hull's top, and the camouflage patches
 * lie on its faces, so they depend on its size.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.trucks;

/// <summary>A six-wheeled olive military truck with sloped front armour and a heavy gun.</summary>
internal static class Goliath
{
    public static readonly TruckInfo Info = new("Goliath 6x6", "A six-wheeled military truck with a heavy gun: the toughest truck money can buy.", 3, 5, Palette.Olive);

    public static void Build(SceneObject body)
    {
        // Three axles, so the wheels are placed one by one instead of through FourWheels. The rear
        // pair are 1.25 apart, which leaves 0.1 between wheels of 1.15.
        foreach (float z in (ReadOnlySpan<float>)[1.95f, -0.7f, -1.95f])
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                TruckParts.Wheel(body, side * 1.1f, z, 1.15f, 0.5f, Palette.OliveDark);
        Prims.Box(body, "chassis", Palette.OliveDark, new Vector3(0, 0.8f, 0), new Vector3(2.0f, 0.4f, 5.6f));
        Prims.Box(body, "hull", Palette.Olive, new Vector3(0, 1.5f, -0.3f), new Vector3(2.55f, 1.0f, 5.3f));
        Prims.Box(body, "front_armour", Palette.Olive, new Vector3(0, 1.6f, 2.45f), new Vector3(2.5f, 0.9f, 1.0f), new Vector3(25, 0, 0));
        Prims.Box(body, "cab", Palette.Olive, new Vector3(0, 2.3f, 0.9f), new Vector3(2.3f, 0.6f, 2.2f));
        Prims.Box(body, "vision_slit", Palette.Glass, new Vector3(0, 2.35f, 2.01f), new Vector3(2.0f, 0.2f, 0.06f));
        // The hull's side is at x = 1.275; a patch centred at 1.28 and 0.05 thick stands 0.03
        // proud of it.
        Prims.Box(body, "camo", Palette.OliveDark, new Vector3(1.28f, 1.6f, 1.0f), new Vector3(0.05f, 0.4f, 1.2f));
        Prims.Box(body, "camo", Palette.OliveDark, new Vector3(-1.28f, 1.4f, -1.5f), new Vector3(0.05f, 0.45f, 1.5f));
        // This patch lies on the hull's top instead, so its thin side is y.
        Prims.Box(body, "camo", Palette.OliveDark, new Vector3(0.4f, 2.01f, -1.8f), new Vector3(1.0f, 0.05f, 1.2f));
        Prims.Box(body, "stowage", Palette.GunMetal, new Vector3(0, 2.2f, -2.7f), new Vector3(2.2f, 0.4f, 0.5f));
        TruckParts.Lights(body, 1.9f, 1.3f, 2.96f, -2.96f);
        TruckParts.Gun(body, new Vector3(0, 2.2f, -1.3f), Palette.OliveDark, 2.2f, 0.22f);
    }
}
