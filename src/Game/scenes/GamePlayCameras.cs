using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The gameplay cameras on the truck: the chase rig with <c>mancamer</c>, which the controller
/// slides as the truck speeds up, and the cockpit camera on the body, off until chosen. Their
/// places are in <see cref="CameraTuning"/>.
/// </summary>
internal sealed class GamePlayCameras
{
    private GamePlayCameras(SceneObject head, SceneObject eye, SceneObject cabin)
    {
        HeadCamera = head;
        EyeCamera = eye;
        Cabin = cabin;
    }

    public SceneObject HeadCamera { get; }
    public SceneObject EyeCamera { get; }

    /// <summary>The cab around the cockpit view, a child of the eye camera, so it shows only with that view.</summary>
    public SceneObject Cabin { get; }

    public static GamePlayCameras Build(World world, GamePlayTruck truck)
    {
        var head = world.Create("head camera", truck.Root);
        head.Transform.LocalPosition = CameraTuning.ChaseRig;
        var chase = world.Create("mancamer", head);
        chase.Transform.LocalPosition = new Vector3(0, 0, CameraTuning.ChaseStartZ);
        chase.Transform.LocalEulerAngles = new Vector3(CameraTuning.ChasePitch, 0, 0);
        chase.Add<Camera>();
        truck.Controller.mancamer = chase;

        var eye = world.Create("eye camera", truck.Body);
        eye.Transform.LocalPosition = CameraTuning.EyePosition;
        eye.Transform.LocalEulerAngles = new Vector3(CameraTuning.EyePitch, 0, 0);
        var eyeView = eye.Add<Camera>();
        eyeView.Depth = 1;
        eyeView.Near = CameraTuning.EyeNear;
        var cabin = CockpitCabin.Build(eye, ChosenPaint(world));
        eye.SetActive(false);
        return new GamePlayCameras(head, eye, cabin);
    }

    /// <summary>The cabin's bonnet wears the stored truck's paint.</summary>
    private static Color ChosenPaint(World world)
    {
        int truck = world.Store.Read(ProgressKeys.TruckSelected);
        return truck is >= 1 and <= TruckModels.Count ? TruckModels.Info(truck - 1).Paint : Palette.GunMetal;
    }
}
