using ArmoredRun.Engine.Core;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Tools.GameplayShots;

/// <summary>The player's comfort and cue settings a screenshot run turns on, named in a comma list: shake, flashes, cues.</summary>
public static class ShotSettings
{
    public const string Variable = "ARMOREDRUN_SHOT_SETTINGS";
    public static readonly string[] Names = ["shake", "flashes", "cues"];

    /// <summary>The first name in <paramref name="list"/> that is not one of <see cref="Names"/>, or null.</summary>
    public static string? Unknown(string list)
    {
        foreach (var name in Split(list))
            if (Array.IndexOf(Names, name) < 0) return name;
        return null;
    }

    public static void Apply(World world, string list)
    {
        var settings = PlayerSettings.Of(world);
        foreach (var name in Split(list))
        {
            if (name == "shake") settings.ReducedShake = true;
            else if (name == "flashes") settings.ReducedFlashes = true;
            else if (name == "cues") settings.ShapeCues = true;
        }
    }

    private static string[] Split(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
