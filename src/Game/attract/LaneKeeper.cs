using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.attract;

/// <summary>
/// A plain demo driver: it picks button steering, keeps the gas held up to a steady cruise, and
/// while a car or a mine lies ahead on its line it steers for the nearest place across the road
/// that is clear for the next second or so (braking when there is none); on an open road it lines
/// up with the enemy car, and it fires while the enemy is ahead on its line.
/// </summary>
public sealed class LaneKeeper : IDemoDriver
{
    /// <summary>The speed it keeps: fast enough to catch the enemy car, slow enough to steer round what comes.</summary>
    private const float Cruise = 70;

    /// <summary>How far ahead it looks: this much, plus the road it covers in <see cref="LookSeconds"/>.</summary>
    private const float LookBase = 25, LookSeconds = 1.2f;

    /// <summary>A car this far behind the truck's nose is still alongside.</summary>
    private const float Alongside = 9;

    /// <summary>Half a car's (or a mine's) width plus half the truck's: nearer across than this is on the truck's line.</summary>
    private const float LineWidth = 3.5f;

    /// <summary>Places across the road it may steer for, this far apart.</summary>
    private const float SlotStep = 0.5f;

    /// <summary>Lined up this closely, bullets strike the enemy car.</summary>
    private const float AimWidth = 2;

    /// <summary>How far ahead the enemy car is worth a shot.</summary>
    private const float FireReach = 400;

    /// <summary>Closer to its aim than this the driver lets go of the steering.</summary>
    private const float Steady = 0.3f;

    private readonly List<SceneObject> found = new(64);
    private float[] hazardX = new float[64];
    private float[] hazardAhead = new float[64];
    private int hazards;
    private playerControler? truck;
    private int truckScene = -1;

    public void Drive(World world, InputState input)
    {
        if (world.Ui.ButtonFor(GameActions.ChooseButtons) != null)
        {
            LetGo(input);
            // A tap: down in one frame, up in the next.
            input.Set(GameActions.ChooseButtons, !input.Held(GameActions.ChooseButtons));
            return;
        }
        input.Set(GameActions.ChooseButtons, false);
        if (Truck(world) is not { gameover: false, gamecompleat: false } t)
        {
            LetGo(input);
            return;
        }
        float x = t.playerBody?.Transform.Position.X ?? t.Transform.Position.X;
        float z = t.Transform.Position.Z;
        float reach = LookBase + LookSeconds * t.speed;
        var enemy = world.FindWithTag(Tags.Enemy);
        float enemyAhead = enemy == null ? float.MaxValue : enemy.Transform.Position.Z - z;
        float enemyX = enemy?.Transform.Position.X ?? x;
        Gather(world, z, reach);

        float goal = enemy != null && enemyAhead > 0 ? enemyX : x;
        float target = goal;
        bool blocked = false;
        if (!Clear(x, 2, reach) || !Clear(goal, Alongside, reach))
        {
            blocked = !NearestClear(x, goal, reach, out target);
            if (blocked) target = x;
        }
        input.Set(GameActions.Gas, !blocked && t.speed < Cruise);
        input.Set(GameActions.Brake, blocked || t.speed > Cruise + 5);
        input.Set(GameActions.SteerLeft, target < x - Steady);
        input.Set(GameActions.SteerRight, target > x + Steady);
        input.Set(GameActions.Fire, enemy != null && enemyAhead > 0 && enemyAhead < FireReach && MathF.Abs(enemyX - x) < AimWidth);
    }

    private playerControler? Truck(World world)
    {
        if (truckScene != world.SceneLoads || truck is { Object.IsDestroyed: true })
        {
            truck = world.FindBehaviour<playerControler>();
            truckScene = world.SceneLoads;
        }
        return truck;
    }

    /// <summary>Keeps the cars and mines from just behind the truck to <paramref name="reach"/> ahead.</summary>
    private void Gather(World world, float z, float reach)
    {
        hazards = 0;
        world.FindAllWithTag(Tags.Traffic, found);
        foreach (var o in found) Keep(o, z, reach);
        world.FindAllWithTag(Tags.Bomb, found);
        foreach (var o in found) Keep(o, z, reach);
    }

    private void Keep(SceneObject o, float z, float reach)
    {
        var p = o.Transform.Position;
        float ahead = p.Z - z;
        if (ahead <= -Alongside || ahead >= reach) return;
        if (hazards == hazardX.Length)
        {
            Array.Resize(ref hazardX, hazards * 2);
            Array.Resize(ref hazardAhead, hazards * 2);
        }
        hazardX[hazards] = p.X;
        hazardAhead[hazards] = ahead;
        hazards++;
    }

    /// <summary>Nothing kept lies on the line at <paramref name="x"/> from <paramref name="behind"/> back to <paramref name="reach"/> ahead.</summary>
    private bool Clear(float x, float behind, float reach)
    {
        for (int i = 0; i < hazards; i++)
            if (hazardAhead[i] > -behind && hazardAhead[i] < reach && MathF.Abs(hazardX[i] - x) < LineWidth) return false;
        return true;
    }

    /// <summary>The clear place across the road nearest the truck (the one nearer the goal when two are as near); false when none is.</summary>
    private bool NearestClear(float x, float goal, float reach, out float best)
    {
        best = x;
        float bestCost = float.MaxValue;
        for (float s = playerControler.LeftLimit + SlotStep; s < playerControler.RightLimit; s += SlotStep)
        {
            if (!Clear(s, Alongside, reach)) continue;
            float cost = MathF.Abs(s - x) + 0.1f * MathF.Abs(s - goal);
            if (cost >= bestCost) continue;
            (best, bestCost) = (s, cost);
        }
        return bestCost < float.MaxValue;
    }

    private static void LetGo(InputState input)
    {
        input.Set(GameActions.Gas, false);
        input.Set(GameActions.Brake, false);
        input.Set(GameActions.SteerLeft, false);
        input.Set(GameActions.SteerRight, false);
        input.Set(GameActions.Fire, false);
    }
}
