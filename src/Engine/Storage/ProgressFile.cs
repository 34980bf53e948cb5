using System.Buffers;
using System.Globalization;
using System.Text;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// The text format of the save file: a header line, one "key=value" line per key in ordinal
/// order, and an end line. The end line makes a file cut short at any point detectable. Reading
/// accepts what a person editing the file by hand may leave: blank lines, spaces or tabs around
/// keys and values, Windows line ends, no line break after the end line.
/// </summary>
internal static class ProgressFile
{
    public const string Header = "armored-run progress 1";
    public const string End = "end";

    private static readonly SearchValues<char> ForbiddenInKey = SearchValues.Create("=\r\n");
    private static readonly char[] Blanks = [' ', '\t', '\r'];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Keys are written as they are, so they must not contain the separators of the format.</summary>
    public static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0) throw new ArgumentException("A progress key must not be empty.", nameof(key));
        if (key.AsSpan().ContainsAny(ForbiddenInKey))
            throw new ArgumentException("A progress key must not contain '=' or a line break: \"" + key + "\".", nameof(key));
        if (key.AsSpan().Trim(Blanks).Length != key.Length)
            throw new ArgumentException("A progress key must not start or end with a space: \"" + key + "\".", nameof(key));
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
        var lines = text.Split('\n');
        int first = 0, last = lines.Length - 1;
        while (first <= last && IsBlank(lines[first])) first++;
        while (last >= first && IsBlank(lines[last])) last--;
        if (first > last) return "the file is empty";
        if (lines[first].Trim(Blanks) != Header) return "the first line is not \"" + Header + "\"";
        if (last == first || lines[last].Trim(Blanks) != End) return "the end line is missing";

        for (int i = first + 1; i < last; i++)
        {
            string line = lines[i].Trim(Blanks);
            if (line.Length == 0) continue;
            string where = "line " + (i + 1).ToString(CultureInfo.InvariantCulture);
            int eq = line.IndexOf('=');
            string key = eq < 0 ? "" : line[..eq].TrimEnd(Blanks);
            if (key.Length == 0) return where + " is not key=value";
            if (key.Contains('\r')) return where + " has a line break in its key";
            string number = line[(eq + 1)..].TrimStart(Blanks);
            if (!int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                return where + ": " + LogQuote.Of(number) + " is not a 32-bit integer";
            if (!into.TryAdd(key, value)) return where + " repeats the key " + LogQuote.Of(key);
        }
        return null;
    }

    private static bool IsBlank(string line) => line.AsSpan().Trim(Blanks).IsEmpty;
}
