using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// A player on the keyboard alone, with button steering: W held for gas, Space held for fire, A/D
/// held to steer. Each frame it heads for what it is after (the enemy car, civilian cars to shoot,
/// or a mine to drive into) as far as it can steer without meeting a car or a mine it is not after
/// in the next seconds, fires only where it means to, keeps to a cruising speed and brakes when a
/// car is close ahead on its line or it is cornered.
/// </summary>
internal sealed class ScriptedDriver(GameplayHost game)
{
    public enum Aim { Enemy, Civilians, Mine }

    /// <summary>How far ahead the driver looks at cars and mines.</summary>
    private const float Lookahead = 400;

    /// <summary>The driver keeps to about this speed; the 140 it starts with leaves time to steer round a row of mines.</summary>
    public float Cruise { get; set; } = 140;

    /// <summary>How far ahead in time the driver plans: a lane change takes about 0.6 s.</summary>
    private const float Horizon = 2.5f;

    /// <summary>Sideways units a second under button steering.</summary>
    private const float SteerRate = 8;

    /// <summary>A car this close ahead on the truck's line is a crash coming: off the gas and brake.</summary>
    private const float BrakingRoom = 35;

    /// <summary>Half the width of a car plus the truck's (turned as it steers), and some room.</summary>
    private const float CarWidth = 3.2f;

    /// <summary>The same for a mine's trigger: the truck turned as it steers overshoots a place by a few tenths, and reaches past the touch of a straight one.</summary>
    private const float MineWidth = 3.25f;

    /// <summary>How far apart in z a car and the truck still touch: half the truck's length, half a bus's, and some room.</summary>
    private const float CarReach = 10;

    /// <summary>The same for a turning mine.</summary>
    private const float MineReach = 5;

    /// <summary>How far a bullet flies at the speeds the driver keeps (speed + 100 for 2.5 s).</summary>
    private const float BulletReach = 600;

    /// <summary>Closer to its aim than this the driver lets go of the steering keys (a frame's turn is 0.13).</summary>
    private const float Steady = 0.15f;

    /// <summary>Places across the road the truck's body can take, half a unit apart.</summary>
    private const int Slots = 28;

    private readonly List<Hazard> hazards = new();
    private readonly List<SceneObject> found = new();

    public Aim Goal = Aim.Enemy;

    /// <summary>Frames driven so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Chooses button steering with its key, as a player on the keyboard does.</summary>
    public ScriptedDriver Start()
    {
        Hold(GameActions.ChooseButtons, true);
        game.Host.Step();
        Hold(GameActions.ChooseButtons, false);
        return this;
    }

