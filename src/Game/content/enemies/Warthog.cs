using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The gun truck: a tall olive pickup with a bull bar and a grille over its windscreen, and a
/// heavy machine gun behind a shield in its sandbagged bed, aimed back down the road under a roll
/// bar of warning lamps.
/// </summary>
internal static class Warthog
{
    public static readonly Vector3 ColliderSize = new(2.5f, 2.9f, 5.4f);

    public static void Build(SceneObject body, EnemyLook look)
    {
        EnemyParts.Wheels(body, look, 2.2f, [1.7f, -1.6f], 1.1f, 0.55f);
        Prims.Box(body, "chassis", look.Metal, new Vector3(0, 0.75f, 0), new Vector3(2.1f, 0.4f, 5.2f));
        Prims.Box(body, "engine_bay", look.Paint, new Vector3(0, 1.3f, 1.85f), new Vector3(2.3f, 0.7f, 1.5f));
        Prims.Box(body, "cab", look.Paint, new Vector3(0, 1.75f, 0.45f), new Vector3(2.3f, 1.4f, 1.6f));
        Prims.Box(body, "windscreen", look.Glass, new Vector3(0, 2.05f, 1.26f), new Vector3(2.0f, 0.6f, 0.06f));
        for (int i = 0; i < 5; i++)
            Prims.Box(body, "screen_grille", look.Metal, new Vector3(-0.8f + 0.4f * i, 2.05f, 1.31f), new Vector3(0.07f, 0.66f, 0.05f));
        Prims.Box(body, "rear_window", look.Glass, new Vector3(0, 2.05f, -0.36f), new Vector3(1.8f, 0.5f, 0.04f));
        Prims.Box(body, "bull_bar", look.Metal, new Vector3(0, 1.1f, 2.7f), new Vector3(2.4f, 0.7f, 0.15f));
        // The bed: low walls, sandbags, and the gunner's gun on its post.
        Prims.Box(body, "bed_floor", look.Paint, new Vector3(0, 1.05f, -1.45f), new Vector3(2.3f, 0.2f, 2.4f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            EnemyParts.Plate(body, look, new Vector3(side * 1.17f, 1.45f, -1.45f), new Vector3(0.08f, 0.6f, 2.4f));
            EnemyParts.Plate(body, look, new Vector3(side * 1.2f, 1.55f, 0.45f), new Vector3(0.08f, 0.7f, 1.4f));
            Prims.Add(body, "sandbag", Engine.Rendering.Shape.Sphere, look.Wreck ? look.Trim : EnemyPalette.Sandbag, new Vector3(side * 0.75f, 1.3f, -2.4f), new Vector3(0.7f, 0.32f, 0.4f));
            Prims.Add(body, "roll_bar_post", Engine.Rendering.Shape.Cylinder, look.Metal, new Vector3(side * 1.05f, 2.3f, -0.5f), new Vector3(0.12f, 1.1f, 0.12f));
        }
        EnemyParts.Plate(body, look, new Vector3(0, 1.4f, -2.66f), new Vector3(2.3f, 0.55f, 0.08f));
        EnemyParts.HazardStripes(body, look, 0.85f, -2.66f, 2.2f, 0.28f);
        EnemyParts.TailLights(body, look, 2.0f, 1.3f, -2.72f);
        Prims.Box(body, "roll_bar", look.Metal, new Vector3(0, 2.85f, -0.5f), new Vector3(2.2f, 0.12f, 0.12f));
        Prims.Add(body, "gun_post", Engine.Rendering.Shape.Cylinder, look.Metal, new Vector3(0, 1.5f, -1.5f), new Vector3(0.16f, 0.8f, 0.16f));
        EnemyParts.RearGun(body, look, new Vector3(0, 1.8f, -1.5f), 1.6f, 0.22f);
        EnemyParts.Beacon(body, look, new Vector3(-0.6f, 2.92f, -0.5f), 0.34f);
        EnemyParts.Beacon(body, look, new Vector3(0.6f, 2.92f, -0.5f), 0.34f);
    }
}
