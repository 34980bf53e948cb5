using ArmoredRun.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// One raylib sound per clip, made from the clip's samples the first time it is needed. Voices play
/// aliases of it, which share the sample data but play independently.
/// </summary>
public sealed class ClipSounds : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>A new alias of the clip's sound; false when the clip holds no playable samples.</summary>
    public bool TryAlias(AudioClip clip, out Sound alias)
    {
        alias = default;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            sounds[clip] = sound;
        }
        if (!IsSoundValid(sound)) return false;
        alias = LoadSoundAlias(sound);
        return true;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return default;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // raylib counts frames here; for mono sound that is one per sample.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound gets its own copy of the samples.
            return LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
            if (IsSoundValid(sound)) UnloadSound(sound);
        sounds.Clear();
    }
}
