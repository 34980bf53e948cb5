using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.CameraTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The mini-map in a HUD corner: an orthographic camera straight over the truck that draws only
/// the map's layer (<see cref="MapSymbols"/>), so the world's own objects (the helicopter and its
/// searchlight overhead) never cover it, and the <see cref="MiniMap"/> behaviour that lays the
/// road and the symbols under it. The map's stretch and pools are in <see cref="tuning.CameraTuning"/>.
/// </summary>
internal static class GamePlayMap
{
    public const string CameraName = "mini-map camera";

    /// <summary>The map's size in pixels at the reference screen: a symbol is drawn in these.</summary>
    public static Vector2 ReferencePixels => new(MapRect.Width * 1280, MapRect.Height * 720);

    /// <summary>The world size of one map pixel, across and along the road.</summary>
    public static Vector3 PixelScale => new(MapAcross / ReferencePixels.X, 1, (MapBehind + MapAhead) / ReferencePixels.Y);

    /// <summary>The map's camera, and the map's content under it.</summary>
    public static SceneObject Build(World world, SceneObject truck)
    {
        var camera = Camera(world, truck);
        var map = world.Create("mini-map").Add<MiniMap>();
        var root = map.Object;
        map.truck = truck;
        map.behind = MapBehind;
        map.ahead = MapAhead;
        map.laneDivider = RoadKit.LaneWidth / 2;
        map.dashSpacing = MapSymbols.DashSpacing;
        map.dashHeight = MapSymbols.LineHeight;
        map.truckHeight = MapSymbols.Height(MapSymbols.Kind.Truck);
        map.enemyHeight = MapSymbols.Height(MapSymbols.Kind.Enemy);
        map.carHeight = MapSymbols.Height(MapSymbols.Kind.Car);
        map.thingHeight = MapSymbols.Height(MapSymbols.Kind.Coin);
        map.topMargin = 12 * PixelScale.Z;

        var road = Prims.Group(root, "map road", Vector3.Zero);
        // Wider than the view wherever the truck is across the road, and longer than its stretch.
        MapSymbols.Road(road, RoadKit.HalfWidth * 6, 1.5f * RoadKit.LaneWidth, 2 * PixelScale.X, 2 * (MapBehind + MapAhead));
        map.road = road;
        int dashRows = (int)MathF.Ceiling((MapBehind + MapAhead) / MapSymbols.DashSpacing) + 1;
        map.dashes = new SceneObject?[2 * dashRows];
        for (int i = 0; i < map.dashes.Length; i++) map.dashes[i] = Scaled(root, "lane dash", MapSymbols.Dash);

        map.truckSymbol = Symbol(root, MapSymbols.Kind.Truck);
        map.enemySymbol = Symbol(root, MapSymbols.Kind.Enemy);
        var beyond = Prims.Group(map.enemySymbol, "beyond", Vector3.Zero);
        MapSymbols.Beyond(beyond);
        beyond.SetActive(false);
        map.beyond = beyond;
        map.cars = Pool(root, MapSymbols.Kind.Car, MapCars);
        map.mines = Pool(root, MapSymbols.Kind.Mine, MapMines);
        map.coins = Pool(root, MapSymbols.Kind.Coin, MapCoins);
        map.pickups = Pool(root, MapSymbols.Kind.Pickup, MapPickups);
        Cues(root);
        return camera;
    }

    /// <summary>Gives every symbol its shape cue, and the map one switch that shows them all.</summary>
    private static void Cues(SceneObject root)
    {
        var cues = new List<SceneObject?>();
        var replaced = new List<SceneObject>();
        foreach (var symbol in root.Children)
            if (KindOf(symbol.Name) is { } kind && MapSymbols.Cue(symbol, kind, replaced) is { } cue) cues.Add(cue);
        var cueSwitch = root.Add<ShapeCueSwitch>();
        cueSwitch.withCues = cues.ToArray();
        cueSwitch.withoutCues = replaced.ToArray();
    }

    private static MapSymbols.Kind? KindOf(string symbolName)
    {
        foreach (var kind in Enum.GetValues<MapSymbols.Kind>())
            if (symbolName == SymbolName(kind)) return kind;
        return null;
    }

    private static string SymbolName(MapSymbols.Kind kind) => kind.ToString().ToLowerInvariant() + " symbol";

    /// <summary>Over the truck's line, looking straight down with the road ahead at the top, its view box the map's stretch.</summary>
    private static SceneObject Camera(World world, SceneObject truck)
    {
        var o = world.Create(CameraName);
        var t = truck.Transform.Position;
        o.Transform.Position = new Vector3(t.X, MapHeight, t.Z + (MapAhead - MapBehind) / 2);
        o.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var view = o.Add<Camera>();
        view.OrthographicSize = new Vector2(MapAcross, MapBehind + MapAhead);
        view.Near = 1;
        view.Far = MapHeight + 1;
        view.Layers = Engine.Rendering.Camera.LayerBit(MapSymbols.Layer);
        view.Viewport = MapRect;
        view.FrameColor = UiKit.Card;
        view.FrameWidth = 3;
        o.Add<fallowPlayer>().player = truck;
        return o;
    }

    private static SceneObject?[] Pool(SceneObject root, MapSymbols.Kind kind, int count)
    {
        var pool = new SceneObject?[count];
        for (int i = 0; i < count; i++) pool[i] = Symbol(root, kind);
        return pool;
    }

    private static SceneObject Symbol(SceneObject root, MapSymbols.Kind kind) =>
        Scaled(root, SymbolName(kind), group => MapSymbols.Build(group, kind));

    /// <summary>A group drawn in map pixels, hidden until the map places it.</summary>
    private static SceneObject Scaled(SceneObject root, string name, Action<SceneObject> build)
    {
        var group = Prims.Group(root, name, Vector3.Zero);
        group.Transform.LocalScale = PixelScale;
        build(group);
        group.SetActive(false);
        return group;
    }
}
