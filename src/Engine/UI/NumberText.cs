using System.Globalization;

namespace ArmoredRun.Engine.UI;

/// <summary>Number-to-text for labels, cached for common values so per-frame labels allocate nothing.</summary>
public static class NumberText
{
    private const int CacheMin = -1024;
    private const int CacheMax = 4096;

    // All made at once: a loading bar or a speed label shows many values only once or twice, so
    // making each when first asked would allocate in frame after frame of a first run.
    private static readonly string[] ints = Texts(CacheMin, CacheMax, "");
    private static readonly string[] percents = Texts(0, 100, "%");

    public static string Of(int value)
    {
        if (value < CacheMin || value > CacheMax) return value.ToString(CultureInfo.InvariantCulture);
        return ints[value - CacheMin];
    }

    /// <summary>The "0%" pattern: value × 100 to the nearest whole number and a percent sign (0.25 gives "25%").</summary>
    public static string Percent(float value)
    {
        int p = (int)Math.Round(value * 100.0, MidpointRounding.AwayFromZero);
        if (p < 0 || p > 100) return p.ToString(CultureInfo.InvariantCulture) + "%";
        return percents[p];
    }

    private static string[] Texts(int min, int max, string suffix)
    {
        var texts = new string[max - min + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = (min + i).ToString(CultureInfo.InvariantCulture) + suffix;
        return texts;
    }

    /// <summary>Nearest whole number with halves going to the even neighbour.</summary>
    public static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
