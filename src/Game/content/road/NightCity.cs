/*
 * Dresses a city segment at night with towers and a red roof light. Build selects one of three
 * layouts by piece number, and values other than 0 and 1 take the last. Each layout has three
 * towers, and Beacon marks the tallest of them. By the counts in Props, that makes 11 renderers
 * whichever layout is used.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>A city at night: dark towers with lit windows close to the road, red roof beacons.</summary>
internal sealed class NightCity : Scenery
{
    public override string Name => "night city";
    public override Color Ground => Palette.Pavement;
    public override bool IsNight => true;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0x0B1022), Fog = Color.Hex(0x141A2E), FogStart = 90, FogEnd = 480,
        Ambient = Color.Hex(0x3A4058), Light = Color.Hex(0x5A6890),
        LightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        switch (piece)
        {
            case 0:
                Props.Tower(root, -27, 30, 14, 34, 40, Palette.TowerDark, Palette.WindowWarm, 3);
                Props.Tower(root, -30, 90, 18, 30, 62, Palette.TowerBlue, Palette.WindowCool, 2);
                Props.Tower(root, 28, 55, 16, 60, 30, Palette.TowerBlue, Palette.WindowWarm, 2);
                // The x, z and height repeat those of the tower above, so change both calls
                // together or the light will float or sink.
                Beacon(root, -30, 90, 62);
                break;
            case 1:
                Props.Tower(root, -25, 60, 12, 80, 22, Palette.TowerDark, Palette.WindowWarm, 2);
                Props.Tower(root, 32, 25, 22, 36, 75, Palette.TowerBlue, Palette.WindowCool, 3);
                Props.Tower(root, 27, 90, 14, 36, 36, Palette.TowerDark, Palette.WindowWarm, 2);
                Beacon(root, 32, 25, 75);
                break;
            default:
                Props.Tower(root, -28, 35, 16, 50, 52, Palette.TowerBlue, Palette.WindowWarm, 3);
                // Tower spreads its bands evenly: two on a height of 20 sit at 6.7 and 13.3, each
                // 20 * 0.07 = 1.4 tall.
                Props.Tower(root, 26, 60, 14, 90, 20, Palette.TowerDark, Palette.WindowCool, 2);
                // This tower stands behind the low one and shows above it, at 85 against 20.
                Props.Tower(root, 70, 70, 26, 30, 85, Palette.TowerBlue, Palette.WindowCool, 2);
                Beacon(root, 70, 70, 85);
                break;
        }
    }

    /// <summary>
    /// The light is 1.2 tall and centred 0.6 above the roof, so it rests exactly on it.
    /// </summary>
    private static void Beacon(SceneObject root, float x, float z, float roof) =>
        Prims.Glow(root, "beacon", Palette.BeaconRed, new Vector3(x, roof + 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f));
}
