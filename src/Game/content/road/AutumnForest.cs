/*
 * Describes the autumn forest as a kind of Scenery: its name, ground colour, light and fog, and
 * the trees and mounds beside the road. Build fills the given root with one of three fixed layouts
 * chosen by piece number. Nothing is random, so the same number gives the same layout each time.
 * Broad crowns stand nearest the road, with dark pines behind them.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A forest road in autumn: orange, red and yellow crowns among dark pines on fallen leaves.</summary>
internal sealed class AutumnForest : Scenery
{
    public override string Name => "autumn forest";
    public override Color Ground => Palette.LeafLitter;

    /// <summary>
    /// Makes a new look on each call, so nothing is kept between calls.
    /// </summary>
    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0xB0CCE0), Fog = Color.Hex(0xDCCDB4), FogStart = 110, FogEnd = 520,
        Ambient = Color.Hex(0x7A7060), Light = Color.Hex(0xFFE2B8),
    };

    /// <summary>
    /// Props are placed by their offset across the road, negative on one side and positive on the
    /// other, then by distance along it. The distances here run from 15 to 105.
    /// </summary>
    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                // The crowns keep 16 to 18 from the middle and switch sides with each step, so
                // neither side stands bare.
                Props.RoundTree(root, -16, 15, 10, Palette.AutumnOrange);
                Props.RoundTree(root, 17, 40, 11, Palette.AutumnRed);
                Props.RoundTree(root, -18, 70, 9, Palette.AutumnYellow);
                Props.RoundTree(root, 16, 100, 10, Palette.AutumnOrange);
                Props.Pine(root, -25, 45, 14, Palette.Pine);
                Props.Pine(root, 26, 80, 15, Palette.Pine);
                Props.Pine(root, -27, 105, 13, Palette.Pine);
                break;
            case 1:
                Props.RoundTree(root, 16, 15, 9, Palette.AutumnYellow);
                Props.RoundTree(root, -17, 45, 11, Palette.AutumnRed);
                Props.RoundTree(root, 18, 75, 10, Palette.AutumnOrange);
                Props.RoundTree(root, -16, 105, 9, Palette.AutumnRed);
                Props.Pine(root, 27, 30, 15, Palette.Pine);
                Props.Pine(root, -26, 80, 14, Palette.Pine);
                // A hill far behind the trees, in the crowns' orange scaled by 0.75 so it looks
                // like more of the same forest.
                Props.Mound(root, -150, 60, 200, 160, 40, Palette.AutumnOrange.Scale(0.75f));
                break;
            // Takes 2 and any other number, negatives included, so an unexpected piece still gets
            // scenery instead of an empty roadside.
            default:
                Props.RoundTree(root, -17, 25, 11, Palette.AutumnRed);
                Props.RoundTree(root, 16, 60, 9, Palette.AutumnYellow);
                Props.RoundTree(root, -16, 95, 10, Palette.AutumnOrange);
                Props.Pine(root, 24, 20, 13, Palette.Pine);
                Props.Pine(root, 25, 100, 16, Palette.Pine);
                Props.Pine(root, -26, 60, 15, Palette.Pine);
                // Only 4 by 3 and 1.2 high, this mound is a roadside heap, unlike the hill after
                // it, which uses the same call.
                Props.Mound(root, 22, 85, 4, 3, 1.2f, Palette.AutumnRed.Scale(0.8f));
                Props.Mound(root, 160, 60, 220, 180, 45, Palette.AutumnYellow.Scale(0.7f));
                break;
        }
    }
}
