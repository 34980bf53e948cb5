using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>
/// The parts every segment shares: the trigger footprint on the root, ground, asphalt, paint,
/// kerbs, the solid side barriers, the theme's marker and, at night, street lamps.
/// Three lanes of 4.5 units run between the edge lines at x = ±6.75; shoulders reach the kerbs.
/// </summary>
internal static class RoadSurface
{
    private const float EdgeLineX = 1.5f * RoadKit.LaneWidth;
    private const float FootprintHeight = 6f;
    private const float Length = RoadKit.SegmentLength;
    private const float MidZ = Length / 2;
    /// <summary>
    /// Measured from the road's middle to the outer edge of the ground, so it is not the width of a
    /// strip.
    /// </summary>
    private const float GroundHalfWidth = 450f;
    /// <summary>
    /// Slightly below the asphalt's top at 0.
    /// </summary>
    private const float GroundTop = -0.05f;
    private const float PaintHeight = 0.02f;
    private const float DashLength = 8f;
    private const float BarrierHeight = 1.1f;
    private const float BarrierThickness = 0.5f;
    /// <summary>
    /// Absolute z positions, which do not scale with Length; the first dash covers z 16 to 24.
    /// </summary>
    private static readonly float[] DashCentres = [20f, 60f, 100f];
    private static readonly float[] LampZ = [30f, 90f];

    public static void Build(SceneObject root, RoadTheme theme, Color ground)
    {
        var dress = RoadDressing.Of(theme);
        root.Tag = Tags.Road;
        var footprint = root.Add<BoxCollider>();
        footprint.IsTrigger = true;
        footprint.Center = new Vector3(0, FootprintHeight / 2, MidZ);
        footprint.Size = new Vector3(2 * RoadKit.HalfWidth + 1, FootprintHeight, Length);

        // The asphalt covers the ground between the barriers, so the ground is two strips beside it: nothing is drawn under the road.
        // Only a strip's top is ever seen (its edges lie under the asphalt and the next segment), so it is a plane.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Add(root, "ground", Shape.Plane, ground, new Vector3(side * (RoadKit.HalfWidth + GroundHalfWidth) / 2, GroundTop, MidZ), new Vector3(GroundHalfWidth - RoadKit.HalfWidth, 1f, Length));
        Prims.Box(root, "asphalt", dress.Asphalt, new Vector3(0, -0.1f, MidZ), new Vector3(2 * RoadKit.HalfWidth, 0.2f, Length));
        Paint(root, dress);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Box(root, "kerb", dress.Kerb, new Vector3(side * (RoadKit.HalfWidth - 0.75f), 0.12f, MidZ), new Vector3(0.5f, 0.24f, Length));
            Barrier(root, side, dress.Barrier);
        }
        if (dress.StreetLamps)
            for (int i = 0; i < LampZ.Length; i++) StreetLamp(root, i % 2 == 0 ? -1 : 1, LampZ[i]);
        Marker(root, theme);
    }

    private static void Paint(SceneObject root, RoadDressing dress)
    {
        // Half the paint's thickness, so that it rests on the asphalt and its top shows 0.02
        // above.
        var y = PaintHeight / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Add(root, "edge_line", Shape.Box, dress.EdgeLine, new Vector3(side * EdgeLineX, y, MidZ), new Vector3(0.25f, PaintHeight, Length), default, dress.GlowingPaint);
            // Dashes lie half a lane from the middle, at x = ±2.25, the borders of the centre
            // lane.
            foreach (float z in DashCentres)
                Prims.Add(root, "lane_dash", Shape.Box, dress.LaneDash, new Vector3(side * RoadKit.LaneWidth / 2, y, z), new Vector3(0.2f, PaintHeight, DashLength), default, dress.GlowingPaint);
        }
    }

    private static void Barrier(SceneObject root, float side, Color color)
    {
        var barrier = Prims.Box(root, "side_block", color, new Vector3(side * RoadKit.HalfWidth, BarrierHeight / 2, MidZ), new Vector3(BarrierThickness, BarrierHeight, Length));
        barrier.Tag = Tags.SideBlock;
        // The collider's unit box takes the barrier's scale, so it matches the visible rail.
        barrier.Add<BoxCollider>();
    }

    private static void StreetLamp(SceneObject root, float side, float z)
    {
        const float height = 8f;
        float postX = side * (RoadKit.HalfWidth + 1.2f);
        Prims.Add(root, "lamp_post", Shape.Cylinder, Palette.LampPost, new Vector3(postX, height / 2, z), new Vector3(0.3f, height, 0.3f));
        // The head is 3.8 wide and its centre is 1.9 inward, so it starts at the post and hangs
        // over the road.
        Prims.Glow(root, "lamp_head", Palette.LampLight, new Vector3(postX - side * 1.9f, height, z), new Vector3(3.8f, 0.3f, 0.7f));
    }

    private static void Marker(SceneObject root, RoadTheme theme)
    {
        // A child object carries this trigger because root's tag is already Tags.Road, and the
        // marker needs its own tag for the theme.
        var marker = Prims.Group(root, "marker", new Vector3(0, 0, RoadKit.MarkerLocalZ));
        marker.Tag = RoadKit.MarkerTag(theme);
        var trigger = marker.Add<BoxCollider>();
        trigger.IsTrigger = true;
        // Relative to the marker, so z is 0 here; the trigger reaches 1 unit either side of
        // MarkerLocalZ.
        trigger.Center = new Vector3(0, FootprintHeight / 2, 0);
        trigger.Size = new Vector3(2 * RoadKit.HalfWidth, FootprintHeight, 2);
    }
}
