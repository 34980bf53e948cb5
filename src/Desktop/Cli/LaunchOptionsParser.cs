/*
 * Walks the arguments once from left to right, filling a LaunchOptions, and stops at the first
 * mistake with a LaunchParse that carries the error text. Parse splits each argument into a name
 * and an optional inline value, then TrySetFlag, TakesValue and TrySetValue decide what the name
 * accepts. Number, path and size checks are left to OptionValues. Rules that involve several
 * options run only after the walk, so their order on the command line does not matter. A new
 * option needs either a case in TrySetFlag, or an entry in TakesValue and a case in TrySetValue.
 */
using System.Globalization;

namespace ArmoredRun.Desktop.Cli;

/// <summary>
/// Reads the command line. Options take their value as the next argument or after '='
/// (<c>--frames 300</c> or <c>--frames=300</c>); each may be given once.
/// </summary>
public static class LaunchOptionsParser
{
    public static LaunchParse Parse(IReadOnlyList<string> args)
    {
        // Help is looked for before anything is checked, so "--frames abc --help" still shows it
        // instead of an error. The match is on the whole argument and ignores its place: "--scene
        // -h" asks for help too, while "--help=1" ends as an unknown option.
        foreach (var a in args)
            if (a is "--help" or "-h") return LaunchParse.ShowHelp();
        foreach (var a in args)
            if (a == "--version") return LaunchParse.ShowVersion();

        var options = new LaunchOptions();
        // Holds names without their values, so "--frames 3 --frames=5" counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A bare "--" has length 2 and is refused here too, as is a stray value that no option
            // took.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return LaunchParse.Fail("unexpected argument \"" + arg + "\" (options start with --)");

            // Only the first '=' splits, so "--log=a=b" gives the name --log and the value "a=b".
            int eq = arg.IndexOf('=');
            string name = eq < 0 ? arg : arg[..eq];
            string? inlineValue = eq < 0 ? null : arg[(eq + 1)..];
            if (!seen.Add(name)) return LaunchParse.Fail(name + " is given more than once");

            if (TrySetFlag(options, name))
            {
                if (inlineValue != null) return LaunchParse.Fail(name + " takes no value");
                continue;
            }
            if (!TakesValue(name)) return LaunchParse.Fail("unknown option " + name);

            string? value = inlineValue;
            if (value == null)
            {
                // A following "--stats" is read as the next option, not as the value. A single
                // dash passes, which lets "--seed -5" work; a value that itself starts with two
                // dashes must be written after '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return LaunchParse.Fail(name + " needs a value");
                // Moves the loop past the value, which would otherwise be read as an argument of
                // its own.
                value = args[++i];
            }
            // Catches "--frames=" as well as an empty next argument, so TrySetValue gets at least
            // one character.
            if (value.Length == 0) return LaunchParse.Fail(name + " needs a value");
            if (!TrySetValue(options, name, value, out string? error)) return LaunchParse.Fail(error!);
        }
        // Both flags write the same Fullscreen property, where the later one would simply win;
        // only the set of seen names still shows that both were given.
        if (seen.Contains("--fullscreen") && seen.Contains("--windowed"))
            return LaunchParse.Fail("--fullscreen and --windowed contradict each other: give one of them");
        return Check(options);
    }

    private static bool TakesValue(string name) =>
        name is "--scene" or "--replay" or "--data-dir" or "--frames" or "--screenshot" or "--seed" or "--log" or "--level" or "--truck" or "--size"
            or "--levels" or "--steering";

    /// <summary>Sets the option when <paramref name="name"/> is one that takes no value.</summary>
    private static bool TrySetFlag(LaunchOptions o, string name)
    {
        switch (name)
        {
            case "--headless": o.Headless = true; return true;
            case "--quiet": o.Quiet = true; return true;
            case "--verbose": o.Verbose = true; return true;
            case "--uncapped": o.Uncapped = true; return true;
            case "--stats": o.Stats = true; return true;
            case "--no-ads": o.NoAds = true; return true;
            case "--ad-test": o.AdTest = true; return true;
            case "--fullscreen": o.Fullscreen = true; return true;
            case "--windowed": o.Fullscreen = false; return true;
            case "--autoplay": o.Autoplay = true; return true;
            case "--keep-progress": o.KeepProgress = true; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Some cases store the value before its check has passed. That does no harm because Parse
    /// drops the options on failure. A false return must come with an error text, which Parse
    /// passes on unchecked.
    /// </summary>
    private static bool TrySetValue(LaunchOptions o, string name, string value, out string? error)
    {
        error = null;
        int n;
        switch (name)
        {
            case "--scene": return TrySetScene(o, value, out error);
            case "--data-dir":
                o.DataDir = value;
                return OptionValues.IsPath(name, value, out error);
            case "--replay":
                o.ReplayPath = value;
                return OptionValues.IsPath(name, value, out error);
            case "--log":
                o.LogPath = value;
                return OptionValues.IsPath(name, value, out error);
            case "--screenshot":
                o.ScreenshotPath = value;
                return OptionValues.IsPath(name, value, out error);
            case "--frames":
                // With int.MaxValue as the upper bound, OptionValues words the error as "at least
                // 1"; 0 is refused.
                if (!OptionValues.TryInt(name, value, 1, int.MaxValue, out n, out error)) return false;
                o.Frames = n;
                return true;
            case "--seed":
                if (!OptionValues.TryAnyInt(name, value, out n, out error)) return false;
                o.Seed = n;
                return true;
            case "--level":
                if (!OptionValues.TryAnyInt(name, value, out n, out error)) return false;
                o.Level = n;
                return true;
            case "--truck":
                if (!OptionValues.TryAnyInt(name, value, out n, out error)) return false;
                o.Truck = n;
                return true;
            case "--levels":
                // Kept as typed: a malformed list is not noticed here.
                o.Levels = value;
                return true;
            case "--steering":
                if (value is not ("tilt" or "buttons"))
                {
                    error = "--steering takes tilt or buttons, not \"" + value + "\"";
                    return false;
                }
                o.AutoplayTilt = value == "tilt";
                return true;
            case "--size":
                if (!OptionValues.TrySize(name, value, out int w, out int h, out error)) return false;
                o.Width = w;
                o.Height = h;
                // Width and Height have defaults, so "--size 1280x720" would look like no size at
                // all without this flag.
                o.SizeGiven = true;
                return true;
        }
        // Reached only when TakesValue lists a name that has no case above.
        error = "unknown option " + name;
        return false;
    }

    /// <summary>A number is a list position, anything else a scene name.</summary>
    private static bool TrySetScene(LaunchOptions o, string value, out string? error)
    {
        error = null;
        // The first character alone decides: "3rd" is taken for a number and fails below, whereas
        // "+3" becomes a scene name.
        bool numeric = value.Length > 0 && (char.IsAsciiDigit(value[0]) || value[0] == '-');
        if (!numeric)
        {
            o.SceneName = value;
            return true;
        }
        // Refuses "-1" by the range test and "3000000000" because it overflows an int.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int position) && position >= 0)
        {
            o.ScenePosition = position;
            return true;
        }
        error = "--scene needs a scene name or a list position (0 or more), not \"" + value + "\"";
        return false;
    }

    /// <summary>
    /// Runs on completed options, and its first broken rule is the one reported.
    /// </summary>
    private static LaunchParse Check(LaunchOptions o)
    {
        if (o.ReplayPath != null && (o.SceneName != null || o.ScenePosition != 0 || o.Level != null || o.Truck != null || o.Seed != null))
            return LaunchParse.Fail("--replay plays a recorded run from its own scene, level, truck and seed: it takes no --scene, --level, --truck or --seed");
        if (o.Quiet && o.Verbose) return LaunchParse.Fail("--quiet and --verbose contradict each other: give one of them");
        if (!o.Autoplay && (o.Levels != null || o.KeepProgress || o.AutoplayTilt))
            return LaunchParse.Fail("--levels, --steering and --keep-progress are for the computer driver: give --autoplay too");
        if (o.ScreenshotPath != null)
        {
            if (o.Headless) return LaunchParse.Fail("--screenshot needs a window; it cannot be used with --headless");
            if (!o.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                return LaunchParse.Fail("--screenshot saves a PNG file: the name must end in .png, not \"" + o.ScreenshotPath + "\"");
        }
        return LaunchParse.Run(o);
    }
}
