/*
 * Builds the Red Hook under the body object it is given: a cab in front, and behind it a deck that
 * carries both the gun's pedestal and the towing gear. The boom, cable and hook are separate boxes
 * with no link between them, so they line up only through their numbers.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.trucks;

/// <summary>A fire-red tow truck: tall cab with an amber light bar, a yellow boom and hook at the back.</summary>
internal static class RedHook
{
    public static readonly TruckInfo Info = new("Red Hook", "A heavy tow truck turned gunship: tough, and it hits back.", 3, 4, Palette.FireRed);

    public static void Build(SceneObject body)
    {
        TruckParts.FourWheels(body, 2.2f, 1.9f, -1.6f, 1.05f, 0.5f, Palette.Chrome);
        Prims.Box(body, "chassis", Palette.GunMetal, new Vector3(0, 0.7f, 0), new Vector3(2.0f, 0.35f, 5.6f));
        Prims.Box(body, "cab", Palette.FireRed, new Vector3(0, 1.6f, 1.8f), new Vector3(2.5f, 1.7f, 2.0f));
        Prims.Box(body, "windscreen", Palette.Glass, new Vector3(0, 1.95f, 2.81f), new Vector3(2.2f, 0.6f, 0.08f));
        Prims.Box(body, "grille", Palette.Chrome, new Vector3(0, 1.05f, 2.82f), new Vector3(1.6f, 0.5f, 0.06f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Box(body, "side_window", Palette.Glass, new Vector3(side * 1.26f, 1.95f, 1.9f), new Vector3(0.05f, 0.5f, 1.0f));
        Prims.Box(body, "light_bar", Palette.GunMetal, new Vector3(0, 2.5f, 1.8f), new Vector3(1.6f, 0.1f, 0.3f));
        // Overlaps the top of the light bar (2.55) by 0.03, so the lamps look mounted on it.
        Prims.Glow(body, "beacons", Palette.HazardYellow, new Vector3(0, 2.6f, 1.8f), new Vector3(1.4f, 0.16f, 0.25f));
        Prims.Box(body, "deck", Palette.FireRed.Scale(0.8f), new Vector3(0, 1.15f, -1.0f), new Vector3(2.4f, 0.3f, 3.4f));
        Prims.Box(body, "hazard_stripe", Palette.HazardYellow, new Vector3(0, 1.15f, -2.75f), new Vector3(2.4f, 0.3f, 0.1f));
        // The 35 degree tilt raises the rear end to about y = 1.9 + 1.3 * sin 35 = 2.65 at z =
        // -2.96, and sinks the front end into the deck.
        Prims.Box(body, "boom", Palette.HazardYellow, new Vector3(0, 1.9f, -1.9f), new Vector3(0.35f, 0.35f, 2.6f), new Vector3(35, 0, 0));
        // Hangs from the boom's raised end: it spans y = 1.9 to 2.6, and its foot overlaps the
        // hook, whose top is at 1.975.
        Prims.Box(body, "cable", Palette.GunMetal, new Vector3(0, 2.25f, -2.95f), new Vector3(0.05f, 0.7f, 0.05f));
        Prims.Box(body, "hook", Palette.GunMetal, new Vector3(0, 1.85f, -2.95f), new Vector3(0.25f, 0.25f, 0.1f));
        // Stands on the deck's top at y = 1.3 and ends at 2.4, where the gun is placed.
        Prims.Add(body, "pedestal", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 1.85f, -0.2f), new Vector3(0.4f, 1.1f, 0.4f));
        TruckParts.Lights(body, 1.8f, 1.2f, 2.81f, -2.71f);
        TruckParts.Gun(body, new Vector3(0, 2.4f, -0.2f), Palette.GunMetal, 1.8f);
    }
}
