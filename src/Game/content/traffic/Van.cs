/*
 * Builds the van from a tall box and a low nose that meet at z = 1.8, with glass, stripes and door
 * details laid on their faces.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A delivery van: a tall box body behind a short nose, rear doors with a seam.</summary>
internal static class Van
{
    public static readonly CarShape Shape = new("van", 2.0f, 2.4f, 5.0f, 0.72f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        CarParts.Axles(car, 1.78f, 0.72f, 0.28f, [1.7f, -1.6f]);
        Prims.Box(car, "box", paint, new Vector3(0, 1.35f, -0.35f), new Vector3(2.0f, 1.9f, 4.3f));
        Prims.Box(car, "nose", paint, new Vector3(0, 0.72f, 2.15f), new Vector3(1.96f, 0.74f, 0.7f));
        // Centred 0.02 ahead of the box's front face (-0.35 + 2.15 = 1.8), so the tilted pane is
        // partly sunk into the box.
        Prims.Box(car, "windscreen", Palette.Glass, new Vector3(0, 1.55f, 1.82f), new Vector3(1.84f, 0.72f, 0.08f), new Vector3(-18, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The box's side is at x = 1.0 and this pane spans 0.995 to 1.015. It overlaps the
            // side, so no gap shows, and its outer face stays clear of the paint.
            Prims.Box(car, "side_window", Palette.Glass, new Vector3(side * 1.005f, 1.62f, 1.3f), new Vector3(0.02f, 0.6f, 0.9f));
            Prims.Box(car, "stripe", paint.Scale(0.7f), new Vector3(side * 1.005f, 1.0f, -0.6f), new Vector3(0.02f, 0.18f, 3.4f));
        }
        Prims.Box(car, "door_seam", CombatPalette.Bumper, new Vector3(0, 1.35f, -2.51f), new Vector3(0.04f, 1.7f, 0.02f));
        Prims.Box(car, "rear_window", Palette.Glass, new Vector3(0, 1.85f, -2.51f), new Vector3(1.6f, 0.45f, 0.02f));
        CarParts.Bumpers(car, 2.0f, 0.42f, 2.5f, -2.5f);
        CarParts.Lights(car, 1.6f, 0.8f, 2.51f, -2.52f);
    }
}
