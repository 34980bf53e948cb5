using System.Globalization;

namespace ArmoredRun.Engine.UI;

/// <summary>Number-to-text for labels, cached for common values so per-frame labels allocate nothing.</summary>
public static class NumberText
{
    private const int CacheMin = -1024;
    private const int CacheMax = 4096;
    private static readonly string?[] ints = new string?[CacheMax - CacheMin + 1];

    /// <summary>All of them at once: a loading bar shows each only once, so filling them as asked would allocate in every frame it fills.</summary>
    private static readonly string[] percents = Percents();

    public static string Of(int value)
    {
        if (value < CacheMin || value > CacheMax) return value.ToString(CultureInfo.InvariantCulture);
        return ints[value - CacheMin] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The "0%" pattern: value × 100 to the nearest whole number and a percent sign (0.25 gives "25%").</summary>
    public static string Percent(float value)
    {
        int p = (int)Math.Round(value * 100.0, MidpointRounding.AwayFromZero);
        if (p < 0 || p > 100) return p.ToString(CultureInfo.InvariantCulture) + "%";
        return percents[p];
    }

    private static string[] Percents()
    {
        var texts = new string[101];
        for (int p = 0; p < texts.Length; p++) texts[p] = p.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    /// <summary>Nearest whole number with halves going to the even neighbour.</summary>
    public static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
