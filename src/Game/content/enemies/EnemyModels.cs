using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The three enemy car models as spawn templates, and their wrecks. A car's root carries the tag
/// "enemy", its solid collider and its body; its child "pointer" on the roof is what the
/// helicopter's searchlight holds on. A wreck is the same model burnt, sagging on flat tyres.
/// </summary>
public static class EnemyModels
{
    public const int Count = 3;

    /// <summary>How high above the car's root the searchlight's mark sits.</summary>
    public const float PointerHeight = 1.6f;

    private static readonly string[] names = ["Reaver", "Warthog", "Juggernaut"];

    public static string Name(int index) => names[index];

    public static Vector3 ColliderSize(int index) => index switch
    {
        0 => Reaver.ColliderSize,
        1 => Warthog.ColliderSize,
        _ => Juggernaut.ColliderSize,
    };

    public static SceneObject BuildCar(World world, int index)
    {
        var root = world.CreateTemplate("enemy " + names[index]);
        root.Tag = Tags.Enemy;
        root.Add<Body>().UseGravity = false;
        var box = root.Add<BoxCollider>();
        box.Size = ColliderSize(index);
        box.Center = new Vector3(0, box.Size.Y / 2, 0);
        Model(Prims.Group(root, "model", Vector3.Zero), index, EnemyLook.Car(Paint(index), Armour(index), Trim(index)));
        Prims.Group(root, "pointer", new Vector3(0, PointerHeight, 0)).Tag = Tags.Pointer;
        // Where the helicopter's searchlight falls: a pale pool round the car, which picks it out on a night road.
        var size = box.Size;
        Prims.Add(root, "searchlight_pool", Engine.Rendering.Shape.Cylinder, EnemyPalette.LightPool, new Vector3(0, 0.03f, 0), new Vector3(size.X + 3, 0.02f, size.Z + 3), default, emissive: true);
        return root;
    }

    public static SceneObject BuildWreck(World world, int index)
    {
        var root = world.CreateTemplate("wreck " + names[index]);
        // Burst tyres and a bent frame: it sits low and askew.
        var model = Prims.Group(root, "model", new Vector3(0, -0.22f, 0), new Vector3(-2.5f, 4, 3.5f));
        Model(model, index, EnemyLook.Burnt);
        float halfLength = ColliderSize(index).Z / 2;
        for (int i = 0; i < 3; i++)
            Prims.Glow(model, "ember", EnemyPalette.Ember, new Vector3(-0.6f + 0.6f * i, 1.2f + 0.2f * (i % 2), halfLength * (0.5f - 0.4f * i)), new Vector3(0.35f, 0.06f, 0.3f));
        return root;
    }

    private static void Model(SceneObject body, int index, EnemyLook look)
    {
        switch (index)
        {
            case 0: Reaver.Build(body, look); break;
            case 1: Warthog.Build(body, look); break;
            default: Juggernaut.Build(body, look); break;
        }
    }

    private static Engine.Rendering.Color Paint(int index) => index switch
    {
        0 => EnemyPalette.RaiderRed,
        1 => EnemyPalette.Olive,
        _ => EnemyPalette.HullGrey,
    };

    private static Engine.Rendering.Color Armour(int index) => index switch
    {
        0 => EnemyPalette.RaiderBlack,
        1 => EnemyPalette.OliveDark,
        _ => Palette.ArmourBlack,
    };

    private static Engine.Rendering.Color Trim(int index) => index switch
    {
        0 => EnemyPalette.RaiderBlack,
        1 => EnemyPalette.Sandbag,
        _ => EnemyPalette.RaiderRed,
    };
}
