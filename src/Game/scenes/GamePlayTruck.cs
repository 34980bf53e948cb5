using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The player's truck "player": a kinematic body moved by its controller, the "Player" collider,
/// a model of every truck (the manager shows the chosen one) with their steering wheels, the
/// celebration and the finish line template. Its values are in <see cref="TruckTuning"/>.
/// </summary>
internal sealed class GamePlayTruck
{
    private GamePlayTruck(SceneObject root, SceneObject body, playerControler controller, SceneObject?[] models)
    {
        Root = root;
        Body = body;
        Controller = controller;
        Models = models;
    }

    public SceneObject Root { get; }

    /// <summary>Carries the models and everything that leans and turns with them.</summary>
    public SceneObject Body { get; }

    public playerControler Controller { get; }

    /// <summary>The hidden model of each truck, by truck number less one.</summary>
    public SceneObject?[] Models { get; }

    public static GamePlayTruck Build(World world, Gamemanager manager, GameRules rules, bool night)
    {
        var root = world.Create(ObjectNames.Truck);
        root.Add<Body>().UseGravity = false;
        root.Add<SoundSource>();
        var controller = root.Add<playerControler>();
        controller.clapingSound = SoundSynth.Applause();
        controller.Turnspeed = TruckTuning.ButtonTurnSpeed;

        var hull = world.Create("truck collider", root);
        hull.Tag = Tags.Player;
        var box = hull.Add<BoxCollider>();
        box.Size = TruckTuning.ColliderSize;
        box.Center = new Vector3(0, box.Size.Y / 2, 0);

        var body = world.Create("playerBody", root);
        controller.playerBody = body;
        var models = BuildTrucks(world, body, rules, manager, controller, night);

        var celebration = TruckPrefabs.Celebration(world, root);
        celebration.SetActive(false);
        controller.fireEfect = celebration;
        controller.finishLine = Effects.BuildFinishLineTemplate(world);
        return new GamePlayTruck(root, body, controller, models);
    }

    /// <summary>
    /// On a night road the headlights light the asphalt ahead, so the truck stands out against its
    /// own light; the light belongs to the model, so it goes when the manager hides the truck.
    /// </summary>
    private static void HeadlightPools(SceneObject truck)
    {
        // Brighter near the truck, fainter further out, as headlight light falls off.
        Prims.Add(truck, "headlight_pool", Shape.Plane, TruckTuning.HeadlightPool, new Vector3(0, 0.04f, 7.5f), new Vector3(3.8f, 1, 9), default, emissive: true);
        Prims.Add(truck, "headlight_pool", Shape.Plane, TruckTuning.HeadlightPool.WithAlpha(TruckTuning.HeadlightFarAlpha), new Vector3(0, 0.04f, 18), new Vector3(5, 1, 12), default, emissive: true);
    }

    /// <summary>
    /// A hidden model per truck of the rules, with its wheels. The manager's wheel list keeps the
    /// garage's quirk: each model carries a wheel at its own entry, a truck whose rules put its
    /// wheel further on (the starter, at the list's end) has a second one there, and the entries
    /// between are empty spares.
    /// </summary>
    private static SceneObject?[] BuildTrucks(World world, SceneObject body, GameRules rules, Gamemanager manager, playerControler controller, bool night)
    {
        var trucks = new SceneObject?[rules.TruckCount];
        var wheels = new SceneObject?[WheelEntries(rules)];
        for (int i = 0; i < trucks.Length; i++)
        {
            var truck = TruckPrefabs.Truck(world, body, i);
            if (night) HeadlightPools(truck);
            wheels[i] = Wheel(world, truck, i);
            truck.SetActive(false);
            trucks[i] = truck;
        }
        for (int e = trucks.Length; e < wheels.Length; e++)
        {
            int owner = TruckWithWheelAt(rules, e);
            if (owner > 0)
            {
                wheels[e] = Wheel(world, trucks[owner - 1]!, owner - 1);
                continue;
            }
            wheels[e] = world.Create("steering spare " + e, body);
            wheels[e]!.SetActive(false);
        }
        manager.truckBody = trucks;
        manager.Steering = wheels;

        var turning = new SceneObject?[trucks.Length];
        for (int i = 0; i < trucks.Length; i++) turning[i] = wheels[rules.Truck(i + 1).SteeringEntry];
        controller.steering = turning;
        return trucks;
    }

    /// <summary>The length of the manager's wheel list: an entry per truck, and up to the furthest wheel the rules name.</summary>
    private static int WheelEntries(GameRules rules)
    {
        int entries = rules.TruckCount;
        for (int t = 1; t <= rules.TruckCount; t++) entries = Math.Max(entries, rules.Truck(t).SteeringEntry + 1);
        return entries;
    }

    /// <summary>The truck whose rules put its wheel at <paramref name="entry"/>; 0 for none.</summary>
    private static int TruckWithWheelAt(GameRules rules, int entry)
    {
        for (int t = 1; t <= rules.TruckCount; t++)
            if (rules.Truck(t).SteeringEntry == entry) return t;
        return 0;
    }

    /// <summary>A steering wheel at the driver's seat, behind the windscreen.</summary>
    private static SceneObject Wheel(World world, SceneObject truck, int index)
    {
        var wheel = TruckModels.BuildSteeringWheel(world, truck, index);
        wheel.Transform.LocalPosition = TruckTuning.SteeringWheelSeat;
        // The rim also winds on by itself while the tilt keeps changing, on top of the controller's turn.
        Prims.Hub(wheel, "rim", Vector3.Zero).Add<steeringRoutation>();
        wheel.SetActive(false);
        return wheel;
    }
}
