using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A car left far ahead in slow mode lays a mine behind it every few seconds, so a player who
/// drops back meets them on the way. A car given no bomb template lays none, and none is laid once
/// the run is over: nobody would drive past them, so they would pile up on the road. Nor is one
/// laid once the truck has come close again (slow mode lasts until it is 30 behind): a mine
/// dropped under its nose could not be seen in time, let alone steered round. Nor far beyond
/// the stretch of road ahead of the truck: a truck held back (at the steering choice, or crawling)
/// would not reach them for minutes, and they would pile up on the road meanwhile.
/// </summary>
public sealed partial class EnemyCar
{
    /// <summary>A mine is laid only with the truck at least this far behind (about a second at top speed, out of the fog).</summary>
    public const float MineLead = 150;

    /// <summary>No mine is laid with the truck farther behind than this: about twice the lead at which slow mode begins.</summary>
    public const float MineReach = 800;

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
        var p = Transform.Position;
        float lead = p.Z - (playerBody?.Transform.Position.Z ?? 0);
        if (bomb == null || lead < MineLead || lead > MineReach) return;
        World.Clone(bomb, new Vector3(p.X, p.Y + 1, p.Z));
    }
}
