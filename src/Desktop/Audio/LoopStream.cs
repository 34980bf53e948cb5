using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// A looped clip played as a raylib music stream over the clip's WAV image in memory. The stream's
/// decoder wraps to the first sample inside the buffer it is filling, so the loop has no gap, and
/// pitch and volume change the playing stream without restarting it. <see cref="Update"/> must be
/// called every frame to keep the stream's buffers full.
/// </summary>
internal sealed unsafe class LoopStream : IPlayback
{
    private Music music;

    private LoopStream(Music music) { this.music = music; }

    /// <summary>A stream over <paramref name="wav"/>, which must outlive it (raylib reads the image in place); null if raylib refuses it.</summary>
    public static LoopStream? Open(WavImage wav)
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Length);
        if (!IsMusicValid(music)) return null;
        music.Looping = true;
        return new LoopStream(music);
    }

    public bool IsPlaying => IsMusicStreamPlaying(music);

    public void Start()
    {
        StopMusicStream(music);
        PlayMusicStream(music);
        UpdateMusicStream(music);
    }

    public void Stop() => StopMusicStream(music);
    public void Pause() => PauseMusicStream(music);
    public void Resume() => ResumeMusicStream(music);
    public void SetVolume(float volume) => SetMusicVolume(music, volume);
    public void SetPitch(float pitch) => SetMusicPitch(music, pitch);

    public void Update() => UpdateMusicStream(music);

    public void Dispose()
    {
        StopMusicStream(music);
        UnloadMusicStream(music);
        music = default;
    }
}
