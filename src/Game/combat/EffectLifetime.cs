using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.combat;

/// <summary>
/// Plays a short effect made of named pieces (flames, smoke, a flash, fireballs, debris, sparks)
/// and removes its object when it has played, so hits and explosions never pile up in the scene.
/// Each piece moves by its kind, from the pose it was built in; copies can be reused, so a long
/// fight clones its effects without allocating. Its sound, if it has one, starts with it.
/// Everything follows the scaled frame time: a paused game freezes the effect and its end.
/// </summary>
public sealed class EffectLifetime : Behaviour
{
    private const float FadeSeconds = 0.6f;
    private const float FlashSeconds = 0.18f;
    private const float FireballSeconds = 1.0f;
    private const float SmokeCycle = 1.4f;
    private const float PlumeDelay = 0.15f;
    private const float Gravity = -14f;
    private const float DebrisDrag = 1.2f;

    /// <summary>A flash wider than this (world units) lights a large part of the view: with reduced flashes it waits its turn.</summary>
    public const float LargeFlash = 2;

    /// <summary>How far a smoke puff rises over its cycle: up, and back, so a burning car trails its smoke.</summary>
    private static readonly Vector3 SmokeRise = new(0, 2.4f, -1.6f);

    /// <summary>How long the effect plays before it removes itself, in seconds of game time.</summary>
    public float Seconds = 3f;

    /// <summary>How far each copy may start from where it was put, so copies put at one point spread out.</summary>
    public float Spread;

    private Piece[] pieces = [];
    private float age;
    private float seed;
    private float flashSize = 1, flashOpacity = 1;

    /// <summary>Whether this copy's flash lights at all (reduced flashes hold back a burst that comes too soon after another).</summary>
    public bool FlashLit => flashSize > 0;

    private enum Kind { Flame, Smoke, Plume, Glow, Flash, Fireball, Debris, Spark }

    private struct Piece
    {
        public Transform Transform;
        public MeshRenderer Look;
        public Kind Kind;
        public Vector3 Position;
        public Vector3 Scale;
        public Color Color;
        public Vector3 Velocity;
        public float Phase;
    }

    protected override void Create()
    {
        var at = Object.Transform.Position;
        // Where and when it started varies each copy, so several fires on one car read as one bigger fire.
        seed = EffectMotion.Fraction(at.X * 0.731f + at.Z * 0.377f + Time.FrameCount * 0.618f);
        int count = 0;
        foreach (var child in Object.Children)
            if (child.Get<MeshRenderer>() != null && KindOf(child.Name) != null) count++;
        if (pieces.Length != count) pieces = new Piece[count];
        var shift = new Vector3((EffectMotion.Fraction(seed * 3.7f) - 0.5f) * 2 * Spread, 0, (EffectMotion.Fraction(seed * 5.3f) - 0.5f) * 2 * Spread);
        int i = 0;
        foreach (var child in Object.Children)
        {
            var look = child.Get<MeshRenderer>();
            if (look == null || KindOf(child.Name) is not { } kind) continue;
            var t = child.Transform;
            pieces[i] = new Piece
            {
                Transform = t,
                Look = look,
                Kind = kind,
                Position = t.LocalPosition + shift,
                Scale = t.LocalScale,
                Color = look.Color,
                Velocity = Launch(kind, i, count),
                Phase = EffectMotion.Fraction(seed + i * 0.618f),
            };
            i++;
        }
        Soften();
        Place();
        Object.Get<SoundSource>()?.Play();
    }

    /// <summary>With reduced flashes the flash is smaller and fainter, and a large one lights only when the world's pace allows.</summary>
    private void Soften()
    {
        (flashSize, flashOpacity) = (1, 1);
        if (!PlayerSettings.Of(World).ReducedFlashes) return;
        (flashSize, flashOpacity) = (Comfort.SoftFlashSize, Comfort.SoftFlashOpacity);
        bool large = false;
        foreach (var p in pieces) large |= p.Kind == Kind.Flash && p.Scale.X > LargeFlash;
        if (large && !FlashPace.Of(World).TryShow(Time.GameTime)) flashSize = 0;
    }

    protected override bool IsReusable => true;

