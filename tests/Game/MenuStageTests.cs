/*
 * Checks what the menu and garage cameras show of the showroom, without drawing a picture.
 * OnScreen projects a world point into window pixels from the camera's transform, field of view
 * and viewport. Mechanic uses it on the bounding boxes that Parts collects, over a run of frames,
 * to get the area the figure covers. The tests compare that area with the camera's picture and the
 * arrow buttons, and also check the menu camera's field of view and how the gear sign hangs and
 * turns.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The showroom behind the menu and the garage, as the cameras frame it in windows of every shape.</summary>
public class MenuStageTests
{
    /// <summary>
    /// Two shapes, 4:3 and 16:9, each in a small and a larger size.
    /// </summary>
    public static TheoryData<int, int> Windows() => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 640, 480 } };

    /// <summary>
    /// The window size is set before the menu starts, and the extra frame lets cameras and layout
    /// take it up.
    /// </summary>
    private static HeadlessHost Menu(FakeAdsGame game, int width, int height)
    {
        game.Host.World.ScreenWidth = width;
        game.Host.World.ScreenHeight = height;
        var host = game.StartMenu();
        host.Step();
        return host;
    }

    /// <summary>Where a world point lands in the window, seen by <paramref name="camera"/> (pixels, y down), and whether it is in front of it.</summary>
    private static Vector2 OnScreen(Camera camera, Vector3 point, World world, out bool ahead)
    {
        // The viewport is given in fractions of the window; without one the camera fills it.
        var vp = camera.Viewport ?? new RectF(0, 0, 1, 1);
        float w = world.ScreenWidth * vp.Width, h = world.ScreenHeight * vp.Height;
        var t = camera.Transform;
        var d = point - t.Position;
        // Projecting the offset on the camera's own axes gives its depth, sideways and upward
        // distance.
        float z = Vector3.Dot(d, t.Forward), x = Vector3.Dot(d, t.Right), y = Vector3.Dot(d, t.Up);
        // The division by z below mirrors points behind the camera into the picture, so a position
        // means something only when ahead is true.
        ahead = z > camera.Near;
        // FieldOfView is the full vertical angle in degrees, so dividing by 360 instead of 180
        // gives half of it in radians.
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        // Width follows from height through w / h. In a full 1280x720 window at 90 degrees, a
        // point 10 ahead and 10 to the right has ndcX 10 / 17.78 = 0.5625 and lands at x = 1000.
        float ndcX = x / (z * tan * w / h), ndcY = y / (z * tan);
        return new Vector2(world.ScreenWidth * vp.X + (ndcX + 1) / 2 * w, world.ScreenHeight * vp.Y + (1 - ndcY) / 2 * h);
    }

    /// <summary>The window rectangle the mechanic covers through one loop of his wave, and whether all of it lies inside the camera's picture.</summary>
    private static RectF Mechanic(HeadlessHost host, Camera camera, out bool whole)
    {
        var vp = camera.Viewport ?? new RectF(0, 0, 1, 1);
        var world = host.World;
        var picture = new RectF(world.ScreenWidth * vp.X, world.ScreenHeight * vp.Y, world.ScreenWidth * vp.Width, world.ScreenHeight * vp.Height);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        whole = true;
        var parts = new List<MeshRenderer>();
        Parts(host.Get("mechanic"), parts);
        // Twenty samples, five frames apart, cover 100 frames of the wave, so an arm that leaves
        // the picture only at its highest point is caught too.
        for (int f = 0; f < 100; f += 5)
        {
            host.Run(5);
            foreach (var part in parts)
            {
                part.WorldBounds(out var min, out var max);
                for (int c = 0; c < 8; c++)
                {
                    // The three low bits of c pick min or max for X, Y and Z, so 0 to 7 give the
                    // eight corners; c = 5 is max X, min Y, max Z. The box encloses the part,
                    // which makes the check stricter than the visible shape.
                    var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
                    var p = OnScreen(camera, corner, world, out bool ahead);
                    // One corner outside, in any sample, leaves whole false for good.
                    whole &= ahead && picture.Contains(p);
                    left = MathF.Min(left, p.X);
                    right = MathF.Max(right, p.X);
                    top = MathF.Min(top, p.Y);
                    bottom = MathF.Max(bottom, p.Y);
                }
            }
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Walks the object and all its descendants depth first and adds to the caller's list, which
    /// must start empty.
    /// </summary>
    private static void Parts(SceneObject o, List<MeshRenderer> parts)
    {
        if (o.Get<MeshRenderer>() is { } r) parts.Add(r);
        foreach (var child in o.Children) Parts(child, parts);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_mechanic_stands_wholly_in_the_menus_picture_and_in_the_garages_clear_of_its_arrows(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = Menu(game, width, height);
        Mechanic(host, host.Get("menu camera").Get<Camera>()!, out bool inMenu);
        Assert.True(inMenu, "the mechanic leaves the menu's picture at " + width + "x" + height);

        host.Click("play");
        host.Click("level_1");
        host.Click("btnNext");
        host.Run(2);
        // The overlap check below needs both arrows on screen, so this makes sure that btnPre is
        // there after the step to the next truck.
        Assert.True(Shown(host, "btnPre"));
        var garage = host.Get("garage camera").Get<Camera>()!;
        var seen = Mechanic(host, garage, out bool inGarage);
        Assert.True(inGarage, "the mechanic leaves the garage's picture at " + width + "x" + height + ": " + seen);
        foreach (string arrow in new[] { "btnPre", "btnNext" })
        {
            var rect = host.Get(arrow).Get<UiRect>()!.ScreenRect;
            Assert.False(rect.Overlaps(seen), arrow + " at " + rect + " covers the mechanic at " + seen);
        }
    }

    /// <summary>
    /// The same running menu is resized from 16:9 to a square and then to 2560x720. The camera must
    /// refit in the next frame, and return to exactly its first angle instead of narrowing in the
    /// wide window.
    /// </summary>
    [Fact]
    public void A_narrow_window_widens_the_menus_view_and_a_wide_one_keeps_its_own()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game, 1280, 720);
        var menuCamera = host.Get("menu camera").Get<Camera>()!;
        float wide = menuCamera.FieldOfView;
        host.World.ScreenWidth = 720;
        host.Step();
        Assert.True(menuCamera.FieldOfView > wide + 10, "the menu camera sees " + menuCamera.FieldOfView + " degrees high in a square window");
        host.World.ScreenWidth = 2560;
        host.Step();
        Assert.Equal(wide, menuCamera.FieldOfView);
    }

    [Fact]
    public void The_gear_sign_hangs_on_the_back_wall()
    {
        using var game = new FakeAdsGame();
        var host = Menu(game, 1280, 720);
        host.Get("back wall").Get<MeshRenderer>()!.WorldBounds(out var wallMin, out var wallMax);
        var parts = new List<MeshRenderer>();
        Parts(host.Get("gear sign"), parts);
        Assert.NotEmpty(parts);
        // Starting from reversed extremes lets the first part set both corners of the joint box.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            part.WorldBounds(out var a, out var b);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        Assert.Equal(0, wallMin.Y, 0.01);
        // The wall's near face is its smallest Z, so the sign must end in front of it, with a gap
        // of at most 0.3 and without sinking in.
        Assert.InRange(wallMin.Z - max.Z, 0, 0.3);
        Assert.True(min.X > wallMin.X && max.X < wallMax.X && min.Y > wallMin.Y && max.Y < wallMax.Y, "the gear spans " + min + " to " + max);
        // It turns, at the rotator's own pace, where it hangs.
        var at = host.Get("gear sign").Transform.Position;
        float angle = host.Get("gear sign").Transform.LocalEulerAngles.Z;
        host.Step();
        // Adding 360 before the remainder keeps the step right across the turn: from 358 to 2 it
        // is (2 - 358 + 360) % 360 = 4 degrees.
        Assert.Equal(4, (host.Get("gear sign").Transform.LocalEulerAngles.Z - angle + 360) % 360, 0.01);
        Assert.Equal(at, host.Get("gear sign").Transform.Position);
    }
}
