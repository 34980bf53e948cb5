using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// A maintainers' look at the game's 3D content. The stored "level" picks the view, so
/// `--level N --scene ContentPreview` shows layout N (1..10): five segments of its road with a
/// truck on it, seen from behind like the chase camera; 12 shows the enemy side (<see cref="ContentPreviewEnemies"/>). Any other value (`--level 11`, say) lines
/// up the six trucks with their steering wheels (drawn three times their size), the celebration and
/// the finish line; 13 lines up the civilian cars (<see cref="ContentPreviewTraffic"/>).
/// Camera spots are fixed here so screenshots can be compared from one change to the next.
/// </summary>
public static class ContentPreviewScene
{
    private const int SegmentsShown = 5;
    private const float TruckSpacing = 4f;
    private static readonly Vector3 LineUpEye = new(-9f, 6.5f, 13f);
    private static readonly Vector3 LineUpTarget = new(0.5f, 1.2f, -1f);
    private static readonly Vector3 RoadEye = new(-1f, 5.2f, 3f);
    private static readonly Vector3 RoadTarget = new(1.5f, 2.2f, 40f);

    public static void Build(World world)
    {
        int layout = world.Store.Read(ProgressKeys.Level);
        if (layout is >= 1 and <= RoadKit.LayoutCount) BuildLayout(world, layout);
        else if (layout == ContentPreviewEnemies.View) ContentPreviewEnemies.Build(world);
        else if (layout == ContentPreviewTraffic.View) ContentPreviewTraffic.Build(world);
        else BuildLineUp(world);
    }

    private static void BuildLineUp(World world)
    {
        world.Look = RoadKit.Look(RoadTheme.Plain, 0);
        var yard = world.Create("line-up");
        Prims.Box(yard, "yard", Palette.Grass, new Vector3(0, -0.1f, 0), new Vector3(400, 0.2f, 400));
        Prims.Box(yard, "apron", Palette.Asphalt, new Vector3(0, -0.05f, 0), new Vector3(28, 0.1f, 14));
        var wheels = Prims.Group(yard, "steering wheels", new Vector3(0, 0.8f, 4.5f));
        wheels.Transform.LocalScale = new Vector3(3);
        for (int i = 0; i < TruckModels.Count; i++)
        {
            float x = (i - (TruckModels.Count - 1) / 2f) * TruckSpacing;
            var truck = TruckModels.Build(world, yard, i);
            truck.Transform.LocalPosition = new Vector3(x, 0, 0);
            var wheel = TruckModels.BuildSteeringWheel(world, wheels, i);
            wheel.Transform.LocalPosition = new Vector3(x / 3, 0, 0);
        }
        Effects.BuildCelebration(world, yard).Transform.LocalPosition = new Vector3(0, 3.2f, -2f);
        world.Clone(Effects.BuildFinishLineTemplate(world), new Vector3(0, 0, -9));
        Armament(world, yard);
        Camera(world, LineUpEye, LineUpTarget);
    }

    /// <summary>A bullet, a rocket and a muzzle flash held still in front of the trucks.</summary>
    private static void Armament(World world, SceneObject yard)
    {
        foreach (var (template, x) in (ReadOnlySpan<(SceneObject, float)>)[(Projectiles.Bullet(world), -4f), (Projectiles.Rocket(world), 0f)])
        {
            var shot = world.Clone(template, new Vector3(x, 1.5f, 6.5f));
            shot.Get<Combat.bullet>()!.Enabled = false;
        }
        Projectiles.MuzzleFlash(Prims.Group(yard, "muzzle", new Vector3(3.5f, 1.5f, 6.5f)));
    }

    private static void BuildLayout(World world, int layout)
    {
        var theme = RoadKit.LayoutTheme(layout);
        int scenery = RoadKit.LayoutScenery(layout);
        world.Look = RoadKit.Look(theme, scenery);
        for (int i = 0; i < SegmentsShown; i++)
            RoadKit.BuildSegment(world, theme, scenery, i, null, i * RoadKit.SegmentLength);
        var truck = TruckModels.Build(world, world.Create(ObjectNames.Truck), (layout - 1) % TruckModels.Count);
        truck.Transform.LocalPosition = new Vector3(1.5f, 0, 14);
        Camera(world, RoadEye, RoadTarget);
    }

    private static void Camera(World world, Vector3 eye, Vector3 target)
    {
        var camera = world.Create("preview camera");
        camera.Add<Camera>();
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
    }
}
