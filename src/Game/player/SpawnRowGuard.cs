using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.player;

/// <summary>
/// Keeps the spawn points from walling the road off. Cars placed while the truck drives at about
/// their own pace (40) keep almost the distance they were placed at, so three placed in a row of
/// lanes would stay a wall across the road. After every frame each point stands at its own place,
/// or, when a car placed there would shut the last free lane of the row of cars beside it, a row's
/// length nearer the truck (again, if need be), so every row of cars leaves a lane free.
/// </summary>
public sealed class SpawnRowGuard : Behaviour
{
    /// <summary>How many rows' lengths a point may stand back; beyond that it keeps its place.</summary>
    public const int MostSteps = 4;

    /// <summary>The truck the points ride ahead of.</summary>
    public SceneObject? truck;

    /// <summary>The spawn points, children of this object, and where each stands when nothing is in its way.</summary>
    public SceneObject?[] points = Array.Empty<SceneObject?>();
    public float[] homeZ = Array.Empty<float>();

    /// <summary>Cars nearer than this along the road make one row: more than the longest car, so cars a row apart never touch.</summary>
    public float rowLength = 12;

    /// <summary>A car shuts a lane whose centre lies nearer across the road than this: half the widest car and half the truck.</summary>
    public float carBlocks = 2.6f;

    private readonly List<SceneObject> cars = new(playerControler.TrafficCap + 1);

    protected override void AfterFrame()
    {
        if (truck == null) return;
        World.FindAllWithTag(Tags.Traffic, cars);
        float truckZ = truck.Transform.Position.Z;
        for (int i = 0; i < points.Length && i < homeZ.Length; i++)
        {
            var point = points[i];
            if (point == null) continue;
            var p = point.Transform.LocalPosition;
            float z = homeZ[i];
            for (int step = 0; step < MostSteps && !LeavesALane(p.X, truckZ + z); step++) z -= rowLength;
            point.Transform.LocalPosition = p with { Z = z };
        }
        cars.Clear();
    }

    /// <summary>Whether a car placed at x, z leaves one of the three lanes free of the cars within a row's length of it.</summary>
    private bool LeavesALane(float x, float z)
    {
        for (int lane = -1; lane <= 1; lane++)
        {
            float laneX = lane * RoadKit.LaneWidth;
            bool free = MathF.Abs(x - laneX) >= carBlocks;
            foreach (var car in cars)
            {
                var c = car.Transform.Position;
                if (free && MathF.Abs(c.Z - z) < rowLength && MathF.Abs(c.X - laneX) < carBlocks) free = false;
            }
            if (free) return true;
        }
        return false;
    }
}
