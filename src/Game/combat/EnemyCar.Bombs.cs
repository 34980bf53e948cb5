using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A car left far ahead in slow mode lays a mine behind it every few seconds, so a player who
/// drops back meets them on the way. A car given no bomb template lays none, and none is laid once
/// the run is over: nobody would drive past them, so they would pile up on the road. Nor is one
/// laid once the truck has come close again (slow mode lasts until it is 30 behind): a mine
/// dropped under its nose could not be seen in time, let alone steered round. Nor where it
/// would close the road: with the mines already lying within a row's reach of it (a row of the
/// road's own, or another dropped mine), every lane would be shut. Nor beyond the road built
/// ahead of the truck, where rows of the road's own are still to come and could shut the lanes
/// the mine leaves (and a truck held back, at the steering choice or crawling, would not reach
/// them for minutes while they piled up).
/// </summary>
public sealed partial class EnemyCar
{
    /// <summary>A mine is laid only with the truck at least this far behind (about a second at top speed, out of the fog).</summary>
    public const float MineLead = 150;

    /// <summary>No mine is laid with the truck farther behind than this (scene value: how far ahead of the truck the road is always built).</summary>
    public float mineReach = 480;

    /// <summary>
    /// Mines closer than this along the road make one row, which must leave a lane free: rows
    /// further apart leave the truck time to move over between them, even at its top speed.
    /// </summary>
    public const float RowReach = 30;

    public SceneObject? bomb;

    /// <summary>Whole seconds from slow mode (or the last mine) to the next mine.</summary>
    public int bombDelay = 3;

    /// <summary>A mine shuts a lane whose centre lies nearer across the road than this (scene value: the mine's and the truck's half widths).</summary>
    public float mineBlocks = 2.5f;

    private bool nextbomb;
    private DelayedStep? bombStep;

    /// <summary>Room for every mine a road holds at once (a row each segment, two dropped a row), so weighing a drop never grows the list.</summary>
    private const int RowMinesKept = 64;

    /// <summary>The mines found while a drop is weighed; empty between drops.</summary>
    private readonly List<SceneObject> rowMines = new(RowMinesKept);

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
        if (bomb == null || lead < MineLead || lead > mineReach || !LeavesALane(p.X, p.Z)) return;
        World.Clone(bomb, new Vector3(p.X, p.Y + 1, p.Z));
    }

    /// <summary>Whether a mine dropped at x, z leaves one of the three lanes free of every mine within a row's reach.</summary>
    private bool LeavesALane(float x, float z)
    {
        World.FindAllWithTag(Tags.Bomb, rowMines);
        bool free = false;
        for (int lane = -1; lane <= 1 && !free; lane++)
        {
            float laneX = lane * RoadKit.LaneWidth;
            free = MathF.Abs(x - laneX) >= mineBlocks;
            foreach (var mine in rowMines)
            {
                var m = mine.Transform.Position;
                if (free && MathF.Abs(m.Z - z) < RowReach && MathF.Abs(m.X - laneX) < mineBlocks) free = false;
            }
        }
        rowMines.Clear();
        return free;
    }
}
