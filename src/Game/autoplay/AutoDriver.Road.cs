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
        hazardCount = 0;
        var enemy = World.FindWithTag(Tags.Enemy);
        float enemyX = enemy?.Transform.Position.X ?? 0;
        float enemyAhead = enemy == null ? float.MaxValue : enemy.Transform.Position.Z - z;
        bool civilianInFire = false, nearCar = false;
        // Lined up closely, every bullet strikes the enemy car: only a car before it takes them; else the misses fly on past it.
        float fireReach = MathF.Abs(enemyX - x) < TightAim ? enemyAhead : MathF.Min(enemyAhead + MissReach, BulletReach);
        bool onItsTail = enemyAhead < MatchingLead + 10 && enemyAhead > -CarReach;
        // Cars drive on at 0.7 of the truck's speed above 41, at 40 below.
        float carClosing = speed > 41 ? 0.3f * speed : speed - 40;
        float nearRoom = NearRoom(speed);
        World.FindAllWithTag(Tags.Traffic, found);
        foreach (var car in found)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < -CarReach || ahead > Lookahead) continue;
            Add(new Hazard(p.X, CarWidth, ahead, CarReach, carClosing, isCar: true));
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
            // Timed at a walking pace at least: braking only puts a mine off.
            Add(new Hazard(p.X, MineWidth, ahead, MineReach, MathF.Max(speed, 30), isCar: false));
        }

        float goal = Goal(z, enemy != null && enemyAhead < BulletReach, enemyX);
        float rate = style.Tilt ? TiltSteerRate : ButtonSteerRate;
        float targetX = SafestTowards(x, goal, rate, withCars: true, out float meet);
        bool safe = meet >= Horizon;
        // No way round the cars in the next seconds, or on the enemy's tail: down to 44, where a touch is no crash; there only the mines are left to steer round.
        if ((!safe || onItsTail) && speed <= NearCarSpeed + 1)
        {
            targetX = SafestTowards(x, goal, rate, withCars: false, out meet);
            safe = meet >= Horizon;
        }
        // Cars met later than braking down to 44 takes leave the cruise, while no mine lies on the way: the brake is four times the gas, so it comes late.
        bool keeping = !safe && speed > NearCarSpeed + 1 && meet > BrakingTime(speed) + BrakingMargin && MeetsOnTheWay(x, targetX, rate, withCars: false) >= Horizon;
        if (keeping) safe = true;
        else if (!safe) nearCar = true;
        else nearCar |= CarOnTheWay(x, targetX, z, nearRoom);
        (plannedX, hasPlan) = (targetX, true);
        // On its tail the enemy car keeps the truck's pace whatever it is: at 44 the cars need no steering round.
        float wanted = nearCar || !safe || onItsTail ? NearCarSpeed : Cruise;
        // Close behind the enemy car the gas stays held, so that it keeps the truck's pace instead of slowing down onto it.
        input.Set(GameActions.Gas, onItsTail || speed < wanted - AccelerationStep);
        input.Set(GameActions.Brake, speed > wanted || !safe || (onItsTail && enemyAhead < LeapLead + 5));
        input.Set(GameActions.Fire, enemy != null && enemyAhead > 0 && MathF.Abs(enemyX - x) < AimWidth && !civilianInFire);
        if (style.Tilt)
        {
            input.TiltX = Math.Clamp((targetX - x) / 2, -1, 1);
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

    /// <summary>
    /// How far ahead a car must be for the truck to brake to <see cref="NearCarSpeed"/> before it
    /// reaches it: braking takes 2 a frame, and a car drives on at 0.7 of the truck's speed.
    /// </summary>
    private static float NearRoom(float speed)
    {
        float over = MathF.Max(0, speed - NearCarSpeed);
        float seconds = over / 120, closing = 0.3f * (speed + NearCarSpeed) / 2;
        return CarReach + NearCarMargin + seconds * closing;
    }

    /// <summary>Seconds the brake takes to bring the truck down to <see cref="NearCarSpeed"/> (2 a frame).</summary>
    private static float BrakingTime(float speed) => MathF.Max(0, speed - NearCarSpeed) / 120;

    /// <summary>Whether a car lies close ahead of any place between the truck and where it steers.</summary>
    private bool CarOnTheWay(float x, float to, float z, float room)
    {
        World.FindAllWithTag(Tags.Traffic, found);
        float low = MathF.Min(x, to) - CarWidth - 0.5f, high = MathF.Max(x, to) + CarWidth + 0.5f;
        foreach (var car in found)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - z;
            if (ahead > -CarReach && ahead < room && p.X > low && p.X < high) return true;
        }
        return false;
    }

    /// <summary>
    /// Of the places across the road, the one nearest the goal that the truck can steer to without
    /// meeting a car or mine on the way or there within the horizon; if there is none, the one where
    /// it meets the first one latest.
    /// </summary>
    private float SafestTowards(float x, float goal, float rate, bool withCars, out float meet)
    {
        float target = x, bestMeet = -1, bestMiss = float.MaxValue;
        for (int i = -1; i < Slots; i++)
        {
            float to = i < 0 ? x : playerControler.LeftLimit + 0.5f * i;
            float meets = MeetsOnTheWay(x, to, rate, withCars);
            float miss = MathF.Abs(to - goal) + 0.01f * MathF.Abs(to - x);
            if (meets > bestMeet + 1e-4f || (meets >= bestMeet - 1e-4f && miss < bestMiss)) (target, bestMeet, bestMiss) = (to, meets, miss);
        }
        // Halfway across a mine's lane, turning back is what meets it: the plan holds while it is as good.
        if (hasPlan && MathF.Sign(target - x) != MathF.Sign(plannedX - x) && MineAcross(x, plannedX))
        {
            float planMeet = MeetsOnTheWay(x, plannedX, rate, withCars);
            if (planMeet >= MathF.Min(bestMeet, Horizon) - PlanSlack) (target, bestMeet) = (plannedX, planMeet);
        }
        meet = bestMeet;
        return bestMeet >= Horizon && MathF.Abs(goal - target) < 0.25f ? goal : target;
    }

    private float MeetsOnTheWay(float x, float to, float rate, bool withCars)
    {
        float meet = Horizon;
        for (int h = 0; h < hazardCount; h++)
            if (withCars || !hazards[h].IsCar) meet = MathF.Min(meet, hazards[h].MeetsOnTheWay(x, to, rate));
        return meet;
    }

    /// <summary>Whether a mine close ahead lies across the way from the truck to where it steers.</summary>
    private bool MineAcross(float x, float to)
    {
        for (int h = 0; h < hazardCount; h++)
            if (!hazards[h].IsCar && hazards[h].Across(x, to, CrossingTime)) return true;
        return false;
    }

    private void Add(in Hazard hazard)
    {
        if (hazardCount == hazards.Length) Array.Resize(ref hazards, hazards.Length * 2);
        hazards[hazardCount++] = hazard;
    }

    /// <summary>A car or mine as the truck will meet it: its x, how near in x counts, and from when until when it lies alongside.</summary>
    private readonly struct Hazard
    {
        private readonly float x, width, from, until;

        public readonly bool IsCar;

        public Hazard(float x, float width, float ahead, float reach, float closing, bool isCar)
        {
            (this.x, this.width, IsCar) = (x, width, isCar);
            if (closing <= 0.1f) (from, until) = MathF.Abs(ahead) < reach ? (0, Horizon) : (Horizon, Horizon);
            else (from, until) = (MathF.Max(0, (ahead - reach) / closing), (ahead + reach) / closing);
        }

        /// <summary>
        /// The first moment within the horizon that a truck steering from <paramref name="at"/> to
        /// <paramref name="to"/> at <paramref name="rate"/> is alongside it. One it is alongside
        /// already (a near miss so far) counts only if the truck steers closer to it.
        /// </summary>
        /// <summary>Whether it comes alongside within <paramref name="soon"/> seconds and its reach overlaps the way from at to to.</summary>
        public bool Across(float at, float to, float soon) =>
            from < soon && x + width > MathF.Min(at, to) && x - width < MathF.Max(at, to);

        public float MeetsOnTheWay(float at, float to, float rate)
        {
            float end = MathF.Min(until, Horizon);
            if (from >= end) return Horizon;
            if (from <= 0 && MathF.Abs(at - x) < width) return to != at && MathF.Sign(to - at) == MathF.Sign(x - at) ? 0 : Horizon;
            // Along the way from at to to, the stretch (d1, d2) of distance travelled that lies within width of the hazard.
            float way = MathF.Abs(to - at), sign = to >= at ? 1 : -1;
            float d1 = sign * (x - at) - width, d2 = sign * (x - at) + width;
            if (d2 <= 0 || d1 >= way) return Horizon;
            float enter = MathF.Max(0, d1) / rate;
            float leave = d2 >= way ? float.MaxValue : d2 / rate;
            float meet = MathF.Max(from, enter);
            return meet < MathF.Min(end, leave) ? meet : Horizon;
        }
    }
}
