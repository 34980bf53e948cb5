/*
 * Dresses a canyon segment with rock walls, mesas and pillars. Build picks one of three layouts by
 * piece number, with any number other than 0 or 1 taking the last. Wall and Hoodoo are local
 * shapes placed beside the shared ones from Props, and they hang their parts directly on the given
 * root. Wall fixes the distance from the road itself, so layouts choose only its side, z range and
 * height.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A red canyon: banded rock walls on both sides, hoodoo pillars and mesas beyond.</summary>
internal sealed class DesertCanyon : Scenery
{
    public override string Name => "desert canyon";
    public override Color Ground => Palette.CanyonRed;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x8CC4EA), Fog = Color.Hex(0xE2B48C), FogStart = 120, FogEnd = 520,
        Ambient = Color.Hex(0x806058), Light = Color.Hex(0xFFE4C0),
        LightDirection = Vector3.Normalize(new Vector3(-0.7f, -1f, 0.3f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        const float full = RoadKit.SegmentLength;
        switch (piece)
        {
            case 0:
                Wall(root, -1, 0, full, 24);
                Wall(root, 1, 0, full, 30);
                Props.Mesa(root, -140, 60, 60, 45);
                Hoodoo(root, 17, 30, 9);
                Props.Mound(root, 18, 90, 4, 4, 2, Palette.RockRed);
                break;
            case 1:
                Wall(root, -1, 0, full, 28);
                // This wall stops at z = 50, leaving a gap on the right; the mesa behind it spans
                // z = 57 to 113, so it stands in the opening.
                Wall(root, 1, 0, 50, 22);
                Props.Mesa(root, 90, 85, 70, 40);
                Hoodoo(root, -17, 70, 11);
                Hoodoo(root, 20, 100, 7);
                break;
            default:
                Wall(root, -1, 0, 70, 18);
                Wall(root, 1, 0, full, 26);
                Props.Mesa(root, -90, 95, 60, 50);
                Hoodoo(root, -18, 25, 8);
                Props.Mound(root, -16, 60, 5, 4, 2.2f, Palette.RockRed);
                break;
        }
    }

    /// <summary>A rock wall along one side from z0 to z1 with a paler band near its top (2).</summary>
    private static void Wall(SceneObject root, float side, float z0, float z1, float height)
    {
        // The side is -1 or 1 and mirrors the wall: its centre is at x = ±44 and its rock runs
        // from 24 to 64.
        const float inner = 24f, width = 40f;
        float x = side * (inner + width / 2);
        float z = (z0 + z1) / 2;
        Props.Block(root, x, z, width, z1 - z0, height, Palette.CanyonWall);
        // The 0.3 shift towards the road puts the band's face at 23.7, in front of the rock at 24,
        // so the two faces do not coincide and flicker.
        Prims.Box(root, "wall_band", Palette.CanyonBand, new Vector3(x - side * 0.3f, height - 3.5f, z), new Vector3(width, 2.5f, z1 - z0));
    }

    /// <summary>A rock pillar with a wider cap (2).</summary>
    private static void Hoodoo(SceneObject root, float x, float z, float height)
    {
        Prims.Add(root, "hoodoo", Shape.Cylinder, Palette.RockRed, new Vector3(x, height / 2, z), new Vector3(2.2f, height, 2.2f));
        // The cap is centred on the shaft's top, so half of it rises above: a height of 9 gives a
        // tip at 9.9.
        Prims.Add(root, "hoodoo_cap", Shape.Sphere, Palette.CanyonWall, new Vector3(x, height, z), new Vector3(3.4f, 1.8f, 3.4f));
    }
}
