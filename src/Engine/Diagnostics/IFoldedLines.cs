namespace ArmoredRun.Engine.Diagnostics;

/// <summary>Where a <see cref="RepeatFolder"/> passes on the lines it has folded.</summary>
internal interface IFoldedLines
{
    /// <summary>A line that does not begin a repeat.</summary>
    void Line(in LogEntry entry);

    /// <summary>A group of lines that came <paramref name="times"/> times in a row (2 or more).</summary>
    void Repeated(ReadOnlySpan<LogEntry> group, int times);
}
