using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.Content.Road;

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
                Props.Tower(root, -24, 25, 14, 30, 40, Palette.TowerDark, Palette.WindowWarm);
                Props.Tower(root, -26, 85, 18, 26, 62, Palette.TowerBlue, Palette.WindowCool);
                Props.Tower(root, 26, 40, 16, 40, 30, Palette.TowerBlue, Palette.WindowWarm);
                Props.Tower(root, 24, 100, 14, 22, 50, Palette.TowerDark, Palette.WindowCool);
                Beacon(root, -26, 85, 62);
                break;
            case 1:
                Props.Tower(root, -22, 60, 12, 70, 24, Palette.TowerDark, Palette.WindowWarm);
                Props.Tower(root, 30, 20, 22, 30, 75, Palette.TowerBlue, Palette.WindowCool);
                Props.Tower(root, 25, 80, 14, 36, 36, Palette.TowerDark, Palette.WindowWarm);
                Props.Tower(root, -70, 30, 24, 24, 90, Palette.TowerBlue, Palette.WindowCool);
                Beacon(root, 30, 20, 75);
                Beacon(root, -70, 30, 90);
                break;
            default:
                Props.Tower(root, -25, 30, 16, 44, 52, Palette.TowerBlue, Palette.WindowWarm);
                Props.Tower(root, -23, 95, 12, 26, 28, Palette.TowerDark, Palette.WindowCool);
                Props.Tower(root, 24, 60, 14, 80, 20, Palette.TowerDark, Palette.WindowWarm);
                Props.Tower(root, 60, 70, 26, 30, 85, Palette.TowerBlue, Palette.WindowCool);
                Beacon(root, 60, 70, 85);
                break;
        }
    }

    private static void Beacon(SceneObject root, float x, float z, float roof) =>
        Prims.Glow(root, "beacon", Palette.BeaconRed, new Vector3(x, roof + 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f));
}
