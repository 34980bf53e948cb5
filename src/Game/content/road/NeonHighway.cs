/*
 * Dresses a night highway segment with neon, billboards, distant towers and, in one layout, an
 * overhead sign. Build adds the barrier strips first for any piece number, then one of three
 * layouts. Only piece 1 calls Gantry, which builds the posts, beam and sign and then hands the
 * lettering to SignLettering. That lettering adds renderers for its strokes, so piece 1 costs more
 * than the fixed props suggest.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A highway at night: neon strips on the barriers, glowing billboards, a sign gantry, a far skyline.</summary>
internal sealed class NeonHighway : Scenery
{
    public override string Name => "neon highway";
    public override Color Ground => Palette.NightGround;
    public override bool IsNight => true;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x140A2A), Fog = Color.Hex(0x201238), FogStart = 100, FogEnd = 520,
        Ambient = Color.Hex(0x3A3258), Light = Color.Hex(0x6A5A9A),
        LightDirection = Vector3.Normalize(new Vector3(0.2f, -1f, 0.5f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        NeonStrips(root);
        switch (piece)
        {
            case 0:
                // The panel is 12 wide and centred on the post, so x = -18 makes it reach from -24
                // to -12; a smaller offset brings it closer to the traffic.
                Props.Billboard(root, -18, 40, 7, Palette.NeonPink);
                Props.Billboard(root, 19, 95, 8, Palette.NeonGreen);
                Props.Tower(root, -120, 60, 30, 40, 80, Palette.TowerDark, Palette.NeonCyan, 1);
                Props.Tower(root, 130, 30, 26, 30, 110, Palette.TowerBlue, Palette.WindowCool, 1);
                break;
            case 1:
                Gantry(root, 60);
                Props.Tower(root, 110, 80, 30, 36, 95, Palette.TowerDark, Palette.NeonPink, 2);
                Props.Tower(root, -140, 40, 34, 30, 70, Palette.TowerBlue, Palette.WindowWarm, 1);
                break;
            default:
                Props.Billboard(root, 18, 30, 8, Palette.NeonCyan);
                Props.Billboard(root, -19, 85, 7, Palette.NeonGreen);
                Props.Tower(root, 120, 100, 28, 28, 90, Palette.TowerBlue, Palette.NeonGreen, 1);
                Props.Tower(root, -110, 20, 26, 40, 120, Palette.TowerDark, Palette.WindowCool, 1);
                break;
        }
    }

    /// <summary>Glowing strips along the top of both barriers (2).</summary>
    private static void NeonStrips(SceneObject root)
    {
        const float length = RoadKit.SegmentLength;
        // Half the length as centre makes the strip cover z = 0 to SegmentLength. The height 1.16
        // is a literal, so it does not follow a change to the barriers.
        Prims.Glow(root, "neon_left", Palette.NeonPink, new Vector3(-RoadKit.HalfWidth, 1.16f, length / 2), new Vector3(0.18f, 0.12f, length));
        Prims.Glow(root, "neon_right", Palette.NeonCyan, new Vector3(RoadKit.HalfWidth, 1.16f, length / 2), new Vector3(0.18f, 0.12f, length));
    }

    /// <summary>An overhead sign gantry across the road with a glowing exit sign (4, and the lettering's strokes).</summary>
    private static void Gantry(SceneObject root, float z)
    {
        const float height = 9f, postX = RoadKit.HalfWidth + 1.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Add(root, "gantry_post", Shape.Cylinder, Palette.LampPost, new Vector3(side * postX, height / 2, z), new Vector3(0.6f, height, 0.6f));
        // The beam is centred on the post tops, spanning y = 8.6 to 9.4, so the posts end inside
        // it and leave no gap.
        Prims.Box(root, "gantry_beam", Palette.LampPost, new Vector3(0, height, z), new Vector3(2 * postX, 0.8f, 0.8f));
        const float signX = 3, signY = height - 1.6f;
        // The panel's back touches the beam's front at z - 0.4, and its lower edge is at 7.4 - 1.3
        // = 6.1 above the road.
        Prims.Glow(root, "gantry_sign", Palette.SignGreen, new Vector3(signX, signY, z - 0.5f), new Vector3(9, 2.6f, 0.2f));
        // EXIT with an arrow up to the right, in the white of road-sign lettering, on the face the truck sees.
        float face = z - 0.62f;
        // The lettering plane at z - 0.62 is 0.02 in front of the panel's face at z - 0.6; at
        // equal depth the two would flicker.
        SignLettering.Write(root, "EXIT", new Vector3(signX - 3.7f, signY - 0.7f, face), 1.4f, Palette.SignWhite);
        // The arrow goes from (5.0, 6.6) to (6.6, 8.2), a 45° rise that stays within the panel's
        // right edge at 7.5.
        SignLettering.Arrow(root, new Vector3(signX + 2.0f, signY - 0.8f, face), new Vector3(signX + 3.6f, signY + 0.8f, face), 0.26f, Palette.SignWhite);
    }
}
