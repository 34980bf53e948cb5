using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh renderer with the active camera and the lighting shader. Shapes are
/// transformed on the CPU and sent through raylib's vertex batch, so a whole scene costs a handful
/// of draw calls instead of one per object. Opaque objects go first, see-through ones after.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly UnitMesh[] meshes = ShapeMeshes.BuildAll();
    private readonly LitShader shader = new();

    public bool Lit => shader.IsValid;

    public void Draw(World world, int width, int height)
    {
        var view = ViewPoint.Of(world);
        SkyPainter.Draw(world.Look, view, width, height);
        var culling = new ViewCulling(view, height > 0 ? width / (float)height : 1);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(view.ToRaylib());
        shader.Apply(world.Look, SpaceConvert.Point(world.Look.LightDirection), SpaceConvert.Point(view.Position));
        BeginShaderMode(shader.Shader);
        DrawPass(world.Renderers, culling, opaque: true);
        DrawPass(world.Renderers, culling, opaque: false);
        EndShaderMode();
        EndMode3D();
    }

    private void DrawPass(ReadOnlyItems<MeshRenderer> renderers, in ViewCulling culling, bool opaque)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((r.Color.A == 255) != opaque || r.Color.A == 0 || !r.IsVisible) continue;
            var m = r.Transform.LocalToWorld;
            if (!culling.MayShow(m.Translation, BoundingRadius(m))) continue;
            DrawShape(meshes[(int)r.Shape], m, r.Color, r.Emissive);
        }
    }

    /// <summary>Half the diagonal of the scaled unit cube, which holds every unit shape.</summary>
    private static float BoundingRadius(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return 0.5f * MathF.Sqrt(x + y + z);
    }

    private static void DrawShape(UnitMesh mesh, in Matrix4x4 localToWorld, Engine.Rendering.Color color, bool emissive)
    {
        var model = SpaceConvert.Matrix(localToWorld);
        if (!Matrix4x4.Invert(model, out var inverse)) return;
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
    }

    public void Dispose() => shader.Dispose();
}
