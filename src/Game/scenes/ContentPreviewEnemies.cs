using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;
using ArmoredRun.Game.Content.Enemies;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The preview's enemy view (`--level 12 --scene ContentPreview`): the three enemy cars seen from
/// behind as the truck sees them, their wrecks beside them, a starter truck for scale, and the
/// helicopter hovering over them with its searchlight on the middle car.
/// </summary>
public static class ContentPreviewEnemies
{
    public const int View = 12;

    private const float Spacing = 4.5f;
    private static readonly Vector3 Eye = new(-6f, 5.5f, -13f);
    private static readonly Vector3 Target = new(0f, 2.6f, 6f);

    public static void Build(World world)
    {
        world.Look = RoadKit.Look(RoadTheme.Plain, 0);
        var yard = world.Create("enemy line-up");
        Prims.Box(yard, "yard", Palette.Grass, new Vector3(0, -0.1f, 0), new Vector3(400, 0.2f, 400));
        Prims.Box(yard, "apron", Palette.Asphalt, new Vector3(0, -0.04f, 6), new Vector3(24, 0.1f, 30));
        for (int i = 0; i < EnemyModels.Count; i++)
        {
            float x = (i - 1) * Spacing;
            world.Clone(EnemyModels.BuildCar(world, i), new Vector3(x, 0, 0));
            world.Clone(EnemyModels.BuildWreck(world, i), new Vector3(x, 0, 11));
        }
        TruckModels.Build(world, yard, 0).Transform.LocalPosition = new Vector3(-9.5f, 0, -3);

        var heli = world.Create("helicopter");
        heli.Transform.Position = new Vector3(2, 9, 6);
        var light = Helicopter.Build(heli).Light;
        light.Transform.LookAt(new Vector3(0, 1, 0));

        var camera = world.Create("preview camera");
        camera.Add<Camera>();
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);
    }
}
