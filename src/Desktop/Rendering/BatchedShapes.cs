using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The fallback for drivers without the instanced shader: every shape transformed on the CPU and
/// sent through raylib's vertex batch with the batched lighting shader, in the renderers' order.
/// </summary>
public sealed class BatchedShapes : IDisposable
{
    private readonly UnitMesh[] meshes = ShapeMeshes.BuildAll();
    private readonly LitShader shader = new(instanced: false);

    public LitShader Shader => shader;

    /// <summary>Draws the opaque or the see-through renderers that may show; call inside 3D mode.</summary>
    public void DrawPass(ReadOnlyItems<MeshRenderer> renderers, in ViewCulling culling, bool opaque, ref SceneCounts counts)
    {
        BeginShaderMode(shader.Shader);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((r.Color.A == 255) != opaque || r.Color.A == 0 || !r.IsVisible || !culling.Draws(r.Layer)) continue;
            var m = r.Transform.LocalToWorld;
            if (!culling.MayShow(m.Translation, ScenePasses.BoundingRadius(m))) continue;
            var mesh = meshes[(int)r.Shape];
            if (DrawShape(mesh, m, r.Color, r.Emissive)) counts.Add(0, 1, mesh.VertexCount);
        }
        EndShaderMode();
        counts.Add(1, 0, 0);
    }

    private static bool DrawShape(UnitMesh mesh, in Matrix4x4 localToWorld, Engine.Rendering.Color color, bool emissive)
    {
        var model = SpaceConvert.Matrix(localToWorld);
        if (!Matrix4x4.Invert(model, out var inverse)) return false;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = mesh.Positions;
        var normals = mesh.Normals;

        Rlgl.CheckRenderBatchLimit(mesh.VertexCount);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(emissive ? 1 : 0, 0);
        for (int v = 0; v < positions.Length; v++)
        {
            var n = Vector3.TransformNormal(normals[v], normalMatrix);
            var p = Vector3.Transform(positions[v], model);
            Rlgl.Normal3f(n.X, n.Y, n.Z);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        return true;
    }

    public void Dispose() => shader.Dispose();
}
