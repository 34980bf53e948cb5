using ArmoredRun.Desktop.Input;

namespace ArmoredRun.Tests.Desktop;

public sealed class TiltRampTests
{
    /// <summary>Holds directions for given seconds each, in frames of <paramref name="frameTime"/>; returns the tilt after each frame.</summary>
    private static List<float> Run(float frameTime, float start, params (int Direction, float Seconds)[] steps)
    {
        var values = new List<float>();
        var ramp = new TiltRamp(start);
        foreach (var (direction, seconds) in steps)
        {
            int frames = (int)MathF.Round(seconds / frameTime);
            for (int i = 0; i < frames; i++) values.Add(ramp.Step(direction, frameTime));
        }
        return values;
    }

    [Fact]
    public void Holding_right_swerves_to_a_half_in_a_tenth_of_a_second_then_settles_to_the_cruise()
    {
        var values = Run(1f / 60, 0, (1, 1f));
        Assert.Equal(0.5f, values[5], 4);
        for (int i = 1; i <= 5; i++) Assert.True(values[i] > values[i - 1]);
        // 0.3 down at 1.2 a second: a quarter of a second after the swerve.
        Assert.True(values[19] > 0.2f);
        Assert.Equal(0.2f, values[20], 4);
        Assert.All(values.Skip(21), v => Assert.Equal(0.2f, v));
        for (int i = 6; i < values.Count; i++) Assert.True(values[i] <= values[i - 1]);
    }

    [Fact]
    public void Released_it_comes_back_to_level_in_two_fifths_of_a_second_without_overshooting()
    {
        var values = Run(1f / 60, -1, (0, 0.6f));
        Assert.True(values[22] < 0);
        Assert.Equal(0f, values[23], 4);
        Assert.All(values.Skip(24), v => Assert.Equal(0f, v));
        Assert.All(values, v => Assert.True(v <= 0));
    }

    [Fact]
    public void Turning_back_returns_to_level_then_swerves_the_other_way()
    {
        // From full right: 0.4 s back to level at 2.5/s, 0.1 s out to -0.5 at 5/s, then a quarter of a second to the cruise.
        var values = Run(1f / 60, 1, (-1, 1f));
        Assert.Equal(0f, values[23], 4);
        Assert.Equal(-0.5f, values[29], 4);
        Assert.Equal(-0.2f, values[44], 4);
        Assert.Equal(-0.2f, values[^1]);
    }

    [Fact]
    public void Each_press_swerves_again_even_before_the_last_one_has_come_back_to_level()
    {
        var values = Run(1f / 60, 0, (1, 0.1f), (0, 0.05f), (1, 0.1f));
        Assert.Equal(0.5f, values[5], 4);
        Assert.Equal(0.375f, values[8], 4);
        // Up 0.125 to the swerve in 0.025 s, then 0.075 s settling (settling on from 0.375 would give 0.285).
        Assert.Equal(0.41f, values[^1], 4);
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
        var ramp = new TiltRamp(0.4f);
        Assert.Equal(0.4f, ramp.Step(1, 0));
        Assert.Equal(0.4f, ramp.Step(-1, -1));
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
