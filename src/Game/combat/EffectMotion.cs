using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The motion the game's effects share, as plain functions of a clock: the golden-angle fan that
/// throws pieces out evenly without a random source, smoke puffs that rise, sway and fade over a
/// cycle, a flame's flicker and a thrown spark's fall. Each effect passes its own sizes and rates.
/// </summary>
public static class EffectMotion
{
    /// <summary>In radians: each ray of a fan falls into the widest gap the rays before it left.</summary>
    public const float GoldenAngle = 2.39996f;

    /// <summary>The part of <paramref name="x"/> after the whole number, 0 to 1 (also below zero).</summary>
    public static float Fraction(float x) => x - MathF.Floor(x);

    /// <summary>
    /// Ray <paramref name="index"/> of a golden-angle fan, the whole fan turned on by
    /// <paramref name="turn"/> rays; <paramref name="seed"/> shifts the ray's two fractions.
    /// </summary>
    public static FanRay Fan(int index, float turn = 0, float seed = 0)
    {
        float angle = (index + turn) * GoldenAngle;
        var flat = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        return new FanRay(angle, flat, Fraction(index * 0.618f + seed), Fraction(index * 0.381f + seed));
    }

    /// <summary>How far a puff is through its rise, 0 to 1, <paramref name="phase"/> of a cycle on from the others.</summary>
    public static float PuffProgress(float clock, float cycle, float phase) => Fraction(clock / cycle + phase);

    /// <summary>Where a puff <paramref name="u"/> of the way through its rise stands from where it starts: <paramref name="side"/> across, and up and along the rise.</summary>
    public static Vector3 PuffOffset(float u, float side, Vector3 rise) => new(side, rise.Y * u, rise.Z * u);

    /// <summary>A puff starts at half its size and swells by <paramref name="swell"/> of it as it rises.</summary>
    public static float PuffSize(float u, float swell) => 0.5f + swell * u;

    /// <summary>The colour thinning out as <paramref name="u"/> goes from 0 to 1, and with <paramref name="fade"/>.</summary>
    public static Color Thinned(Color colour, float u, float fade = 1) => colour.WithAlpha((byte)(colour.A * (1 - u) * fade));

    /// <summary>A side-to-side sway: the sine of <paramref name="angle"/>, <paramref name="width"/> at its widest.</summary>
    public static float Sway(float angle, float width) => MathF.Sin(angle) * width;

    /// <summary>A flame's height (or a glow's size) round <paramref name="steady"/>: two sines beating against each other.</summary>
    public static float Flicker(float steady, float depth, float fastAngle, float slowAngle) =>
        steady + depth * MathF.Sin(fastAngle) * MathF.Sin(slowAngle);

    /// <summary>Where a piece thrown from <paramref name="from"/> is <paramref name="t"/> seconds on, falling under <paramref name="gravity"/> (negative is down).</summary>
    public static Vector3 Thrown(Vector3 from, Vector3 velocity, float gravity, float t) =>
        from + velocity * t + new Vector3(0, 0.5f * gravity * t * t, 0);
}

/// <summary>
/// One ray of a golden-angle fan: its angle round the vertical, its direction flat on the ground,
/// and two fractions (0 to 1) that differ from ray to ray, for how far and how high it throws.
/// </summary>
public readonly record struct FanRay(float Angle, Vector3 Flat, float Reach, float Lift)
{
    /// <summary>A throw along the ray, <paramref name="outward"/> across and <paramref name="up"/> upward.</summary>
    public Vector3 Launch(float outward, float up) => Flat * outward + new Vector3(0, up, 0);
}
