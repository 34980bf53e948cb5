using System.Buffers;
using System.Globalization;
using System.Text;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Engine.Storage;

/// <summary>
/// The text format of the save file: a header line (the format, then in brackets the program that
/// wrote it, which readers pass over), one "key=value" line per key in ordinal order, and an end line. The end line makes a file cut short at any point detectable. Reading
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

    /// <summary>The header line naming <paramref name="writtenBy"/> ("Armored Run 1.0.0"); the bare header when it is empty.</summary>
    public static string HeaderLine(string writtenBy)
    {
        if (writtenBy.AsSpan().IndexOfAny('\r', '\n') >= 0 || writtenBy.AsSpan().ContainsAny("()"))
            throw new ArgumentException("The writer's name must be one line without brackets: \"" + writtenBy + "\".", nameof(writtenBy));
        return writtenBy.Length == 0 ? Header : Header + " (" + writtenBy + ")";
    }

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

    /// <summary>
    /// The file's bytes in <paramref name="buffer"/> (grown when too small), without allocating once
    /// it has its size: a save happens whenever a value changes, a coin picked up during a run among them.
    /// <paramref name="sortedKeys"/> are the keys of <paramref name="values"/> in ordinal order.
    /// </summary>
    /// <returns>The length of the file.</returns>
    public static int Encode(Dictionary<string, int> values, string[] sortedKeys, string headerLine, ref byte[] buffer)
    {
        int most = StrictUtf8.GetMaxByteCount(headerLine.Length) + End.Length + 2;
        foreach (var key in sortedKeys) most += StrictUtf8.GetMaxByteCount(key.Length) + 13;
        if (buffer.Length < most) buffer = new byte[most];
        var into = buffer.AsSpan();
        int n = Append(into, headerLine);
        foreach (var key in sortedKeys)
        {
            n += StrictUtf8.GetBytes(key, into[n..]);
            into[n++] = (byte)'=';
            values[key].TryFormat(into[n..], out int digits, default, CultureInfo.InvariantCulture);
            n += digits;
            into[n++] = (byte)'\n';
        }
        return n + Append(into[n..], End);
    }

    /// <summary>A line of text without line breaks.</summary>
    private static int Append(Span<byte> into, string line)
    {
        int n = StrictUtf8.GetBytes(line, into);
        into[n] = (byte)'\n';
        return n + 1;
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
        if (!IsHeader(lines[first].Trim(Blanks))) return "the first line is not \"" + Header + "\"";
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

    /// <summary>The header, bare as files before the writer's name have it, or naming any writer.</summary>
    private static bool IsHeader(string line) =>
        line == Header || (line.StartsWith(Header + " (", StringComparison.Ordinal) && line.EndsWith(')'));

    private static bool IsBlank(string line) => line.AsSpan().Trim(Blanks).IsEmpty;
}
