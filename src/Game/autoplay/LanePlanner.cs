using ArmoredRun.Game.player;

namespace ArmoredRun.Game.autoplay;

/// <summary>
/// The driver's way across the road for the next seconds at a chosen speed. The road is a grid of
/// places across it (half a unit apart) by moments (a sixteenth of a second apart, the time the
/// steering keys take to move the truck one place), each place marked where a car or mine is then
/// alongside. Worked backwards from the horizon, it keeps the places from which some way of
/// steering stays clear to the end, so it finds ways that thread one row of mines after another
/// (a lane change, then another) where a single lane change meets a mine.
/// </summary>
public sealed class LanePlanner
{
    /// <summary>Places across the road the truck's body can take, from <see cref="playerControler.LeftLimit"/> to <see cref="playerControler.RightLimit"/>.</summary>
    public const int Slots = 28;

    public const float SlotWidth = 0.5f;

    /// <summary>Seconds between two moments of the grid: the buttons steer one place in 1/16 s; planning a little slower leaves room for the keys' lag.</summary>
    public const float Step = 1f / 14;

    public const int Steps = 35;

    /// <summary>How far ahead in time the plan looks.</summary>
    public const float Horizon = Steps * Step;

    /// <summary>What the brake (or letting go of the gas) takes from the speed in a second, 2 a frame, and what the gas adds, 0.5 a frame.</summary>
    private const float BrakeRate = 120, GasRate = 30;

    /// <summary>A car drives on at 0.7 of the truck's speed: the gap closes by 0.3 of the truck's way.</summary>
    private const float CarClosing = 0.3f;

    /// <summary>At or below this speed a touch of a car is no crash.</summary>
    private const float CarSafeSpeed = 45;

    /// <summary>Seconds of room, beyond the braking, before a car that the plan leaves to the brake.</summary>
    private const float BrakingRoom = 0.4f;

    private const uint AllSlots = (1u << Slots) - 1;

    private Hazard[] hazards = new Hazard[64];
    private int count;
    private readonly uint[] blocked = new uint[Steps + 1];
    private readonly uint[] clear = new uint[Steps + 1];

    public void Clear() => count = 0;

    /// <summary>A mine <paramref name="ahead"/> of the truck: it lies alongside while the truck is within <paramref name="reach"/> of it.</summary>
    public void AddMine(float x, float width, float ahead, float reach) => Add(new Hazard(x, width, ahead - reach, ahead + reach, isCar: false));

    /// <summary>A car <paramref name="ahead"/> of the truck, which drives on as the truck closes on it.</summary>
    public void AddCar(float x, float width, float ahead, float reach) =>
        Add(new Hazard(x, width, (ahead - reach) / CarClosing, (ahead + reach) / CarClosing, isCar: true));

    /// <summary>
    /// Plans at <paramref name="speed"/> going to <paramref name="wanted"/> (braking or on the gas
    /// meanwhile; with <paramref name="gasHeld"/> the brake works against the gas), steering at most
    /// <paramref name="move"/> places a moment. Returns how long the
    /// best way stays clear (<see cref="Horizon"/> when it stays clear throughout) and, in
    /// <paramref name="target"/>, where to steer now: of the next places on a way that stays clear
    /// the longest, the one nearest the goal.
    /// </summary>
    public float Plan(float x, float speed, float wanted, bool gasHeld, int move, float goal, out float target)
    {
        Mark(x, speed, wanted, gasHeld ? BrakeRate - GasRate : BrakeRate);
        int start = SlotOf(x), goalSlot = SlotOf(goal);
        uint here = 1u << start;
        clear[Steps] = ~blocked[Steps] & AllSlots;
        for (int t = Steps - 1; t >= 1; t--) clear[t] = ~blocked[t] & Spread(clear[t + 1], move);
        uint next = Spread(here, move) & clear[1];
        if (next != 0)
        {
            target = XOf(Nearest(next, goalSlot, start));
            return Horizon;
        }
        // No way stays clear throughout: the one that stays clear longest, found forwards and traced back.
        clear[0] = here;
        int last = 0;
        for (int t = 1; t <= Steps; t++)
        {
            clear[t] = Spread(clear[t - 1], move) & ~blocked[t];
            if (clear[t] == 0) break;
            last = t;
        }
        if (last == 0)
        {
            target = x;
            return 0;
        }
        uint way = 1u << Nearest(clear[last], goalSlot, start);
        for (int t = last - 1; t >= 1; t--) way = Spread(way, move) & clear[t];
        target = XOf(Nearest(way, goalSlot, start));
        return last * Step;
    }

