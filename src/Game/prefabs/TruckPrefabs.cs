using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.trucks;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.prefabs;

/// <summary>The garage trucks of <see cref="TruckModels"/> with their wheels turning, and the celebration over a winner.</summary>
public static class TruckPrefabs
{
    /// <summary>Truck index 0..5 as a live child of parent; returns the body root.</summary>
    public static SceneObject Truck(World world, SceneObject parent, int index)
    {
        var body = TruckModels.Build(world, parent, index);
        wheelRoutation.AddToWheels(body, TruckParts.AxleName);
        return body;
    }

    /// <summary>Confetti and fireworks above the truck, playing while shown (the caller hides it until the level is won).</summary>
    public static SceneObject Celebration(World world, SceneObject parent)
    {
        var root = Effects.BuildCelebration(world, parent);
        root.Add<CelebrationBurst>();
        return root;
    }
}
