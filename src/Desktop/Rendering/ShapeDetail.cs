using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Level of detail of the round shapes: a far or small sphere, cylinder or cone is drawn with
/// fewer segments, as long as its outline strays from the true circle by under half a pixel, so
/// the step down never shows. Level 0 is the finest; boxes and planes only have level 0.
/// </summary>
public static class ShapeDetail
{
    public const int Levels = 3;
    public const int ShapeCount = 6;

    /// <summary>Largest gap, in pixels, between a coarser outline and the circle it stands for.</summary>
    public const float MaxOutlineError = 0.5f;

    private static readonly int[] RoundSegments = [24, 12, 8];
    private static readonly int[] SphereSlices = [20, 12, 8];
    private static readonly int[] Stacks = [12, 8, 6];

    /// <summary>Segments around the axis (slices of a sphere) at a level.</summary>
    public static int Segments(Shape shape, int level) => IsSphere(shape) ? SphereSlices[level] : RoundSegments[level];

    public static int SphereStacks(int level) => Stacks[level];

    public static bool IsRound(Shape shape) => shape is Shape.Sphere or Shape.Dome or Shape.Cylinder or Shape.Cone;

    private static bool IsSphere(Shape shape) => shape is Shape.Sphere or Shape.Dome;

    /// <summary>The coarsest level whose outline error at this on-screen radius stays within <see cref="MaxOutlineError"/>.</summary>
    public static int LevelFor(Shape shape, float screenRadius)
    {
        if (!IsRound(shape)) return 0;
        for (int level = Levels - 1; level > 0; level--)
            if (OutlineError(Segments(shape, level), screenRadius) <= MaxOutlineError) return level;
        return 0;
    }

    /// <summary>How far a regular polygon of this many sides falls inside its circle at the sides' middles.</summary>
    public static float OutlineError(int sides, float radius) => radius * (1 - MathF.Cos(MathF.PI / sides));

    /// <summary>World radius of the round part of a unit shape under its local-to-world matrix (y is a cylinder's axis).</summary>
    public static float RoundRadius(Shape shape, in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        float r2 = MathF.Max(x, z);
        if (IsSphere(shape)) r2 = MathF.Max(r2, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23);
        return 0.5f * MathF.Sqrt(r2);
    }
}
