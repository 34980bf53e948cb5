using System.Numerics;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The unit shapes at every detail level, uploaded to the GPU once, and drawn a run of instances
/// per call with the instanced lighting shader: the CPU sends only each object's packed matrix.
/// A slot is a shape at a level, see <see cref="SlotOf"/>.
/// </summary>
public sealed unsafe class InstancedShapes : IDisposable
{
    public const int SlotCount = ShapeDetail.ShapeCount * ShapeDetail.Levels;

    private readonly Mesh[] meshes = new Mesh[SlotCount];
    private readonly LitShader shader;

    public InstancedShapes(LitShader shader)
    {
        this.shader = shader;
        for (int s = 0; s < ShapeDetail.ShapeCount; s++)
        {
            var shape = (Shape)s;
            int levels = ShapeDetail.IsRound(shape) ? ShapeDetail.Levels : 1;
            for (int level = 0; level < levels; level++) meshes[SlotOf(shape, level)] = Upload(ShapeMeshes.Build(shape, level));
        }
    }

    public static int SlotOf(Shape shape, int level) => (int)shape * ShapeDetail.Levels + level;

    /// <summary>The corners a slot draws, three a triangle (corners shared by triangles count each time).</summary>
    public int VertexCount(int slot) => meshes[slot].TriangleCount * 3;

    /// <summary>Draws a queue's runs from the buffer its instances were uploaded to; call inside 3D mode.</summary>
    public void Draw(InstanceQueue queue, uint buffer, ref SceneCounts counts)
    {
        var runs = queue.Runs;
        if (runs.Length == 0) return;
        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.SetUniformMatrix(shader.Mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        for (int r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            var mesh = meshes[run.Slot];
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.EnableVertexBuffer(buffer);
            for (int column = 0; column < 4; column++)
            {
                uint location = (uint)(shader.InstanceTransform + column);
                Rlgl.EnableVertexAttribute(location);
                Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, sizeof(Matrix4x4), run.Start * sizeof(Matrix4x4) + column * sizeof(Vector4));
                Rlgl.SetVertexAttributeDivisor(location, 1);
            }
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, run.Count);
            counts.Add(1, run.Count, run.Count * mesh.TriangleCount * 3);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Uploads a shape's shared corners and its triangles as indices (see <see cref="SharedCorners"/>).</summary>
    private static Mesh Upload(UnitMesh unit)
    {
        var corners = SharedCorners.Of(unit);
        var mesh = new Mesh(corners.Positions.Length, unit.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        corners.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        corners.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        corners.Indices.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            if (mesh.VaoId != 0) UnloadMesh(mesh);
    }
}
