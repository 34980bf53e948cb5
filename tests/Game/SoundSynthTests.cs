/*
 * Holds the synthesised clips to measurable rules: length, level, silent ends, seamless loops,
 * steady rhythm and a single build. The Clips table pairs a clip's cached accessor with its
 * builder, and the theories take their rows from it by name, so a new entry is covered by the
 * table-driven tests at once. The rhythm tests compare loudness in short windows through
 * WrappedRms, which reads round the loop point as playback would. Cached clips are shared between
 * tests, so their samples are only read here, never written.
 */
using ArmoredRun.Engine.Audio;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.sound;

namespace ArmoredRun.Tests.Game;

public class SoundSynthTests
{
    // Each clip: the cached accessor, a builder that bypasses the cache, its length range in seconds, and whether it loops.
    static readonly Dictionary<string, (Func<AudioClip> Cached, Func<AudioClip> Fresh, double Min, double Max, bool Loop)> Clips = new()
    {
        ["ButtonClick"] = (SoundSynth.ButtonClick, UiSounds.ButtonClick, 0.03, 0.1, false),
        ["EngineLoop"] = (SoundSynth.EngineLoop, VehicleSounds.EngineLoop, 1.0, 2.0, true),
        ["Crash"] = (SoundSynth.Crash, VehicleSounds.Crash, 1.0, 1.4, false),
        ["Applause"] = (SoundSynth.Applause, UiSounds.Applause, 2.5, 3.5, false),
        ["MenuMusic"] = (SoundSynth.MenuMusic, MenuTune.Build, 8.0, 16.0, true),
        ["GunShot"] = (SoundSynth.GunShot, WeaponSounds.GunShot, 0.12, 0.2, false),
        ["RocketLaunch"] = (SoundSynth.RocketLaunch, WeaponSounds.RocketLaunch, 0.4, 0.8, false),
        ["Explosion"] = (SoundSynth.Explosion, WeaponSounds.Explosion, 1.2, 1.8, false),
        ["CoinPickup"] = (SoundSynth.CoinPickup, UiSounds.CoinPickup, 0.15, 0.35, false),
        ["HelicopterLoop"] = (SoundSynth.HelicopterLoop, VehicleSounds.HelicopterLoop, 0.8, 1.5, true),
        ["Horn"] = (SoundSynth.Horn, VehicleSounds.Horn, 0.35, 0.7, false),
        ["Purchase"] = (SoundSynth.Purchase, UiSounds.Purchase, 0.35, 0.7, false),
        ["MetalHit"] = (SoundSynth.MetalHit, ImpactSounds.MetalHit, 0.2, 0.35, false),
        ["BombBlast"] = (SoundSynth.BombBlast, HazardSounds.BombBlast, 2.0, 2.4, false),
        ["LevelLocked"] = (SoundSynth.LevelLocked, UiSounds.LevelLocked, 0.2, 0.4, false),
        ["Boost"] = (SoundSynth.Boost, ChaseSounds.Boost, 0.5, 1.0, false),
        ["Screech"] = (SoundSynth.Screech, ChaseSounds.Screech, 0.6, 1.2, false),
        ["CompleteSting"] = (SoundSynth.CompleteSting, ResultSounds.CompleteSting, 1.5, 2.2, false),
        ["FailedSting"] = (SoundSynth.FailedSting, ResultSounds.FailedSting, 1.5, 2.2, false),
        ["CiviliansSting"] = (SoundSynth.CiviliansSting, ResultSounds.CiviliansSting, 1.5, 2.2, false),
        ["StarPing"] = (SoundSynth.StarPing, ResultSounds.StarPing, 0.3, 0.6, false),
        ["NewBest"] = (SoundSynth.NewBest, ResultSounds.NewBest, 0.5, 1.0, false),
        ["CompleteBed"] = (SoundSynth.CompleteBed, ResultSounds.CompleteBed, 6.0, 10.0, true),
        ["FailedBed"] = (SoundSynth.FailedBed, ResultSounds.FailedBed, 6.0, 10.0, true),
        ["CiviliansBed"] = (SoundSynth.CiviliansBed, ResultSounds.CiviliansBed, 6.0, 10.0, true),
    };

    /// <summary>
    /// Rows carry only the name; the tests look up the accessors and limits in Clips by it.
    /// </summary>
    public static TheoryData<string> AllClips() => new(Clips.Keys);
    /// <summary>
    /// The Loop flag sends a clip either here, where its ends must be silent, or to Loops, where
    /// its ends must meet.
    /// </summary>
    public static TheoryData<string> OneShots() => new(Clips.Where(c => !c.Value.Loop).Select(c => c.Key));
    public static TheoryData<string> Loops() => new(Clips.Where(c => c.Value.Loop).Select(c => c.Key));

