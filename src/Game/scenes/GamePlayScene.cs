using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;
using ArmoredRun.Game.Gameplay;
using ArmoredRun.Game.Player;
using ArmoredRun.Game.Road;
using ArmoredRun.Game.Ui;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The gameplay scene "GamePlay": the game manager with the engine sound, the player's truck with
/// its cameras, the ten level layouts, the endless-road pair that builds ahead and clears behind,
/// and the HUD. The stored "level" picks the scenery the road goes on with.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Live segments each layout starts with at or ahead of the truck, and behind it.</summary>
    public const int SegmentsAhead = 4;
    public const int SegmentsBehind = 1;

    /// <summary>
    /// A met marker orders the segment <see cref="SegmentsAhead"/> lengths ahead of its own. The
    /// marker fires as the truck reaches it, up to one frame late; placing a few units short lets
    /// segments overlap a little (same surfaces, so it does not show) and never leaves a gap.
    /// </summary>
    public const float TargetRoadAhead = SegmentsAhead * RoadKit.SegmentLength - 3;

    /// <summary>Segments vanish once this far behind the truck's start line: out of the chase camera's sight.</summary>
    public const float RoadClearerBehind = -220;

    public const int SteeringEntries = 16;
    public const float LoadingSeconds = 2;

    /// <summary>Where the finish line appears: it is only a landmark, levels end on enemy kills.</summary>
    public static float LevelLength(int level) => 2500 + 500 * level;

    public static void Build(World world)
    {
        int level = world.Store.Read(ProgressKeys.Level);
        int layout = Gamemanager.LayoutOf(level);
        int lookLayout = layout == 0 ? 1 : layout;
        var theme = RoadKit.LayoutTheme(lookLayout);
        int scenery = RoadKit.LayoutScenery(lookLayout);
        world.Look = RoadKit.Look(theme, scenery);

        var manager = BuildManager(world);
        var layouts = BuildLayouts(world);
        AssignLayouts(manager, layouts);

        var truck = GamePlayTruck.Build(world, manager);
        truck.Controller.MaxDistance = Gamemanager.IsLevel(level) ? LevelLength(level) : 0;
        truck.Controller.lastLevel = layout == 0;

        BuildRoadChain(world, truck.Root, scenery);
        BuildHud(world, manager, truck);
        GamePlayShot.AddIfAsked(world);
    }

    private static Gamemanager BuildManager(World world)
    {
        var o = world.Create(ObjectNames.GameplayManager);
        o.Add(new SoundSource { Clip = SoundSynth.EngineLoop(), Loop = true, Volume = Gamemanager.EngineRestVolume, PlayOnStart = true });
        var manager = o.Add<Gamemanager>();
        manager.button_sound = SoundSynth.ButtonClick();
        manager.crashSound = SoundSynth.Crash();
        manager.loadingTime = LoadingSeconds;
        return manager;
    }

    /// <summary>The ten level layouts, each the first segments of its own theme and scenery, all hidden.</summary>
    private static SceneObject[] BuildLayouts(World world)
    {
        var layouts = new SceneObject[RoadKit.LayoutCount];
        for (int n = 1; n <= layouts.Length; n++)
        {
            var root = world.Create("level_" + n);
            var theme = RoadKit.LayoutTheme(n);
            int scenery = RoadKit.LayoutScenery(n);
            for (int k = -SegmentsBehind; k < SegmentsAhead; k++)
                RoadKit.BuildSegment(world, theme, scenery, k + SegmentsBehind, root, k * RoadKit.SegmentLength);
            root.SetActive(false);
            layouts[n - 1] = root;
        }
        return layouts;
    }

    private static void AssignLayouts(Gamemanager m, SceneObject[] l)
    {
        (m.level_1, m.level_2, m.level_3, m.level_4, m.level_5) = (l[0], l[1], l[2], l[3], l[4]);
        (m.level_6, m.level_7, m.level_8, m.level_9, m.level_10) = (l[5], l[6], l[7], l[8], l[9]);
    }

    /// <summary>
    /// The road builder rides on the truck with the point where new segments go; the clearer trails
    /// behind on its own body. Every theme's templates come in this run's scenery.
    /// </summary>
    private static void BuildRoadChain(World world, SceneObject truck, int scenery)
    {
        var builder = world.Create("road_new", truck);
        var trigger = builder.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 1.5f, 0);
        trigger.Size = new Vector3(2, 3, 1);
        var road = builder.Add<road_new>();
        road.road = RoadKit.BuildTemplates(world, RoadTheme.Plain, scenery);
        road.road_beach = RoadKit.BuildTemplates(world, RoadTheme.Beach, scenery);
        road.road_desert = RoadKit.BuildTemplates(world, RoadTheme.Desert, scenery);
        road.road_night = RoadKit.BuildTemplates(world, RoadTheme.Night, scenery);
        var target = world.Create("target_road", truck);
        target.Transform.LocalPosition = new Vector3(0, 0, TargetRoadAhead);
        road.target_road = target;

        var clearer = world.Create("destoryroad");
        clearer.Transform.Position = new Vector3(0, 0, truck.Transform.Position.Z + RoadClearerBehind);
        clearer.Add<Body>().UseGravity = false;
        var sweep = clearer.Add<BoxCollider>();
        sweep.IsTrigger = true;
        sweep.Center = new Vector3(0, 1.5f, 0);
        sweep.Size = new Vector3(2 * RoadKit.HalfWidth, 3, 1);
        clearer.Add<destoryroad>();
        var follower = clearer.Add<TrailFollower>();
        follower.target = truck;
        follower.offsetZ = RoadClearerBehind;
    }

    private static void BuildHud(World world, Gamemanager manager, GamePlayTruck truck)
    {
        var canvas = UiKit.Canvas(world, "HUD");
        var controls = canvas.Add<InGameOnclickCanves>();
        controls.camreaHead = truck.HeadCamera;
        controls.camreaEye = truck.EyeCamera;
        controls.playerCanvesBody = GamePlayHud.BuildCockpitImage(canvas);
        manager.gamPlay_panal = GamePlayHud.BuildDrivingPanel(canvas, manager, controls);
        controls.selectControlpanal = GamePlayHud.BuildControlChoice(canvas, controls);
        GamePlayPanels.Build(canvas, manager);
    }
}
