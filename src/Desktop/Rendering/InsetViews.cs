using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws the inset cameras (those with a viewport) after the main view, in order of depth, straight
/// into their rectangles of the window: a viewport of the rectangle's size gives the picture its own
/// aspect, and a scissor of the same keeps its clear (colour and depth) inside it, then a frame goes
/// round it. On the software renderer a render texture per inset costs far more than its pixels:
/// switching to it and back makes the driver finish the window's picture so far and load it again.
/// </summary>
public sealed class InsetViews
{
    private const int MostInsets = 4;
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
            // GL counts rows from the bottom of the window.
            int bottom = height - y - h;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(x, bottom, w, h);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, bottom, w, h);
            drawView(world, ViewPoint.Of(camera), w, h, ref counts);
            Rlgl.DisableScissorTest();
            Rlgl.Viewport(0, 0, width, height);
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
}
