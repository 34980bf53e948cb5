using System.Diagnostics;
using ArmoredRun.Desktop.Running;

namespace ArmoredRun.Tests.Desktop;

public class FrameCapTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;
    private static readonly long Origin = 1000 * Period;

    /// <summary>
    /// Frames ending at these times (in periods from the first) may start the next frame at these
    /// times: on the beats of the cap while frames are quick, at once after a late one with the
    /// time made up by the next wait, and on a fresh beat after a stall longer than a frame.
    /// </summary>
    [Theory]
    [InlineData("on time", new[] { 0, 0.5, 1.5, 2.9 }, new[] { 0.0, 1, 2, 3 })]
    [InlineData("late frame made up", new[] { 0, 0.5, 2.3, 2.8, 3.5 }, new[] { 0.0, 1, 2.3, 3, 4 })]
    [InlineData("stall starts a new beat", new[] { 0, 0.5, 4.2, 4.6, 5.1 }, new[] { 0.0, 1, 4.2, 5.2, 6.2 })]
    public void Next_frame_starts_on_the_beat(string what, double[] ends, double[] starts)
    {
        var cap = new FrameCap(60);
        for (int i = 0; i < ends.Length; i++)
        {
            long start = cap.NextStart(At(ends[i]));
            Assert.True(Math.Abs(start - At(starts[i])) <= 1, what + ": frame " + i + " starts at " + (start - Origin) / (double)Period + " periods, not " + starts[i]);
        }
    }

    private static long At(double periods) => Origin + (long)Math.Round(periods * Period);
}
