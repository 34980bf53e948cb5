using System.Globalization;

namespace ArmoredRun.Game.autoplay;

/// <summary>
/// How one level of a tour ended, and its line, in the form a replay prints too:
/// "level 3: won, 81.2 s, 6 kills, 30 coins, 0 civilians destroyed, 13 rockets used".
/// </summary>
public sealed record LevelOutcome(int Level, bool Won, string Cause, float Seconds, int Kills, int Coins, int Civilians, int Rockets)
{
    public const string TimedOut = "time out";

    public string Line => "level " + Level.ToString(CultureInfo.InvariantCulture) + ": " + (Won ? "won" : "lost (" + Cause + ")") + ", "
        + Seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, " + Number(Kills) + " kills, " + Number(Coins) + " coins, "
        + Number(Civilians) + " civilians destroyed, " + Number(Rockets) + " rockets used";

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
