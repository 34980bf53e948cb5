using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// Plays the audio model through raylib: one voice per sound source with a clip (a gapless stream
/// for a looping one), pooled voices for one-shots, the global pause over all of them, and a soft
/// limiter on the final mix.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    /// <summary>
    /// Frames in each half of a looped stream's buffer (about 0.37 s of a 44.1 kHz clip). The device takes a whole period
    /// at a time, at up to three times the clip's rate when pitched up; 4096 ran dry under ALSA at high pitch, 8192 did not.
    /// </summary>
    private const int LoopBufferFrames = 16384;

    private readonly ClipSounds clips = new();
    private readonly Dictionary<SoundSource, SourceVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly OneShotPool oneShots;
    private long stamp;

    private RaylibAudio() { oneShots = new OneShotPool(clips); }

    /// <summary>Opens the sound device; without one the game runs silent after a single log line.</summary>
    public static IAudioBackend Start(GameLog log)
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            SetAudioStreamBufferSizeDefault(LoopBufferFrames);
            MixLimiterHook.Attach();
            return new RaylibAudio();
        }
        log.Message("No audio device could be opened; the game runs without sound");
        return new SilentAudio();
    }

    public void Sync(AudioModel model)
    {
        stamp++;
        var sources = model.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!voices.TryGetValue(source, out var voice))
            {
                if (source.Clip == null) continue;
                voice = new SourceVoice(clips);
                voices[source] = voice;
            }
            voice.Seen = stamp;
            voice.Update(source, model.LevelOf(source), model.Paused);
        }
        foreach (var (source, voice) in voices)
        {
            if (voice.Seen == stamp) continue;
            voice.Dispose();
            voices.Remove(source);
        }
        PlayOneShots(model);
    }

    private void PlayOneShots(AudioModel model)
    {
        oneShots.SetPaused(model.Paused);
        var pending = model.PendingOneShots;
        if (!model.Paused)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var shot = pending[i];
                float volume = shot.Volume * model.LevelOf(shot);
                if (volume <= 0) continue;
                oneShots.Play(shot.Clip, volume, shot.Pitch);
            }
        }
        model.ClearOneShots();
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Dispose();
        voices.Clear();
        oneShots.Dispose();
        clips.Dispose();
        MixLimiterHook.Detach();
        CloseAudioDevice();
    }
}
