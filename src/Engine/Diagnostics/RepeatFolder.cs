namespace ArmoredRun.Engine.Diagnostics;

/// <summary>
/// Folds repeats out of a stream of log lines: a group of 1 to <see cref="MaxPeriod"/> lines that
/// comes again and again in a row (what a behaviour writes every frame) is passed on once, with
/// the number of times it came, when the repeats end. A line is held back only until it is known
/// not to begin such a group (at most 2 x <see cref="MaxPeriod"/> - 1 lines), a run until a line
/// breaks it; <see cref="Flush"/> passes on everything held as if the stream ended there. The
/// shortest group wins, so "a a a" is one line three times, not "a | a" and "a". Fixed buffers:
/// adding a line allocates nothing.
/// </summary>
internal sealed class RepeatFolder(IFoldedLines output)
{
    public const int MaxPeriod = 4;

    // Lines not passed on yet: in a run, the start of its next copy; otherwise lines that may begin one.
    private readonly LogEntry[] pending = new LogEntry[2 * MaxPeriod];
    private readonly LogEntry[] group = new LogEntry[MaxPeriod];
    private int pendingCount;
    private int period;
    private int times;

    public void Add(in LogEntry entry)
    {
        pending[pendingCount++] = entry;
        Settle(final: false);
    }

    /// <summary>Passes on the run in progress and every line held back.</summary>
    public void Flush() => Settle(final: true);

    private void Settle(bool final)
    {
        while (true)
        {
            if (period > 0)
            {
                if (GoesOn() && !final) return;
                output.Repeated(group.AsSpan(0, period), times);
                period = 0;
                continue;
            }
            if (pendingCount == 0) return;
            int found = GroupAtHead(final);
            if (found < 0) return;
            if (found == 0)
            {
                output.Line(pending[0]);
                Drop(1);
                continue;
            }
            pending.AsSpan(0, found).CopyTo(group);
            period = found;
            times = 2;
            Drop(2 * found);
        }
    }

    /// <summary>Counts the whole copies of the run's group held back; true when every held line still follows the group.</summary>
    private bool GoesOn()
    {
        int matched = 0;
        while (matched < pendingCount && pending[matched].WritesAs(group[matched % period])) matched++;
        int whole = matched / period;
        times += whole;
        Drop(whole * period);
        return matched == whole * period + pendingCount;
    }

    /// <summary>
    /// The shortest group the held lines begin with and repeat at once; 0 when they begin none,
    /// -1 when a later line may still tell (never when <paramref name="final"/>).
    /// </summary>
    private int GroupAtHead(bool final)
    {
        for (int p = 1; p <= MaxPeriod; p++)
        {
            int pairs = Math.Min(p, pendingCount - p);
            bool differs = false;
            for (int i = 0; i < pairs && !differs; i++) differs = !pending[i].WritesAs(pending[i + p]);
            if (differs) continue;
            if (pairs == p) return p;
            if (!final) return -1;
        }
        return 0;
    }

    private void Drop(int n)
    {
        if (n == 0) return;
        pending.AsSpan(n, pendingCount - n).CopyTo(pending);
        pendingCount -= n;
    }
}
