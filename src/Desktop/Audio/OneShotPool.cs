/*
 * Keeps a small set of reusable voices for each clip, so short sounds can overlap. Play finds or
 * creates the clip's Voices, and TryTake then returns an idle alias, a new one, or a busy one that
 * it cuts off. SetPaused passes the global pause to the voices of every clip. Dispose the pool
 * before its ClipSounds, because raylib aliases share the sample data of the sound they were made
 * from.
 */
using ArmoredRun.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// Voices for one-shot clips: each clip gets up to <see cref="VoicesPerClip"/> aliases, so the same
/// shot can overlap itself; when all are busy the one started longest ago is reused.
/// </summary>
internal sealed class OneShotPool : IDisposable
{
    public const int VoicesPerClip = 8;

    private readonly ClipSounds clips;
    private readonly Dictionary<AudioClip, Voices> byClip = new(ReferenceEqualityComparer.Instance);
    private bool paused;

    public OneShotPool(ClipSounds clips) { this.clips = clips; }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!byClip.TryGetValue(clip, out var voices))
        {
            voices = new Voices();
            byClip[clip] = voices;
        }
        // No alias could be made and none exists yet, so this shot is dropped without an error.
        if (!voices.TryTake(clips, clip, out var sound)) return;
        SetSoundVolume(sound, volume);
        SetSoundPitch(sound, pitch);
        PlaySound(sound);
    }

    /// <summary>Pauses or resumes every one-shot that is sounding (the global audio pause).</summary>
    public void SetPaused(bool pause)
    {
        // A repeated call with the same state does nothing, so this can be called every frame.
        if (pause == paused) return;
        paused = pause;
        foreach (var voices in byClip.Values) voices.SetPaused(pause);
    }

    public void Dispose()
    {
        foreach (var voices in byClip.Values) voices.Dispose();
        byClip.Clear();
    }

    private sealed class Voices : IDisposable
    {
        private readonly List<Sound> sounds = new();
        /// <summary>
        /// Runs parallel to sounds: index i in both lists is the same voice, so add and clear them
        /// together.
        /// </summary>
        private readonly List<bool> pausedByUs = new();
        private int next;

        public bool TryTake(ClipSounds clips, AudioClip clip, out Sound sound)
        {
            for (int i = 0; i < sounds.Count; i++)
            {
                // raylib reports a paused sound as not playing; without the flag, a paused voice
                // would look idle and be taken.
                if (IsSoundPlaying(sounds[i]) || pausedByUs[i]) continue;
                sound = sounds[i];
                return true;
            }
            if (sounds.Count < VoicesPerClip && clips.TryAlias(clip, out sound))
            {
                sounds.Add(sound);
                pausedByUs.Add(false);
                return true;
            }
            if (sounds.Count == 0) { sound = default; return false; }
            // Steps round the list, wrapping at its end: with 8 voices, 7 is followed by (7 + 1) %
            // 8 = 0.
            next = (next + 1) % sounds.Count;
            sound = sounds[next];
            // Clears the mark so that a later resume does not touch the voice's new sound.
            pausedByUs[next] = false;
            StopSound(sound);
            return true;
        }

        public void SetPaused(bool pause)
        {
            for (int i = 0; i < sounds.Count; i++)
            {
                if (pause && IsSoundPlaying(sounds[i])) { PauseSound(sounds[i]); pausedByUs[i] = true; }
                else if (!pause && pausedByUs[i]) { ResumeSound(sounds[i]); pausedByUs[i] = false; }
            }
        }

        public void Dispose()
        {
            foreach (var s in sounds)
            {
                StopSound(s);
                UnloadSoundAlias(s);
            }
            sounds.Clear();
            pausedByUs.Clear();
        }
    }
}
