/*
 * Builds the lorry as a cab and a separate cargo box on one chassis, with only the cab and a band
 * along the box taking the chosen paint.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A box lorry: a flat-fronted cab ahead of a tall canvas-grey cargo box on a dark chassis.</summary>
internal static class Lorry
{
    /// <summary>
    /// Height 3.5 is the top of the cargo box, 2.2 + 1.3. CarWreck sets its cave-in line and drop
    /// from it, so it has to follow a change to the box.
    /// </summary>
    public static readonly CarShape Shape = new("lorry", 2.45f, 3.5f, 8.4f, 0.95f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        CarParts.Axles(car, 2.1f, 0.95f, 0.36f, [3.1f, -2.2f, -3.3f]);
        Prims.Box(car, "chassis", CombatPalette.Bumper, new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.4f, 8.2f));
        Prims.Box(car, "cab", paint, new Vector3(0, 1.65f, 3.3f), new Vector3(2.3f, 1.9f, 1.7f));
        Prims.Box(car, "windscreen", Palette.Glass, new Vector3(0, 2.05f, 4.16f), new Vector3(2.1f, 0.75f, 0.04f));
        Prims.Box(car, "grille", Palette.Chrome, new Vector3(0, 1.1f, 4.16f), new Vector3(1.5f, 0.45f, 0.04f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Box(car, "side_window", Palette.Glass, new Vector3(side * 1.16f, 2.05f, 3.5f), new Vector3(0.02f, 0.6f, 0.9f));
        // The box spans z = -4.1 to 2.2 and the cab's back is at 3.3 - 0.85 = 2.45, which leaves a
        // gap of 0.25 between them.
        Prims.Box(car, "cargo", CombatPalette.Canvas, new Vector3(0, 2.2f, -0.95f), new Vector3(2.45f, 2.6f, 6.3f));
        Prims.Box(car, "cargo_band", paint, new Vector3(0, 1.2f, -0.95f), new Vector3(2.47f, 0.3f, 6.3f));
        Prims.Box(car, "door_seam", CombatPalette.Bumper, new Vector3(0, 2.2f, -4.11f), new Vector3(0.05f, 2.4f, 0.02f));
        CarParts.Bumpers(car, 2.3f, 0.5f, 4.2f, -4.15f);
        CarParts.Lights(car, 2.0f, 0.9f, 4.17f, -4.16f, 1.3f);
    }
}
