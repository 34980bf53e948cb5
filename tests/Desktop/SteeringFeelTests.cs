/*
 * Checks how key sensitivity and the stick's dead zone shape the tilt from TiltRamp. Press plays
 * one key press at 60 frames a second and reduces it to an area, a peak and a count of frames back
 * to level, so a scaled ramp can be compared with one at scale 1. The remaining tests drive a ramp
 * directly or call the static TiltRamp.Stick.
 */
using ArmoredRun.Desktop.Input;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The player's steering sensitivity and dead zone in the desktop's tilt.</summary>
public sealed class SteeringFeelTests
{
    /// <summary>The area under the tilt of a key held for <paramref name="seconds"/> then let go: how far it moves the truck.</summary>
    private static (float Area, float Peak, int FramesToLevel) Press(float scale, float seconds)
    {
        var ramp = new TiltRamp { KeyScale = scale };
        float area = 0, peak = 0;
        // A tap of 0.15 s makes 9 frames and a hold of 1 s makes 60.
        int frames = (int)MathF.Round(seconds * 60), back = 0;
        for (int i = 0; i < frames; i++)
        {
            float v = ramp.Step(1, 1f / 60);
            area += v / 60;
            peak = MathF.Max(peak, v);
        }
        // The cap of 600 frames, ten seconds, ends the loop for a ramp that never gets back to
        // level.
        while (ramp.Value > 0 && back < 600)
        {
            area += ramp.Step(0, 1f / 60) / 60;
            back++;
        }
        return (area, peak, back);
    }

    [Theory]
    [InlineData(0.5f, 0.15f)]
    [InlineData(1.5f, 0.15f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 0.15f)]
    public void Key_sensitivity_scales_how_far_a_tap_or_a_hold_moves_the_truck_and_keeps_its_timing(float scale, float seconds)
    {
        var own = Press(1, seconds);
        var felt = Press(scale, seconds);

        Assert.Equal(own.Area * scale, felt.Area, 3);
        Assert.Equal(own.Peak * scale, felt.Peak, 3);
        Assert.Equal(own.FramesToLevel, felt.FramesToLevel);
    }

    [Fact]
    public void The_lean_never_passes_a_full_tilt_however_sensitive_the_keys()
    {
        // A key at scale 1 swerves to 0.5, so four times that would be 2 without the limit.
        var ramp = new TiltRamp { KeyScale = 4 };
        for (int i = 0; i < 60; i++) Assert.InRange(ramp.Step(-1, 1f / 60), -1f, 0f);
    }

    [Fact]
    public void A_stick_that_set_the_tilt_hands_on_to_the_keys_from_where_it_stood()
    {
        var ramp = new TiltRamp { KeyScale = 2 };
        ramp.Follow(0.6f);
        Assert.Equal(0.6f, ramp.Value, 4);
        // A ramp starting again from level could not pass 0.6 within one frame.
        Assert.True(ramp.Step(1, 1f / 60) > 0.6f);
    }

    /// <summary>
    /// With raw 0.65 and dead zone 0.3 the rest is (0.65 - 0.3) / (1 - 0.3) = 0.5, which the scale
    /// then turns into 0.25 at 0.5 or 1 at 2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.15f, 1f, 0f)]
    [InlineData(0.2f, 0.3f, 1f, 0f)]
    [InlineData(0.2f, 0f, 1f, 0.2f)]
    [InlineData(0.65f, 0.3f, 1f, 0.5f)]
    [InlineData(-0.65f, 0.3f, 1f, -0.5f)]
    [InlineData(0.65f, 0.3f, 0.5f, 0.25f)]
    [InlineData(0.65f, 0.3f, 2f, 1f)]
    [InlineData(1f, 0.5f, 0.25f, 0.25f)]
    public void The_stick_cuts_out_the_players_dead_zone_and_scales_the_rest(float raw, float deadZone, float scale, float tilt)
    {
        Assert.Equal(tilt, TiltRamp.Stick(raw, deadZone, scale), 4);
    }
}
