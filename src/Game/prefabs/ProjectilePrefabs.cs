using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content.combat;

namespace ArmoredRun.Game.prefabs;

/// <summary>The truck's projectiles as spawn templates: the models of <see cref="Projectiles"/>, flown by <see cref="bullet"/>.</summary>
public static class ProjectilePrefabs
{
    /// <summary>A tracer with the spark it leaves on a civilian car, hidden under it until then.</summary>
    public static SceneObject Bullet(World world)
    {
        var root = Projectiles.Bullet(world);
        var flight = root.Add<bullet>();
        var spark = EffectPrefabs.Spark(world);
        spark.SetParent(root);
        spark.Transform.LocalPosition = Projectiles.SparkAt;
        spark.SetActive(false);
        flight.spark = spark;
        return root;
    }

    public static SceneObject Rocket(World world)
    {
        var root = Projectiles.Rocket(world);
        root.Add<bullet>();
        return root;
    }
}
