/*
 * Builds the sedan in the given paint; besides serving its own Shape, Build is the base that
 * Taxi.Build adds to, so a change here alters both cars.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A four-door saloon: long bonnet and boot either side of a low cabin.</summary>
internal static class Sedan
{
    public static readonly CarShape Shape = new("sedan", 1.86f, 1.5f, 4.6f, 0.66f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        CarParts.Axles(car, 1.66f, 0.66f, 0.26f, [1.45f, -1.4f]);
        Prims.Box(car, "body", paint, new Vector3(0, 0.6f, 0), new Vector3(1.86f, 0.56f, 4.6f));
        Prims.Box(car, "bonnet", paint.Scale(0.92f), new Vector3(0, 0.9f, 1.55f), new Vector3(1.7f, 0.06f, 1.4f));
        CarParts.Cabin(car, paint, new Vector3(0, 1.13f, -0.25f), new Vector3(1.66f, 0.5f, 2.2f));
        CarParts.Bumpers(car, 1.86f, 0.42f, 2.3f, -2.3f);
        CarParts.Lights(car, 1.4f, 0.74f, 2.31f, -2.31f);
        // The bumper's rear face lies at -2.3 - 0.08 = -2.38, so the plate is centred just beyond
        // it to stay visible.
        Prims.Box(car, "plate", Palette.CheckerWhite, new Vector3(0, 0.5f, -2.39f), new Vector3(0.5f, 0.13f, 0.03f));
    }
}
