using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>The coast road at sunset: an orange sky, violet sea, dark palms, a pier and sailing boats.</summary>
internal sealed class BeachSunset : Scenery
{
    public override string Name => "beach sunset";
    public override Color Ground => Palette.SandSunset;

    public override SceneLook Look() => new()
    {
        Sky = Color.Hex(0xF2905E), Fog = Color.Hex(0xF0A070), FogStart = 130, FogEnd = 600,
        Ambient = Color.Hex(0x7A5A70), Light = Color.Hex(0xFFB478),
        // The sun sits low ahead of the driver, so the palms show as dark shapes against the sky.
        LightDirection = Vector3.Normalize(new Vector3(0.3f, -0.35f, -1f)),
    };

    public override void Build(SceneObject root, int piece)
    {
        BeachCoast.Sea(root, Palette.SeaSunset);
        switch (piece)
        {
            case 0:
                Props.Palm(root, 17, 30, 10, -14, Palette.PalmSilhouette, Palette.LeafDark);
                Props.Pier(root, 26, 62, 60);
                Props.Mound(root, -20, 90, 4, 3, 1.3f, Palette.Rock);
                Props.Sailboat(root, 85, 25, Palette.UmbrellaYellow);
                break;
            case 1:
                Props.Palm(root, 18, 20, 9, -10, Palette.PalmSilhouette, Palette.LeafDark);
                Props.Palm(root, -17, 70, 10, 12, Palette.PalmSilhouette, Palette.LeafDark);
                Props.Sailboat(root, 70, 90, Palette.White);
                break;
            default:
                Props.Palm(root, -16, 20, 10, 9, Palette.PalmSilhouette, Palette.LeafDark);
                Props.Palm(root, 19, 95, 9, -12, Palette.PalmSilhouette, Palette.LeafDark);
                Props.Barn(root, -23, 70, 6, 8, 3.5f, Palette.Wood, Palette.Roof);
                break;
        }
    }
}
