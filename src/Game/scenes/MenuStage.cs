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
/// the back wall with a turning gear sign on it, a waving mechanic, and the garage's orbiting camera.
/// </summary>
public static class MenuStage
{
    public static readonly Vector3 Eye = new(3.3f, 4.0f, -12.2f);
    public static readonly Vector3 Target = new(3.4f, 1.1f, 0);

    /// <summary>Vertical field of view of both cameras in a 16:9 window; narrower windows widen it to keep the set's width.</summary>
    private const float FieldOfView = 50;

    private static readonly Vector3 GaragePivot = new(0, 1.3f, 0);
    private static readonly Vector3 GarageEye = new(1.2f, 2.6f, -10.5f);

    /// <summary>The garage card covers the window's right; the orbit view fills the rest (fractions of the window).</summary>
    private static readonly RectF GarageView = new(0, 0, 0.63f, 1);
    private static readonly Vector3 MechanicAt = new(-5.6f, 0, 1.8f);

    /// <summary>The back wall's face, and the gear sign hung on it.</summary>
    private const float WallZ = 21;
    private const float WallHeight = 9;
    private static readonly Vector3 GearSignAt = new(5, 3.2f, WallZ - 0.35f);

    private static readonly Color Floor = Color.Hex(0x2B3038);
    private static readonly Color Platform = Color.Hex(0x4A505A);
    private static readonly Color Rim = Color.Hex(0xF2B42C);
    private static readonly Color Wall = Color.Hex(0x262E3A);
    private static readonly Color WallSeam = Color.Hex(0x1A2029);
    private static readonly Color SignPlate = Color.Hex(0x171C24);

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
        camera.Add<Camera>().FieldOfView = FieldOfView;
        camera.Add<KeepViewWidth>().fieldOfView = FieldOfView;
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);

        BackWall(set);
        return trucks;
    }

    /// <summary>
    /// The showroom's back wall across the far end of the floor, with the workshop's sign hung on
    /// it: a dark round plate and in front of it a gear that turns all the time.
    /// </summary>
    private static void BackWall(SceneObject set)
    {
        Prims.Box(set, "back wall", Wall, new Vector3(0, WallHeight / 2, WallZ + 0.3f), new Vector3(160, WallHeight, 0.6f));
        Prims.Box(set, "wall skirting", Floor, new Vector3(0, 0.3f, WallZ - 0.05f), new Vector3(160, 0.6f, 0.1f));
        // Panel seams and a rail, so the wall reads as a wall and not as more sky.
        for (int n = -10; n <= 10; n++)
            Prims.Box(set, "wall seam", WallSeam, new Vector3(n * 7 + 1.5f, WallHeight / 2, WallZ - 0.03f), new Vector3(0.3f, WallHeight, 0.06f));
        Prims.Box(set, "wall rail", WallSeam, new Vector3(0, 1.6f, WallZ - 0.05f), new Vector3(160, 0.25f, 0.1f));
        Prims.Add(set, "sign plate", Shape.Cylinder, SignPlate, GearSignAt + new Vector3(0, 0, 0.2f), new Vector3(4.4f, 0.15f, 4.4f), new Vector3(90, 0, 0));
        var gear = Prims.Group(set, "gear sign", GearSignAt);
        Prims.Add(gear, "gear disc", Shape.Cylinder, Rim, Vector3.Zero, new Vector3(2.6f, 0.25f, 2.6f), new Vector3(90, 0, 0));
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 4 * i;
            Prims.Box(gear, "gear tooth", Rim, new Vector3(1.4f * MathF.Cos(a), 1.4f * MathF.Sin(a), 0), new Vector3(0.62f, 0.62f, 0.25f), new Vector3(0, 0, 45 * i));
        }
        Prims.Add(gear, "gear eye", Shape.Cylinder, SignPlate, new Vector3(0, 0, -0.14f), new Vector3(0.9f, 0.05f, 0.9f), new Vector3(90, 0, 0));
        gear.Add<extra>();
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
        view.FieldOfView = FieldOfView;
        view.Viewport = GarageView;
        o.Add<KeepViewWidth>().fieldOfView = FieldOfView;
        o.Add<camra_routation>().player = pivot;
        o.SetActive(false);
        return o;
    }

    /// <summary>The waving mechanic beside the turntable, with the switch that drops him.</summary>
    public static ragdollscript Mechanic(World world) =>
        content.Mechanic.Build(world, world.Create("mechanic corner"), MechanicAt).Add<ragdollscript>();
}
