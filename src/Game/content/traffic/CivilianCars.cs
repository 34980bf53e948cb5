using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>
/// The civilian cars on the road: six models, each in its paints. Models face +z with the origin
/// at ground centre and carry no colliders or behaviours; the scene fits those.
/// </summary>
public static class CivilianCars
{
    private static readonly CarShape[] shapes = [Sedan.Shape, Hatchback.Shape, Taxi.Shape, Van.Shape, Bus.Shape, Lorry.Shape];

    private static readonly Color[][] paints =
    [
        [CombatPalette.CherryRed, CombatPalette.Silver, CombatPalette.Navy],
        [CombatPalette.LeafGreen, CombatPalette.Pearl, CombatPalette.Tangerine],
        [CombatPalette.TaxiYellow],
        [CombatPalette.Pearl, CombatPalette.SkyBlue],
        [CombatPalette.BusRed, CombatPalette.Teal],
        [CombatPalette.Cobalt, CombatPalette.Plum],
    ];

    public static int ModelCount => shapes.Length;

    public static int PaintCount(int model) => paints[model].Length;

    public static string Name(int model) => shapes[model].Name;

    /// <summary>Width, height and length of a model.</summary>
    public static Vector3 Size(int model) => new(shapes[model].Width, shapes[model].Height, shapes[model].Length);

    public static float WheelDiameter(int model) => shapes[model].WheelDiameter;

    /// <summary>The model in one of its paints, as children of car.</summary>
    public static void Build(SceneObject car, int model, int paint) => shapes[model].Build(car, paints[model][paint]);

    /// <summary>The model's burnt-out, dented wreck, as children of wreck.</summary>
    public static void BuildWreck(SceneObject wreck, int model)
    {
        // The shell slumps towards the wheel it lost.
        var shell = Prims.Group(wreck, "shell", new Vector3(0, -0.06f, 0), new Vector3(-2, 5, -5));
        shapes[model].Build(shell, paints[model][0]);
        CarWreck.Batter(shell, shapes[model]);
    }
}
