/*
 * Builds the Dune Runner under the body object it is given, in fixed shades scaled from one desert
 * tan. The cab, bed walls and pedestal stand on the body's top at y = 1.5, so a change to the
 * body's height or centre has to be carried through to them and to the gun.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.trucks;

/// <summary>A sand-coloured desert pickup with a gun on a pedestal in its open bed.</summary>
internal static class DuneRunner
{
    public static readonly TruckInfo Info = new("Dune Runner", "A light desert pickup with a pedestal gun: fast, but thin-skinned.", 4, 1, Palette.DesertTan);

    public static void Build(SceneObject body)
    {
        var trim = Palette.DesertTan.Scale(0.8f);
        TruckParts.FourWheels(body, 2.2f, 1.8f, -1.7f, 1.1f, 0.5f, Palette.DesertTan.Scale(0.6f));
        Prims.Box(body, "chassis", Palette.GunMetal, new Vector3(0, 0.7f, 0), new Vector3(2.0f, 0.3f, 5.0f));
        Prims.Box(body, "body", Palette.DesertTan, new Vector3(0, 1.15f, 0), new Vector3(2.5f, 0.7f, 5.4f));
        Prims.Box(body, "cab", Palette.DesertTan, new Vector3(0, 1.9f, 0.75f), new Vector3(2.3f, 0.8f, 1.9f));
        Prims.Box(body, "windscreen", Palette.Glass, new Vector3(0, 1.95f, 1.72f), new Vector3(2.1f, 0.55f, 0.08f), new Vector3(-20, 0, 0));
        // The cab's back is at 0.75 - 0.95 = -0.2, so this pane is half sunk into it and shows
        // from the bed.
        Prims.Box(body, "rear_window", Palette.Glass, new Vector3(0, 1.95f, -0.22f), new Vector3(1.9f, 0.4f, 0.06f));
        Prims.Box(body, "grille", Palette.GunMetal, new Vector3(0, 1.2f, 2.72f), new Vector3(2.0f, 0.4f, 0.1f));
        // Outer faces come to 1.19 + 0.06 = 1.25, flush with the sides of the 2.5 wide body.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Box(body, "bed_side", trim, new Vector3(side * 1.19f, 1.72f, -1.45f), new Vector3(0.12f, 0.45f, 2.4f));
        Prims.Box(body, "tailgate", trim, new Vector3(0, 1.72f, -2.64f), new Vector3(2.5f, 0.45f, 0.12f));
        Prims.Box(body, "roll_bar", Palette.GunMetal, new Vector3(0, 2.4f, -0.35f), new Vector3(2.3f, 0.12f, 0.12f));
        Prims.Glow(body, "roof_lamps", Palette.HeadLight, new Vector3(0, 2.34f, 1.2f), new Vector3(1.2f, 0.12f, 0.12f));
        // Runs from y = 1.5 to 1.95 + 0.45 = 2.4, the height at which the gun is placed below;
        // lengthening it means raising the gun too.
        Prims.Add(body, "pedestal", Shape.Cylinder, Palette.GunMetal, new Vector3(0, 1.95f, -1.5f), new Vector3(0.35f, 0.9f, 0.35f));
        TruckParts.Lights(body, 1.8f, 1.3f, 2.71f, -2.71f);
        TruckParts.Gun(body, new Vector3(0, 2.4f, -1.5f), Palette.DesertTan.Scale(0.7f), 1.8f);
    }
}
