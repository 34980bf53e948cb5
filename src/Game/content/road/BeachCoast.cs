/*
 * Gives a sunny coast segment its colours, fog and roadside props. Build lays the sea first,
 * whatever the piece number, then adds one of three fixed layouts to the same root. Sea is static
 * and takes the water colour as an argument because BeachSunset calls it too. By the counts noted
 * in Props, a layout and its sea come to 11 renderers.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A coast road in bright sun: sand, the sea on the right, palms, umbrellas, a lighthouse.</summary>
internal sealed class BeachCoast : Scenery
{
    /// <summary>
    /// BeachSunset starts its pier at a literal 26, which does not follow a change made here.
    /// </summary>
    public const float ShoreX = 26f;

    public override string Name => "sunny beach";
    public override Color Ground => Palette.Sand;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x6EC8FF), Fog = Color.Hex(0xC8E8F8), FogStart = 160, FogEnd = 650,
        Ambient = Color.Hex(0x7A8090), Light = Color.Hex(0xFFF8E8),
    };

    public override void Build(SceneObject root, int piece)
    {
        Sea(root, Palette.Sea);
        switch (piece)
        {
            case 0:
                // Lean is negative on the right and positive on the left, so palms tip away from
                // the road; this top ends near x = 16 + 9 * sin 12° = 17.9.
                Props.Palm(root, 16, 20, 9, -12, Palette.PalmTrunk, Palette.PalmLeaf);
                Props.Palm(root, -15, 55, 10, 10, Palette.PalmTrunk, Palette.PalmLeaf);
                Props.Umbrella(root, 21, 90, Palette.UmbrellaRed);
                break;
            case 1:
                Props.Palm(root, 17, 35, 10, -14, Palette.PalmTrunk, Palette.PalmLeaf);
                Props.Palm(root, -18, 100, 10, 12, Palette.PalmTrunk, Palette.PalmLeaf);
                Props.Barn(root, -24, 60, 6, 8, 3.5f, Palette.HutBlue, Palette.White);
                break;
            default:
                Props.Lighthouse(root, -26, 60, 22);
                Props.Palm(root, 18, 25, 9, -10, Palette.PalmTrunk, Palette.PalmLeaf);
                Props.Umbrella(root, 21, 80, Palette.UmbrellaYellow);
                Props.Mound(root, 23, 105, 3, 2.5f, 1, Palette.Rock);
                break;
        }
    }

    /// <summary>Water from the shore to the horizon on the right (1).</summary>
    public static void Sea(SceneObject root, Color water)
    {
        const float far = 450f;
        const float length = RoadKit.SegmentLength;
        // The top face lies at -0.08 + 0.06 = -0.02, just under the ground level that props stand
        // on.
        Prims.Box(root, "sea", water, new Vector3((ShoreX + far) / 2, -0.08f, length / 2), new Vector3(far - ShoreX, 0.12f, length));
    }
}
