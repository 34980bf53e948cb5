using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.prefabs;

/// <summary>
/// The fight's effects as spawn templates that play once and remove themselves: the models of
/// <see cref="CombatEffects"/> with an <see cref="EffectLifetime"/> each. Build each once per scene
/// and clone it where it happens.
/// </summary>
public static class EffectPrefabs
{
    public const float FireSeconds = 3.5f;
    public const float ExplosionSeconds = 2.6f;
    public const float SparkSeconds = 0.4f;
    public const float MineBlastSeconds = 4f;

    /// <summary>A small fire to attach to a car where it was hit; copies put at one point spread out a little.</summary>
    public static SceneObject Fire(World world)
    {
        var root = CombatEffects.Fire(world);
        var life = root.Add<EffectLifetime>();
        life.Seconds = FireSeconds;
        life.Spread = 0.35f;
        return root;
    }

    public static SceneObject Explosion(World world) => Plays(CombatEffects.Explosion(world), ExplosionSeconds);

    /// <summary>A bullet's spark, carried hidden under the bullet until it strikes.</summary>
    public static SceneObject Spark(World world) => Plays(CombatEffects.Spark(world), SparkSeconds);

    /// <summary>The boost's streak where an enemy car leapt from, and the flare on its tail where it landed.</summary>
    public static SceneObject LeapStreak(World world, float seconds) => Plays(ChaseEffects.LeapStreak(world), seconds);

    public static SceneObject LeapFlare(World world, float seconds) => Plays(ChaseEffects.LeapFlare(world), seconds);

    /// <summary>Makes a mine's hidden blast play for its time once it is shown.</summary>
    public static void MineBlast(SceneObject blast) => Plays(blast, MineBlastSeconds);

    private static SceneObject Plays(SceneObject effect, float seconds)
    {
        effect.Add<EffectLifetime>().Seconds = seconds;
        return effect;
    }
}
