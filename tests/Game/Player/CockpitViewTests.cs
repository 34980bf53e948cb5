/*
 * Checks that the cabin mirror, as projected by the cockpit camera, overlaps no HUD item at
 * several window sizes. The test sets the size, switches the camera and runs two frames before it
 * reads the draw list, and OnScreen turns each mirror part into a window rectangle to compare with
 * the items' own.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;

namespace ArmoredRun.Tests.Game.Player;

/// <summary>What the cockpit view puts on the screen around the HUD.</summary>
public class CockpitViewTests
{
    /// <summary>The window rectangle a part of the cabin covers, seen from the cockpit camera.</summary>
    private static RectF OnScreen(Camera eye, SceneObject part, float width, float height)
    {
        Matrix4x4.Invert(eye.Transform.LocalToWorld, out var toEye);
        // Pixels per unit of x/z or y/z: dividing by 360 rather than 180 halves the field of view
        // and converts it to radians. A height of 720 and a view of 60 degrees give about 624.
        float f = height / 2 / MathF.Tan(eye.FieldOfView * MathF.PI / 360);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        var m = part.Transform.LocalToWorld;
        for (int c = 0; c < 8; c++)
        {
            // The three low bits of c pick the corner of a unit cube: 5 is binary 101, giving
            // (0.5, -0.5, 0.5).
            var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            var p = Vector3.Transform(Vector3.Transform(corner, m), toEye);
            // Window y grows downward, hence the minus. Each corner has to lie in front of the
            // camera, since p.Z is the divisor.
            float x = width / 2 + p.X / p.Z * f, y = height / 2 - p.Y / p.Z * f;
            (left, right, top, bottom) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(top, y), MathF.Max(bottom, y));
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_mirror_hangs_clear_of_every_card_and_line_of_the_HUD(int width, int height)
    {
        using var game = new GameplayHost(truck: 2).WithTilt();
        game.World.ScreenWidth = width;
        game.World.ScreenHeight = height;
        game.Controls.changeCamera();
        game.Frames(2);
        var eye = game.World.ActiveCamera!;
        var cabin = game.Controls.camreaEye!.FindChild(CockpitCabin.Name)!;
        var hud = new List<UiRect>();
        foreach (var item in game.World.Ui.DrawList)
            if (item.Object.ActiveInHierarchy && (item.Object.Get<UiImage>() != null || item.Object.Get<UiText>() != null) && !item.Stretch) hud.Add(item);
        // With an empty list the overlap loop below would pass without checking anything.
        Assert.NotEmpty(hud);

        foreach (var name in (ReadOnlySpan<string>)["mirror", "mirror_glass"])
        {
            var mirror = OnScreen(eye, cabin.FindChild(name)!, width, height);
            // The centre has to fall in the middle tenth of the window, 576 to 704 at a width of
            // 1280.
            Assert.InRange(mirror.X + mirror.Width / 2, width * 0.45f, width * 0.55f);
            foreach (var item in hud)
                Assert.False(mirror.Overlaps(item.ScreenRect), $"the {name} {mirror} sits behind {item.Object.Name} {item.ScreenRect}");
        }
    }
}
