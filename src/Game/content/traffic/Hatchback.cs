/*
 * Builds the hatchback from shared CarParts and a few boxes of its own, for CivilianCars to call
 * through Shape with a chosen paint.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A short, tall city car: a stubby bonnet and the cabin running to a flat tailgate.</summary>
internal static class Hatchback
{
    public static readonly CarShape Shape = new("hatchback", 1.74f, 1.6f, 3.8f, 0.6f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        CarParts.Axles(car, 1.56f, 0.6f, 0.24f, [1.2f, -1.2f]);
        Prims.Box(car, "body", paint, new Vector3(0, 0.6f, 0), new Vector3(1.74f, 0.6f, 3.8f));
        // The glass is 0.56 high around y = 1.18, so it starts at 0.9, the top of the body (0.6 +
        // 0.3); raise one and the other must follow.
        CarParts.Cabin(car, paint, new Vector3(0, 1.18f, -0.5f), new Vector3(1.62f, 0.56f, 2.7f));
        Prims.Box(car, "tailgate", paint, new Vector3(0, 1.18f, -1.86f), new Vector3(1.4f, 0.2f, 0.06f));
        Prims.Box(car, "spoiler", CombatPalette.Bumper, new Vector3(0, 1.5f, -1.8f), new Vector3(1.4f, 0.06f, 0.22f));
        CarParts.Bumpers(car, 1.74f, 0.4f, 1.9f, -1.9f);
        CarParts.Lights(car, 1.3f, 0.78f, 1.91f, -1.91f);
    }
}
