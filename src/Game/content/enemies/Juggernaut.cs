/*
 * Builds the enemy car that EnemyModels picks for any index other than 0 and 1. One Build serves
 * both the live car and the wreck: the look supplies the colours, and its Wreck flag makes the
 * shared EnemyParts drop stripes and lamps.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The armoured car: a long six-wheeled wedge of dark steel with a sloped glacis, skirt plates,
/// hazard chevrons across its back and a cannon turret turned back at the truck.
/// </summary>
internal static class Juggernaut
{
    /// <summary>
    /// EnemyModels centres this box at half its height, so it spans 0 to 2.7 above the root.
    /// </summary>
    public static readonly Vector3 ColliderSize = new(2.7f, 2.7f, 6.3f);

    public static void Build(SceneObject body, EnemyLook look)
    {
        EnemyParts.Wheels(body, look, 2.3f, [2.1f, 0, -2.1f], 1.05f, 0.5f);
        Prims.Box(body, "hull", look.Paint, new Vector3(0, 1.25f, -0.2f), new Vector3(2.5f, 1.0f, 5.6f));
        Prims.Box(body, "glacis", look.Paint, new Vector3(0, 1.35f, 2.75f), new Vector3(2.5f, 0.12f, 1.4f), new Vector3(38, 0, 0));
        Prims.Box(body, "nose", look.Metal, new Vector3(0, 0.85f, 3.05f), new Vector3(2.4f, 0.45f, 0.3f));
        Prims.Box(body, "roof", look.Paint, new Vector3(0, 1.8f, -0.4f), new Vector3(2.2f, 0.12f, 4.6f));
        Prims.Box(body, "driver_slit", EnemyPalette.Slit, new Vector3(0, 1.74f, 2.15f), new Vector3(1.2f, 0.08f, 0.05f), new Vector3(38, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The plate is thinner in x than in z, so Plate puts the rivets on its outer face,
            // picking the side from the sign of the centre's x.
            EnemyParts.Plate(body, look, new Vector3(side * 1.3f, 1.0f, -0.2f), new Vector3(0.08f, 0.55f, 5.2f));
            Prims.Box(body, "side_slope", look.Paint, new Vector3(side * 1.12f, 1.78f, -0.4f), new Vector3(0.35f, 0.12f, 4.6f), new Vector3(0, 0, side * 30));
            Prims.Tube(body, "smoke_launcher", look.Metal, new Vector3(side * 0.7f, 2.45f, 0.35f), 0.14f, 0.35f);
        }
        // The hull ends at z = -0.2 - 5.6 / 2 = -3.0, so the panel must sit just behind that to
        // show; width 2.4 gives (int)(2.4 / 0.42) = 5 stripes.
        EnemyParts.HazardStripes(body, look, 1.3f, -3.02f, 2.4f, 0.55f);
        EnemyParts.TailLights(body, look, 2.1f, 1.7f, -3.04f);
        Prims.Box(body, "rear_bumper", look.Metal, new Vector3(0, 0.75f, -3.05f), new Vector3(2.5f, 0.3f, 0.2f));
        EnemyParts.RearSpikes(body, look, 0.75f, -3.15f, 2.3f, 4);
        EnemyParts.RearGun(body, look, new Vector3(0, 1.86f, -0.3f), 2.2f, 0.26f);
        EnemyParts.Beacon(body, look, new Vector3(-0.85f, 1.86f, 1.3f), 0.36f);
        EnemyParts.Beacon(body, look, new Vector3(0.85f, 1.86f, 1.3f), 0.36f);
    }
}
