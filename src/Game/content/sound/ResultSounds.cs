using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>
/// What the result panels play: a short sting for each (a level won, a run lost to a crash, a run
/// lost to the civilian cars), a quiet bed of its own under each that loops without a seam, and the
/// star's ping and the chime of a new best.
/// </summary>
internal static class ResultSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>A bed's loop; every partial and every swell in it runs a whole number of cycles in this time.</summary>
    public const double BedSeconds = 8;

    /// <summary>A rising C major arpeggio of bright brass, the chord held under a ringing bell, then let go.</summary>
    public static AudioClip CompleteSting()
    {
        var s = new float[Pcm.Samples(1.9)];
        int[] notes = [60, 64, 67, 72];
        for (int n = 0; n < notes.Length; n++)
        {
            double at = n * 0.11;
            Brass(s, at, 1.6 - at, notes[n], 0.9f, bright: 3200);
        }
        Brass(s, 0.44, 1.2, 48, 0.7f, bright: 1400);
        AddBell(s, 0.44, Osc.MidiToHz(84), 0.5f, 0.5);
        AddBell(s, 0.56, Osc.MidiToHz(88), 0.35f, 0.45);
        return Pcm.OneShot("CompleteSting", s, 0.62f, 0.002, 0.2);
    }

    /// <summary>Three falling steps of a muted horn in C minor over a soft low thud: the run is over.</summary>
    public static AudioClip FailedSting()
    {
        var s = new float[Pcm.Samples(1.8)];
        (double At, double Length, int Note)[] steps = [(0, 0.26, 67), (0.24, 0.26, 63), (0.48, 1.1, 60)];
        foreach (var (at, length, note) in steps)
        {
            Brass(s, at, length, note, 0.8f, bright: 1300);
            Brass(s, at, length, note - 12, 0.5f, bright: 700);
        }
        AddThud(s, 0.48, 0.9f);
        return Pcm.OneShot("FailedSting", s, 0.6f, 0.002, 0.25);
    }

    /// <summary>A falling two-tone call a tritone apart, like a siren winding down, over a low drone: the traffic paid for it.</summary>
    public static AudioClip CiviliansSting()
    {
        var s = new float[Pcm.Samples(2.0)];
        double phase = 0;
        var tone = new Svf(1800, 0.9);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            // Two calls, each gliding down from its note; the second a tritone under the first.
            int call = t < 0.42 ? 0 : 1;
            double from = call == 0 ? Osc.MidiToHz(74) : Osc.MidiToHz(68);
            double u = call == 0 ? t : t - 0.42;
            double hz = from * Math.Pow(2, -u * 0.35);
            phase += hz * Dt;
            // The first call lets go over the last 60 ms before the second begins.
            float env = call == 0 ? Env.Hit(t, 0.02, 0.5) * (float)Math.Clamp((0.42 - t) / 0.06, 0, 1) : Env.Hit(u, 0.02, 0.55);
            float voice = tone.Low(Osc.Saw(phase, hz * Dt) + 0.5f * Osc.Pulse(phase * 0.5, hz * 0.5 * Dt, 0.5));
            float drone = 0.5f * (Osc.Sine(Osc.MidiToHz(38) * t) + 0.4f * Osc.Sine(Osc.MidiToHz(50) * t)) * Env.Hit(t, 0.15, 1.1);
            s[i] = 0.5f * voice * env + drone;
        }
        return Pcm.OneShot("CiviliansSting", s, 0.58f, 0.002, 0.3);
    }

    /// <summary>A short bright bell for a star that lights up.</summary>
    public static AudioClip StarPing()
    {
        var s = new float[Pcm.Samples(0.45)];
        AddBell(s, 0, Osc.MidiToHz(91), 1f, 0.18);
        AddBell(s, 0, Osc.MidiToHz(79), 0.4f, 0.2);
        return Pcm.OneShot("StarPing", s, 0.5f, 0.001, 0.05);
    }

    /// <summary>A quick sparkle up a major chord for a new best.</summary>
    public static AudioClip NewBest()
    {
        var s = new float[Pcm.Samples(0.9)];
        int[] notes = [84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++) AddBell(s, n * 0.07, Osc.MidiToHz(notes[n]), 0.8f, 0.22 + 0.06 * n);
        return Pcm.OneShot("NewBest", s, 0.5f, 0.001, 0.08);
    }

    /// <summary>A warm, slowly breathing C major ninth, low to high.</summary>
    public static AudioClip CompleteBed() => Bed("CompleteBed", [48, 55, 64, 71, 74], swells: 2, shimmer: 0.18f);

    /// <summary>A dark C minor chord, low and still, that swells once a loop.</summary>
    public static AudioClip FailedBed() => Bed("FailedBed", [36, 43, 51, 55], swells: 1, shimmer: 0);

    /// <summary>A low D with the tritone over it pulsing slowly: uneasy, as after a wreck in traffic.</summary>
    public static AudioClip CiviliansBed() => Bed("CiviliansBed", [38, 45, 50, 56], swells: 4, shimmer: 0.08f);

    /// <summary>
    /// A pad of soft additive tones. Every frequency is moved to a whole number of cycles per loop
    /// (at most 1/16 Hz away) and every swell takes a whole share of it, so the end meets the start
    /// exactly and the desktop's looping stream plays it on without a gap or a click.
    /// </summary>
    private static AudioClip Bed(string name, int[] chord, int swells, float shimmer)
    {
        var s = new float[Pcm.Samples(BedSeconds)];
        var swell = new float[s.Length];
        for (int n = 0; n < chord.Length; n++)
        {
            double hz = Osc.MidiToHz(chord[n]);
            float level = 1f / (1 + 0.35f * n);
            // Each note breathes on its own phase, so the chord moves without ever going quiet.
            Array.Fill(swell, 0.7f);
            AddSine(swell, swells / BedSeconds, (double)n / chord.Length, 0.3f, null);
            for (int h = 1; h <= 4; h++)
            {
                float partial = 0.5f * level / (h * h);
                AddSine(s, Whole(hz * h), 0, partial, swell);
                AddSine(s, Whole(hz * h * 1.0025), 0.25 * n, partial, swell);
            }
        }
        if (shimmer > 0) AddShimmer(s, chord[^1] + 12, shimmer);
        return Pcm.Loop(name, s, 0.5f);
    }

    /// <summary>A high, faint tone fading in and out twice a loop on top of a bed.</summary>
    private static void AddShimmer(float[] s, int note, float level)
    {
        var fade = new float[s.Length];
        Array.Fill(fade, 0.5f);
        AddSine(fade, 2 / BedSeconds, 0.75, 0.5f, null);
        for (int i = 0; i < fade.Length; i++) fade[i] *= fade[i];
        AddSine(s, Whole(Osc.MidiToHz(note)), 0, level, fade);
    }

    /// <summary>
    /// Adds a sine (its phase in cycles), shaped by <paramref name="shape"/> when given. A turning
    /// phasor in double precision makes it: tens of millions of samples a bed cost only
    /// multiplications, and over a loop it drifts by far less than a sample's rounding.
    /// </summary>
    private static void AddSine(float[] s, double hz, double phase, float gain, float[]? shape)
    {
        double step = 2 * Math.PI * hz * Dt, c = Math.Cos(step), sn = Math.Sin(step);
        double re = Math.Cos(2 * Math.PI * phase), im = Math.Sin(2 * Math.PI * phase);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] += gain * (shape?[i] ?? 1f) * (float)im;
            (re, im) = (re * c - im * sn, re * sn + im * c);
        }
    }

    /// <summary>The nearest frequency that runs a whole number of cycles in a bed's loop.</summary>
    private static double Whole(double hz) => Math.Round(hz * BedSeconds) / BedSeconds;

    /// <summary>A brass note: a saw through a low-pass that opens on the attack, a little vibrato, a rounded release.</summary>
    private static void Brass(float[] s, double at, double length, int midi, float gain, double bright)
    {
        double hz = Osc.MidiToHz(midi);
        int start = Pcm.Samples(at);
        var filter = new Svf(bright, 0.8);
        var env = new NoteEnvelope(length, 0.02, 0.25, 0.75, 0.25);
        double phase = 0;
        int count = Pcm.Samples(length + 0.3);
        for (int i = 0; i < count && start + i < s.Length; i++)
        {
            double t = i * Dt;
            if ((i & 31) == 0) filter.Tune(bright * (0.45 + 0.55 * Math.Exp(-t / 0.12)) + 300, 0.8);
            double f = hz * (1 + 0.004 * Math.Clamp((t - 0.15) / 0.2, 0, 1) * Osc.Sine(5.2 * t));
            phase += f * Dt;
            s[start + i] += gain * 0.3f * filter.Low(Osc.Saw(phase, f * Dt) + 0.4f * Osc.Sine(phase)) * env.Next();
        }
    }

    private static void AddBell(float[] s, double at, double hz, float gain, double tau)
    {
        int start = Pcm.Samples(at);
        for (int i = 0; start + i < s.Length; i++)
        {
            double t = i * Dt;
            s[start + i] += gain * 0.3f * (Osc.Sine(hz * t) * Env.Hit(t, 0.001, tau)
                + 0.45f * Osc.Sine(2.76 * hz * t) * Env.Hit(t, 0.001, tau * 0.4)
                + 0.2f * Osc.Sine(5.4 * hz * t) * Env.Hit(t, 0.0005, tau * 0.15));
        }
    }

    /// <summary>A soft low thud: a sine falling in pitch, fast to die.</summary>
    private static void AddThud(float[] s, double at, float gain)
    {
        int start = Pcm.Samples(at);
        double phase = 0;
        for (int i = 0; start + i < s.Length; i++)
        {
            double t = i * Dt;
            phase += (45 + 60 * Math.Exp(-t / 0.05)) * Dt;
            s[start + i] += gain * 0.5f * Osc.Sine(phase) * Env.Hit(t, 0.004, 0.22);
        }
    }
}
