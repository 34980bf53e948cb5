using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (y up, +z forward, +x right); raylib's is right-handed. Negating z
/// maps one onto the other without mirroring the picture: a point (x, y, z) is drawn at (x, y, -z),
/// and an object's matrix M becomes S·M·S with S = diag(1, 1, -1).
/// </summary>
public static class SpaceConvert
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An object's local-to-world matrix (System.Numerics, row vectors) in raylib's space.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 localToWorld) => Flip * localToWorld * Flip;
}
