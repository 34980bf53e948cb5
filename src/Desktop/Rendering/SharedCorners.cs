using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// A unit shape with each distinct corner (position and normal) once and its triangles as indices
/// into them: the driver shades a shared corner once instead of once for every triangle meeting there.
/// </summary>
public sealed class SharedCorners
{
    private SharedCorners(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>Three a triangle, in the shape's own triangle order and winding.</summary>
    public ushort[] Indices { get; }

    public static SharedCorners Of(UnitMesh unit)
    {
        var seen = new Dictionary<(Vector3, Vector3), ushort>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new ushort[unit.VertexCount];
        for (int v = 0; v < unit.VertexCount; v++)
        {
            var key = (unit.Positions[v], unit.Normals[v]);
            if (!seen.TryGetValue(key, out ushort index))
            {
                index = checked((ushort)positions.Count);
                seen.Add(key, index);
                positions.Add(key.Item1);
                normals.Add(key.Item2);
            }
            indices[v] = index;
        }
        return new SharedCorners(positions.ToArray(), normals.ToArray(), indices);
    }
}
