using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// The hit and destruction effects of the fight as models, each with its sound: pieces named by
/// <see cref="EffectParts"/>, so the effect that plays them knows how each moves.
/// </summary>
public static class CombatEffects
{
    /// <summary>
    /// A small fire with a glow and rising smoke, to attach to a car where it was hit, with the clank
    /// of the bullet on metal. Copies started
    /// at nearby moments burn out of step, so several on one car read as one bigger fire.
    /// </summary>
    public static SceneObject Fire(World world)
    {
        var root = world.CreateTemplate("fire");
        Prims.Glow(root, EffectParts.FlameName, Palette.Flame, new Vector3(-0.22f, 0.4f, 0), new Vector3(0.6f, 0.8f, 0.6f), Shape.Cone);
        Prims.Glow(root, EffectParts.FlameName, Palette.FlameCore, new Vector3(0.05f, 0.55f, 0.08f), new Vector3(0.45f, 1.1f, 0.45f), Shape.Cone);
        Prims.Glow(root, EffectParts.FlameName, Palette.Flame, new Vector3(0.28f, 0.35f, -0.12f), new Vector3(0.45f, 0.7f, 0.45f), Shape.Cone);
        Prims.Glow(root, EffectParts.GlowName, Palette.FireGlow, new Vector3(0, 0.5f, 0), new Vector3(2.2f), Shape.Sphere);
        for (int i = 0; i < 4; i++)
            Prims.Add(root, EffectParts.SmokeName, Shape.Sphere, i % 2 == 0 ? Palette.Smoke : Palette.SmokePale, new Vector3((i % 2 - 0.5f) * 0.2f, 0.9f, 0), new Vector3(0.7f));
        root.Add(new SoundSource { Clip = SoundSynth.MetalHit(), Volume = 0.35f });
        return root;
    }

    /// <summary>A burst: a bright flash, fireballs swelling and burning out, debris thrown out onto the road, a column of smoke.</summary>
    public static SceneObject Explosion(World world)
    {
        var root = world.CreateTemplate("explosion");
        Prims.Glow(root, EffectParts.FlashName, CombatPalette.Flash, new Vector3(0, 1.2f, 0), new Vector3(3.6f), Shape.Sphere);
        Fireballs(root, 6, 2.6f, 0.2f);
        Debris(root, 12, Palette.ArmourGrey, Palette.Soot, 0.2f, 0.07f, 0.8f, new Vector2(1.6f, 0.5f));
        for (int i = 0; i < 5; i++)
            Prims.Add(root, EffectParts.PlumeName, Shape.Sphere, i % 2 == 0 ? Palette.Smoke : Palette.SmokePale, new Vector3(0, 1.4f, 0), new Vector3(1.8f));
        root.Add(new SoundSource { Clip = SoundSynth.Explosion(), Volume = 0.6f });
        return root;
    }

    /// <summary>Short bright sparks and a pinpoint flash where a bullet strikes metal.</summary>
    /// <summary>Fireballs for a burst, largest first, shading from the flame's core to deep red; the effect swells and burns them out.</summary>
    public static void Fireballs(SceneObject parent, int count, float largest, float step)
    {
        for (int i = 0; i < count; i++)
            Prims.Glow(parent, EffectParts.FireballName, i % 3 == 0 ? Palette.FlameCore : i % 3 == 1 ? Palette.Flame : CombatPalette.DeepFlame,
                new Vector3(0, 1f, 0), new Vector3(largest - step * i), Shape.Sphere);
    }

    /// <summary>
    /// Flat chunks for a burst to throw, in two colours of what blew up and glowing hot metal (every
    /// third, emissive); sizes step up in fours from <paramref name="smallest"/>, stretched by
    /// <paramref name="stretch"/> (width, height) over their depth.
    /// </summary>
    public static void Debris(SceneObject parent, int count, Color first, Color second, float smallest, float step, float height, Vector2 stretch)
    {
        for (int i = 0; i < count; i++)
        {
            var colour = i % 3 == 0 ? first : i % 3 == 1 ? second : CombatPalette.HotMetal;
            float size = smallest + step * (i % 4);
            Prims.Add(parent, EffectParts.DebrisName, Shape.Box, colour, new Vector3(0, height, 0), new Vector3(size * stretch.X, size * stretch.Y, size), default, i % 3 == 2);
        }
    }

    public static SceneObject Spark(World world)
    {
        var root = world.CreateTemplate("spark");
        Prims.Glow(root, EffectParts.FlashName, CombatPalette.Flash, Vector3.Zero, new Vector3(0.9f), Shape.Sphere);
        for (int i = 0; i < 10; i++)
            Prims.Glow(root, EffectParts.SparkName, i % 2 == 0 ? Palette.Spark : Palette.FlameCore, Vector3.Zero, new Vector3(0.16f));
        return root;
    }
}
