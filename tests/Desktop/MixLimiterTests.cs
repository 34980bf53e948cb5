/*
 * Runs generated stereo tones through MixLimiter and compares the samples before and after.
 * Process overwrites the buffer it is given, so tests that need the input afterwards process a
 * clone. A limiter also carries its gain from one call to the next, which the recovery test
 * depends on.
 */
using ArmoredRun.Desktop.Audio;

namespace ArmoredRun.Tests.Desktop;

public class MixLimiterTests
{
    private const int Rate = 48000;

    /// <summary>Stereo frames of a tone at <paramref name="amplitude"/> (left) and <paramref name="right"/> times it (right).</summary>
    private static float[] Tone(float amplitude, float seconds, float right = 1)
    {
        // Left and right samples alternate: 0.5 s gives 24,000 frames and 48,000 floats.
        var s = new float[(int)(seconds * Rate) * 2];
        for (int i = 0; i < s.Length / 2; i++)
        {
            float v = amplitude * MathF.Sin(i * 2 * MathF.PI * 220 / Rate);
            (s[2 * i], s[2 * i + 1]) = (v, v * right);
        }
        return s;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.69f)]
    public void A_mix_under_the_knee_passes_untouched(float amplitude)
    {
        var mix = Tone(amplitude, 0.5f);
        var heard = (float[])mix.Clone();
        new MixLimiter(Rate).Process(heard, 2);
        Assert.Equal(mix, heard);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.6f)]
    [InlineData(4.0f)]
    public void A_pile_up_past_full_scale_stays_under_the_ceiling_and_keeps_its_balance(float amplitude)
    {
        var heard = Tone(amplitude, 0.5f, right: 0.5f);
        new MixLimiter(Rate).Process(heard, 2);
        float peak = 0;
        for (int i = 0; i < heard.Length; i += 2)
        {
            peak = MathF.Max(peak, MathF.Abs(heard[i]));
            // Both channels must get the same gain, or a loud passage would shift the stereo
            // image.
            Assert.Equal(heard[i] * 0.5f, heard[i + 1], 5);
        }
        // The lower bound catches a limiter that turns the peak down further than the knee.
        Assert.InRange(peak, MixLimiter.Knee, MixLimiter.Ceiling + 1e-6f);
    }

    [Fact]
    public void After_a_blast_the_mix_comes_back_to_its_own_level_within_half_a_second()
    {
        var limiter = new MixLimiter(Rate);
        limiter.Process(Tone(2.5f, 0.2f), 2);
        var after = Tone(0.5f, 1f);
        var heard = (float[])after.Clone();
        limiter.Process(heard, 2);
        // Ducked at first, then as it was.
        Assert.True(MathF.Abs(heard[2 * 60]) < MathF.Abs(after[2 * 60]) * 0.95f);
        // The index counts samples of both channels, so starting at 48,000 means frame 24,000,
        // half a second in. From there the match is exact, so the gain must be back at precisely
        // 1.
        for (int i = Rate; i < after.Length; i++) Assert.Equal(after[i], heard[i]);
    }
}
