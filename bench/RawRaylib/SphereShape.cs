using System.Numerics;

namespace ArmoredRun.Bench.RawRaylib;

/// <summary>
/// A unit-radius sphere as a plain triangle list, at a resolution picked for its number of
/// vertices: the extra objects that match another scene's vertex count.
/// </summary>
internal sealed class SphereShape
{
    public SphereShape(int slices, int stacks)
    {
        var list = new List<Vector3>();
        for (int s = 0; s < stacks; s++)
            for (int i = 0; i < slices; i++)
            {
                Vector3 p00 = At(i, s, slices, stacks), p10 = At(i + 1, s, slices, stacks);
                Vector3 p01 = At(i, s + 1, slices, stacks), p11 = At(i + 1, s + 1, slices, stacks);
                if (s > 0) list.AddRange([p00, p10, p11]);
                if (s < stacks - 1) list.AddRange([p00, p11, p01]);
            }
        Positions = list.ToArray();
    }

    public Vector3[] Positions { get; }

    public int VertexCount => Positions.Length;

    /// <summary>
    /// Two resolutions and how many of <paramref name="objects"/> spheres take the finer one, so that
    /// all of them together have as close to <paramref name="vertices"/> vertices as the resolutions allow.
    /// </summary>
    public static (SphereShape Coarse, SphereShape Fine, int FineCount) Sharing(int objects, int vertices)
    {
        double each = vertices / (double)objects;
        (int Slices, int Stacks, int Count) below = (3, 2, Count(3, 2)), above = (128, 64, Count(128, 64));
        for (int stacks = 2; stacks <= 64; stacks++)
            for (int slices = 3; slices <= 128; slices++)
            {
                int count = Count(slices, stacks);
                if (count <= each && count > below.Count) below = (slices, stacks, count);
                if (count >= each && count < above.Count) above = (slices, stacks, count);
            }
        if (above.Count < below.Count) above = below;
        int fine = above.Count == below.Count ? 0 : (int)Math.Round((vertices - objects * (double)below.Count) / (above.Count - below.Count));
        return (new SphereShape(below.Slices, below.Stacks), new SphereShape(above.Slices, above.Stacks), Math.Clamp(fine, 0, objects));
    }

    private static int Count(int slices, int stacks) => slices * (2 * stacks - 2) * 3;

    private static Vector3 At(int slice, int stack, int slices, int stacks)
    {
        float polar = MathF.PI * stack / stacks, around = MathF.Tau * slice / slices;
        float r = MathF.Sin(polar);
        return new Vector3(r * MathF.Cos(around), MathF.Cos(polar), r * MathF.Sin(around));
    }
}
