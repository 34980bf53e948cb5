/*
 * Dresses the sedan as a taxi by building that car first and then adding checkers and a roof sign.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>A cab: the saloon in taxi yellow with a chequered band and a lit sign on the roof.</summary>
internal static class Taxi
{
    public static readonly CarShape Shape = new("taxi", 1.86f, 1.8f, 4.6f, 0.66f, Build);

    public static void Build(SceneObject car, Color paint)
    {
        // Runs before the extras so that a wheel stays the first child, the one CarWreck.Batter
        // hangs loose.
        Sedan.Build(car, paint);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The remainder lifts odd squares from y = 0.72 to 0.82, one square's height, so the
            // eight alternate between two rows.
            for (int i = 0; i < 8; i++)
                Prims.Box(car, "checker", CombatPalette.Checker, new Vector3(side * 0.94f, 0.72f + (i % 2) * 0.1f, -1.75f + i * 0.5f), new Vector3(0.02f, 0.1f, 0.25f));
        }
        Prims.Box(car, "sign_base", CombatPalette.Bumper, new Vector3(0, 1.47f, -0.2f), new Vector3(0.7f, 0.06f, 0.3f));
        Prims.Glow(car, "taxi_sign", CombatPalette.TaxiSign, new Vector3(0, 1.61f, -0.2f), new Vector3(0.62f, 0.22f, 0.26f));
    }
}
