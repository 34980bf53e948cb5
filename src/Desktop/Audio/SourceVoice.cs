using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// What one sound source is playing: follows its clip, play state, restarts, volume and pitch.
/// A looping source plays a stream that wraps without a gap; other sources a sound alias.
/// </summary>
internal sealed class SourceVoice : IDisposable
{
    private readonly ClipSounds clips;
    private AudioClip? clip;
    private bool looped;
    private IPlayback? playback;
    /// <summary>
    /// The last PlayGeneration acted on; a different number in the source means play was requested
    /// again.
    /// </summary>
    private int generation = -1;
    /// <summary>
    /// Stays true after a clip ends by itself, so it is not started again until the source stops or
    /// its generation changes.
    /// </summary>
    private bool started;
    private bool paused;
    private float volume = -1;
    private float pitch = -1;

    public SourceVoice(ClipSounds clips) { this.clips = clips; }

    /// <summary>Frame stamp of the last sync that saw the source; stale voices are let go.</summary>
    public long Seen;

    /// <param name="level">The player's music or effects level the source's volume is multiplied by.</param>
    public void Update(SoundSource source, float level, bool globalPause)
    {
        if (!ReferenceEquals(source.Clip, clip) || source.Loop != looped) Rebind(source.Clip, source.Loop);
        if (playback == null) return;
        ApplyLevels(source, level);
        Follow(source, globalPause);
        if (started) playback.Update();
    }

    private void Follow(SoundSource source, bool globalPause)
    {
        var p = playback!;
        if (!source.IsPlaying)
        {
            StopIfStarted();
            return;
        }
        if (source.PlayGeneration != generation)
        {
            generation = source.PlayGeneration;
            // Clearing started makes the code below start from the beginning, or wait until a
            // pause is over.
            StopIfStarted();
        }
        if (source.IsPaused || globalPause)
        {
            // A clip that has already ended is not marked paused, so lifting the pause does not
            // resume it.
            if (started && !paused && p.IsPlaying) { p.Pause(); paused = true; }
            return;
        }
        if (!started) { p.Start(); started = true; paused = false; }
        else if (paused) { p.Resume(); paused = false; }
    }

    private void ApplyLevels(SoundSource source, float level)
    {
        float v = source.Mute ? 0 : source.Volume * level;
        if (v != volume) { playback!.SetVolume(v); volume = v; }
        if (source.Pitch != pitch) { playback!.SetPitch(source.Pitch); pitch = source.Pitch; }
    }

    private void StopIfStarted()
    {
        if (started) playback!.Stop();
        started = false;
        paused = false;
    }

    private void Rebind(AudioClip? newClip, bool loop)
    {
        Release();
        // Stored even if no playback can be made, so a failed alias is not retried on every
        // Update.
        clip = newClip;
        looped = loop;
        generation = -1;
        // Forgets the old levels, so that ApplyLevels sends both to the new playback.
        volume = pitch = -1;
        if (newClip == null) return;
        if (loop) playback = clips.OpenLoop(newClip);
        else if (clips.TryAlias(newClip, out var alias)) playback = new SoundPlayback(alias);
    }

    private void Release()
    {
        playback?.Dispose();
        playback = null;
        started = paused = false;
    }

    public void Dispose() => Release();
}
