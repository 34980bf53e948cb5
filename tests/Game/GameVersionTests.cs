using System.Text.RegularExpressions;
using ArmoredRun.Game;

namespace ArmoredRun.Tests.Game;

/// <summary>The version the game shows is the one the build sets, without what the SDK appends to it.</summary>
public sealed class GameVersionTests
{
    [Fact]
    public void The_version_is_the_builds_one()
    {
        string props = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "Directory.Build.props"));
        string built = Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;

        Assert.NotEmpty(built);
        Assert.Equal(built, GameVersion.Number);
        Assert.Equal("Armored Run " + built, GameVersion.Text);
    }
}
