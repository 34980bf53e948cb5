using ArmoredRun.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// What raylib needs of each clip, made the first time it is needed: a sound whose aliases play
/// the clip once (they share the sample data but play independently), and a WAV image that
/// looped streams read.
/// </summary>
public sealed class ClipSounds : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, WavImage> images = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>A new looped stream of the clip; null when the clip holds no playable samples.</summary>
    internal LoopStream? OpenLoop(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return null;
        if (!images.TryGetValue(clip, out var image))
        {
            image = WavImage.Of(clip);
            images[clip] = image;
        }
        return LoopStream.Open(image);
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return default;
        var pcm = WavImage.Pcm16(clip);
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

    /// <summary>Call after every alias and stream made from these is unloaded.</summary>
    public void Dispose()
    {
        foreach (var sound in sounds.Values)
            if (IsSoundValid(sound)) UnloadSound(sound);
        sounds.Clear();
        foreach (var image in images.Values) image.Dispose();
        images.Clear();
    }
}
