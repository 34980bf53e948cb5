using ArmoredRun.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh renderer with the active camera and the lighting shader. Shapes live on
/// the GPU and each frame sends one packed matrix per object: opaque objects nearest first, one
/// instanced call per shape and detail level, then the sky into whatever they left uncovered, then
/// see-through objects farthest first; inset cameras follow in their own rectangles. Without the instanced shader it falls back to the vertex batch.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader instancedShader = new(instanced: true);
    private readonly InstancedShapes? instanced;
    private readonly BatchedShapes? batched;
    private readonly ScenePasses passes = new();
    private readonly ScreenClear screenClear = new();
    private readonly SkyPainter sky = new();
    private readonly InstanceBuffer opaqueBuffer = new();
    private readonly InstanceBuffer seeThroughBuffer = new();
    private readonly InsetViews insets = new();
    private readonly InsetViews.ViewDrawer drawView;

    public SceneRenderer()
    {
        drawView = DrawView;
        if (instancedShader.IsValid && instancedShader.InstanceTransform >= 0) instanced = new InstancedShapes(instancedShader);
        else batched = new BatchedShapes();
    }

    /// <summary>False when no lighting shader compiled and the scene is drawn unlit.</summary>
    public bool Lit => instanced != null || batched!.Shader.IsValid;

    /// <summary>False when the instanced shader did not compile and shapes go through the vertex batch.</summary>
    public bool Instanced => instanced != null;

    /// <summary>The last frame's draw calls, objects and vertices.</summary>
    public SceneCounts Counts { get; private set; }

    public void Draw(World world, int width, int height)
    {
        var counts = new SceneCounts();
        DrawView(world, ViewPoint.Of(world), width, height, ref counts);
        insets.Draw(world, drawView, width, height, ref counts);
        Counts = counts;
    }

    /// <summary>Draws the scene from one view into the current viewport (the window or an inset's rectangle of <paramref name="width"/> by <paramref name="height"/>), adding to the counts.</summary>
    public void DrawView(World world, in ViewPoint view, int width, int height, ref SceneCounts counts)
    {
        screenClear.Clear(world.Look.Fog.Ray());

        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(view.ToRaylib());
        // raylib fits the projection to the whole window; an inset's picture has its own aspect.
        Rlgl.SetMatrixProjection(view.Projection(width, height));
        var shader = instanced != null ? instancedShader : batched!.Shader;
        shader.Apply(world.Look, SpaceConvert.Point(world.Look.LightDirection), SpaceConvert.Point(view.Position));
        if (instanced != null)
        {
            passes.Collect(world.Renderers, view, width, height);
            instanced.Draw(passes.Opaque, opaqueBuffer.Upload(passes.Opaque.Instances), ref counts);
            if (!view.IsOrthographic) sky.Draw(world.Look, view, width, height, ref counts);
            instanced.Draw(passes.SeeThrough, seeThroughBuffer.Upload(passes.SeeThrough.Instances), ref counts);
        }
        else
        {
            var culling = new ViewCulling(view, height > 0 ? width / (float)height : 1);
            batched!.DrawPass(world.Renderers, culling, opaque: true, ref counts);
            if (!view.IsOrthographic) sky.Draw(world.Look, view, width, height, ref counts);
            batched.DrawPass(world.Renderers, culling, opaque: false, ref counts);
        }
        EndMode3D();
    }

    public void Dispose()
    {
        instanced?.Dispose();
        batched?.Dispose();
        opaqueBuffer.Dispose();
        seeThroughBuffer.Dispose();
        instancedShader.Dispose();
        sky.Dispose();
    }
}
