namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Finds the clicks raylib missed: the window sees the button's state once per poll, a second
/// source (the X server's raw events) counts every press and release. A press of the second
/// source that the window never showed, and that is over by now, was a click shorter than a poll.
/// </summary>
public sealed class ShortClicks
{
    private const int MaxOwed = 4;
    private int owed;
    private bool rawHeld;

    /// <summary>Takes one poll's readings; true when a click fell between this poll and the last unseen.</summary>
    /// <param name="rawPresses">Presses the second source counted since the last poll; <paramref name="rawReleases"/> likewise.</param>
    /// <param name="pressed">The window saw the button go down in this poll; <paramref name="released"/> go up; <paramref name="held"/> it is down now.</param>
    public bool Missed(int rawPresses, int rawReleases, bool pressed, bool released, bool held)
    {
        if (rawPresses != rawReleases) rawHeld = rawPresses > rawReleases;
        owed = Math.Min(owed + rawPresses, MaxOwed);
        if (pressed) owed = Math.Max(owed - 1, 0);
        if (owed == 0 || rawHeld || held || pressed || released) return false;
        owed--;
        return true;
    }
}
