/*
 * Pins down the transform conventions other code relies on: unrotated forward is +z, positive yaw
 * turns it towards +x, and angles are in degrees. Tests that need a scene object take it from an
 * empty host, and Near compares vectors by distance to allow for rounding.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Tests.Engine;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_towards_plus_x()
    {
        using var host = TestScenes.Empty();
        var o = host.World.Create("o");
        o.Transform.Rotate(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, o.Transform.Forward);
    }

    [Fact]
    public void Child_follows_parent_and_keeps_world_position_when_reparented()
    {
        using var host = TestScenes.Empty();
        var parent = host.World.Create("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotate(new Vector3(0, 90, 0));
        var child = host.World.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 5);
        // The parent's quarter turn maps the local offset (0, 0, 5) to (5, 0, 0), and adding the
        // parent's x of 10 gives 15.
        Near(new Vector3(15, 0, 0), child.Transform.Position);

        child.SetParent(null, keepWorldPosition: true);
        Near(new Vector3(15, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void Translate_moves_along_own_axes_or_world_axes()
    {
        using var host = TestScenes.Empty();
        var o = host.World.Create("o");
        o.Transform.Rotate(new Vector3(0, 90, 0));
        // By default the move follows the object's own axes, so 2 along its z becomes 2 along
        // world x. Space.World below ignores the rotation.
        o.Transform.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), o.Transform.Position);
        o.Transform.Translate(new Vector3(0, 0, 2), Space.World);
        Near(new Vector3(2, 0, 2), o.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(10, 25, 0)]
    [InlineData(0, 270, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(new Vector3(x, y, z));
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Rotations are compared rather than angles, because different angle triples can describe
        // the same turn. Abs is needed since q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_world_up()
    {
        using var host = TestScenes.Empty();
        var o = host.World.Create("o");
        o.Transform.Position = new Vector3(0, 5, 0);
        o.Transform.LookAt(new Vector3(10, 5, 10));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Transform.Forward);
        // Forward alone would not reveal a roll around the view direction, so up is checked as
        // well.
        Assert.True(o.Transform.Up.Y > 0.99f);
    }
}