    /// <summary>
    /// A reused copy plays again from the start; its pieces were put back with it. The piece list
    /// is kept, so reuse allocates nothing: the creation step fills it anew before the effect moves.
    /// </summary>
    protected override void Restart(Behaviour template)
    {
        var t = (EffectLifetime)template;
        (Seconds, Spread) = (t.Seconds, t.Spread);
        age = 0;
        seed = 0;
    }

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        if (dt <= 0) return;
        age += dt;
        if (age >= Seconds)
        {
            World.Destroy(Object);
            return;
        }
        Place();
    }

    private void Place()
    {
        float fade = Math.Clamp((Seconds - age) / FadeSeconds, 0, 1);
        for (int i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            switch (p.Kind)
            {
                case Kind.Flame:
                {
                    float flicker = EffectMotion.Flicker(0.8f, 0.3f, age * 17f + p.Phase * 40f, age * 6.3f + p.Phase * 9f);
                    float height = p.Scale.Y * flicker * fade;
                    p.Transform.LocalScale = new Vector3(p.Scale.X * fade, height, p.Scale.Z * fade);
                    p.Transform.LocalPosition = p.Position + new Vector3(0, (height - p.Scale.Y) * 0.5f, 0);
                    break;
                }
                case Kind.Smoke:
                {
                    float u = EffectMotion.PuffProgress(age, SmokeCycle, p.Phase);
                    float sway = EffectMotion.Sway(age * 1.7f + p.Phase * 12f, 0.25f);
                    p.Transform.LocalPosition = p.Position + EffectMotion.PuffOffset(u, sway, SmokeRise);
                    p.Transform.LocalScale = p.Scale * EffectMotion.PuffSize(u, 1.6f);
                    p.Look.Color = EffectMotion.Thinned(p.Color, u, fade);
                    break;
                }
                case Kind.Plume:
                {
                    // One rising column of smoke out of the fireball, once it has swelled.
                    float u = Math.Clamp((age - PlumeDelay) / (Seconds - PlumeDelay), 0, 1);
                    p.Transform.LocalPosition = p.Position + p.Velocity * u + new Vector3(0, 3.2f * u, 0);
                    p.Transform.LocalScale = age < PlumeDelay ? Vector3.Zero : p.Scale * (0.5f + 1.3f * u);
                    p.Look.Color = EffectMotion.Thinned(p.Color, u);
                    break;
                }
                case Kind.Glow:
                    p.Transform.LocalScale = p.Scale * ((0.9f + 0.12f * MathF.Sin(age * 11f + p.Phase * 20f)) * fade);
                    break;
                case Kind.Flash:
                {
                    float length = MathF.Min(FlashSeconds, Seconds * 0.5f);
                    float u = MathF.Min(age / length, 1);
                    p.Transform.LocalScale = u >= 1 ? Vector3.Zero : p.Scale * ((0.5f + 1.2f * u) * flashSize);
                    p.Look.Color = EffectMotion.Thinned(p.Color.WithAlpha((byte)(p.Color.A * flashOpacity)), u);
                    break;
                }
                case Kind.Fireball:
                {
                    float u = MathF.Min(age / FireballSeconds, 1);
                    float grow = 1 - (1 - u) * (1 - u);
                    p.Transform.LocalPosition = p.Position + p.Velocity * grow;
                    p.Transform.LocalScale = u >= 1 ? Vector3.Zero : p.Scale * (0.5f + 1.1f * grow);
                    // Flame turns to smoke as it burns out.
                    p.Look.Color = Color.Lerp(p.Color, Palette.Soot, u * u).WithAlpha((byte)(p.Color.A * (1 - u * u)));
                    p.Look.Emissive = u < 0.6f;
                    break;
                }
                case Kind.Debris:
                {
                    // Air and road drag slow the pieces down, and they come to rest on the road instead of sinking through it.
                    float travel = (1 - MathF.Exp(-DebrisDrag * age)) / DebrisDrag;
                    float y = MathF.Max(p.Position.Y + p.Velocity.Y * age + 0.5f * Gravity * age * age, p.Scale.Y * 0.5f);
                    p.Transform.LocalPosition = new Vector3(p.Position.X + p.Velocity.X * travel, y, p.Position.Z + p.Velocity.Z * travel);
                    p.Transform.LocalEulerAngles = p.Velocity * (travel * 90f);
                    p.Transform.LocalScale = p.Scale * fade;
                    break;
                }
                case Kind.Spark:
                {
                    float u = age / Seconds;
                    p.Transform.LocalPosition = EffectMotion.Thrown(p.Position, p.Velocity, Gravity, age);
                    p.Transform.LocalScale = p.Scale * (1 - u);
                    break;
                }
            }
        }
    }

    /// <summary>A golden-angle fan sends the pieces out evenly, turned by this copy's seed.</summary>
    private Vector3 Launch(Kind kind, int index, int count)
    {
        var ray = EffectMotion.Fan(index, seed * count, seed);
        float spread = 0.6f + 0.8f * ray.Reach;
        return kind switch
        {
            Kind.Fireball => ray.Launch(1.4f * spread, 1.2f + spread),
            Kind.Plume => ray.Launch(1.8f * spread, 1.5f * ray.Lift),
            Kind.Debris => ray.Launch(5f * spread, 5f + 4f * ray.Lift),
            // Sparks spray back towards the shooter and up.
            Kind.Spark => new Vector3(ray.Flat.X * 4f * spread, 2f + 4f * ray.Lift, -2f - 4f * MathF.Abs(ray.Flat.Z) * spread),
            _ => Vector3.Zero,
        };
    }

    private static Kind? KindOf(string name) => name switch
    {
        EffectParts.FlameName => Kind.Flame,
        EffectParts.SmokeName => Kind.Smoke,
        EffectParts.PlumeName => Kind.Plume,
        EffectParts.GlowName => Kind.Glow,
        EffectParts.FlashName => Kind.Flash,
        EffectParts.FireballName => Kind.Fireball,
        EffectParts.DebrisName => Kind.Debris,
        EffectParts.SparkName => Kind.Spark,
        _ => null,
    };
}
