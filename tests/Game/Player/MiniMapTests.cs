/*
 * Checks the mini-map in the running gameplay scene: its camera's frame around the truck, the
 * layer that keeps its drawing out of other views, and the pooled symbols laid over things on the
 * road. The camera and layer tests start a GameplayHost themselves, while the symbol tests go
 * through MapRoad, which stops the truck and empties the road so that a counted car or coin comes
 * from the test. Things are placed or moved first and frames run afterwards, because the symbols
 * change as frames pass.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game;
using ArmoredRun.Game.content;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game.Player;

/// <summary>The mini-map: the stretch of road its camera sees, what it draws, and the symbols over what is on that stretch.</summary>
public class MiniMapTests
{
    /// <summary>A level 1 road with the truck held still by the test (no driving, no spawning) and the road cleared of cars and coins.</summary>
    private sealed class MapRoad : IDisposable
    {
        /// <summary>
        /// Coins are gathered into a list before any is destroyed, and a frame runs last so that
        /// the destroyed objects are gone before a test places its own.
        /// </summary>
        public MapRoad()
        {
            Game = new GameplayHost(level: 1, truck: 1).WithTilt();
            placer = new RoadPlacer(Game);
            Game.Truck.Enabled = false;
            Game.WithoutTraffic();
            var coins = new List<SceneObject>();
            World.FindAllWithTag(Tags.Coins, coins);
            foreach (var c in coins) World.Destroy(c);
            Game.Frames(1);
        }

        public GameplayHost Game { get; }
        public World World => Game.World;
        private readonly RoadPlacer placer;
        public float TruckZ => Game.Truck.Transform.Position.Z;

        public SceneObject Place(string kind, float lead, float x) => placer.Place(kind, lead, x);

        /// <summary>The map's symbols of this kind that show.</summary>
        public List<SceneObject> Symbols(string kind)
        {
            // The symbols come from a pool, so a name match alone is not enough: a spare one stays
            // under the map inactive and is left out here.
            var shown = new List<SceneObject>();
            foreach (var s in Game.Host.Get("mini-map").Children)
                if (s.Name == kind + " symbol" && s.ActiveSelf) shown.Add(s);
            return shown;
        }

        public void Dispose() => Game.Dispose();
    }

    private static Camera MapCamera(GameplayHost game) => game.Host.Get(GamePlayCameras.MiniMapName).Get<Camera>()!;

    [Theory]
    // steering held (0: none, 1: right, -1: left) for a second at top speed
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_map_sees_from_behind_the_truck_to_at_least_150_ahead_centred_on_its_line(int steer)
    {
        using var game = new GameplayHost(level: 1, truck: 6).WithButtons().WithoutTraffic();
        game.Truck.speed = game.Truck.Maxspeed;
        game.Controls.btnacclratorDn();
        if (steer > 0) game.Controls.btnRightDn();
        if (steer < 0) game.Controls.btnleftDn();
        game.Seconds(1);
        var camera = MapCamera(game);
        var truck = game.Truck.Transform.Position;
        var centre = camera.Transform.Position;
        var size = camera.OrthographicSize!.Value;

        // Without a real lane change the centring check below would prove nothing for the steered
        // cases, since truck and camera could both still be at x 0.
        if (steer != 0) Assert.True(MathF.Abs(truck.X) > 3, "the truck changed lane: x " + truck.X);
        Assert.Equal(truck.X, centre.X, 3);
        // The size is the full width and height, so half of Y reaches an edge. A centre 70 ahead
        // of the truck with a height of 180 would see 70 + 90 = 160 ahead and 90 - 70 = 20 behind,
        // which passes both checks.
        Assert.True(centre.Z + size.Y / 2 - truck.Z >= 150, "sees " + (centre.Z + size.Y / 2 - truck.Z) + " ahead");
        Assert.InRange(truck.Z - (centre.Z - size.Y / 2), 5, 40);
        // The whole road stays on the map from either edge lane.
        Assert.True(size.X / 2 >= MathF.Abs(truck.X) + 1.5f * RoadKit.LaneWidth, "across " + size.X);
        Assert.True(camera.Transform.Forward.Y < -0.999f, "it looks straight down");
        Assert.True(camera.Transform.Up.Z > 0.999f, "the road ahead is up on the map");
        Assert.True(camera.Far > centre.Y, "it sees down to the road");
    }

    [Fact]
    public void Only_the_map_camera_draws_the_map_layer_and_everything_of_the_map_is_on_it()
    {
        using var game = new GameplayHost(level: 2, truck: 1).WithTilt();
        game.Frames(10);
        game.Controls.changeCamera();
        game.Frames(2);
        var map = MapCamera(game);
        Assert.Equal(Camera.LayerBit(MapSymbols.Layer), map.Layers);
        foreach (var camera in game.World.Cameras)
            if (camera != map) Assert.True((camera.Layers & Camera.LayerBit(MapSymbols.Layer)) == 0, camera.Object.Name + " draws the map's symbols");

        var mapRoot = game.Host.Get("mini-map");
        int onMap = 0;
        foreach (var r in game.World.Renderers)
        {
            bool underMap = false;
            for (var o = r.Object; o != null; o = o.Parent) underMap |= o == mapRoot;
            // The equality works both ways: a map renderer on another layer would be missing from
            // the map, and a road object on the map's layer would show up in it.
            Assert.Equal(underMap, r.Layer == MapSymbols.Layer);
            if (underMap) onMap++;
        }
        // The loop above would also pass with no map renderers at all, so the count shows that
        // there was something to check.
        Assert.True(onMap > 100, "the road, the dashes and every pooled symbol: " + onMap);
    }

    [Theory]
    // what, how far ahead of the truck, where across; whether the map marks it
    [InlineData("car", 120, 4.5f, true)]
    [InlineData("car", 5, -4.5f, true)]
    [InlineData("car", 260, 0, false)]
    [InlineData("coin", 60, -4.5f, true)]
    [InlineData("coin", 199, 0, true)]
    [InlineData("mine", 180, 0, true)]
    [InlineData("pickup", 90, 4.5f, true)]
    [InlineData("pickup", 240, 4.5f, false)]
    [InlineData("enemy", 40, -4.5f, true)]
    public void A_thing_on_the_maps_stretch_gets_a_symbol_of_its_kind_where_it_lies(string kind, float lead, float x, bool marked)
    {
        using var road = new MapRoad();
        var thing = road.Place(kind, lead, x);
        road.Game.Frames(2);
        var at = thing.Transform.Position;
        var shown = road.Symbols(kind);
        if (!marked)
        {
            Assert.Empty(shown);
            return;
        }
        var symbol = Assert.Single(shown);
        Assert.Equal(at.X, symbol.Transform.Position.X, 3);
        Assert.Equal(at.Z, symbol.Transform.Position.Z, 3);
        Assert.Equal(MapSymbols.Height(Enum.Parse<MapSymbols.Kind>(kind, ignoreCase: true)), symbol.Transform.Position.Y, 3);
        // The truck's symbol rides over the truck and over every other symbol.
        var truck = Assert.Single(road.Symbols("truck"));
        Assert.Equal(road.Game.Truck.Transform.Position.X, truck.Transform.Position.X, 3);
        Assert.True(truck.Transform.Position.Y > symbol.Transform.Position.Y);
    }

    [Fact]
    public void An_enemy_further_ahead_than_the_map_waits_at_its_top_edge_with_a_chevron_until_it_comes_into_reach()
    {
        using var road = new MapRoad();
        var enemy = road.Place("enemy", 320, 4.5f);
        road.Game.Frames(2);
        var symbol = Assert.Single(road.Symbols("enemy"));
        var camera = MapCamera(road.Game);
        float top = camera.Transform.Position.Z + camera.OrthographicSize!.Value.Y / 2;
        // The enemy was placed 320 ahead, beyond the edge, so its symbol is held 2 to 15 short of
        // the top while X still follows its lane.
        Assert.InRange(symbol.Transform.Position.Z, top - 15, top - 2);
        Assert.Equal(4.5f, symbol.Transform.Position.X, 3);
        Assert.True(symbol.FindChild("beyond")!.ActiveSelf);

        var p = enemy.Transform.Position;
        enemy.Transform.Position = p with { Z = road.TruckZ + 100 };
        road.Game.Frames(1);
        // The symbol found earlier is checked again, so the same object must move from the edge to
        // the enemy's own Z and drop its chevron.
        Assert.Equal(enemy.Transform.Position.Z, symbol.Transform.Position.Z, 3);
        Assert.False(symbol.FindChild("beyond")!.ActiveSelf);

        road.World.Destroy(enemy);
        road.Game.Frames(2);
        Assert.Empty(road.Symbols("enemy"));
    }

    [Fact]
    public void A_road_fuller_than_the_pool_marks_as_many_cars_as_the_pool_holds()
    {
        using var road = new MapRoad();
        // Leads run from 10 to 10 + 4.5 * 39 = 185.5 and X cycles through -4.5, 0 and 4.5. That is
        // nearer than the 199 at which a coin is still marked, so the pool and not the map's reach
        // limits the count. MapCars must not exceed 40 for the test to hold.
        for (int i = 0; i < 40; i++) road.Place("car", 10 + 4.5f * i, 4.5f * (i % 3 - 1));
        road.Game.Frames(2);
        Assert.Equal(ArmoredRun.Game.scenes.tuning.CameraTuning.MapCars, road.Symbols("car").Count);
    }
}
