using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.Content;
using ArmoredRun.Game.Content.Traffic;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// The preview's traffic view (`--level 13 --scene ContentPreview`): each civilian model in a row
/// of its paints with its wreck at the row's end, and a fire, an explosion and sparks in front that
/// play once (the sparks only in the first 0.4 s).
/// </summary>
public static class ContentPreviewTraffic
{
    public const int View = 13;

    private const float Spacing = 4.5f;
    private static readonly Vector3 Eye = new(-16f, 9f, -14f);
    private static readonly Vector3 Target = new(0f, 0.5f, 8f);

    public static void Build(World world)
    {
        world.Look = RoadKit.Look(RoadTheme.Plain, 0);
        var yard = world.Create("traffic line-up");
        Prims.Box(yard, "yard", Palette.Grass, new Vector3(0, -0.1f, 0), new Vector3(400, 0.2f, 400));
        Prims.Box(yard, "apron", Palette.Asphalt, new Vector3(0, -0.05f, 8), new Vector3(36, 0.1f, 48));
        float z = -12;
        for (int model = 0; model < CivilianCars.ModelCount; model++)
        {
            float length = CivilianCars.Size(model).Z;
            int paints = CivilianCars.PaintCount(model);
            for (int paint = 0; paint <= paints; paint++)
            {
                var car = Prims.Group(yard, "car", new Vector3(-9 + paint * Spacing, 0, z + length / 2));
                if (paint < paints) CivilianCars.Build(car, model, paint);
                else CivilianCars.BuildWreck(car, model);
            }
            z += length + 2;
        }
        world.Clone(CombatEffects.Fire(world), new Vector3(9, 0, -8));
        world.Clone(CombatEffects.Explosion(world), new Vector3(10, 0, 4));
        world.Clone(CombatEffects.Spark(world), new Vector3(9, 1, 14));

        var camera = world.Create("preview camera");
        camera.Add<Camera>();
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);
    }
}
