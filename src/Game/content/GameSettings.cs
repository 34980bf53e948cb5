using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Game.content;

/// <summary>
/// Values chosen when the game is deployed (ad ids, the maker's page): read from the
/// game.settings file shipped next to the program, with any key overridden by a game.settings
/// file in the data folder. A missing or broken file is logged and leaves its keys empty.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "game.settings";

    /// <summary>A settings file is a few hundred bytes; one past this is not read (and, in the data folder, is set aside).</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Bad lines reported one by one; the rest are counted, so a broken file cannot flood the log.</summary>
    public const int BadLinesReported = 5;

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
        if (!settings.Read(shippedFile, log, null, setAside: false))
            log.Message("Settings: " + shippedFile + " is missing; ad ids and the maker's page are empty");
        if (overrideFile != null)
        {
            var known = new HashSet<string>(settings.values.Keys, StringComparer.Ordinal);
            settings.Read(overrideFile, log, known, setAside: true);
        }
        return settings;
    }

    /// <summary>The settings of a world: those its host set up, else the shipped file alone.</summary>
    public static GameSettings Of(World world) => world.Services.GetOrAdd(static w => Load(w.Log, null));

    /// <param name="known">Keys an override may set; null accepts every key (the shipped file).</param>
    /// <param name="setAside">A file too large to be a settings file is moved aside (the data folder's own copy, not the shipped one).</param>
    /// <returns>False when there is no file.</returns>
    private bool Read(string path, GameLog log, HashSet<string>? known, bool setAside)
    {
        var outcome = SmallFile.TryRead(path, MaxFileBytes, out byte[] bytes, out string problem);
        if (outcome == SmallFileRead.Missing) return false;
        if (outcome == SmallFileRead.TooLarge && setAside)
        {
            SetAside(path, problem, log);
            return true;
        }
        if (outcome != SmallFileRead.Read)
        {
            log.Message("Settings: cannot read " + path + " (" + problem + "); its keys are left as they were");
            return true;
        }
        var lines = Encoding.UTF8.GetString(bytes).Split('\n');
        int bad = 0;
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            string key = eq > 0 ? line[..eq].Trim() : "";
            string? wrong = key.Length == 0 ? "is not \"key = value\""
                : known != null && !known.Contains(key) ? "sets the unknown key " + LogQuote.Of(key)
                : null;
            if (wrong != null)
            {
                if (++bad <= BadLinesReported) log.Message("Settings: " + path + " line " + (n + 1) + " " + wrong + "; skipped");
                continue;
            }
            values[key] = line[(eq + 1)..].Trim();
            if (known != null) log.Message("Settings: " + key + " taken from " + path);
        }
        if (bad > BadLinesReported)
            log.Message("Settings: " + path + " has " + (bad - BadLinesReported) + " more lines that were skipped, " + bad + " in all");
        return true;
    }

    private static void SetAside(string path, string problem, GameLog log)
    {
        string aside = SmallFile.AsideName(path);
        try
        {
            File.Move(path, aside);
            log.Message("Settings: " + path + " is not used (" + problem + "); moved it aside to " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Message("Settings: " + path + " is not used (" + problem + ") and cannot be moved aside (" + e.Message + ")");
        }
    }
}
