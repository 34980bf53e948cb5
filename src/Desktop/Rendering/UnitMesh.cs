using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>A unit primitive as a triangle list in raylib's space, front faces counter-clockwise from outside.</summary>
public sealed class UnitMesh
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public int VertexCount => Positions.Length;

    /// <summary>Adds a triangle, turning it so its face points along <paramref name="outward"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(na); normals.Add(nb); normals.Add(nc);
    }

    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Triangle(a, b, c, normal, normal, normal, normal);

    public UnitMesh Done()
    {
        Positions = positions.ToArray();
        Normals = normals.ToArray();
        positions.Clear();
        normals.Clear();
        return this;
    }
}
