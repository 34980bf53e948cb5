using System.Numerics;

namespace ArmoredRun.Bench.RawRaylib;

/// <summary>
/// A unit-radius sphere as a plain triangle list, at a resolution picked so that it has close to
/// a wanted number of vertices: the extra objects that match another scene's vertex count.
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

    /// <summary>The resolution whose vertex count is nearest to <paramref name="vertices"/> (at least 24 vertices).</summary>
    public static SphereShape Nearest(int vertices)
    {
        int bestSlices = 4, bestStacks = 2, bestError = int.MaxValue;
        for (int stacks = 2; stacks <= 64; stacks++)
            for (int slices = 3; slices <= 128; slices++)
            {
                int error = Math.Abs(Count(slices, stacks) - vertices);
                if (error < bestError) (bestError, bestSlices, bestStacks) = (error, slices, stacks);
            }
        return new SphereShape(bestSlices, bestStacks);
    }

    private static int Count(int slices, int stacks) => slices * (2 * stacks - 2) * 3;

    private static Vector3 At(int slice, int stack, int slices, int stacks)
    {
        float polar = MathF.PI * stack / stacks, around = MathF.Tau * slice / slices;
        float r = MathF.Sin(polar);
        return new Vector3(r * MathF.Cos(around), MathF.Cos(polar), r * MathF.Sin(around));
    }
}
