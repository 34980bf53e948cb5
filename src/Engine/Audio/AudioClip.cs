/*
 * Pairs a sample array with its rate, from which the playing time follows.
 */
namespace ArmoredRun.Engine.Audio;

/// <summary>A sound held in memory as mono samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        // A positive rate keeps the division in Length finite; an empty array gives 0.
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}
