using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Game.content;

/// <summary>
/// Values chosen when the game is deployed (ad ids, the maker's page): read from the
/// game.settings file shipped next to the program, with any key overridden by a game.settings
/// file in the data folder. A missing or broken file is logged and leaves its keys empty.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "game.settings";

    public const string MakerPage = "maker.page";
    public const string BannerPosition = "ads.banner.position";
    public const string BannerId = "ads.banner.id";
    public const string InterstitialId = "ads.interstitial.id";
    public const string NativeId = "ads.native.id";
    public const string VideoGameId = "ads.video.game_id";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The value of a key, or "" when no file sets it.</summary>
    public string this[string key] => values.TryGetValue(key, out var v) ? v : "";

    /// <summary>The shipped file overlaid with the data folder's copy, when there is one.</summary>
    public static GameSettings Load(GameLog log, string? dataFolder) =>
        Load(log, Path.Combine(AppContext.BaseDirectory, FileName), dataFolder == null ? null : Path.Combine(dataFolder, FileName));

    public static GameSettings Load(GameLog log, string shippedFile, string? overrideFile)
    {
        var settings = new GameSettings();
        if (File.Exists(shippedFile)) settings.Read(shippedFile, log, null);
        else log.Message("Settings: " + shippedFile + " is missing; ad ids and the maker's page are empty");
        if (overrideFile != null && File.Exists(overrideFile))
        {
            var known = new HashSet<string>(settings.values.Keys, StringComparer.Ordinal);
            settings.Read(overrideFile, log, known);
        }
        return settings;
    }

    /// <summary>The settings of a world: those its host set up, else the shipped file alone.</summary>
    public static GameSettings Of(World world) => world.Services.GetOrAdd(static w => Load(w.Log, null));

    /// <param name="known">Keys an override may set; null accepts every key (the shipped file).</param>
    private void Read(string path, GameLog log, HashSet<string>? known)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Message("Settings: cannot read " + path + " (" + e.Message + ")");
            return;
        }
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            string key = eq > 0 ? line[..eq].Trim() : "";
            if (key.Length == 0)
            {
                log.Message("Settings: " + path + " line " + (n + 1) + " is not \"key = value\"; skipped");
                continue;
            }
            if (known != null && !known.Contains(key))
            {
                log.Message("Settings: " + path + " line " + (n + 1) + " sets the unknown key " + LogQuote.Of(key) + "; skipped");
                continue;
            }
            values[key] = line[(eq + 1)..].Trim();
            if (known != null) log.Message("Settings: " + key + " taken from " + path);
        }
    }
}
