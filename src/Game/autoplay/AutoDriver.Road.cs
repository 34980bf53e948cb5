using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.autoplay;

/// <summary>The lane plan on the road: what to steer for, how fast, and when to fire.</summary>
public sealed partial class AutoDriver
{
    private void Drive(InputState input, playerControler truck)
    {
        float x = truck.playerBody?.Transform.Position.X ?? truck.Transform.Position.X;
        float z = truck.Transform.Position.Z, speed = truck.speed;
        planner.Clear();
        var enemy = World.FindWithTag(Tags.Enemy);
        float enemyX = enemy?.Transform.Position.X ?? 0;
        float enemyAhead = enemy == null ? float.MaxValue : enemy.Transform.Position.Z - z;
        bool civilianInFire = false, nearCar = false;
        // Lined up closely, every bullet strikes the enemy car: only a car before it takes them; else the misses fly on past it.
        float fireReach = MathF.Abs(enemyX - x) < TightAim ? enemyAhead : MathF.Min(enemyAhead + MissReach, BulletReach);
        bool onItsTail = enemyAhead < MatchingLead + 10 && enemyAhead > -CarReach;
        World.FindAllWithTag(Tags.Traffic, found);
        foreach (var car in found)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < -CarReach || ahead > Lookahead) continue;
            planner.AddCar(p.X, CarWidth, ahead, CarReach);
            float across = MathF.Abs(p.X - x);
            // Alongside, or about to be: a touch is a crash unless the truck is down to 44 by then.
            if (across < CarWidth + 0.5f && ahead < CarReach + NearCarMargin) nearCar = true;
            if (across < FireLine && ahead > 0 && ahead < fireReach) civilianInFire = true;
        }
        World.FindAllWithTag(Tags.Bomb, found);
        foreach (var mine in found)
        {
            var p = mine.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < -MineReach || ahead > Lookahead) continue;
            planner.AddMine(p.X, MineWidth, ahead, MineReach);
        }

        float goal = Goal(z, enemy != null && enemyAhead < BulletReach, enemyX);
        int move = style.Tilt ? TiltSteerPlaces : 1;
        // The fastest pace with a way that stays clear; on the enemy's tail or beside a car, 44, where a touch is no crash.
        float wanted = Crawl, targetX = x;
        bool safe = false;
        // Close behind the enemy car the gas stays held, so that it keeps the truck's pace instead of slowing down onto it; unless only the full brake leaves a way.
        bool holdGas = onItsTail;
        for (int pass = onItsTail ? 0 : 1; pass < 2 && !safe; pass++)
        {
            holdGas = pass == 0;
            float longest = -1;
            foreach (float pace in Paces)
            {
                if ((nearCar || onItsTail) && pace > NearCarSpeed) continue;
                float clearFor = planner.Plan(x, speed, pace, holdGas, move, goal, out float to);
                if (clearFor > longest) (longest, targetX) = (clearFor, to);
                if (clearFor < LanePlanner.Horizon) continue;
                (wanted, targetX, safe) = (pace, to, true);
                break;
            }
        }
        if (safe && MathF.Abs(goal - targetX) < LanePlanner.SlotWidth / 2) targetX = goal;
        input.Set(GameActions.Gas, holdGas || speed < wanted - AccelerationStep);
        input.Set(GameActions.Brake, speed > wanted || !safe || (onItsTail && enemyAhead < LeapLead + 5));
        input.Set(GameActions.Fire, enemy != null && enemyAhead > 0 && MathF.Abs(enemyX - x) < AimWidth && !civilianInFire);
        if (style.Tilt)
        {
            input.TiltX = Math.Clamp((targetX - x) * TiltGain, -1, 1);
            return;
        }
        input.Set(GameActions.SteerLeft, targetX < x - Steady);
        input.Set(GameActions.SteerRight, targetX > x + Steady);
    }

    /// <summary>
    /// What to steer for: a rocket pickup close ahead, else the enemy car when a bullet reaches it,
    /// else the nearest coin close ahead, else the enemy's lane (or the middle).
    /// </summary>
    private float Goal(float z, bool enemyInReach, float enemyX)
    {
        if (Nearest(Tags.RocketPickup, z) is { } pickup) return pickup;
        if (enemyInReach) return enemyX;
        return Nearest(Tags.Coins, z) ?? enemyX;
    }

    private float? Nearest(string tag, float z)
    {
        World.FindAllWithTag(tag, found);
        float best = TreatRoom;
        float? bestX = null;
        foreach (var o in found)
        {
            var p = o.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < 5 || ahead >= best || p.X < playerControler.LeftLimit || p.X > playerControler.RightLimit) continue;
            (best, bestX) = (ahead, p.X);
        }
        return bestX;
    }
}
