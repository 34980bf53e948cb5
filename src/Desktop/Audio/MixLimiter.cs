namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// A soft limiter on the final mix. Rockets, explosions, hits and the crash pile up in a fight and
/// their sum would pass full scale and clip harshly; below <see cref="Knee"/> the mix passes
/// untouched (a single sound, panned to the centre, stays under it), above it the level bends
/// smoothly towards <see cref="Ceiling"/> and never passes it. The level follows the loudest
/// channel at once and lets go over <see cref="ReleaseSeconds"/>, so loud moments duck the mix
/// together instead of distorting each sample.
/// </summary>
public sealed class MixLimiter
{
    public const float Knee = 0.7f;
    public const float Ceiling = 0.92f;
    public const float ReleaseSeconds = 0.25f;

    private readonly float release;
    private float level;

    public MixLimiter(int sampleRate) => release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>Limits interleaved samples in place, one frame (a sample per channel) at a time.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (int frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            float peak = 0;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            level = MathF.Max(peak, level * release);
            if (level <= Knee) continue;
            float gain = Shaped(level) / level;
            for (int c = 0; c < channels; c++) samples[frame + c] *= gain;
        }
    }

    /// <summary>The level a mix at <paramref name="level"/> comes out at: itself up to the knee, then bending towards the ceiling.</summary>
    public static float Shaped(float level)
    {
        if (level <= Knee) return level;
        const float room = Ceiling - Knee;
        return Knee + room * MathF.Tanh((level - Knee) / room);
    }
}
