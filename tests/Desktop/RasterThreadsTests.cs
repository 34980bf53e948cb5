using ArmoredRun.Desktop.Rendering;

namespace ArmoredRun.Tests.Desktop;

public class RasterThreadsTests
{
    /// <summary>Fewer rasteriser threads only at the cap, only below the core count, and never over the user's setting.</summary>
    [Theory]
    [InlineData("capped, many cores", false, null, 15, "6")]
    [InlineData("uncapped", true, null, 15, null)]
    [InlineData("the user's own count", false, "15", 15, null)]
    [InlineData("the user's empty value", false, "", 15, null)]
    [InlineData("no more cores than six", false, null, 6, null)]
    [InlineData("few cores", false, null, 2, null)]
    public void Chooses_only_where_it_saves(string what, bool uncapped, string? user, int cores, string? expected)
    {
        Assert.True(RasterThreads.Choice(uncapped, user, cores) == expected, what);
    }
}