    [Theory, MemberData(nameof(AllClips))]
    public void Clip_has_its_length_and_a_safe_audible_level(string name)
    {
        var (cached, _, min, max, _) = Clips[name];
        var clip = cached();
        // The table's key doubles as the expected clip name, so renaming a clip means changing
        // both.
        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
        double sum = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            // Full scale is 1, so a peak of 0.9 leaves some headroom before clipping.
            Assert.InRange(s, -0.9f, 0.9f);
            sum += s * s;
        }
        // This is the root mean square over the whole clip, so a short loud part can carry a quiet
        // rest: a tenth of the clip at 0.1 and silence after it gives √(0.01 × 0.1) ≈ 0.032, which
        // just passes.
        Assert.True(Math.Sqrt(sum / clip.Samples.Length) > 0.03, $"{name} is nearly silent");
    }

    [Theory, MemberData(nameof(OneShots))]
    public void One_shot_starts_and_ends_on_silence(string name)
    {
        var samples = Clips[name].Cached().Samples;
        // A one-shot that began or ended away from zero would be heard as a click.
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory, MemberData(nameof(Loops))]
    public void Loop_joins_its_start_without_a_jump(string name)
    {
        var s = Clips[name].Cached().Samples;
        double stepSquares = 0;
        for (int i = 1; i < s.Length; i++) stepSquares += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        // The root mean square of the steps between neighbouring samples, of which there is one
        // fewer than there are samples.
        double typicalStep = Math.Sqrt(stepSquares / (s.Length - 1));
        // The step playback takes when it wraps from the last sample to the first.
        float seam = Math.Abs(s[0] - s[^1]);
        // The seam is judged against the clip's own movement and against a fixed cap. A typical
        // step of 0.005 allows a seam below 0.02; a typical step of 0.02 would allow 0.08, but the
        // cap holds it below 0.05.
        Assert.True(seam < 4 * typicalStep && seam < 0.05f, $"{name} jumps by {seam} at the loop point (typical step {typicalStep})");
    }

    [Fact]
    public void Loops_hold_whole_cycles_of_their_rhythm()
    {
        // The remainder is checked first, because only an exact division gives a loop of whole
        // cycles. With 1000 samples a second, 4 firings at 40 Hz fill exactly 100 samples, while
        // at 30 Hz they would need 133.3 and the loop would stumble at its seam.
        Assert.Equal(0, SoundSynth.SampleRate * SoundSynth.EngineLoopFirings % SoundSynth.EngineFiringHz);
        Assert.Equal(SoundSynth.SampleRate * SoundSynth.EngineLoopFirings / SoundSynth.EngineFiringHz, SoundSynth.EngineLoop().Samples.Length);
        Assert.Equal(0, SoundSynth.SampleRate * SoundSynth.RotorLoopChops % SoundSynth.RotorChopHz);
        Assert.Equal(SoundSynth.SampleRate * SoundSynth.RotorLoopChops / SoundSynth.RotorChopHz, SoundSynth.HelicopterLoop().Samples.Length);
        // The tempo is per minute, hence the 60: 16 beats at 120 a minute would last 8 seconds.
        Assert.Equal(0, SoundSynth.SampleRate * 60 * SoundSynth.MenuMusicBeats % SoundSynth.MenuMusicBpm);
        Assert.Equal(SoundSynth.SampleRate * 60 * SoundSynth.MenuMusicBeats / SoundSynth.MenuMusicBpm, SoundSynth.MenuMusic().Samples.Length);
    }

    [Fact]
    public void Menu_music_hits_on_every_beat_including_across_the_loop_point()
    {
        var s = SoundSynth.MenuMusic().Samples;
        // The windows are a fortieth of a second, 25 ms, on either side of a beat.
        int beat = s.Length / SoundSynth.MenuMusicBeats, window = SoundSynth.SampleRate / 40;
        for (int b = 0; b < SoundSynth.MenuMusicBeats; b++)
        {
            // For beat 0 the window before starts at a negative index, which WrappedRms takes from
            // the end of the clip; that is how the loop point is tested.
            double before = WrappedRms(s, b * beat - window, window), after = WrappedRms(s, b * beat, window);
            Assert.True(after > 1.5 * before, $"beat {b}: {after:F3} after the beat against {before:F3} before it");
        }
    }

    [Fact]
    public void A_gun_shot_is_two_cracks_with_a_quiet_gap_between_them()
    {
        var s = SoundSynth.GunShot().Samples;
        // Windows of 5 ms: the gap is measured in the last 5 ms before the second crack, where the
        // first has had the longest time to fade.
        int window = SoundSynth.SampleRate / 200, second = (int)(WeaponSounds.SecondCrack * SoundSynth.SampleRate);
        double first = WrappedRms(s, 0, window), gap = WrappedRms(s, second - window, window), next = WrappedRms(s, second, window);
        Assert.True(first > 4 * gap && next > 4 * gap, $"cracks {first:F3} and {next:F3} against {gap:F3} between them");
        // The last 5 ms must be quieter than the gap, so the tail has to fall below the level
        // between the cracks.
        Assert.True(WrappedRms(s, s.Length - window, window) < gap, "the shot dies away before the next one");
    }

    [Fact]
    public void The_rotor_beats_its_blade_slaps_loud_and_clear_through_the_band_round_550_hz()
    {
        var s = SoundSynth.HelicopterLoop().Samples;
        var band = new float[s.Length];
        // Two passes round the loop, so the filter has settled when the second is kept.
        var low = new Svf(720, 0.7);
        // The low-pass at 720 Hz feeds this high-pass at 420 Hz, leaving the band between them,
        // whose geometric middle is √(720 × 420) ≈ 550 Hz.
        var high = new Svf(420, 0.7);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++) band[i] = high.High(low.Low(s[i]));
        // The loop is divided evenly into chops, the first starting at sample 0; loudness is taken
        // over 20 ms at the start of a chop and 20 ms before the next.
        int chop = s.Length / SoundSynth.RotorLoopChops, window = SoundSynth.SampleRate / 50;
        for (int k = 0; k < SoundSynth.RotorLoopChops; k++)
        {
            double slap = WrappedRms(band, k * chop, window), between = WrappedRms(band, (k + 1) * chop - window, window);
            Assert.True(slap > 5 * between, $"chop {k}: {slap:F3} in the slap against {between:F3} before the next");
        }
    }

    [Theory, MemberData(nameof(AllClips))]
    public void Clip_is_built_once_and_the_same_on_every_build(string name)
    {
        var (cached, fresh, _, _, _) = Clips[name];
        Assert.Same(cached(), cached());
        // The fresh builder goes round the cache, so equal samples mean the synthesis is
        // repeatable; unseeded noise in a builder would fail here.
        Assert.Equal(cached().Samples, fresh().Samples);
    }

    /// <summary>
    /// The barrier's participants and the threads must be equal in number: with fewer threads than
    /// participants the barrier would never open and Join would wait forever.
    /// </summary>
    const int Askers = 4;

    // The game's warm-up synthesises clips on a worker while the frame loop may ask for the same one:
    // all must get the one clip, and its synthesis must not run twice.
    [Theory, MemberData(nameof(AllClips))]
    public void Clip_asked_for_by_several_threads_at_once_is_built_once(string name)
    {
        var cached = Clips[name].Cached;
        using var start = new Barrier(Askers);
        var clips = new AudioClip?[Askers];
        var threads = new Thread[Askers];
        for (int t = 0; t < threads.Length; t++)
        {
            // The lambda needs its own copy: the loop variable is shared by the threads' closures,
            // and one that started late could read a later value, even 4, which is outside the
            // array.
            int slot = t;
            threads[t] = new Thread(() =>
            {
                // Holds the threads until the last has arrived, so that their calls fall as close
                // together as possible.
                start.SignalAndWait();
                clips[slot] = cached();
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        // Checked first, because the comparison below would also pass if every slot were null.
        Assert.NotNull(clips[0]);
        foreach (var clip in clips) Assert.Same(clips[0], clip);
        Assert.Same(clips[0], cached());
    }

    /// <summary>
    /// Root mean square of count samples from start, wrapping at both ends. C#'s remainder keeps
    /// the sign, so the length is added and the remainder taken again: in 1000 samples, index -25
    /// becomes 975. The array must not be empty, and count must be above zero.
    /// </summary>
    static double WrappedRms(float[] s, int start, int count)
    {
        double sum = 0;
        for (int i = 0; i < count; i++)
        {
            float v = s[((start + i) % s.Length + s.Length) % s.Length];
            sum += v * v;
        }
        return Math.Sqrt(sum / count);
    }
}
