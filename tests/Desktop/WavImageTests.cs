/*
 * Writes a clip as a WAV image in memory, has raylib's own loader read it, and compares count,
 * rate, channels and each 16-bit sample.
 */
using ArmoredRun.Engine.Audio;
using ArmoredRun.Desktop.Audio;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Tests.Desktop;

public class WavImageTests
{
    [Theory]
    [InlineData(44100, 1000)]
    [InlineData(22050, 3)]
    public unsafe void The_wav_image_of_a_clip_reads_back_through_raylib_as_the_same_samples(int rate, int count)
    {
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = MathF.Sin(i * 0.05f) * 0.9f;
        // Beyond full scale, so it has to be clamped to 32767; the sine peaks at 0.9.
        samples[0] = 2f;
        using var image = WavImage.Of(new AudioClip("tone", samples, rate));
        fixed (byte* type = ".wav\0"u8)
        {
            var wave = LoadWaveFromMemory((sbyte*)type, image.Data, image.Length);
            try
            {
                Assert.Equal((uint)count, wave.SampleCount);
                Assert.Equal((uint)rate, wave.SampleRate);
                Assert.Equal(1u, wave.Channels);
                var read = new ReadOnlySpan<short>(wave.Data, count);
                Assert.Equal(short.MaxValue, read[0]);
                // The cast cuts towards zero: sample 1 is about 0.04498, times 32767 is 1473.9,
                // stored as 1473.
                for (int i = 1; i < count; i++) Assert.Equal((short)(samples[i] * short.MaxValue), read[i]);
            }
            finally
            {
                // The wave lies in native memory, so it is freed even when a check fails.
                UnloadWave(wave);
            }
        }
    }
}
