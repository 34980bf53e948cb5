using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// Now and then a civilian driver leans on the horn: some cars (picked from where they appeared,
/// so the game's random draws stay untouched) honk once when the truck closes up behind them in
/// their lane, each in a pitch of its own.
/// </summary>
public sealed class CarHorn : Behaviour
{
    /// <summary>Share of the cars whose drivers honk.</summary>
    public float Share = 0.45f;

    /// <summary>The truck is close behind within this many units along the road and to the side.</summary>
    public float Behind = 22;
    public float Beside = 3;

    private SceneObject? truck;
    private SoundSource? horn;
    private bool waiting;

    protected override void Create()
    {
        truck = World.Find(ObjectNames.Truck);
        horn = Object.Get<SoundSource>();
        var at = Transform.Position;
        float pick = EffectMotion.Fraction(at.X * 0.317f + at.Z * 0.0731f);
        waiting = horn != null && pick < Share;
        if (horn != null) horn.Pitch = 0.85f + 0.3f * EffectMotion.Fraction(pick * 7.31f);
    }

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        var t = (CarHorn)template;
        (Share, Behind, Beside) = (t.Share, t.Behind, t.Beside);
    }

    protected override void Frame()
    {
        if (!waiting || truck == null) return;
        var gap = Transform.Position - truck.Transform.Position;
        if (gap.Z <= 0 || gap.Z > Behind || MathF.Abs(gap.X) > Beside) return;
        waiting = false;
        horn!.Play();
    }
}