    private void Mark(float x, float speed, float wanted, float brake)
    {
        Array.Clear(blocked);
        // At a crash's speed or below the cars are no danger, so a car counts only while the brake could not yet bring the truck down to it.
        float carsUntil = wanted <= CarSafeSpeed
            ? MathF.Max(0, speed - CarSafeSpeed) / brake
            : MathF.Abs(wanted - speed) / (wanted < speed ? brake : GasRate) + (wanted - CarSafeSpeed) / brake + BrakingRoom;
        for (int h = 0; h < count; h++)
        {
            ref readonly var hazard = ref hazards[h];
            float from = TimeToGo(hazard.From, speed, wanted, brake), until = TimeToGo(hazard.Until, speed, wanted, brake);
            if (hazard.IsCar) until = MathF.Min(until, carsUntil);
            if (until < from) continue;
            float width = hazard.Width, across = MathF.Abs(x - hazard.X);
            // Already alongside and within reach (a near miss so far): only closer is a meeting.
            if (hazard.From <= 0 && across < width) width = across - 0.01f;
            uint slots = SlotsWithin(hazard.X, width);
            if (slots == 0) continue;
            int first = Math.Max(1, (int)MathF.Floor(from / Step)), end = Math.Min(Steps, (int)MathF.Ceiling(until / Step));
            for (int t = first; t <= end; t++) blocked[t] |= slots;
        }
    }

    /// <summary>Seconds the truck takes to cover <paramref name="way"/> from <paramref name="speed"/> on its way to <paramref name="wanted"/>.</summary>
    private static float TimeToGo(float way, float speed, float wanted, float brake)
    {
        if (way <= 0) return 0;
        wanted = MathF.Max(wanted, 1);
        if (MathF.Abs(wanted - speed) < 0.5f) return way / wanted;
        float rate = wanted < speed ? -brake : GasRate;
        float rampTime = (wanted - speed) / rate, rampWay = (speed + wanted) / 2 * rampTime;
        if (way > rampWay) return rampTime + (way - rampWay) / wanted;
        float root = MathF.Sqrt(MathF.Max(0, speed * speed + 2 * rate * way));
        return (root - speed) / rate;
    }

    private static uint SlotsWithin(float x, float width)
    {
        int low = Math.Max(0, (int)MathF.Floor((x - width - playerControler.LeftLimit) / SlotWidth) + 1);
        int high = Math.Min(Slots - 1, (int)MathF.Ceiling((x + width - playerControler.LeftLimit) / SlotWidth) - 1);
        if (low > high) return 0;
        return (uint)((1ul << (high + 1)) - (1ul << low));
    }

    private static uint Spread(uint slots, int move)
    {
        for (int k = 0; k < move; k++) slots |= (slots << 1) | (slots >> 1);
        return slots & AllSlots;
    }

    /// <summary>Of the places in <paramref name="slots"/>, the one nearest the goal, and of those the one nearest the truck.</summary>
    private static int Nearest(uint slots, int goal, int start)
    {
        int best = -1, bestScore = int.MaxValue;
        for (int s = 0; s < Slots; s++)
        {
            if ((slots & (1u << s)) == 0) continue;
            int score = Math.Abs(s - goal) * Slots + Math.Abs(s - start);
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }

    private static int SlotOf(float x) => Math.Clamp((int)MathF.Round((x - playerControler.LeftLimit) / SlotWidth), 0, Slots - 1);

    private static float XOf(int slot) => playerControler.LeftLimit + SlotWidth * slot;

    private void Add(in Hazard hazard)
    {
        if (count == hazards.Length) Array.Resize(ref hazards, hazards.Length * 2);
        hazards[count++] = hazard;
    }

    /// <summary>A car or mine: its x, how near in x counts, and over what stretch of the truck's way it lies alongside.</summary>
    private readonly struct Hazard(float x, float width, float from, float until, bool isCar)
    {
        public readonly float X = x, Width = width, From = from, Until = until;
        public readonly bool IsCar = isCar;
    }
}
