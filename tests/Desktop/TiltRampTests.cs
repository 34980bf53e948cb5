/*
 * Steps TiltRamp frame by frame and checks the tilt against hand-computed times, then checks the
 * mapping of an analogue stick. The tilt runs from -1 to 1, moving outward at 3 per second and
 * back towards level at 4 per second. TiltRamp.Step keeps no state of its own: Run passes each
 * result into the next call.
 */
using ArmoredRun.Desktop.Input;

namespace ArmoredRun.Tests.Desktop;

public sealed class TiltRampTests
{
    /// <summary>Holds directions for given seconds each, in frames of <paramref name="frameTime"/>; returns the tilt after each frame.</summary>
    private static List<float> Run(float frameTime, float start, params (int Direction, float Seconds)[] steps)
    {
        var values = new List<float>();
        float tilt = start;
        foreach (var (direction, seconds) in steps)
        {
            // Rounds to whole frames, so 0.5 s at 60 frames a second is 30 steps; a duration that
            // is no multiple of the frame time would be held slightly too long or too short.
            int frames = (int)MathF.Round(seconds / frameTime);
            for (int i = 0; i < frames; i++)
            {
                tilt = TiltRamp.Step(tilt, direction, frameTime);
                values.Add(tilt);
            }
        }
        return values;
    }

    [Fact]
    public void Holding_right_leans_to_one_in_a_third_of_a_second_and_stays_there()
    {
        var values = Run(1f / 60, 0, (1, 0.5f));
        // Index 9 is the tilt after ten frames: 10/60 s at 3 per second is 0.5. Twenty frames
        // reach 1, and nineteen give 0.95.
        Assert.Equal(0.5f, values[9], 4);
        Assert.True(values[18] < 1);
        Assert.Equal(1f, values[19], 4);
        Assert.All(values.Skip(20), v => Assert.Equal(1f, v));
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1]);
    }

    [Fact]
    public void Released_it_comes_back_to_level_in_a_quarter_of_a_second_without_overshooting()
    {
        var values = Run(1f / 60, -1, (0, 0.5f));
        // Fourteen frames at 4 per second bring -1 to about -0.067, and the fifteenth reaches 0.
        Assert.True(values[13] < 0);
        Assert.Equal(0f, values[14], 4);
        Assert.All(values.Skip(15), v => Assert.Equal(0f, v));
        Assert.All(values, v => Assert.True(v <= 0));
    }

    [Fact]
    public void Turning_back_returns_at_the_faster_rate_then_leans_the_other_way()
    {
        // From full right: 0.25 s back to level at 4/s, then 1/3 s out to -1 at 3/s.
        var values = Run(1f / 60, 1, (-1, 1f));
        Assert.Equal(0f, values[14], 4);
        Assert.Equal(-0.5f, values[24], 4);
        Assert.Equal(-1f, values[34], 4);
        Assert.Equal(-1f, values[^1]);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 50)]
    [InlineData(0.1f)]
    public void The_ramp_depends_on_time_not_on_frame_rate(float frameTime)
    {
        // From 0.3 the tilt goes to 0.9, back to 0.5, through level to -0.525, and ends at -0.125.
        // A frame that crosses level must spend its remaining time at the slower outward rate, or
        // the long frames would end elsewhere than the 1 ms reference.
        var steps = new[] { (1, 0.2f), (0, 0.1f), (-1, 0.3f), (1, 0.1f) };
        var reference = Run(0.001f, 0.3f, steps)[^1];
        Assert.Equal(reference, Run(frameTime, 0.3f, steps)[^1], 3);
    }

    [Fact]
    public void A_zero_or_negative_frame_leaves_the_tilt_alone()
    {
        Assert.Equal(0.4f, TiltRamp.Step(0.4f, 1, 0));
        Assert.Equal(0.4f, TiltRamp.Step(0.4f, -1, -1));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-0.575f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1.2f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void The_stick_has_a_dead_zone_and_still_reaches_full_tilt(float raw, float expected)
    {
        // The rows fit a dead zone of 0.15 with the rest stretched to full range: (0.575 - 0.15) /
        // 0.85 is 0.5. Beyond 1 the value is clamped, and NaN counts as level.
        Assert.Equal(expected, TiltRamp.Stick(raw), 4);
    }
}
