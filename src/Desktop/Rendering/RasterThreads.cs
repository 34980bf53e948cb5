using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// How many threads Mesa's software renderer rasterises with. By default it starts one per core, and at
/// the 60 fps cap most of the game's CPU is those threads waking and sharing out each frame's tiles:
/// six keep a full-HD fight at 60 fps for a good deal less CPU than fifteen. Set only at the cap, only
/// on a machine with more cores than that, and never over the user's own LP_NUM_THREADS; the driver
/// reads it when the window's GL context is made, and other drivers ignore it.
/// </summary>
public static class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";
    private const int AtTheCap = 6;

    /// <summary>The count to set, or null to leave the driver's own choice.</summary>
    public static string? Choice(bool uncapped, string? userValue, int cores) =>
        uncapped || userValue != null || cores <= AtTheCap ? null : AtTheCap.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Call before the window opens. The native environment is what the driver reads, so it goes through libc.</summary>
    public static void Choose(bool uncapped)
    {
        if (!OperatingSystem.IsLinux()) return;
        var count = Choice(uncapped, Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount);
        if (count != null) setenv(Variable, count, 0);
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);
}
