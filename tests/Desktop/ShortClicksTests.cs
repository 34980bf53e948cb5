/*
 * Feeds ShortClicks a sequence of polls and lists, poll by poll, whether it reported a click that
 * the window missed. Raw press and release counts are set against the window's own pressed,
 * released and held flags. One instance serves the whole sequence, since events from the two
 * sources can arrive a poll apart.
 */
using ArmoredRun.Desktop.Input;

namespace ArmoredRun.Tests.Desktop;

public class ShortClicksTests
{
    /// <summary>One poll: raw presses and releases counted, and what the window saw (p pressed, r released, h held).</summary>
    private static List<bool> Polls(params (int Presses, int Releases, string Window)[] polls)
    {
        var clicks = new ShortClicks();
        var missed = new List<bool>();
        foreach (var (presses, releases, window) in polls)
            missed.Add(clicks.Missed(presses, releases, window.Contains('p'), window.Contains('r'), window.Contains('h')));
        return missed;
    }

    [Fact]
    public void A_click_inside_one_poll_that_the_window_never_saw_is_found_once()
    {
        Assert.Equal(new[] { true, false, false }, Polls((1, 1, ""), (0, 0, ""), (0, 0, "")));
    }

    [Fact]
    public void Clicks_the_window_saw_are_not_found_again_whichever_source_is_first()
    {
        // The four sequences are: both sources at once, raw events a poll ahead, the window a poll
        // ahead, and a full raw click whose release the window sees one poll later.
        Assert.Equal(new[] { false, false, false, false }, Polls((1, 0, "ph"), (0, 0, "h"), (0, 1, "r"), (0, 0, "")));
        Assert.Equal(new[] { false, false, false, false }, Polls((1, 0, ""), (0, 0, "ph"), (0, 1, "h"), (0, 0, "r")));
        Assert.Equal(new[] { false, false, false }, Polls((0, 0, "ph"), (1, 0, "h"), (0, 1, "r")));
        Assert.Equal(new[] { false, false }, Polls((1, 1, "p"), (0, 0, "r")));
    }

    [Fact]
    public void Quick_clicks_in_a_row_are_each_found_and_a_raw_press_still_held_waits()
    {
        // The third poll brings a press without a release, so nothing is reported until the
        // release in the fifth.
        Assert.Equal(new[] { true, true, false, false, true }, Polls((1, 1, ""), (1, 1, ""), (1, 0, ""), (0, 0, ""), (0, 1, "")));
    }

    [Fact]
    public void Without_raw_events_nothing_is_invented()
    {
        Assert.Equal(new[] { false, false, false }, Polls((0, 0, "ph"), (0, 0, "r"), (0, 0, "")));
    }
}
