using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.settings;

/// <summary>
/// Keeps the large light bursts of one world (explosions, blasts) to <see cref="Comfort.FlashesPerSecond"/>
/// while reduced flashes are on: a burst that comes sooner after the last one shown is left dark,
/// while its fireballs, smoke and sound still say what happened. Counted in game time, so a pause
/// does not open the gate.
/// </summary>
public sealed class FlashPace
{
    private double lastShown = double.NegativeInfinity;

    /// <summary>How many bursts were left dark, for the tests and the log.</summary>
    public int Held { get; private set; }

    public static FlashPace Of(World world) => world.Services.GetOrAdd(static _ => new FlashPace());

    /// <summary>Whether a burst may light at game time <paramref name="now"/>; taking it counts it as shown.</summary>
    public bool TryShow(double now)
    {
        if (now - lastShown < Comfort.FlashGap)
        {
            Held++;
            return false;
        }
        lastShown = now;
        return true;
    }
}
