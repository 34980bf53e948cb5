using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// Shows the enemy car's leap ahead of a truck that has caught up for what it is, a boost: the
/// frame the car has leapt, a streak of light is left where it stood and a flare lights on its
/// tail where it landed (each plays and goes by itself, the streak with the boost's roar). The
/// leap itself is the car's rule and happens exactly as before.
/// </summary>
public sealed class EnemyLeapBurst : Behaviour
{
    public SceneObject? streak;
    public SceneObject? flare;

    /// <summary>Where the flare sits on the car: at its tail, exhaust high.</summary>
    public Vector3 tail;

    private EnemyCar? car;
    private int seen;

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        car = null;
        seen = 0;
    }

    protected override void Create()
    {
        car = Object.Get<EnemyCar>();
        seen = car?.Leaps ?? 0;
    }

    protected override void AfterFrame()
    {
        if (car == null || car.Leaps == seen) return;
        seen = car.Leaps;
        if (streak != null) World.Clone(streak, car.LeapedFrom);
        if (flare != null) World.Clone(flare, Transform.Position + tail).SetParent(Object, keepWorldPosition: true);
    }
}
