using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content.trucks;

namespace ArmoredRun.Game.content;

/// <summary>
/// The six garage trucks as low-poly models, in garage order (truck 1 first; truck 6, the free starter, last): origin at ground centre, facing +z, about 2.6 wide,
/// 5-6 long and under 3.2 high. Each has a child "gun" (turret and barrel pointing +z) holding a
/// child "muzzle" at the barrel's tip. No colliders: the caller fits them.
/// </summary>
public static class TruckModels
{
    private static readonly TruckInfo[] infos = [DuneRunner.Info, Bulwark.Info, Stomper.Info, RedHook.Info, Goliath.Info, IronScout.Info];
    private static readonly Action<SceneObject>[] builders = [DuneRunner.Build, Bulwark.Build, Stomper.Build, RedHook.Build, Goliath.Build, IronScout.Build];

    /// <summary>Truck index 0..5 as a live child of parent; returns the body root.</summary>
    public static SceneObject Build(World world, SceneObject parent, int index)
    {
        var body = world.Create("truck " + Info(index).Name, parent);
        builders[CheckIndex(index)](body);
        return body;
    }

    /// <summary>The cockpit steering wheel of truck index 0..5; rotating it about its local z turns it.</summary>
    public static SceneObject BuildSteeringWheel(World world, SceneObject parent, int index)
    {
        var info = Info(index);
        var wheel = world.Create("steering wheel " + info.Name, parent);
        SteeringWheel.Build(wheel, info.Paint);
        return wheel;
    }

    /// <summary>Models built: one per truck of the game's rules.</summary>
    public static int Count => builders.Length;

    public static TruckInfo Info(int index) => infos[CheckIndex(index)];

    private static int CheckIndex(int index) =>
        index >= 0 && index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, "Trucks run 0.." + (Count - 1));
}
