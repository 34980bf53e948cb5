using ArmoredRun.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>What one sound source is playing: follows its clip, play state, restarts, loop, volume and pitch.</summary>
internal sealed class SourceVoice : IDisposable
{
    private readonly ClipSounds clips;
    private AudioClip? clip;
    private Sound sound;
    private bool hasSound;
    private int generation = -1;
    private bool started;
    private bool paused;
    private float volume = -1;
    private float pitch = -1;

    public SourceVoice(ClipSounds clips) { this.clips = clips; }

    /// <summary>Frame stamp of the last sync that saw the source; stale voices are let go.</summary>
    public long Seen;

    public void Update(SoundSource source, bool globalPause)
    {
        if (!ReferenceEquals(source.Clip, clip)) Rebind(source.Clip);
        if (!hasSound) return;
        ApplyLevels(source);

        if (!source.IsPlaying)
        {
            StopIfStarted();
            return;
        }
        if (source.PlayGeneration != generation)
        {
            generation = source.PlayGeneration;
            StopIfStarted();
        }
        if (source.IsPaused || globalPause)
        {
            if (started && !paused && IsSoundPlaying(sound)) { PauseSound(sound); paused = true; }
            return;
        }
        if (!started) { PlaySound(sound); started = true; paused = false; }
        else if (paused) { ResumeSound(sound); paused = false; }
        else if (source.Loop && !IsSoundPlaying(sound)) PlaySound(sound);
    }

    private void ApplyLevels(SoundSource source)
    {
        float v = source.Mute ? 0 : source.Volume;
        if (v != volume) { SetSoundVolume(sound, v); volume = v; }
        if (source.Pitch != pitch) { SetSoundPitch(sound, source.Pitch); pitch = source.Pitch; }
    }

    private void StopIfStarted()
    {
        if (started) StopSound(sound);
        started = false;
        paused = false;
    }

    private void Rebind(AudioClip? newClip)
    {
        Release();
        clip = newClip;
        generation = -1;
        volume = pitch = -1;
        hasSound = newClip != null && clips.TryAlias(newClip, out sound);
    }

    private void Release()
    {
        if (!hasSound) return;
        StopSound(sound);
        UnloadSoundAlias(sound);
        hasSound = false;
        started = paused = false;
    }

    public void Dispose() => Release();
}
