/*
 * Stages a looping celebration from confetti and spark objects that already hang under this
 * object. Create sorts the direct children by name and works out each piece's fixed launch, spin
 * axis, phase and spark direction. From then on Frame advances one shared clock, and Place
 * computes every position and spark size afresh from it, so no motion builds up from frame to
 * frame except the confetti's spin.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.player;

/// <summary>
/// Animates the celebration above the truck: confetti shot up in a fan that tumbles down again,
/// and firework bursts whose sparks fly out and shrink, each on its own repeating cycle.
/// All motion follows the scaled frame time, so a paused game freezes the show.
/// </summary>
public sealed class CelebrationBurst : Behaviour
{
    /// <summary>
    /// Seconds per confetti loop. Place divides by both cycles, so they must stay above zero;
    /// Create also scales the confetti phases by this one.
    /// </summary>
    public float ConfettiCycle = 2.6f;
    public float BurstCycle = 1.5f;
    public float BurstRadius = 2.6f;
    public float Fall = 5f;

    private Transform[] confetti = [];
    private Vector3[] launch = [];
    private Vector3[] spinAxis = [];
    private float[] confettiPhase = [];
    private Transform[] bursts = [];
    private Transform[][] sparks = [];
    /// <summary>
    /// Shared by all bursts: spark s of any group flies along entry s, so the array is as long as
    /// the largest group.
    /// </summary>
    private Vector3[] sparkDirections = [];
    private float clock;

    protected override void Create()
    {
        var pieces = new List<Transform>();
        var groups = new List<Transform>();
        foreach (var child in Object.Children)
        {
            if (child.Name == Effects.ConfettiName) pieces.Add(child.Transform);
            else if (child.Name == Effects.BurstName) groups.Add(child.Transform);
        }
        confetti = pieces.ToArray();
        launch = new Vector3[confetti.Length];
        spinAxis = new Vector3[confetti.Length];
        confettiPhase = new float[confetti.Length];
        for (int i = 0; i < confetti.Length; i++)
        {
            // A golden-angle fan spreads the pieces evenly round the truck without any random source.
            var ray = EffectMotion.Fan(i);
            launch[i] = ray.Launch(1.2f + 1.6f * ray.Reach, 6.5f + 2.5f * ray.Lift);
            spinAxis[i] = Vector3.Normalize(new Vector3(ray.Flat.Z, 1f, MathF.Cos(ray.Angle * 1.7f)));
            confettiPhase[i] = EffectMotion.Fraction(i * 0.137f) * ConfettiCycle;
        }
        bursts = groups.ToArray();
        sparks = new Transform[bursts.Length][];
        for (int b = 0; b < bursts.Length; b++)
        {
            var owner = bursts[b].Owner;
            sparks[b] = new Transform[owner.Children.Count];
            for (int s = 0; s < sparks[b].Length; s++) sparks[b][s] = owner.Children[s].Transform;
        }
        int most = 0;
        foreach (var group in sparks) most = Math.Max(most, group.Length);
        sparkDirections = new Vector3[most];
        for (int s = 0; s < most; s++)
        {
            float around = MathF.Tau * s / most;
            // Alternate sparks rise steeply and shallowly: with the 0.5 added below, the upward
            // part before normalising is 0.85 for even s and 0.35 for odd.
            float lift = (s % 2 == 0 ? 0.35f : -0.15f);
            sparkDirections[s] = Vector3.Normalize(new Vector3(MathF.Cos(around), lift + 0.5f, MathF.Sin(around)));
        }
        // Puts everything at its clock-zero pose, so nothing waits for the first running frame to
        // be placed.
        Place();
    }

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        if (dt <= 0) return;
        clock += dt;
        Place();
        // The spin adds to the current rotation, so it stays out of Place, which Create also
        // calls.
        for (int i = 0; i < confetti.Length; i++) confetti[i].Rotate(spinAxis[i], 540f * dt, Space.Self);
    }

    private void Place()
    {
        for (int i = 0; i < confetti.Length; i++)
        {
            float t = (clock + confettiPhase[i]) % ConfettiCycle;
            float flutter = EffectMotion.Sway(t * 7f + i, 0.3f);
            confetti[i].LocalPosition = EffectMotion.Thrown(Vector3.Zero, launch[i], -Fall, t) + new Vector3(flutter, 0, 0);
        }
        for (int b = 0; b < bursts.Length; b++)
        {
            // Staggers the bursts evenly over one cycle: three bursts at 1.5 s start 0.5 s apart.
            float shifted = clock + b * BurstCycle / bursts.Length;
            float progress = shifted % BurstCycle / BurstCycle;
            // Each new cycle moves the burst to another spot above the truck.
            int round = (int)(shifted / BurstCycle);
            // The spot changes just as progress wraps to 0, when the old sparks have shrunk to
            // almost nothing.
            float spot = (round * 3 + b) * 2.1f;
            bursts[b].LocalPosition = new Vector3(MathF.Cos(spot) * 3f, 4f + 1.5f * EffectMotion.Fraction(spot), 2f + MathF.Sin(spot) * 3f);
            // Fast at first, then slowing: halfway through the cycle the sparks are already at
            // 0.75 of the radius, 1.95 of 2.6.
            float reach = BurstRadius * (1f - (1f - progress) * (1f - progress));
            float size = 0.45f * (1f - progress) + 0.04f;
            var group = sparks[b];
            for (int s = 0; s < group.Length; s++)
            {
                group[s].LocalPosition = sparkDirections[s] * reach + new Vector3(0, -1.2f * progress * progress, 0);
                group[s].LocalScale = new Vector3(size);
            }
        }
    }
}
