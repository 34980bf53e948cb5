using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws the inset cameras (those with a viewport) after the main view, in order of depth: each
/// into a texture of its own rectangle's size, so its picture has its own aspect, then onto the
/// window with a frame. Textures are kept while their size holds.
/// </summary>
public sealed class InsetViews : IDisposable
{
    private const int MostInsets = 4;
    private readonly RenderTexture2D[] targets = new RenderTexture2D[MostInsets];
    private readonly Camera?[] order = new Camera?[MostInsets];

    public delegate void ViewDrawer(World world, in ViewPoint view, int width, int height, ref SceneCounts counts);

    public void Draw(World world, ViewDrawer drawView, int width, int height, ref SceneCounts counts)
    {
        int n = Collect(world);
        for (int i = 0; i < n; i++)
        {
            var camera = order[i]!;
            var rect = camera.Viewport!.Value;
            int x = (int)MathF.Round(rect.X * width), y = (int)MathF.Round(rect.Y * height);
            int w = (int)MathF.Round(rect.Width * width), h = (int)MathF.Round(rect.Height * height);
            if (w < 2 || h < 2) continue;
            var target = Target(i, w, h);
            BeginTextureMode(target);
            drawView(world, ViewPoint.Of(camera), w, h, ref counts);
            EndTextureMode();
            // Render textures are stored bottom-up: a negative source height turns them the right way.
            DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), new System.Numerics.Vector2(x, y), Raylib_cs.Color.White);
            if (camera.FrameWidth > 0)
                DrawRectangleLinesEx(new Rectangle(x, y, w, h), camera.FrameWidth, camera.FrameColor.Ray());
        }
    }

    /// <summary>The active inset cameras, lowest depth first, without sorting storage.</summary>
    private int Collect(World world)
    {
        int n = 0;
        foreach (var c in world.Cameras)
        {
            if (c.Viewport == null || !c.Object.ActiveInHierarchy || n == MostInsets) continue;
            int at = n++;
            while (at > 0 && order[at - 1]!.Depth > c.Depth)
            {
                order[at] = order[at - 1];
                at--;
            }
            order[at] = c;
        }
        for (int i = n; i < MostInsets; i++) order[i] = null;
        return n;
    }

    private RenderTexture2D Target(int slot, int w, int h)
    {
        var t = targets[slot];
        if (t.Id != 0 && t.Texture.Width == w && t.Texture.Height == h) return t;
        if (t.Id != 0) UnloadRenderTexture(t);
        targets[slot] = LoadRenderTexture(w, h);
        return targets[slot];
    }

    public void Dispose()
    {
        foreach (var t in targets)
            if (t.Id != 0) UnloadRenderTexture(t);
    }
}
