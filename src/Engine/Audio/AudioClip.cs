namespace ArmoredRun.Engine.Audio;

/// <summary>A sound held in memory as mono samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>How many times this clip was started, one-shot or from a source; tests and the desktop read it.</summary>
    public int PlayCount { get; internal set; }
}
