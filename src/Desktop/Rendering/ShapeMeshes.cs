using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The unit shapes: a 1x1x1 box, a cylinder and a cone standing along y (height 1, diameter 1),
/// a sphere of diameter 1 (and its dome) and a 1x1 plane in xz facing up, all centred on the origin. Round
/// shapes come in the detail levels of <see cref="ShapeDetail"/>.
/// </summary>
public static class ShapeMeshes
{
    /// <summary>Every shape at its finest level, indexed by shape.</summary>
    public static UnitMesh[] BuildAll()
    {
        var meshes = new UnitMesh[ShapeDetail.ShapeCount];
        // The cast relies on the Shape values running from 0 to ShapeCount - 1 without gaps.
        for (int s = 0; s < meshes.Length; s++) meshes[s] = Build((Shape)s, 0);
        return meshes;
    }

    public static UnitMesh Build(Shape shape, int level) => shape switch
    {
        Shape.Box => Box(),
        Shape.Plane => Plane(),
        Shape.Cylinder => Cylinder(ShapeDetail.Segments(shape, level)),
        Shape.Cone => Cone(ShapeDetail.Segments(shape, level)),
        Shape.Dome => Sphere(ShapeDetail.Segments(shape, level), ShapeDetail.SphereStacks(level), DomeStacks(level)),
        _ => Sphere(ShapeDetail.Segments(shape, level), ShapeDetail.SphereStacks(level)),
    };

    public static UnitMesh Box()
    {
        var m = new UnitMesh();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            // The other two axes, in cyclic order, span the face: for a = 1 (y), u runs along z
            // and v along x.
            var u = axes[(a + 1) % 3] * 0.5f;
            var v = axes[(a + 2) % 3] * 0.5f;
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[a] * side;
                var c = n * 0.5f;
                m.FlatTriangle(c - u - v, c + u - v, c + u + v, n);
                m.FlatTriangle(c - u - v, c + u + v, c - u + v, n);
            }
        }
        return m.Done();
    }

    public static UnitMesh Plane()
    {
        var m = new UnitMesh();
        var n = Vector3.UnitY;
        Vector3 a = new(-0.5f, 0, -0.5f), b = new(0.5f, 0, -0.5f), c = new(0.5f, 0, 0.5f), d = new(-0.5f, 0, 0.5f);
        m.FlatTriangle(a, b, c, n);
        m.FlatTriangle(a, c, d, n);
        return m.Done();
    }

    public static UnitMesh Cylinder(int segments)
    {
        var m = new UnitMesh();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = -top;
        for (int i = 0; i < segments; i++)
        {
            var d0 = Around(i, segments);
            var d1 = Around(i + 1, segments);
            Vector3 b0 = d0 * 0.5f + bottom, b1 = d1 * 0.5f + bottom, t0 = d0 * 0.5f + top, t1 = d1 * 0.5f + top;
            // The direction through the middle of this side strip, passed as the facing of both
            // its triangles, while d0 and d1 as corner normals shade the side as a curve.
            var mid = Vector3.Normalize(d0 + d1);
            m.Triangle(b0, b1, t1, d0, d1, d1, mid);
            m.Triangle(b0, t1, t0, d0, d1, d0, mid);
            m.FlatTriangle(top, t0, t1, Vector3.UnitY);
            m.FlatTriangle(bottom, b1, b0, -Vector3.UnitY);
        }
        return m.Done();
    }

    public static UnitMesh Cone(int segments)
    {
        var m = new UnitMesh();
        var apex = new Vector3(0, 0.5f, 0);
        var bottom = -apex;
        for (int i = 0; i < segments; i++)
        {
            var d0 = Around(i, segments);
            var d1 = Around(i + 1, segments);
            Vector3 b0 = d0 * 0.5f + bottom, b1 = d1 * 0.5f + bottom;
            // The side leans in by radius 0.5 over height 1, so its normal tips up by that slope.
            var n0 = SlopeNormal(d0);
            var n1 = SlopeNormal(d1);
            // The tip has no single normal, so each side triangle uses the one halfway between its
            // two base corners.
            var nApex = SlopeNormal(Vector3.Normalize(d0 + d1));
            m.Triangle(b0, b1, apex, n0, n1, nApex, nApex);
            m.FlatTriangle(bottom, b1, b0, -Vector3.UnitY);
        }
        return m.Done();
    }

    /// <summary>
    /// The dome keeps the sphere's stacks down to one past the middle: above the ground it is the
    /// same surface, and the band below the middle closes the gap to a ground a little under the centre.
    /// </summary>
    public static int DomeStacks(int level) => ShapeDetail.SphereStacks(level) / 2 + 1;

    /// <summary>The sphere's first <paramref name="kept"/> stacks from the top pole (all of them by default).</summary>
    public static UnitMesh Sphere(int slices, int stacks, int kept = int.MaxValue)
    {
        var m = new UnitMesh();
        for (int s = 0; s < Math.Min(stacks, kept); s++)
        {
            for (int i = 0; i < slices; i++)
            {
                var p00 = OnSphere(i, s, slices, stacks);
                var p10 = OnSphere(i + 1, s, slices, stacks);
                var p01 = OnSphere(i, s + 1, slices, stacks);
                var p11 = OnSphere(i + 1, s + 1, slices, stacks);
                var mid = Vector3.Normalize(p00 + p10 + p01 + p11);
                if (s > 0) m.Triangle(p00 * 0.5f, p10 * 0.5f, p11 * 0.5f, p00, p10, p11, mid);
                if (s < stacks - 1) m.Triangle(p00 * 0.5f, p11 * 0.5f, p01 * 0.5f, p00, p11, p01, mid);
            }
        }
        return m.Done();
    }

    private static Vector3 Around(int i, int count)
    {
        // Index count comes back round to index 0, which closes the ring.
        float a = MathF.Tau * i / count;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    /// <summary>
    /// The side runs (-0.5, 1) in outward and y terms, and (1, 0.5) is perpendicular to it: -0.5 +
    /// 0.5 = 0. Outward must have unit length for this ratio to hold.
    /// </summary>
    private static Vector3 SlopeNormal(Vector3 outward) => Vector3.Normalize(outward + new Vector3(0, 0.5f, 0));

    /// <summary>A point of the unit-radius sphere; stack 0 is the top pole.</summary>
    private static Vector3 OnSphere(int slice, int stack, int slices, int stacks)
    {
        float polar = MathF.PI * stack / stacks;
        float around = MathF.Tau * slice / slices;
        float r = MathF.Sin(polar);
        // At radius 1 the point is also its own normal, so Sphere halves it only for positions.
        return new Vector3(r * MathF.Cos(around), MathF.Cos(polar), r * MathF.Sin(around));
    }
}
