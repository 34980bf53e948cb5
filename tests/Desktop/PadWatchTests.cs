/*
 * Replays a series of readings through one PadWatch, which remembers earlier calls, to check when
 * a pad counts as arrived and when its name is reported.
 */
using ArmoredRun.Desktop.Input;

namespace ArmoredRun.Tests.Desktop;

public class PadWatchTests
{
    [Fact]
    public void A_pad_plugged_in_mid_run_is_seen_at_once_and_named_once_however_often_it_comes_back()
    {
        var watch = new PadWatch();
        var seen = new List<string>();
        // Readings: no pad, the pad plugged in, held, pulled out, plugged in again, another pad.
        (bool present, string name)[] readings = [(false, ""), (true, "Xbox Controller"), (true, "Xbox Controller"), (false, ""), (true, "Xbox Controller"), (false, ""), (true, "8BitDo Pro 2")];
        var arrivals = new List<int>();
        for (int i = 0; i < readings.Length; i++)
        {
            if (!watch.Arrived(readings[i].present)) continue;
            arrivals.Add(i);
            if (watch.Note(readings[i].name) is { } line) seen.Add(line);
        }
        // Readings 1, 4 and 6 each find a pad after a reading without one. Reading 4 repeats a
        // name already noted, so Note returns null and three arrivals give two lines.
        Assert.Equal([1, 4, 6], arrivals);
        Assert.Equal(["gamepad found: Xbox Controller", "gamepad found: 8BitDo Pro 2"], seen);
    }
}
