/*
 * Dresses a farmland segment with fields, trees, farm buildings and one large distant hill. Build
 * switches on the piece number and places the props in fixed spots on the root; numbers other than
 * 0 and 1 get the windmill layout. By the counts in Props, the layouts cost 10, 11 and 10
 * renderers.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>Green farmland under a blue sky: wheat fields, a red barn, a windmill, hay bales.</summary>
internal sealed class GreenFields : Scenery
{
    public override string Name => "green fields";
    public override Color Ground => Palette.Grass;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x8CCBF2), Fog = Color.Hex(0xCDE4F0), FogStart = 150, FogEnd = 600,
        Ambient = Color.Hex(0x707A88), Light = Color.Hex(0xFFF4E0),
    };

    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                Props.Patch(root, -42, 60, 52, 100, Palette.Wheat);
                Props.Barn(root, 32, 60, 10, 16, 7, Palette.BarnRed, Palette.Roof);
                Props.RoundTree(root, -16, 20, 9, Palette.Leaf);
                Props.RoundTree(root, 18, 100, 10, Palette.LeafDark);
                Props.RoundTree(root, -17, 96, 8, Palette.Leaf);
                // The hill is 220 wide, so although its centre is at -170 its near edge reaches x
                // = -60. Check width as well as x when moving it.
                Props.Mound(root, -170, 60, 220, 160, 35, Palette.GrassLight);
                break;
            case 1:
                Props.Fence(root, -13.5f, 4, 116, Palette.Wood);
                Props.RoundTree(root, 16, 15, 9, Palette.Leaf);
                Props.RoundTree(root, 17, 55, 10, Palette.LeafDark);
                Props.RoundTree(root, 16, 95, 9, Palette.Leaf);
                Props.Patch(root, -36, 70, 24, 30, Palette.Pond);
                Props.HayBale(root, -22, 25);
                Props.HayBale(root, -26, 33);
                Props.Mound(root, 180, 40, 200, 180, 45, Palette.GrassLight);
                break;
            default:
                // The sails hang on a group named Props.SailsName, on the side facing the road: x
                // = -30 + 16 * 0.12 = -28.08 and y = 14.72.
                Props.Windmill(root, -30, 60, 16);
                Props.RoundTree(root, 18, 30, 9, Palette.LeafDark);
                Props.RoundTree(root, -16, 105, 8, Palette.Leaf);
                Props.Patch(root, 42, 60, 44, 90, Palette.Wheat);
                // This bale stands inside the wheat patch above, which covers x = 20 to 64 and z =
                // 15 to 105.
                Props.HayBale(root, 24, 82);
                Props.Mound(root, -160, 80, 200, 200, 30, Palette.GrassLight);
                break;
        }
    }
}
