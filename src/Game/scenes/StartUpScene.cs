/*
 * Builds the title screen in one pass: the dusk look, a roadside set with the starter truck, a
 * fixed camera, then the canvas with the title and loading bar. Nothing here runs per frame; Build
 * hands the bar, the percent label and the duration to a LoadingBar component, which takes over
 * from there.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The first scene: the title screen (the game's name over the starter truck parked on the road
/// at dusk) with the loading bar that opens the main menu when full.
/// </summary>
public static class StartUpScene
{
    public const float LoadingSeconds = 3;

    /// <summary>
    /// The camera stands to one side of the truck, which is parked at the origin, and looks almost
    /// level across it. The light travels roughly the same way, so it falls on the sides the camera
    /// sees.
    /// </summary>
    private static readonly Vector3 Eye = new(-5.2f, 1.9f, 8.4f);
    private static readonly Vector3 Target = new(0.8f, 1.5f, 0.5f);

    public static void Build(World world)
    {
        world.Look = new SceneLook
        {
            Sky = Color.Hex(0x3A4E7A),
            Fog = Color.Hex(0xD98C5F),
            FogStart = 20,
            FogEnd = 160,
            Ambient = Color.Hex(0x7A6E78),
            Light = Color.Hex(0xFFC890),
            LightDirection = Vector3.Normalize(new Vector3(0.7f, -0.45f, -0.6f)),
        };
        var set = world.Create("title set");
        // The tops are stepped so that surfaces do not fight over the same pixels: ground at 0,
        // road at 0.01, lane marks at 0.03.
        Prims.Box(set, "ground", Palette.Wheat, new Vector3(0, -0.1f, 0), new Vector3(400, 0.2f, 400));
        Prims.Box(set, "road", Palette.Asphalt, new Vector3(0, -0.04f, 0), new Vector3(9, 0.1f, 400));
        for (int n = -12; n <= 30; n++)
            Prims.Box(set, "lane mark", Palette.LaneWhite, new Vector3(0, 0.02f, n * 6), new Vector3(0.22f, 0.02f, 2.6f));
        // The rules number trucks from 1, while the prefab takes an index from 0.
        var truck = TruckPrefabs.Truck(world, set, GameRules.Of(world).StarterTruck - 1);
        truck.Transform.LocalEulerAngles = new Vector3(0, 8, 0);
        var camera = world.Create("title camera");
        camera.Add<Camera>().FieldOfView = 45;
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);

        var canvas = UiKit.Canvas(world, "StartUpCanvas");
        // The title keeps below the top banner's corner and the bar above the bottom banner's strip.
        UiKit.Label(canvas, "game title", "ARMORED RUN", UiPlace.At(0.5f, 0, 1000, 120, 0, 128), 104, TextAlign.Center, UiKit.Accent);
        UiKit.Label(canvas, "tagline", "Arcade highway combat", UiPlace.At(0.5f, 0, 1000, 40, 0, 208), 30);
        // Centred 80 above the bottom edge and 160 high, so it covers exactly the bottom strip;
        // the 4000 width lets it overrun the sides of wide windows.
        var shade = UiKit.Element(canvas, "bar shade", UiPlace.At(0.5f, 1, 4000, 160, 0, -80));
        var image = shade.Add<UiImage>();
        image.Color = Color.Hex(0x0A0F16, 170);
        image.Shape = ImageShape.Rect;

        var loader = world.Create("LoadingBar").Add<LoadingBar>();
        loader.loadingTime = LoadingSeconds;
        // The bar sits 30 left of centre to make room for the percent label. Spinner, bar and
        // label together run from -455 to 455, so the group as a whole is centred.
        loader.loadingBar = UiKit.Slider(canvas, "loading bar", UiPlace.At(0.5f, 1, 760, 26, -30, -84), UiKit.Accent);
        loader.percent = UiKit.Label(canvas, "percent", "0%", UiPlace.At(0.5f, 1, 100, 40, 405, -84), 28, TextAlign.Left);
        UiKit.Label(canvas, "loading", "Loading…", UiPlace.At(0.5f, 1, 760, 30, -30, -122), 22, TextAlign.Left, UiKit.Caption);
        LoadingSheet.Spinner(canvas, UiPlace.At(0.5f, 1, 30, 30, -440, -122));
    }
}