    /// <summary>Drives until <paramref name="done"/> holds or the time runs out; false if it ran out.</summary>
    public bool DriveUntil(Func<bool> done, double seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void Step()
    {
        var truck = game.Truck;
        float x = truck.playerBody!.Transform.Position.X, z = truck.Transform.Position.Z, speed = truck.speed;
        hazards.Clear();
        var enemy = game.World.FindWithTag(Tags.Enemy);
        float enemyAhead = enemy == null ? float.MaxValue : enemy.Transform.Position.Z - z;
        float carAhead = float.MaxValue;
        bool civilianInFire = false;
        // Cars drive on at 0.7 of the truck's speed above 41, at 40 below.
        float carClosing = speed > 41 ? 0.3f * speed : speed - 40;
        game.World.FindAllWithTag(Tags.Traffic, found);
        foreach (var car in found)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < -CarReach || ahead > Lookahead) continue;
            hazards.Add(Hazard.Of(p.X, CarWidth, ahead, CarReach, carClosing));
            if (MathF.Abs(p.X - x) >= CarWidth) continue;
            carAhead = MathF.Min(carAhead, ahead);
            if (ahead > 0 && ahead < MathF.Min(enemyAhead, BulletReach)) civilianInFire = true;
        }
        float mineX = float.NaN, mineAhead = float.MaxValue;
        game.World.FindAllWithTag(Tags.Bomb, found);
        foreach (var mine in found)
        {
            var p = mine.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < -MineReach || ahead > Lookahead) continue;
            if (Goal == Aim.Mine)
            {
                if (ahead > 0 && ahead < mineAhead) (mineX, mineAhead) = (p.X, ahead);
                continue;
            }
            // Timed at a walking pace at least: braking only puts a mine off.
            hazards.Add(Hazard.Of(p.X, MineWidth, ahead, MineReach, MathF.Max(speed, 30)));
        }

        float goal = Goal switch
        {
            Aim.Mine => float.IsNaN(mineX) ? x : mineX,
            Aim.Civilians => NearestCivilianX(z) ?? x,
            _ => enemy?.Transform.Position.X ?? 0,
        };
        bool safe = true;
        float targetX = Goal == Aim.Mine ? goal : SafestTowards(x, goal, out safe);
        bool braking = Goal != Aim.Mine && (carAhead < BrakingRoom || !safe);
        Hold(GameActions.Gas, !braking && speed < Cruise);
        Hold(GameActions.Brake, braking);
        Hold(GameActions.Fire, Goal switch
        {
            Aim.Mine => false,
            // Hunting civilians, it holds fire while the enemy car is on its line.
            Aim.Civilians => !(enemy != null && MathF.Abs(enemy.Transform.Position.X - x) < CarWidth),
            // Hunting the enemy, it fires only with the enemy on its line and no civilian car in the way.
            _ => enemy != null && MathF.Abs(enemy.Transform.Position.X - x) < CarWidth && !civilianInFire,
        });
        Hold(GameActions.SteerLeft, targetX < x - Steady);
        Hold(GameActions.SteerRight, targetX > x + Steady);
        game.Host.Step();
        Frames++;
    }

    /// <summary>Lets go of every key, as a player who has finished.</summary>
    public void LetGo()
    {
        foreach (var a in (ReadOnlySpan<ActionId>)[GameActions.Gas, GameActions.Brake, GameActions.Fire, GameActions.SteerLeft, GameActions.SteerRight]) Hold(a, false);
    }

    /// <summary>
    /// Of the places across the road, the one nearest the goal that the truck can steer to (at
    /// the button steering's pace) without meeting a car or mine on the way or there within the
    /// horizon; if there is none, the one where it meets the first one latest.
    /// </summary>
    private float SafestTowards(float x, float goal, out bool safe)
    {
        float target = x, bestMeet = -1, bestMiss = float.MaxValue;
        // Where the truck is, then the places across the road.
        for (int i = -1; i < Slots; i++)
        {
            float to = i < 0 ? x : SlotX(i), meet = Horizon;
            foreach (var h in hazards) meet = MathF.Min(meet, h.MeetsOnTheWay(x, to));
            float miss = MathF.Abs(to - goal) + 0.01f * MathF.Abs(to - x);
            if (meet > bestMeet + 1e-4f || (meet >= bestMeet - 1e-4f && miss < bestMiss)) (target, bestMeet, bestMiss) = (to, meet, miss);
        }
        safe = bestMeet >= Horizon;
        // Onto the goal itself when it lies within the best place's half unit.
        return safe && MathF.Abs(goal - target) < 0.25f ? goal : target;
    }

    private static float SlotX(int slot) => playerControler.LeftLimit + 0.5f * slot;

    /// <summary>The x of the nearest civilian car ahead, far enough not to be run into.</summary>
    private float? NearestCivilianX(float z)
    {
        float best = float.MaxValue;
        float? bestX = null;
        game.World.FindAllWithTag(Tags.Traffic, found);
        foreach (var car in found)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - z;
            if (ahead < BrakingRoom + 5 || ahead > 250 || ahead >= best) continue;
            (best, bestX) = (ahead, p.X);
        }
        return bestX;
    }

    private void Hold(ActionId action, bool held) => game.Host.Input.Set(action, held);

    /// <summary>A car or mine as the truck will meet it: its x, how near in x counts, and from when until when it lies alongside.</summary>
    private readonly record struct Hazard(float X, float Width, float From, float Until)
    {
        public static Hazard Of(float x, float width, float ahead, float reach, float closing)
        {
            if (closing <= 0.1f) return MathF.Abs(ahead) < reach ? new(x, width, 0, Horizon) : new(x, width, Horizon, Horizon);
            return new(x, width, MathF.Max(0, (ahead - reach) / closing), (ahead + reach) / closing);
        }

        /// <summary>
        /// The first moment within the horizon that a truck steering from x to <paramref name="to"/>
        /// is alongside it. One it is alongside already (a near miss so far) counts only if the truck
        /// steers closer to it.
        /// </summary>
        public float MeetsOnTheWay(float x, float to)
        {
            if (From <= 0 && MathF.Abs(x - X) < Width) return to != x && MathF.Sign(to - x) == MathF.Sign(X - x) ? 0 : Horizon;
            for (float t = From; t < MathF.Min(Until, Horizon); t += 1 / 30f)
            {
                float at = x + Math.Clamp(to - x, -SteerRate * t, SteerRate * t);
                if (MathF.Abs(at - X) < Width) return t;
            }
            return Horizon;
        }
    }
}
