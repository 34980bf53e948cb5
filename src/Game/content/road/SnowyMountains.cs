/*
 * Supplies the winter style: a snow-coloured ground, a pale daylight look and three prop layouts
 * for road segments. SceneryStyles.Of hands out one shared instance for variant 8, and also for 18
 * or -2 because the variant is wrapped modulo ten. The class keeps no state, so Build can be
 * called repeatedly for different segment roots.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A winter road: snow fields, snow-capped pines, frozen lakes and high peaks in a pale haze.</summary>
internal sealed class SnowyMountains : Scenery
{
    public override string Name => "snowy mountains";
    public override Color Ground => Palette.Snow;

    /// <summary>
    /// The sun direction is normalised because the raw vector is about 1.025 long. IsNight is not
    /// overridden, so the style counts as day.
    /// </summary>
    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0xC6DDF0), Fog = Color.Hex(0xE6EEF5), FogStart = 90, FogEnd = 520,
        Ambient = Color.Hex(0x8890A0), Light = Color.Hex(0xFFFFFF),
        LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.4f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                Props.SnowPine(root, -16, 20, 11);
                Props.SnowPine(root, 17, 55, 12);
                Props.SnowPine(root, -18, 95, 10);
                Props.Mountain(root, -280, 60, 260, 150);
                Props.Mountain(root, 300, 20, 300, 190);
                Props.Patch(root, 40, 95, 30, 40, Palette.Ice);
                break;
            case 1:
                Props.SnowPine(root, 16, 15, 10);
                Props.SnowPine(root, 19, 25, 13);
                Props.SnowPine(root, -17, 70, 12);
                Props.SnowPine(root, 17, 105, 11);
                Props.Mountain(root, 260, 90, 240, 160);
                break;
            // Piece 2 lands here, as would any number other than 0 or 1, so an out-of-range piece
            // still gets props.
            default:
                Props.SnowPine(root, -17, 35, 12);
                Props.SnowPine(root, -20, 45, 9);
                Props.SnowPine(root, 18, 85, 12);
                Props.Mountain(root, -300, 100, 320, 200);
                Props.Patch(root, -40, 90, 36, 30, Palette.Ice);
                Props.Mound(root, 30, 40, 16, 20, 3, Palette.Snow);
                break;
        }
    }
}
