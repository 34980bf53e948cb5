using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>
/// The main-menu tune: eight bars in C major (C G Am F C G F G) at a bright dance tempo, with
/// four-on-the-floor drums, a plucked eighth-note bass, an off-beat chord stab over a soft pad,
/// and a pulse-wave lead with a dotted echo. Notes are laid onto a circular buffer, so tails
/// of the last bar ring into the first and the loop has no seam.
/// </summary>
internal static class MenuTune
{
    const int StepsPerBar = 16;
    const int Bars = SoundSynth.MenuMusicBeats / 4;
    static readonly int Step = Pcm.Rate * 15 / SoundSynth.MenuMusicBpm;

    // Chord per bar as three MIDI notes, voiced close around middle C, and its bass root.
    static readonly int[][] Chords = [[60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69], [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67]];
    static readonly int[] Roots = [36, 43, 45, 41, 36, 43, 41, 43];

    // Lead as (bar, eighth, length in eighths, MIDI note).
    static readonly int[][] Melody =
    [
        [0, 0, 1, 76], [0, 1, 1, 76], [0, 2, 2, 79], [0, 4, 2, 84], [0, 6, 1, 83], [0, 7, 1, 81],
        [1, 0, 3, 79], [1, 3, 1, 74], [1, 4, 2, 79], [1, 6, 1, 81], [1, 7, 1, 83],
        [2, 0, 2, 84], [2, 2, 1, 83], [2, 3, 1, 81], [2, 4, 2, 76], [2, 6, 2, 81],
        [3, 0, 2, 81], [3, 2, 1, 79], [3, 3, 3, 77], [3, 6, 1, 72], [3, 7, 1, 74],
        [4, 0, 1, 76], [4, 1, 1, 76], [4, 2, 2, 79], [4, 4, 2, 84], [4, 6, 1, 83], [4, 7, 1, 81],
        [5, 0, 2, 79], [5, 2, 1, 83], [5, 3, 2, 86], [5, 5, 1, 83], [5, 6, 2, 79],
        [6, 0, 2, 81], [6, 2, 1, 84], [6, 3, 1, 81], [6, 4, 2, 79], [6, 6, 1, 77], [6, 7, 1, 76],
        [7, 0, 2, 74], [7, 2, 1, 79], [7, 3, 1, 81], [7, 4, 3, 83],
    ];

    static int LoopSamples => Step * StepsPerBar * Bars;

    public static AudioClip Build()
    {
        int n = LoopSamples;
        var drums = new float[n];
        var tonal = new float[n];
        var lead = new float[n];
        var kit = new MenuInstruments(new Noise(1010));
        float[] kick = kit.Kick(), snare = kit.Snare(), hat = kit.Hat();
        // Repeated notes are rendered once and laid down again.
        var notes = new Dictionary<(int Voice, int Pitch, int Length), float[]>();
        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = bar * StepsPerBar * Step;
            for (int st = 0; st < StepsPerBar; st++)
            {
                int at = barStart + st * Step;
                if (st % 4 == 0) Lay(drums, at, kick, 0.75f);
                if (st == 4 || st == 12) Lay(drums, at, snare, 0.4f);
                if (bar == Bars - 1 && st >= 13) Lay(drums, at, snare, 0.18f + 0.06f * (st - 13));
                Lay(drums, at, hat, st % 4 == 2 ? 0.22f : 0.08f);
            }
            for (int e = 0; e < 8; e++)
            {
                int pitch = Roots[bar] + (e % 4 == 2 || e == 7 ? 12 : 0);
                var bass = Note(notes, (0, pitch, 2 * Step), () => MenuInstruments.Bass(2 * Step, pitch));
                Lay(tonal, barStart + e * 2 * Step, bass, e % 2 == 0 ? 0.55f : 0.45f);
            }
            int[] chord = Chords[bar];
            int chordKey = chord[0] * 128 + chord[2];
            Lay(tonal, barStart, Note(notes, (1, chordKey, 0), () => MenuInstruments.Pad(StepsPerBar * Step, chord)), 0.11f);
            var stab = Note(notes, (2, chordKey, 0), () => MenuInstruments.Stab(Step + Step / 2, chord));
            for (int beat = 0; beat < 4; beat++) Lay(tonal, barStart + (beat * 4 + 2) * Step, stab, 0.32f);
        }
        foreach (var m in Melody)
        {
            int length = m[2] * 2 * Step, pitch = m[3];
            var tone = Note(notes, (3, pitch, length), () => MenuInstruments.Lead(length, pitch));
            Lay(lead, (m[0] * StepsPerBar + m[1] * 2) * Step, tone, 0.15f);
        }
        return Pcm.Loop("MenuMusic", Mix(drums, tonal, lead), 0.88f);
    }

    // Bass and chords duck briefly under every kick, which gives the loop its pump.
    static float[] Mix(float[] drums, float[] tonal, float[] lead)
    {
        int beat = 4 * Step;
        var duck = new float[beat];
        for (int i = 0; i < beat; i++) duck[i] = 1f - 0.35f * (float)Math.Exp(-i / (0.07 * Pcm.Rate));
        var mix = new float[drums.Length];
        for (int i = 0; i < mix.Length; i++) mix[i] = drums[i] + duck[i % beat] * tonal[i] + lead[i];
        AddEcho(mix, lead, 3 * Step, 0.35f);
        Pcm.ScaleTo(mix, 1f);
        Pcm.Saturate(mix, 1.6f);
        // Half the peak off the kicks' attacks, so the tune plays about as loud as the road does.
        Pcm.ScaleTo(mix, 1f);
        PeakLimiter.Limit(mix, 0.5f, 0.002, 0.08);
        return mix;
    }

    static float[] Note(Dictionary<(int, int, int), float[]> notes, (int, int, int) key, Func<float[]> render)
    {
        if (!notes.TryGetValue(key, out var samples)) notes[key] = samples = render();
        return samples;
    }

    static void Lay(float[] dst, int at, float[] note, float gain) => Pcm.AddWrapped(dst, at, note, note.Length, gain);

    // Dotted-eighth echo of the lead with falling repeats, wrapped round the loop.
    static void AddEcho(float[] mix, float[] lead, int delay, float gain)
    {
        for (int tap = 1; tap <= 3; tap++)
        {
            int offset = tap * delay;
            for (int i = 0; i < mix.Length; i++)
            {
                int j = i - offset;
                if (j < 0) j += mix.Length;
                mix[i] += gain * lead[j];
            }
            gain *= 0.45f;
        }
    }
}
