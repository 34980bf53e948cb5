using ArmoredRun.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh renderer with the active camera and the lighting shader. Shapes live on
/// the GPU and each frame sends one packed matrix per object: opaque objects nearest first, one
/// instanced call per shape and detail level, then the sky into whatever they left uncovered, then
/// see-through objects farthest first; inset cameras follow in their own rectangles. Without the instanced shader it falls back to the vertex batch.
/// In the main view, opaque objects that stand still (<see cref="StillObjects"/>) are drawn once with
/// the sky into a kept picture that starts each frame, and only what moves is drawn over it: a
/// screen where nothing moves costs a copy of the picture rather than the scene's pixels.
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
    private readonly InstanceBuffer picturedBuffer = new();
    private readonly InstanceBuffer settledBuffer = new();
    private readonly StillPicture picture = new();
    private StillObjects? still = new();
    private int mainFrames;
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
        var view = ViewPoint.Of(world);
        if (instanced != null && still != null) DrawMain(world, view, width, height, ref counts);
        else DrawView(world, view, width, height, ref counts);
        insets.Draw(world, drawView, width, height, ref counts);
        Counts = counts;
    }

    private void DrawMain(World world, in ViewPoint view, int width, int height, ref SceneCounts counts)
    {
        // The picture's copy is readied from the second frame on, so the first comes as early as it can
        // and the first picture, half a second in, costs no more than any later one.
        if (mainFrames < 2) mainFrames++;
        else if (!picture.Prepared && !picture.Prepare(width, height))
        {
            still = null;
            DrawView(world, view, width, height, ref counts);
            return;
        }
        var objects = still!;
        objects.BeginFrame(world.Renderers.Count, SceneKey.Of(view, world.Look, width, height));
        passes.Collect(world.Renderers, view, width, height, objects);
        var plan = objects.Decide();
        if (plan == StillObjects.Plan.TakePicture)
        {
            if (picture.BeginCapture(width, height))
            {
                screenClear.Clear(world.Look.Fog.Ray());
                BeginView(world, view, width, height);
                instanced!.Draw(passes.Pictured, picturedBuffer.Upload(passes.Pictured.Instances), ref counts);
                instanced.Draw(passes.Settled, settledBuffer.Upload(passes.Settled.Instances), ref counts);
                if (!view.IsOrthographic) sky.Draw(world.Look, view, width, height, ref counts);
                EndMode3D();
                picture.EndCapture();
            }
            else
            {
                // The driver cannot keep a picture: draw everything, every frame, from now on.
                still = null;
                plan = StillObjects.Plan.DrawAll;
            }
        }
        if (plan == StillObjects.Plan.DrawAll)
        {
            screenClear.Clear(world.Look.Fog.Ray());
            BeginView(world, view, width, height);
            instanced!.Draw(passes.Pictured, picturedBuffer.Upload(passes.Pictured.Instances), ref counts);
            instanced.Draw(passes.Settled, settledBuffer.Upload(passes.Settled.Instances), ref counts);
            instanced.Draw(passes.Opaque, opaqueBuffer.Upload(passes.Opaque.Instances), ref counts);
            if (!view.IsOrthographic) sky.Draw(world.Look, view, width, height, ref counts);
        }
        else
        {
            int over = passes.Opaque.Count + passes.SeeThrough.Count + (plan == StillObjects.Plan.UsePicture ? passes.Settled.Count : 0);
            picture.CopyToWindow(withDepth: over > 0);
            BeginView(world, view, width, height);
            if (plan == StillObjects.Plan.UsePicture)
                instanced!.Draw(passes.Settled, settledBuffer.Upload(passes.Settled.Instances), ref counts);
            instanced!.Draw(passes.Opaque, opaqueBuffer.Upload(passes.Opaque.Instances), ref counts);
        }
        instanced.Draw(passes.SeeThrough, seeThroughBuffer.Upload(passes.SeeThrough.Instances), ref counts);
        EndMode3D();
    }

    private void BeginView(World world, in ViewPoint view, int width, int height)
    {
        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(view.ToRaylib());
        // raylib fits the projection to the whole window; an inset's picture has its own aspect.
        Rlgl.SetMatrixProjection(view.Projection(width, height));
        var shader = instanced != null ? instancedShader : batched!.Shader;
        shader.Apply(world.Look, SpaceConvert.Point(world.Look.LightDirection), SpaceConvert.Point(view.Position));
    }

    /// <summary>Draws the scene from one view into the current viewport (the window or an inset's rectangle of <paramref name="width"/> by <paramref name="height"/>), adding to the counts.</summary>
    public void DrawView(World world, in ViewPoint view, int width, int height, ref SceneCounts counts)
    {
        screenClear.Clear(world.Look.Fog.Ray());
        BeginView(world, view, width, height);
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
        picturedBuffer.Dispose();
        settledBuffer.Dispose();
        picture.Dispose();
        instancedShader.Dispose();
        sky.Dispose();
    }
}
