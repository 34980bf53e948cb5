using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The gameplay cameras on the truck: the chase rig with <c>mancamer</c>, which the controller
/// slides as the truck speeds up, and the cockpit camera on the body, off until chosen. Their
/// places are in <see cref="CameraTuning"/>.
/// </summary>
internal sealed class GamePlayCameras
{
    private GamePlayCameras(SceneObject head, SceneObject eye)
    {
        HeadCamera = head;
        EyeCamera = eye;
    }

    public SceneObject HeadCamera { get; }
    public SceneObject EyeCamera { get; }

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
        eye.Add<Camera>().Depth = 1;
        eye.SetActive(false);
        return new GamePlayCameras(head, eye);
    }
}
