using System.Globalization;

namespace ArmoredRun.Game.ui;

/// <summary>How the result panels and the level map write a run's figures.</summary>
public static class RunText
{
    /// <summary>"1:12.4" from tenths of a second.</summary>
    public static string Time(int tenths)
    {
        int t = Math.Max(0, tenths);
        return (t / 600).ToString(CultureInfo.InvariantCulture) + ":" + (t / 10 % 60).ToString("00", CultureInfo.InvariantCulture)
            + "." + (t % 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"1:15" from whole seconds.</summary>
    public static string WholeTime(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
