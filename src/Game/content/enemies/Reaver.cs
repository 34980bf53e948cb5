/*
 * Builds the raider's look out of boxes, plates and tubes hung on one body object, with the front
 * at +z and the gun, spikes and lamps at -z. The caller passes the body and an EnemyLook, which
 * supplies the paint, metal and trim, while the slits take a fixed palette colour. Build places
 * plain shapes through Prims and the enemy parts through EnemyParts. Positions are local to the
 * body, and neighbouring parts depend on each other's numbers.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The raider: a low, wide muscle car in blood red and black, its windows plated over to slits,
/// a twin gun on the roof turned back at the truck, a spiked rear bumper and a red beacon.
/// </summary>
internal static class Reaver
{
    /// <summary>
    /// Stands apart from Build, which adds no collider, so a change to the car's proportions has to
    /// be repeated here by hand. The 2.5 matches the width of the ram and the rear bumper.
    /// </summary>
    public static readonly Vector3 ColliderSize = new(2.5f, 1.9f, 4.9f);

    public static void Build(SceneObject body, EnemyLook look)
    {
        EnemyParts.Wheels(body, look, 2.2f, [1.55f, -1.5f], 0.9f, 0.5f);
        Prims.Box(body, "chassis", look.Metal, new Vector3(0, 0.55f, 0), new Vector3(2.2f, 0.4f, 4.7f));
        Prims.Box(body, "hull", look.Paint, new Vector3(0, 0.95f, 0), new Vector3(2.45f, 0.55f, 4.8f));
        Prims.Box(body, "hood", look.Paint, new Vector3(0, 1.26f, 1.45f), new Vector3(2.2f, 0.14f, 1.8f), new Vector3(5, 0, 0));
        Prims.Box(body, "hood_scoop", look.Trim, new Vector3(0, 1.42f, 1.2f), new Vector3(0.8f, 0.22f, 0.9f));
        // The cabin rests on the hull: the hull's top is 0.95 + 0.275 = 1.225 and the cabin's
        // underside is 1.5 - 0.275 = 1.225. Raise one without the other and a gap opens or they
        // sink together.
        Prims.Box(body, "cabin", look.Paint, new Vector3(0, 1.5f, -0.35f), new Vector3(2.0f, 0.55f, 2.0f));
        // Armour over every window: only vision slits are left.
        EnemyParts.Plate(body, look, new Vector3(0, 1.52f, 0.68f), new Vector3(1.9f, 0.5f, 0.08f), new Vector3(-28, 0, 0));
        EnemyParts.Plate(body, look, new Vector3(0, 1.52f, -1.37f), new Vector3(1.9f, 0.5f, 0.08f), new Vector3(24, 0, 0));
        // Shares the rear plate's 24 degree tilt and sits 0.06 further back, so the slit lies on
        // the armour instead of being buried in it.
        Prims.Box(body, "rear_slit", EnemyPalette.Slit, new Vector3(0, 1.58f, -1.43f), new Vector3(1.3f, 0.08f, 0.04f), new Vector3(24, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            EnemyParts.Plate(body, look, new Vector3(side * 1.26f, 0.98f, 0), new Vector3(0.08f, 0.5f, 3.4f));
            // The cabin wall is at x 1.0 and this slit spans 0.99 to 1.03, so it bites into the
            // wall and still shows 0.03 proud of it.
            Prims.Box(body, "side_slit", EnemyPalette.Slit, new Vector3(side * 1.01f, 1.6f, -0.35f), new Vector3(0.04f, 0.08f, 1.2f));
            Prims.Tube(body, "exhaust", look.Metal, new Vector3(side * 0.75f, 0.55f, -2.5f), 0.18f, 0.4f);
            Prims.Box(body, "fender_blade", look.Trim, new Vector3(side * 1.3f, 0.78f, 1.55f), new Vector3(0.12f, 0.12f, 1.0f));
        }
        Prims.Box(body, "ram", look.Metal, new Vector3(0, 0.7f, 2.55f), new Vector3(2.5f, 0.4f, 0.25f));
        Prims.Box(body, "rear_bumper", look.Metal, new Vector3(0, 0.7f, -2.5f), new Vector3(2.5f, 0.35f, 0.25f));
        EnemyParts.RearSpikes(body, look, 0.7f, -2.6f, 2.3f, 5);
        EnemyParts.HazardStripes(body, look, 1.05f, -2.42f, 2.3f, 0.3f);
        EnemyParts.TailLights(body, look, 1.9f, 1.28f, -2.42f);
        Prims.Box(body, "spoiler", look.Trim, new Vector3(0, 1.55f, -2.2f), new Vector3(2.3f, 0.08f, 0.45f));
        EnemyParts.RearGun(body, look, new Vector3(0, 1.78f, -0.4f), 1.3f, 0.2f);
        EnemyParts.Beacon(body, look, new Vector3(0.65f, 1.82f, 0.35f));
    }
}
