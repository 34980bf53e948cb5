using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// One object as an instance for the instanced shader: its model matrix in raylib's space, whose
/// memory order is the column-major order GL reads, with the colour in the bottom row that an
/// affine matrix leaves at (0, 0, 0, 1): red, green, blue and alpha from 0 to 1, plus 2 on the
/// alpha when the object glows. The shader restores the row before using the matrix.
/// </summary>
public static class InstanceData
{
    public static Matrix4x4 Pack(in Matrix4x4 localToWorld, Engine.Rendering.Color color, bool emissive)
    {
        var m = SpaceConvert.Matrix(localToWorld);
        m.M14 = color.R / 255f;
        m.M24 = color.G / 255f;
        m.M34 = color.B / 255f;
        m.M44 = color.A / 255f + (emissive ? 2 : 0);
        return m;
    }
}
