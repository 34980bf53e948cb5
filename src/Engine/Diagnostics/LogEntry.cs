using System.Globalization;

namespace ArmoredRun.Engine.Diagnostics;

/// <summary>One entry of the log: a text or an unformatted number, and whether it is a message of the program.</summary>
internal readonly record struct LogEntry(string? Text, double Number, bool IsNumber, bool IsFloat, bool IsMessage)
{
    /// <summary>Room for any number's short form.</summary>
    private const int NumberChars = 32;

    /// <summary>Whether the two are written as the same line (a float 0, an int 0 and the text "0" are).</summary>
    public bool WritesAs(in LogEntry other)
    {
        if (IsNumber && other.IsNumber && IsFloat == other.IsFloat)
            return BitConverter.DoubleToInt64Bits(Number) == BitConverter.DoubleToInt64Bits(other.Number);
        if (!IsNumber && !other.IsNumber) return string.Equals(Text, other.Text, StringComparison.Ordinal);
        Span<char> mine = stackalloc char[NumberChars], theirs = stackalloc char[NumberChars];
        return Written(mine).SequenceEqual(other.Written(theirs));
    }

    /// <summary>Writes the entry without a line end; a number in its short form through <paramref name="scratch"/>, so nothing is allocated.</summary>
    public void WriteTo(TextWriter writer, char[] scratch) => writer.Write(Written(scratch));

    /// <summary>The entry's text, a number's formatted into <paramref name="room"/>.</summary>
    private ReadOnlySpan<char> Written(Span<char> room)
    {
        if (!IsNumber) return Text;
        int written;
        if (IsFloat) ((float)Number).TryFormat(room, out written, default, CultureInfo.InvariantCulture);
        else Number.TryFormat(room, out written, default, CultureInfo.InvariantCulture);
        return room[..written];
    }

    public override string ToString() =>
        !IsNumber ? Text ?? ""
        : IsFloat ? ((float)Number).ToString(CultureInfo.InvariantCulture)
        : Number.ToString(CultureInfo.InvariantCulture);
}
