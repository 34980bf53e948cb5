using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Combat;

/// <summary>
/// A car left far ahead in slow mode lays a mine behind it every few seconds, so a player who
/// drops back meets them on the way. A car given no bomb template lays none, and none is laid once
/// the run is over: nobody would drive past them, so they would pile up on the road.
/// </summary>
public sealed partial class EnemyCar
{
    public SceneObject? bomb;

    /// <summary>Whole seconds from slow mode (or the last mine) to the next mine.</summary>
    public int bombDelay = 3;

    private bool nextbomb;
    private DelayedStep? bombStep;

    private void BombWhenSlow()
    {
        if (!slowSpeed || nextbomb || bomb == null || player is null or { gameover: true } or { gamecompleat: true }) return;
        nextbomb = true;
        StartRoutine(newbomb(bombDelay));
    }

    private IEnumerator<Wait> newbomb(int delytime)
    {
        bombStep ??= new DelayedStep(delytime, DropBomb);
        return bombStep.Again(delytime);
    }

    private void DropBomb()
    {
        nextbomb = false;
        if (bomb == null) return;
        var p = Transform.Position;
        World.Clone(bomb, new Vector3(p.X, p.Y + 1, p.Z));
    }
}
