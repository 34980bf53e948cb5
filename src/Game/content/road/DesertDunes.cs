/*
 * Dresses an open desert segment with dunes, cacti and rocks. Dunes and rocks are the same
 * Props.Mound call, told apart only by size and colour, so Build needs no helpers of its own. The
 * piece number selects one of three fixed layouts, and values other than 0 and 1 share the last.
 * Look sets no LightDirection, which leaves the one SceneLook starts with.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>Open desert in a hazy heat: rolling dunes, saguaro cacti, scattered rocks.</summary>
internal sealed class DesertDunes : Scenery
{
    public override string Name => "desert dunes";
    public override Color Ground => Palette.DesertSand;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0xA8D8F0), Fog = Color.Hex(0xEAD6B0), FogStart = 120, FogEnd = 560,
        Ambient = Color.Hex(0x857A70), Light = Color.Hex(0xFFEED0),
    };

    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                // The arguments run x, z, width, length, height, so this dune covers x = -70 to
                // -20 and z = 5 to 75 with its crest at 9.
                Props.Mound(root, -45, 40, 50, 70, 9, Palette.DuneLight);
                Props.Mound(root, 60, 90, 70, 60, 12, Palette.DuneLight);
                Props.Mound(root, -120, 100, 120, 110, 24, Palette.DuneLight);
                Props.Cactus(root, 16, 25, 6, 1);
                Props.Cactus(root, -18, 80, 7, -1);
                Props.Mound(root, 22, 70, 3, 3, 1.2f, Palette.Rock);
                break;
            case 1:
                Props.Mound(root, 50, 30, 60, 80, 10, Palette.DuneLight);
                Props.Mound(root, -55, 85, 70, 70, 11, Palette.DuneLight);
                Props.Mound(root, 140, 70, 140, 120, 28, Palette.DuneLight);
                Props.Cactus(root, -16, 20, 7, 1);
                Props.Cactus(root, 18, 65, 5, -1);
                Props.Mound(root, -20, 104, 3.5f, 3, 1.4f, Palette.RockRed);
                break;
            default:
                Props.Mound(root, -40, 60, 60, 100, 14, Palette.DuneLight);
                Props.Mound(root, 45, 20, 40, 50, 7, Palette.DuneLight);
                // An arm side of -1 on the right of the road points the arm inwards: the trunk is
                // 8 * 0.13 = 1.04 wide, so the arm's centre is at 17 - 1.56 = 15.44.
                Props.Cactus(root, 17, 90, 8, -1);
                Props.Mound(root, -16, 30, 4, 5, 1.8f, Palette.Rock);
                Props.Mound(root, -19, 34, 2.5f, 2.5f, 1, Palette.Rock);
                Props.Mound(root, 24, 45, 5, 4, 2, Palette.RockRed);
                break;
        }
    }
}
