using System.Buffers;
using System.Globalization;
using System.Text;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// The text format of the save file: a header line, one "key=value" line per key in ordinal
/// order, and an end line. The end line makes a file cut short at any point detectable.
/// </summary>
internal static class ProgressFile
{
    public const string Header = "armored-run progress 1";
    public const string End = "end";

    private static readonly SearchValues<char> ForbiddenInKey = SearchValues.Create("=\r\n");
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Keys are written as they are, so they must not contain the separators of the format.</summary>
    public static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0) throw new ArgumentException("A progress key must not be empty.", nameof(key));
        if (key.AsSpan().ContainsAny(ForbiddenInKey))
            throw new ArgumentException("A progress key must not contain '=' or a line break: \"" + key + "\".", nameof(key));
    }

    public static byte[] Encode(Dictionary<string, int> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        var text = new StringBuilder(Header.Length + 2 + keys.Length * 24);
        text.Append(Header).Append('\n');
        foreach (var key in keys)
            text.Append(key).Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append(End).Append('\n');
        return StrictUtf8.GetBytes(text.ToString());
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes, or leaves it empty and names the first problem.</summary>
    public static bool TryDecode(byte[] bytes, Dictionary<string, int> into, out string problem)
    {
        problem = Decode(bytes, into) ?? "";
        if (problem.Length == 0) return true;
        into.Clear();
        return false;
    }

    private static string? Decode(byte[] bytes, Dictionary<string, int> into)
    {
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return "not UTF-8 text"; }

        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        if (!text.EndsWith('\n')) return "the last line is cut short";
        var lines = text[..^1].Split('\n');
        if (TrimCr(lines[0]) != Header) return "the first line is not \"" + Header + "\"";
        if (lines.Length < 2 || TrimCr(lines[^1]) != End) return "the end line is missing";

        for (int i = 1; i < lines.Length - 1; i++)
        {
            string line = TrimCr(lines[i]);
            string where = "line " + (i + 1).ToString(CultureInfo.InvariantCulture);
            int eq = line.IndexOf('=');
            if (eq <= 0) return where + " is not key=value";
            string key = line[..eq];
            if (key.Contains('\r')) return where + " has a line break in its key";
            if (!int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                return where + ": \"" + line[(eq + 1)..] + "\" is not a 32-bit integer";
            if (!into.TryAdd(key, value)) return where + " repeats the key \"" + key + "\"";
        }
        return null;
    }

    private static string TrimCr(string line) => line.EndsWith('\r') ? line[..^1] : line;
}
