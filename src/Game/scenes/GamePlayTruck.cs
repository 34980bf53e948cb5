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
/// all six truck models (the manager shows the chosen one) with their steering wheels, the chase
/// rig with <c>mancamer</c>, the cockpit camera, the celebration and the finish line template.
/// </summary>
internal sealed class GamePlayTruck
{
    /// <summary>The chase rig sits above and behind the truck; the camera slides along its view axis inside it.</summary>
    public static readonly Vector3 ChaseRig = new(0, 5.5f, -5);
    public const float ChaseStartZ = -10;
    public const float ChasePitch = 10;

    /// <summary>The cockpit view looks out just ahead of every truck's windscreen.</summary>
    public static readonly Vector3 EyePosition = new(0, 2.5f, 3.1f);
    public const float EyePitch = 4;

    /// <summary>Sideways speed of button steering: from the centre to the band's edge in under a second.</summary>
    public const float ButtonTurnSpeed = 8;

    /// <summary>Collider of the truck: about the size of the largest model.</summary>
    public static readonly Vector3 ColliderSize = new(2.6f, 2.8f, 5.8f);

    private GamePlayTruck(SceneObject root, playerControler controller, SceneObject head, SceneObject eye)
    {
        Root = root;
        Controller = controller;
        HeadCamera = head;
        EyeCamera = eye;
    }

    public SceneObject Root { get; }
    public playerControler Controller { get; }
    public SceneObject HeadCamera { get; }
    public SceneObject EyeCamera { get; }

    public static GamePlayTruck Build(World world, Gamemanager manager)
    {
        var root = world.Create(ObjectNames.Truck);
        root.Add<Body>().UseGravity = false;
        root.Add<SoundSource>();
        var controller = root.Add<playerControler>();
        controller.clapingSound = SoundSynth.Applause();
        controller.Turnspeed = ButtonTurnSpeed;

        var hull = world.Create("truck collider", root);
        hull.Tag = Tags.Player;
        var box = hull.Add<BoxCollider>();
        box.Size = ColliderSize;
        box.Center = new Vector3(0, ColliderSize.Y / 2, 0);

        var body = world.Create("playerBody", root);
        controller.playerBody = body;
        BuildTrucks(world, body, manager, controller);

        var head = world.Create("head camera", root);
        head.Transform.LocalPosition = ChaseRig;
        var chase = world.Create("mancamer", head);
        chase.Transform.LocalPosition = new Vector3(0, 0, ChaseStartZ);
        chase.Transform.LocalEulerAngles = new Vector3(ChasePitch, 0, 0);
        chase.Add<Camera>();
        controller.mancamer = chase;

        var eye = world.Create("eye camera", body);
        eye.Transform.LocalPosition = EyePosition;
        eye.Transform.LocalEulerAngles = new Vector3(EyePitch, 0, 0);
        eye.Add<Camera>().Depth = 1;
        eye.SetActive(false);

        var celebration = Effects.BuildCelebration(world, root);
        celebration.SetActive(false);
        controller.fireEfect = celebration;
        controller.finishLine = Effects.BuildFinishLineTemplate(world);
        return new GamePlayTruck(root, controller, head, eye);
    }

    /// <summary>
    /// Six hidden truck models with their wheels. The wheel list keeps the garage's quirk: truck 6
    /// shows its wheel from entry 15, entry 5 is a spare of the same truck and 6 to 14 are empty.
    /// </summary>
    private static void BuildTrucks(World world, SceneObject body, Gamemanager manager, playerControler controller)
    {
        var trucks = new SceneObject?[TruckModels.Count];
        var wheels = new SceneObject?[GamePlayScene.SteeringEntries];
        for (int i = 0; i < trucks.Length; i++)
        {
            var truck = TruckModels.Build(world, body, i);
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
        wheel.Transform.LocalPosition = new Vector3(-0.5f, 1.8f, 0.6f);
        wheel.SetActive(false);
        return wheel;
    }
}
