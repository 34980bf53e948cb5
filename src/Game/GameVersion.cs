using System.Reflection;

namespace ArmoredRun.Game;

/// <summary>
/// The game's version, set once for every project in the build (Directory.Build.props) and read
/// back from this assembly: what --version prints, the main menu's corner shows and the log and
/// saved files carry.
/// </summary>
public static class GameVersion
{
    public const string Name = "Armored Run";

    /// <summary>"1.0.0": the build's version without the source revision the SDK appends after a '+'.</summary>
    public static string Number { get; } = Read();

    /// <summary>"Armored Run 1.0.0".</summary>
    public static string Text { get; } = Name + " " + Number;

    private static string Read()
    {
        string? informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
