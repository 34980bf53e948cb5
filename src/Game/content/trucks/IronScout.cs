using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.trucks;

/// <summary>The black armoured starter truck: a boxy armoured van with side plates and a ram.</summary>
internal static class IronScout
{
    public static readonly TruckInfo Info = new("Iron Scout", "The black armoured starter truck: sturdy, and easy to handle.", 2, 2, Palette.ArmourBlack);

    public static void Build(SceneObject body)
    {
        TruckParts.FourWheels(body, 2.2f, 1.75f, -1.75f, 1.0f, 0.45f, Palette.GunMetal);
        Prims.Box(body, "chassis", Palette.GunMetal, new Vector3(0, 0.65f, 0), new Vector3(2.1f, 0.4f, 5.0f));
        Prims.Box(body, "hull", Palette.ArmourBlack, new Vector3(0, 1.25f, 0), new Vector3(2.5f, 0.9f, 5.2f));
        Prims.Box(body, "cabin", Palette.ArmourBlack, new Vector3(0, 1.99f, -0.6f), new Vector3(2.3f, 0.63f, 3.6f));
        Prims.Box(body, "hood", Palette.ArmourBlack, new Vector3(0, 1.72f, 1.9f), new Vector3(2.3f, 0.3f, 1.5f), new Vector3(8, 0, 0));
        Prims.Box(body, "windscreen", Palette.Glass, new Vector3(0, 2.0f, 1.22f), new Vector3(2.1f, 0.5f, 0.08f), new Vector3(-20, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Box(body, "armour_plate", Palette.ArmourGrey, new Vector3(side * 1.28f, 1.3f, 0), new Vector3(0.1f, 0.6f, 3.8f));
            Prims.Box(body, "vision_slit", Palette.Glass, new Vector3(side * 1.16f, 2.05f, 0.2f), new Vector3(0.05f, 0.16f, 1.6f));
        }
        Prims.Box(body, "rear_door", Palette.ArmourGrey, new Vector3(0, 1.3f, -2.62f), new Vector3(1.9f, 0.75f, 0.06f));
        TruckParts.SpareWheel(body, 1.45f, -2.62f, 0.85f, Palette.GunMetal);
        Prims.Box(body, "ram", Palette.GunMetal, new Vector3(0, 0.85f, 2.7f), new Vector3(2.6f, 0.35f, 0.3f));
        TruckParts.Lights(body, 1.7f, 1.45f, 2.62f, -2.62f);
        NightMarkings(body);
        TruckParts.Gun(body, new Vector3(0, 2.3f, -0.7f), Palette.ArmourGrey, 1.7f);
    }

    /// <summary>
    /// A black truck vanishes on a night road, so it wears what real ones do: reflective tape
    /// round the rear and along the sides, amber side markers, a roof light bar and a full-width
    /// tail-light strip. The tape and lights glow, so they read in the dark and as pale trim by day.
    /// </summary>
    private static void NightMarkings(SceneObject body)
    {
        const float rear = -2.66f;
        Prims.Glow(body, "reflector", Palette.ReflectorTape, new Vector3(0, 1.66f, rear), new Vector3(2.4f, 0.14f, 0.05f));
        Prims.Glow(body, "reflector", Palette.ReflectorTape, new Vector3(0, 0.9f, rear + 0.1f), new Vector3(2.3f, 0.14f, 0.05f));
        Prims.Glow(body, "tail_strip", Palette.TailLight.Scale(0.8f), new Vector3(0, 1.52f, rear), new Vector3(1.2f, 0.07f, 0.05f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Glow(body, "reflector", Palette.ReflectorTape, new Vector3(side * 1.34f, 1.62f, 0), new Vector3(0.04f, 0.12f, 4.6f));
            Prims.Glow(body, "side_marker", Palette.MarkerAmber, new Vector3(side * 1.35f, 1.0f, 2.2f), new Vector3(0.05f, 0.12f, 0.22f));
            Prims.Glow(body, "side_marker", Palette.MarkerAmber, new Vector3(side * 1.35f, 1.0f, -2.2f), new Vector3(0.05f, 0.12f, 0.22f));
        }
        Prims.Glow(body, "light_bar", Palette.MarkerAmber, new Vector3(0, 2.34f, 0.9f), new Vector3(1.4f, 0.1f, 0.16f));
    }
}
