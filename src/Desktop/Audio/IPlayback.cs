namespace ArmoredRun.Desktop.Audio;

/// <summary>One playing copy of a clip in raylib: a sound alias for clips played once, a music stream for loops.</summary>
internal interface IPlayback : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Plays from the start.</summary>
    void Start();

    void Stop();
    void Pause();
    void Resume();
    void SetVolume(float volume);
    void SetPitch(float pitch);

    /// <summary>Keeps a streamed playback fed; once per frame.</summary>
    void Update();
}
