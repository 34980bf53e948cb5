/*
 * Checks that a renderer's world box combines its own scale and rotation with its parent's
 * position.
 */
using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Tests.Engine;

public class RendererBoundsTests
{
    [Fact]
    public void A_renderers_world_box_follows_scale_rotation_and_parent()
    {
        using var host = TestScenes.Empty();
        var parent = host.World.Create("truck");
        parent.Transform.Position = new Vector3(0, 0, 100);
        var part = host.World.Create("body", parent);
        part.Transform.LocalPosition = new Vector3(2, 1, 0);
        part.Transform.LocalScale = new Vector3(3, 4, 12);
        part.Transform.Rotate(new Vector3(0, 90, 0));
        var r = part.Add(new MeshRenderer());
        // The unit box is scaled to 3 x 4 x 12, and the quarter turn swaps x and z, giving 12 x 4
        // x 3 around (2, 1, 100). So x runs from 2 - 6 = -4 to 8 and z from 98.5 to 101.5.
        r.WorldBounds(out var min, out var max);
        Assert.True(Vector3.Distance(new Vector3(-4, -1, 98.5f), min) < 1e-3f, min.ToString());
        Assert.True(Vector3.Distance(new Vector3(8, 3, 101.5f), max) < 1e-3f, max.ToString());
    }
}
