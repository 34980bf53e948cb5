/*
 * Assembles a bus from plain and glowing boxes plus the shared CarParts, as children of the object
 * it is given. CivilianCars reaches Build through Shape, both for the intact bus and for the shell
 * that CarWreck then batters.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A city bus: long and tall, a band of windows down both sides, a lit destination sign and three axles.</summary>
internal static class Bus
{
    public static readonly CarShape Shape = new("bus", 2.5f, 3.2f, 10.5f, 0.95f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        // Axles go first because CarWreck.Batter hangs a wheel loose only when that wheel is the
        // model's first child.
        CarParts.Axles(car, 2.2f, 0.95f, 0.34f, [3.6f, -2.6f, -3.8f]);
        Prims.Box(car, "body", paint, new Vector3(0, 1.65f, 0), new Vector3(2.5f, 2.7f, 10.5f));
        Prims.Box(car, "windows", Palette.Glass, new Vector3(0, 2.25f, 0.1f), new Vector3(2.52f, 0.95f, 9.9f));
        // Posts run from z = -4.2 to -4.2 + 6 * 1.4 = 4.2. At 2.54 wide they stand 0.01 proud of
        // the 2.52 glass on each side, which cuts the band into panes.
        for (int i = 0; i < 7; i++)
            Prims.Box(car, "window_post", paint, new Vector3(0, 2.25f, -4.2f + i * 1.4f), new Vector3(2.54f, 0.95f, 0.12f));
        Prims.Box(car, "skirt", Palette.CheckerWhite, new Vector3(0, 0.95f, 0), new Vector3(2.52f, 0.3f, 10.4f));
        Prims.Box(car, "roof", paint.Scale(0.85f), new Vector3(0, 3.05f, -0.5f), new Vector3(2.2f, 0.12f, 6f));
        Prims.Glow(car, "destination", CombatPalette.DestinationSign, new Vector3(0, 2.9f, 5.26f), new Vector3(1.8f, 0.26f, 0.04f));
        Prims.Glow(car, "destination", CombatPalette.DestinationSign, new Vector3(0, 2.9f, -5.26f), new Vector3(1.2f, 0.22f, 0.04f));
        Prims.Box(car, "rear_window", Palette.Glass, new Vector3(0, 2.25f, -5.26f), new Vector3(2.1f, 0.8f, 0.03f));
        CarParts.Bumpers(car, 2.5f, 0.45f, 5.25f, -5.25f);
        CarParts.Lights(car, 2.0f, 0.85f, 5.26f, -5.27f, 1.3f);
    }
}
