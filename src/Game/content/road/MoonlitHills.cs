/*
 * Dresses a night-time country segment with hills, dark trees, fences and houses with lit windows.
 * Build chooses one of three layouts by piece number, the last serving any value other than 0 and
 * 1. Layouts differ in what they hold but, by the counts in Props, come to 9 renderers apiece. The
 * hills share one colour and the tree crowns another, so a palette change affects the whole set.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A country road under the moon: blue-lit hills, dark trees, farmhouses with warm windows.</summary>
internal sealed class MoonlitHills : Scenery
{
    public override string Name => "moonlit hills";
    public override Color Ground => Palette.GrassNight;
    public override bool IsNight => true;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x0E1A3A), Fog = Color.Hex(0x16223E), FogStart = 100, FogEnd = 500,
        Ambient = Color.Hex(0x2C3A5A), Light = Color.Hex(0x8FA4D8),
        LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.3f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                Props.Mound(root, -90, 40, 140, 150, 28, Palette.HillNight);
                Props.Mound(root, 120, 90, 160, 170, 35, Palette.HillNight);
                // LitHouse picks the window side from the sign of x: at -30 the window goes to -30
                // + 3.55 = -26.45, facing the road.
                Props.LitHouse(root, -30, 75, Palette.Wood);
                Props.RoundTree(root, 18, 30, 9, Palette.PineNight);
                Props.Pine(root, -17, 20, 10, Palette.PineNight);
                // The fence is at x = 14, between the road and the tree at 18; the last layout
                // puts its fence on the left instead.
                Props.Fence(root, 14, 5, 115, Palette.Wood);
                break;
            case 1:
                Props.Mound(root, 80, 30, 120, 130, 24, Palette.HillNight);
                Props.Mound(root, -130, 80, 180, 180, 40, Palette.HillNight);
                Props.LitHouse(root, 32, 95, Palette.BarnRed);
                Props.Pine(root, -16, 50, 11, Palette.PineNight);
                Props.Pine(root, -19, 58, 8, Palette.PineNight);
                Props.RoundTree(root, 17, 60, 10, Palette.PineNight);
                break;
            default:
                Props.Mound(root, -100, 60, 160, 200, 32, Palette.HillNight);
                Props.Mound(root, 110, 50, 140, 160, 26, Palette.HillNight);
                Props.LitHouse(root, -28, 30, Palette.Wood);
                Props.LitHouse(root, 60, 90, Palette.White);
                Props.Fence(root, -14, 5, 115, Palette.Wood);
                break;
        }
    }
}
