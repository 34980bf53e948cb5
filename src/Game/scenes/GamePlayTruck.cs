using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;
using ArmoredRun.Game.Gameplay;
using ArmoredRun.Game.Player;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The player's truck "player": a kinematic body moved by its controller, the "Player" collider,
/// all six truck models (the manager shows the chosen one) with their steering wheels, the
/// celebration and the finish line template. Its values are in <see cref="TruckTuning"/>.
/// </summary>
internal sealed class GamePlayTruck
{
    /// <summary>The manager's wheel list: one entry per truck, then spares, truck 6's wheel last.</summary>
    public const int SteeringEntries = 16;

    private GamePlayTruck(SceneObject root, SceneObject body, playerControler controller)
    {
        Root = root;
        Body = body;
        Controller = controller;
    }

    public SceneObject Root { get; }

    /// <summary>Carries the models and everything that leans and turns with them.</summary>
    public SceneObject Body { get; }

    public playerControler Controller { get; }

    public static GamePlayTruck Build(World world, Gamemanager manager, bool night)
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
        BuildTrucks(world, body, manager, controller, night);

        var celebration = Effects.BuildCelebration(world, root);
        celebration.SetActive(false);
        controller.fireEfect = celebration;
        controller.finishLine = Effects.BuildFinishLineTemplate(world);
        return new GamePlayTruck(root, body, controller);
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
    /// Six hidden truck models with their wheels. The wheel list keeps the garage's quirk: truck 6
    /// shows its wheel from entry 15, entry 5 is a spare of the same truck and 6 to 14 are empty.
    /// </summary>
    private static void BuildTrucks(World world, SceneObject body, Gamemanager manager, playerControler controller, bool night)
    {
        var trucks = new SceneObject?[TruckModels.Count];
        var wheels = new SceneObject?[SteeringEntries];
        for (int i = 0; i < trucks.Length; i++)
        {
            var truck = TruckModels.Build(world, body, i);
            if (night) HeadlightPools(truck);
            wheels[i] = Wheel(world, truck, i);
            truck.SetActive(false);
            trucks[i] = truck;
        }
        int last = TruckModels.Count - 1;
        for (int i = TruckModels.Count; i < wheels.Length - 1; i++)
        {
            wheels[i] = world.Create("steering spare " + i, body);
            wheels[i]!.SetActive(false);
        }
        wheels[^1] = Wheel(world, trucks[last]!, last);
        manager.truckBody = trucks;
        manager.Steering = wheels;

        var turning = new SceneObject?[TruckModels.Count];
        for (int i = 0; i < TruckModels.Count; i++) turning[i] = wheels[Gamemanager.SteeringEntryOf(i + 1)];
        controller.steering = turning;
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
