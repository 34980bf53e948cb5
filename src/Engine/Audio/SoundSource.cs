using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Audio;

/// <summary>
/// A place sounds come from. The core keeps what should sound (clip, playing, volume, pitch,
/// mute, one-shots); the desktop audio backend makes it audible.
/// </summary>
public sealed class SoundSource : Component
{
    private float volume = 1;
    private float pitch = 1;

    public AudioClip? Clip;
    public bool Loop;
    public bool Mute;

    /// <summary>Music, heard at the audio model's music level; any other source is an effect.</summary>
    public bool IsMusic;

    /// <summary>Start the clip when the source joins the scene.</summary>
    public bool PlayOnStart;

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0.05f, 3f); }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Counts starts from the beginning, so a backend can tell a restart from a running clip.</summary>
    public int PlayGeneration { get; private set; }

    /// <summary>Seconds into the clip, kept up by the audio model from game frames.</summary>
    public float PlaybackTime { get; internal set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        IsPaused = false;
        PlaybackTime = 0;
        PlayGeneration++;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0;
    }

    /// <summary>Plays a clip once over whatever this source is playing, at this source's volume times <paramref name="scale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float scale = 1)
    {
        if (clip == null) return;
        World.Audio.QueueOneShot(this, clip, scale);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || IsPaused || Clip == null) return;
        PlaybackTime += seconds * pitch;
        if (PlaybackTime < Clip.Length) return;
        if (Loop) PlaybackTime %= Math.Max(Clip.Length, 1e-3f);
        else Stop();
    }

    protected internal override bool IsReusable => true;

    /// <summary>The play counter goes on rising, so a backend still tells this use's plays from the last one's.</summary>
    protected internal override void RestoreFrom(Component template)
    {
        var t = (SoundSource)template;
        (Clip, Loop, Mute, IsMusic, PlayOnStart, volume, pitch) = (t.Clip, t.Loop, t.Mute, t.IsMusic, t.PlayOnStart, t.volume, t.pitch);
    }

    protected internal override void OnCloned()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0;
    }

    protected internal override void OnAttached()
    {
        World.Audio.Add(this);
        if (PlayOnStart) Play();
    }

    protected internal override void OnDetached() => World.Audio.Remove(this);
}
