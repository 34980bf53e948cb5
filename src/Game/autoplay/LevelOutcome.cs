using System.Globalization;

namespace ArmoredRun.Game.autoplay;

/// <summary>How one level of a tour ended, and its line: "level 3: won in 81.2 s, kills 6, ...".</summary>
public sealed record LevelOutcome(int Level, bool Won, string Cause, float Seconds, int Kills, int Coins, int Civilians, int Rockets)
{
    public const string TimedOut = "time out";

    public string Line => "level " + Level + ": " + (Won ? "won" : "lost (" + Cause + ")")
        + " " + Seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, kills " + Kills + ", coins " + Coins
        + ", civilians " + Civilians + ", rockets " + Rockets;
}
