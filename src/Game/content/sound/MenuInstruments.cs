/*
 * Renders the drum hits and pitched notes that MenuTune lays into its loop. The drum methods draw
 * from one shared Noise, so the order in which they are called decides their exact samples; the
 * pitched voices are static and depend only on their arguments. Voice lengths are in samples, and
 * each returned buffer is longer than asked so that the release can ring out. MenuTune reuses a
 * rendered buffer for repeated notes, so treat it as read-only after rendering.
 */
namespace ArmoredRun.Game.content.sound;

/// <summary>The menu tune's drum kit and synth voices; each renders one note, tail included, into a new buffer.</summary>
internal sealed class MenuInstruments(Noise noise)
{
    const double Dt = 1.0 / Pcm.Rate;

    public float[] Kick()
    {
        var s = new float[Pcm.Samples(0.3)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            // The pitch falls from 158 Hz towards 48 Hz (about 88 Hz after 0.03 s), so the phase
            // is summed step by step rather than computed as frequency times time.
            phase += (48 + 110 * Math.Exp(-t / 0.03)) * Dt;
            s[i] = Osc.Sine(phase) * Env.Hit(t, 0.001, 0.09) + 0.2f * noise.White() * Env.Hit(t, 0.0002, 0.002);
        }
        return s;
    }

    public float[] Snare()
    {
        var s = new float[Pcm.Samples(0.25)];
        var crisp = new Svf(3200, 0.6);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            s[i] = 0.9f * crisp.Band(noise.White()) * Env.Hit(t, 0.0005, 0.06)
                 + 0.6f * Osc.Sine(190 * t) * Env.Hit(t, 0.0005, 0.035);
        }
        return s;
    }

    public float[] Hat()
    {
        var s = new float[Pcm.Samples(0.06)];
        var hiss = new Svf(7500, 0.8);
        for (int i = 0; i < s.Length; i++) s[i] = hiss.High(noise.White()) * Env.Hit(i * Dt, 0.0003, 0.012);
        return s;
    }

    /// <summary>Saw plus sine fundamental through a low-pass that closes quickly: a round, plucked bass.</summary>
    public static float[] Bass(int length, int midi)
    {
        double hz = Osc.MidiToHz(midi);
        var s = new float[length + Pcm.Samples(0.02)];
        var filter = new Svf(1200, 1.1);
        // The gate closes at 80 % of the note, leaving a gap before the next one; the 18 ms
        // release ends well inside the buffer.
        var env = new NoteEnvelope(0.8 * length * Dt, 0.003, 0.12, 0.7, 0.018);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            // Retuning every 16th sample saves work. It also runs at sample 0, so the cutoff
            // starts at 1500 Hz, not the constructor's 1200, and falls towards 300.
            if ((i & 15) == 0) filter.Tune(300 + 1200 * Math.Exp(-t / 0.05), 1.1);
            float wave = filter.Low(Osc.Saw(hz * t, hz * Dt)) + 0.6f * Osc.Sine(hz * t);
            s[i] = wave * env.Next();
        }
        return s;
    }

    /// <summary>Short off-beat chord: two slightly detuned saws per note, darkened.</summary>
    public static float[] Stab(int length, int[] chord)
    {
        var s = new float[length + Pcm.Samples(0.06)];
        foreach (int midi in chord)
        {
            double hz = Osc.MidiToHz(midi);
            // Filter and envelope carry state from sample to sample, so each chord note needs its
            // own pair.
            var filter = new Svf(2000, 0.8);
            var env = new NoteEnvelope(length * Dt, 0.003, 0.08, 0.4, 0.05);
            for (int i = 0; i < s.Length; i++)
            {
                double t = i * Dt;
                float wave = Osc.Saw(hz * 1.004 * t, hz * Dt) + Osc.Saw(hz * 0.996 * t + 0.3, hz * Dt);
                // Dividing by the note count keeps the level similar whatever the chord size.
                s[i] += filter.Low(wave) * env.Next() / chord.Length;
            }
        }
        return s;
    }

    /// <summary>Soft pad of near-sine tones that carries the harmony between stabs.</summary>
    public static float[] Pad(int length, int[] chord)
    {
        var s = new float[length + Pcm.Samples(0.1)];
        foreach (int midi in chord)
        {
            double hz = Osc.MidiToHz(midi);
            // The 0.1 s release fills the extra tail exactly, overlapping the 0.08 s attack of a
            // pad that starts where this one's length ends.
            var env = new NoteEnvelope(length * Dt, 0.08, 0.5, 0.7, 0.1);
            for (int i = 0; i < s.Length; i++)
            {
                double t = i * Dt;
                float wave = Osc.Sine(hz * t) + 0.12f * Osc.Sine(3 * hz * t) + 0.4f * Osc.Sine(2 * hz * 1.003 * t);
                s[i] += wave * env.Next() / chord.Length;
            }
        }
        return s;
    }

    /// <summary>Pulse-wave lead with a delayed, gentle vibrato.</summary>
    public static float[] Lead(int length, int midi)
    {
        double hz = Osc.MidiToHz(midi);
        var s = new float[length + Pcm.Samples(0.06)];
        var filter = new Svf(3200, 0.8);
        // Closing the gate 10 ms early separates repeated notes of the same pitch.
        var env = new NoteEnvelope(length * Dt - 0.01, 0.004, 0.1, 0.7, 0.04);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            // Vibrato depth is zero until 0.12 s, then grows to 0.6 % at 0.27 s; at 440 Hz that is
            // about 2.6 Hz either way.
            double depth = Math.Clamp((t - 0.12) / 0.15, 0.0, 1.0) * 0.006;
            double f = hz * (1.0 + depth * Osc.Sine(5.5 * t));
            phase += f * Dt;
            s[i] = filter.Low(Osc.Pulse(phase, f * Dt, 0.3)) * env.Next();
        }
        return s;
    }
}
