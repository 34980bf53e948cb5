using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The 3D set behind the menu: a dusk showroom floor with a slowly turning platform carrying the
/// garage's trucks (one shown at a time) and the camera that frames it left of the menu's panels;
/// a turning gear sign on the back wall, a waving mechanic, and the garage's orbiting camera.
/// </summary>
public static class MenuStage
{
    public static readonly Vector3 Eye = new(3.3f, 4.0f, -12.2f);
    public static readonly Vector3 Target = new(3.4f, 1.1f, 0);

    private static readonly Vector3 GaragePivot = new(0, 1.3f, 0);
    private static readonly Vector3 GarageEye = new(1.2f, 2.6f, -10.5f);

    /// <summary>The garage card covers the window's right; the orbit view fills the rest (fractions of the window).</summary>
    private static readonly RectF GarageView = new(0, 0, 0.63f, 1);
    private static readonly Vector3 MechanicAt = new(-5.6f, 0, 1.8f);
    private static readonly Vector3 GearSignAt = new(5, 3.2f, 20);

    private static readonly Color Floor = Color.Hex(0x2B3038);
    private static readonly Color Platform = Color.Hex(0x4A505A);
    private static readonly Color Rim = Color.Hex(0xF2B42C);

    /// <summary>Builds the set; returns the truck models in the rules' garage order, only the first active.</summary>
    public static SceneObject?[] Build(World world)
    {
        world.Look = new SceneLook
        {
            Sky = Color.Hex(0x1C2A3E),
            Fog = Color.Hex(0x1C2A3E),
            FogStart = 30,
            FogEnd = 120,
            Ambient = Color.Hex(0x707888),
            Light = Color.Hex(0xFFE8C8),
            LightDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.6f)),
        };
        var set = world.Create("showroom");
        Prims.Box(set, "floor", Floor, new Vector3(0, -0.1f, 0), new Vector3(200, 0.2f, 200));
        for (int n = -3; n <= 3; n++)
            Prims.Glow(set, "floor light", Color.Hex(0x6A8CB8), new Vector3(n * 7, 0.01f, 18), new Vector3(4, 0.02f, 0.3f));
        Prims.Glow(set, "rim", Rim, new Vector3(0, 0.05f, 0), new Vector3(9.2f, 0.1f, 9.2f), Shape.Cylinder);

        var turntable = world.Create("turntable", set);
        turntable.Add<Turntable>();
        Prims.Add(turntable, "platform", Shape.Cylinder, Platform, new Vector3(0, 0.15f, 0), new Vector3(8.8f, 0.3f, 8.8f));
        var order = GameRules.Of(world).GarageOrder;
        var trucks = new SceneObject?[order.Length];
        for (int e = 0; e < order.Length; e++)
        {
            var truck = TruckPrefabs.Truck(world, turntable, order[e] - 1);
            truck.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            truck.SetActive(e == 0);
            trucks[e] = truck;
        }
        turntable.Transform.LocalEulerAngles = new Vector3(0, 215, 0);

        var camera = world.Create("menu camera");
        camera.Add<Camera>().FieldOfView = 50;
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);

        // A gear sign on the back wall turns all the time.
        var sign = Prims.Group(set, "gear sign", GearSignAt);
        Prims.Add(sign, "gear hub", Shape.Cylinder, Rim, Vector3.Zero, new Vector3(1.6f, 0.3f, 1.6f), new Vector3(90, 0, 0));
        for (int i = 0; i < 4; i++)
            Prims.Box(sign, "gear tooth", Rim, Vector3.Zero, new Vector3(4.2f, 0.7f, 0.2f), new Vector3(0, 0, 45 * i));
        Prims.Add(sign, "gear eye", Shape.Cylinder, Platform, new Vector3(0, 0, -0.2f), new Vector3(0.8f, 0.1f, 0.8f), new Vector3(90, 0, 0));
        sign.Add<extra>();
        return trucks;
    }

    /// <summary>
    /// The garage's own camera, shown in the window's part left of the garage card: it orbits the
    /// truck on the turntable as the pointer drags sideways. Off until the garage opens.
    /// </summary>
    public static SceneObject GarageCamera(World world)
    {
        var pivot = world.Create("garage pivot");
        pivot.Transform.Position = GaragePivot;
        var o = world.Create("garage camera");
        o.Transform.Position = GaragePivot + GarageEye;
        o.Transform.LookAt(GaragePivot);
        var view = o.Add<Camera>();
        view.FieldOfView = 50;
        view.Viewport = GarageView;
        o.Add<camra_routation>().player = pivot;
        o.SetActive(false);
        return o;
    }

    /// <summary>The waving mechanic beside the turntable, with the switch that drops him.</summary>
    public static ragdollscript Mechanic(World world) =>
        content.Mechanic.Build(world, world.Create("mechanic corner"), MechanicAt).Add<ragdollscript>();
}
