using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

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

    /// <summary>The HUD's windows onto the scene, shown only while <paramref name="hud"/> is: the map and the enemy close-up.</summary>
    public static void BuildInsets(World world, SceneObject truck, SceneObject? hud, SceneObject? cover)
    {
        var inset = world.Create("map window").Add<HudInset>();
        inset.view = GamePlayMap.Build(world, truck);
        inset.hud = hud;
        inset.cover = cover;
        var closeUp = EnemyCloseUp(world);
        closeUp.hud = hud;
        closeUp.cover = cover;
        if (hud?.FindChild(GamePlayEnemyHud.CloseUpLabelName) is not { } label) return;
        closeUp.label = label;
        closeUp.Object.Add<ShapeCueSwitch>().withCues = [label.FindChild(GamePlayEnemyHud.CloseUpSightName)];
    }

    /// <summary>The close-up of each new enemy car, in a window of its own on the right.</summary>
    private static player.EnemyCloseUp EnemyCloseUp(World world)
    {
        var o = world.Create(CloseUpName);
        var view = o.Add<Camera>();
        view.FieldOfView = 40;
        view.Viewport = CameraTuning.CloseUpRect;
        view.FrameColor = EnemyPalette.BeaconRed;
        view.FrameWidth = 3;
        o.Add<camraRoutatiuon>();
        var director = world.Create("enemy close-up director").Add<player.EnemyCloseUp>();
        director.closeUp = o;
        return director;
    }

    public const string MiniMapName = GamePlayMap.CameraName;
    public const string CloseUpName = "enemy close-up camera";

    /// <summary>The cabin's bonnet wears the stored truck's paint.</summary>
    private static Color ChosenPaint(World world)
    {
        int truck = world.Store.Read(ProgressKeys.TruckSelected);
        return GameRules.Of(world).IsTruck(truck) ? TruckModels.Info(truck - 1).Paint : Palette.GunMetal;
    }
}
