using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.pickups;

namespace ArmoredRun.Game.prefabs;

/// <summary>
/// Lays a row of bombs and a rocket pickup across a segment template. Of the three lanes a row
/// blocks two at most, so one always stays free; a pickup lies in the free lane, a reward for
/// finding it. They are built into the template, so they come back with every copy of it.
/// </summary>
public static class RoadHazards
{
    public const int Lanes = 3;

    /// <summary>x of lane 0..2, left to right.</summary>
    public static float LaneX(int lane) => (lane - 1) * RoadKit.LaneWidth;

    /// <param name="bombs">0 to 2 bombs, from <paramref name="firstLane"/> rightward round the lanes.</param>
    public static void Lay(World world, SceneObject segment, float rowZ, int bombs, int firstLane, bool pickup)
    {
        if (bombs is < 0 or >= Lanes) throw new ArgumentOutOfRangeException(nameof(bombs), "a row keeps one lane free");
        for (int k = 0; k < bombs; k++)
            PickupPrefabs.Mine(world, segment, new Vector3(LaneX((firstLane + k) % Lanes), 0, rowZ));
        if (pickup) PickupPrefabs.RocketPickup(world, segment, new Vector3(LaneX((firstLane + Lanes - 1) % Lanes), 0, rowZ));
    }
}
