/*
 * Adapts a raylib sound alias to IPlayback by passing calls straight through. Update is empty
 * because a sound's samples are already fully in memory, unlike a stream that needs refilling. The
 * object owns its alias.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>A clip played once through an alias of its raylib sound.</summary>
internal sealed class SoundPlayback : IPlayback
{
    private readonly Sound sound;

    public SoundPlayback(Sound alias) { sound = alias; }

    public bool IsPlaying => IsSoundPlaying(sound);
    public void Start() => PlaySound(sound);
    public void Stop() => StopSound(sound);
    public void Pause() => PauseSound(sound);
    public void Resume() => ResumeSound(sound);
    public void SetVolume(float volume) => SetSoundVolume(sound, volume);
    public void SetPitch(float pitch) => SetSoundPitch(sound, pitch);
    public void Update() { }

    public void Dispose()
    {
        // Stopped before its buffer is freed; unloading an alias leaves the shared samples to the
        // source sound.
        StopSound(sound);
        UnloadSoundAlias(sound);
    }
}
