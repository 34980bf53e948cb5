using System.Globalization;

namespace ArmoredRun.Desktop.Cli;

/// <summary>Reads option values, with an error text naming the option when a value is wrong.</summary>
internal static class OptionValues
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    public static bool TryInt(string option, string text, int min, int max, out int value, out string? error)
    {
        error = null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
            return true;
        // With no real upper limit the text names only the minimum: "--frames 0" gives "needs a
        // whole number of at least 1".
        error = max == int.MaxValue
            ? option + " needs a whole number of at least " + min + ", not \"" + text + "\""
            : option + " needs a whole number from " + min + " to " + max + ", not \"" + text + "\"";
        return false;
    }

    public static bool TryAnyInt(string option, string text, out int value, out string? error)
    {
        error = null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        error = option + " needs a whole number (32-bit), not \"" + text + "\"";
        return false;
    }

    /// <summary>
    /// A file or folder path. The system hands the program its arguments as UTF-8; a byte that is not
    /// comes through as U+FFFD, so such a path would name some other file: it is refused instead.
    /// </summary>
    public static bool IsPath(string option, string text, out string? error)
    {
        error = text.Contains('\uFFFD') ? option + " needs a path in valid UTF-8; \"" + text + "\" is not, so it would name another file" : null;
        return error == null;
    }

    /// <summary>A window size written as WIDTHxHEIGHT, for example 1920x1080.</summary>
    public static bool TrySize(string option, string text, out int width, out int height, out string? error)
    {
        width = height = 0;
        error = null;
        // For "1280x720" the index is 4, giving 1280 and 720. Requiring more than 0 refuses a
        // missing 'x' (-1) and a missing width (0).
        int x = text.IndexOfAny(['x', 'X']);
        // NumberStyles.None allows digits only, so signs, spaces and a second 'x', as in
        // "800x600x2", all fail.
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide)
            return true;
        error = option + " needs WIDTHxHEIGHT of at least " + MinWidth + "x" + MinHeight + " (for example 1920x1080), not \"" + text + "\"";
        return false;
    }
}
