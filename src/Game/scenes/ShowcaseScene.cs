using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.content.pickups;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui.kit;
using ArmoredRun.Game.viewer;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The showcase "Showcase": every model of the game stands in one row on an apron, the six
/// trucks (in the garage's order), the civilian cars, the enemy cars, the helicopter, the coin, the mine and the rocket
/// pickup, and the viewer shows them one at a time with their names above. The models are still
/// copies: nothing on them drives, spawns, flies or goes off. Lights that only make sense on the
/// road (the searchlight's beam and pool, the pickup's beacon beam) are left off, so each model
/// is framed by its own size.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>Room between two neighbours, beyond the circle each sweeps as it spins.</summary>
    private const float Gap = 3;

    /// <summary>
    /// The camera looks along the road's direction, so the row runs left to right on screen, and
    /// a little down on the models; its wide lens keeps a model whole at the distance of its largest part.
    /// </summary>
    private static readonly Vector3 ViewFrom = new(0, 4.1f, -9.5f);

    private const float FieldOfView = 72;

    /// <summary>The models are turned to face the camera.</summary>
    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static void Build(World world)
    {
        world.Look = RoadKit.Look(RoadTheme.Plain, 0);
        // The menu's banner stays up across scene loads and would sit over the viewer's buttons; the menu puts it back on return.
        world.Find(ObjectNames.AdsManager)?.Get<AdsManager>()?.HideBanner();
        var stage = world.Create("showcase");
        var canvas = UiKit.Canvas(world, "showcase canvas");
        var caption = canvas.Add<ShowcaseCaption>();
        var row = new Row(world, caption);

        // The trucks in the garage's order, each named by its place there as the garage's card names it.
        var garage = GameRules.Of(world).GarageOrder;
        for (int e = 0; e < garage.Length; e++)
        {
            int i = garage[e] - 1;
            var model = row.Model(TruckModels.Info(i).Name, "Garage truck " + (e + 1) + " of " + garage.Length);
            TruckPrefabs.Truck(world, model, i);
            row.Place(model);
        }
        for (int m = 0; m < CivilianCars.ModelCount; m++)
        {
            string name = CivilianCars.Name(m);
            var model = row.Model(char.ToUpperInvariant(name[0]) + name[1..], "Civilian car");
            CivilianCars.Build(model, m, 0);
            row.Place(model);
        }
        for (int i = 0; i < EnemyModels.Count; i++)
        {
            var car = row.Copy(world.Clone(EnemyPrefabs.Car(world, i), Vector3.Zero), EnemyModels.Name(i), "Enemy car");
            car.FindChild("searchlight_pool")?.SetActive(false);
            row.Place(car);
        }
        var heli = row.Model("Gunship", "Enemy helicopter");
        Helicopter.Build(heli).Light.FindChild("beam")?.SetActive(false);
        row.Place(heli, lift: 1.75f);
        row.Place(row.Copy(world.Clone(PickupPrefabs.Coin(world), Vector3.Zero), "Coin", "Pickup"));
        row.Place(row.Copy(PickupPrefabs.Mine(world, null, Vector3.Zero), "Mine", "Road bomb"));
        var pickup = row.Copy(PickupPrefabs.RocketPickup(world, null, Vector3.Zero), "Rocket pickup", "Pickup");
        pickup.FindChild("beam")?.SetActive(false);
        row.Place(pickup);

        Prims.Box(stage, "yard", Palette.Grass, new Vector3(row.End / 2, -0.1f, 0), new Vector3(row.End + 400, 0.2f, 400));
        // Its top stands a little above the grass, so the two never fight over the same pixels.
        Prims.Box(stage, "apron", Palette.Asphalt, new Vector3(row.End / 2, -0.03f, 0), new Vector3(row.End + 30, 0.1f, 22));

        var camera = world.Create("showcase camera");
        camera.Add<Camera>().FieldOfView = FieldOfView;
        camera.Transform.Position = ViewFrom;
        camera.Transform.LookAt(new Vector3(0, 1, 0));

        var viewer = world.Create("viewer").Add<Viewer>();
        caption.viewer = viewer;
        var card = UiKit.Panel(canvas, "showcase caption", UiPlace.TopCenter(18, 560, 104), UiKit.Card);
        caption.title = UiKit.Label(card, "showcase name", "", UiPlace.TopCenter(8, 540, 56), 42);
        caption.detail = UiKit.Label(card, "showcase kind", "", UiPlace.TopCenter(64, 540, 30), 22, TextAlign.Center, UiKit.Caption);
        var exit = canvas.Add<ShowcaseExit>();
        UiKit.Button(canvas, ObjectNames.ShowcaseBack, UiPlace.TopLeft(24, 22, UiKit.WayBackWidth, 64), UiKit.WayBack("Garage", Icon.ArrowLeft)).OnClick = exit.Leave;
    }

    /// <summary>Lines the models up left to right, each clear of its neighbour however it turns.</summary>
    private sealed class Row(World world, ShowcaseCaption caption)
    {
        private float right;
        private bool first = true;

        /// <summary>Where the row ends on the right.</summary>
        public float End => right;

        public SceneObject Model(string name, string kind)
        {
            var model = world.Create(name);
            model.Tag = Tags.ObjectOfInterest;
            caption.kinds[model] = kind;
            return model;
        }

        /// <summary>A game object put on show as it is built for play, with every behaviour on it switched off.</summary>
        public SceneObject Copy(SceneObject built, string name, string kind)
        {
            built.Name = name;
            built.Tag = Tags.ObjectOfInterest;
            caption.kinds[built] = kind;
            SwitchOff(built);
            return built;
        }

        public void Place(SceneObject model, float lift = 0)
        {
            float reach = Reach(model);
            float x = first ? 0 : right + Gap + reach;
            first = false;
            model.Transform.Position = new Vector3(x, lift, 0);
            model.Transform.Rotation = FacingCamera;
            right = x + reach;
        }

        /// <summary>How far from its centre line any part of the model comes, seen from above (it still stands at the origin).</summary>
        private static float Reach(SceneObject model)
        {
            float reach = 0;
            Walk(model, ref reach);
            return reach;
        }

        private static void Walk(SceneObject o, ref float reach)
        {
            if (!o.ActiveSelf) return;
            if (o.Get<MeshRenderer>() is { } part)
            {
                part.WorldBounds(out var min, out var max);
                float x = MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X)), z = MathF.Max(MathF.Abs(min.Z), MathF.Abs(max.Z));
                reach = MathF.Max(reach, MathF.Sqrt(x * x + z * z));
            }
            foreach (var child in o.Children) Walk(child, ref reach);
        }

        private static void SwitchOff(SceneObject o)
        {
            foreach (var component in o.Components)
                if (component is Behaviour b) b.Enabled = false;
            foreach (var child in o.Children) SwitchOff(child);
        }
    }
}
