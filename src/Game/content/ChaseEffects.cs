using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// What the enemy car's getaways leave on the road, as effect models whose pieces are named by
/// <see cref="EffectParts"/>: the boost's streak where the car leapt from, the flare that trails it
/// where it lands, and the dark skid marks of a car thrown aside.
/// </summary>
public static class ChaseEffects
{
    public static readonly Color Streak = Color.Hex(0xBFE8FF, 220);
    public static readonly Color StreakCore = Color.Hex(0xFFFFFF, 235);
    public static readonly Color BoostFlame = Color.Hex(0x6FC8FF, 230);
    public static readonly Color BoostHalo = Color.Hex(0xFF9A3C, 170);
    public static readonly Color Skid = Color.Hex(0x141416, 200);

    /// <summary>How far ahead of the spot it leapt from the boost's streak runs: the way it went, out towards the haze.</summary>
    public const float StreakLength = 40;

    /// <summary>
    /// Where the car leapt from: a flash of its exhaust, streaks of light running ahead along its
    /// line (the way it went) that glow and fade, sparks thrown back and a puff of smoke, with the boost's roar.
    /// </summary>
    public static SceneObject LeapStreak(World world)
    {
        var root = world.CreateTemplate("leap streak");
        Prims.Glow(root, EffectParts.GlowName, StreakCore, new Vector3(0, 0.9f, StreakLength / 2), new Vector3(0.6f, 0.45f, StreakLength));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Glow(root, EffectParts.GlowName, Streak, new Vector3(side * 0.9f, 0.5f, StreakLength * 0.35f), new Vector3(0.22f, 0.18f, StreakLength * 0.7f));
            Prims.Glow(root, EffectParts.GlowName, Streak, new Vector3(side * 0.5f, 1.5f, StreakLength * 0.25f), new Vector3(0.16f, 0.14f, StreakLength * 0.5f));
        }
        Prims.Glow(root, EffectParts.FlashName, BoostFlame, new Vector3(0, 0.8f, 0), new Vector3(3.4f), Shape.Sphere);
        for (int i = 0; i < 10; i++)
            Prims.Glow(root, EffectParts.SparkName, i % 2 == 0 ? BoostFlame : Palette.FlameCore, new Vector3(0, 0.6f, 0), new Vector3(0.2f));
        for (int i = 0; i < 3; i++)
            Prims.Add(root, EffectParts.SmokeName, Shape.Sphere, Palette.SmokePale, new Vector3((i - 1) * 0.6f, 0.6f, -0.5f), new Vector3(1.2f));
        root.Add(new SoundSource { Clip = SoundSynth.Boost(), Volume = 0.8f });
        return root;
    }

    /// <summary>The boost's flame behind the car where it lands: a hot blue core in an orange halo, flashing as it lights.</summary>
    public static SceneObject LeapFlare(World world)
    {
        var root = world.CreateTemplate("leap flare");
        Prims.Glow(root, EffectParts.GlowName, BoostFlame, new Vector3(0, 0, -1.4f), new Vector3(0.7f, 0.6f, 2.8f), Shape.Sphere);
        Prims.Glow(root, EffectParts.GlowName, BoostHalo, new Vector3(0, 0, -1.8f), new Vector3(1.5f, 1.2f, 4.2f), Shape.Sphere);
        Prims.Glow(root, EffectParts.FlashName, CombatPalette.Flash, new Vector3(0, 0, -0.6f), new Vector3(2.4f), Shape.Sphere);
        return root;
    }

    /// <summary>One dash of a tyre's skid mark, a unit long: laid along the tyre's path and stretched to it.</summary>
    public static SceneObject SkidMark(SceneObject parent)
    {
        var mark = Prims.Add(parent, "skid mark", Shape.Box, Skid, Vector3.Zero, new Vector3(0.32f, 0.01f, 1));
        return mark;
    }
}
