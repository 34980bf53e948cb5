using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>Menu click, locked level, coin, purchase and the crowd applause.</summary>
internal static class UiSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>A tiny bright noise tick on top of a fast-damped woody tone.</summary>
    public static AudioClip ButtonClick()
    {
        var s = new float[Pcm.Samples(0.06)];
        var noise = new Noise(707);
        var tick = new Svf(2500, 0.7);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            // The noise tick is gone within a few milliseconds, and the 1250 Hz tone outlasts the
            // 2630 Hz one, so the click darkens as it fades.
            s[i] = 0.5f * tick.High(noise.White()) * Env.Hit(t, 0.0002, 0.0012)
                 + Osc.Sine(1250 * t) * Env.Hit(t, 0.0005, 0.007)
                 + 0.35f * Osc.Sine(2630 * t) * Env.Hit(t, 0.0003, 0.003);
        }
        return Pcm.OneShot("ButtonClick", s, 0.5f, 0.0003, 0.01);
    }

    /// <summary>B5 then E6, each a sine with a little third and fifth harmonic and a fast bell partial.</summary>
    public static AudioClip CoinPickup()
    {
        var s = new float[Pcm.Samples(0.25)];
        const double second = 0.075;
        // Closes the first note just as the second starts at 75 ms; the 12 ms release lets them
        // overlap briefly instead of cutting off.
        var hold = new NoteEnvelope(second, 0.002, 0.05, 0.6, 0.012);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float first = Chime(987.8, t, 0.06) * hold.Next();
            float next = Chime(1318.5, t - second, 0.07);
            s[i] = first + next;
        }
        return Pcm.OneShot("CoinPickup", s, 0.55f, 0.001, 0.03);
    }

    /// <summary>
    /// Cash register: the mechanical "ka" of two clicks and a drawer rattle, then a bell "ching"
    /// struck twice, the second a fourth higher, ringing out.
    /// </summary>
    public static AudioClip Purchase()
    {
        var s = new float[Pcm.Samples(0.5)];
        var noise = new Noise(808);
        var click = new Svf(3200, 2.0);
        var rattle = new Svf(1400, 1.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float n = noise.White();
            // Both clicks are cut from the same filtered noise. The second envelope stays at zero
            // until 32 ms, as Env.Hit returns 0 for negative time.
            float clicks = click.Band(n) * (Env.Hit(t, 0.0003, 0.003) + 0.8f * Env.Hit(t - 0.032, 0.0003, 0.003));
            float drawer = rattle.Band(n) * Env.Hit(t, 0.004, 0.025) * (float)noise.Range(0.4, 1.0);
            float bells = Bell(1760, t - 0.07) + 0.9f * Bell(2349.3, t - 0.13);
            s[i] = 0.8f * clicks + 0.5f * drawer + 0.5f * bells;
        }
        return Pcm.OneShot("Purchase", s, 0.6f, 0.0005, 0.06);
    }

    /// <summary>
    /// Crowd applause: sixty clappers, each with its own hand timbre, pace and distance, clapping
    /// with loose timing; a few voiced "woo" cheers rise and fall underneath; the crowd thins
    /// out and fades over the last half.
    /// </summary>
    public static AudioClip Applause()
    {
        const double length = 3.0;
        var s = new float[Pcm.Samples(length)];
        var noise = new Noise(909);
        // One scratch buffer serves all claps: each clap overwrites it in full before it is mixed
        // into the clip.
        var clap = new float[Pcm.Samples(0.04)];
        for (int c = 0; c < 60; c++)
        {
            var hand = new Svf(noise.Range(800, 2600), noise.Range(1.2, 2.4));
            double pace = 1.0 / noise.Range(3.5, 5.5);
            // Per-sample factor for an exponential fall: after 5 to 11 ms, depending on the
            // clapper, the level is down to 1/e.
            float fall = (float)Math.Exp(-1.0 / (noise.Range(0.005, 0.011) * Pcm.Rate));
            float distance = (float)noise.Range(0.5, 1.0);
            double stop = noise.Range(1.4, 2.9);
            // The shortest gap is 0.85 / 5.5, about 155 ms, so the 40 ms claps of one clapper
            // never overlap. Stop times spread from 1.4 to 2.9 s are what thin the crowd out.
            for (double at = noise.Range(0, 0.2); at < stop; at += pace * noise.Range(0.85, 1.15))
            {
                float level = 1f;
                for (int i = 0; i < clap.Length; i++, level *= fall) clap[i] = hand.Band(noise.White()) * level;
                int start = Pcm.Samples(at);
                // The count is capped at the room left, because AddWrapped would otherwise carry a
                // late clap's tail round to the start of the clip.
                Pcm.AddWrapped(s, start, clap, Math.Min(clap.Length, s.Length - start), distance * (float)noise.Range(0.7, 1.0));
            }
        }
        // Cheers go in before the loop below, so they share the crowd's swell and fade.
        AddCheers(s, noise);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float swell = (float)Math.Min(1.0, t / 0.08);
            // Squared fade: 1 until 1.3 s, 0.25 at 2.15 s and 0 at 3 s.
            float fade = t < 1.3 ? 1f : (float)Math.Pow(1.0 - (t - 1.3) / (length - 1.3), 2);
            s[i] *= swell * fade;
        }
        return Pcm.OneShot("Applause", s, 0.7f, 0.002, 0.05);
    }

    /// <summary>
    /// Adds six voices, each a noisy saw through two parallel band-passes that give it a vowel-like
    /// colour. The latest can end at 1.6 s, and the loop also stops at the end of the buffer.
    /// </summary>
    static void AddCheers(float[] s, Noise noise)
    {
        for (int v = 0; v < 6; v++)
        {
            double at = noise.Range(0.05, 0.5);
            double length = noise.Range(0.6, 1.1);
            double baseHz = noise.Range(230, 420);
            var f1 = new Svf(noise.Range(600, 800), 5);
            var f2 = new Svf(noise.Range(1050, 1300), 6);
            double phase = 0;
            int start = Pcm.Samples(at), count = Pcm.Samples(length);
            for (int i = 0; i < count && start + i < s.Length; i++)
            {
                double u = i / (double)count;
                // Half a sine cycle: 0 at the start, 1 in the middle, 0 at the end. It bends the
                // pitch and, squared, shapes the loudness.
                float arch = Osc.Sine(0.5 * u);
                // A 300 Hz voice rises to about 390 Hz halfway and ends near 270 Hz, before the
                // 1.2 % vibrato.
                double hz = baseHz * (1.0 + 0.35 * arch - 0.1 * u) * (1.0 + 0.012 * Osc.Sine(5.5 * i * Dt));
                phase += hz * Dt;
                float voice = Osc.Saw(phase, hz * Dt) + 0.4f * noise.White();
                s[start + i] += 0.15f * (f1.Band(voice) + 0.6f * f2.Band(voice)) * arch * arch;
            }
        }
    }

    /// <summary>
    /// A locked level: the shackle of a padlock clacks twice against its body, under a dull low
    /// "uh-uh" of two falling notes, short and quiet beside the click.
    /// </summary>
    public static AudioClip LevelLocked()
    {
        var s = new float[Pcm.Samples(0.3)];
        var noise = new Noise(1010);
        var clack = new Svf(2900, 3.0);
        const double second = 0.11;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float clacks = clack.Band(noise.White()) * (Env.Hit(t, 0.0003, 0.004) + 0.7f * Env.Hit(t - 0.045, 0.0003, 0.004));
            float notes = Thud(196, t) + Thud(147, t - second);
            s[i] = 0.6f * clacks + notes;
        }
        return Pcm.OneShot("LevelLocked", s, 0.45f, 0.0003, 0.03);
    }

    /// <summary>A soft low note with a little body of harmonics and a fast fall.</summary>
    static float Thud(double hz, double t)
    {
        if (t < 0) return 0f;
        float tone = Osc.Sine(hz * t) + 0.3f * Osc.Sine(2 * hz * t) + 0.12f * Osc.Sine(3 * hz * t);
        return tone * Env.Hit(t, 0.004, 0.045);
    }

    static float Chime(double hz, double t, double tau)
    {
        if (t < 0) return 0f;
        float tone = Osc.Sine(hz * t) + 0.12f * Osc.Sine(3 * hz * t) + 0.05f * Osc.Sine(5 * hz * t);
        // The 2.76 ratio is off the harmonic series, which gives the metallic edge; its 12 ms fall
        // leaves a purer tone behind.
        float sparkle = 0.25f * Osc.Sine(2.76 * hz * t) * Env.Hit(t, 0.0005, 0.012);
        return (tone + sparkle) * Env.Hit(t, 0.002, tau);
    }

    /// <summary>
    /// Higher partials die sooner, from 0.2 s for the tone an octave below down to 0.03 s for the
    /// highest, so the strike is bright and the ring mellow.
    /// </summary>
    static float Bell(double hz, double t)
    {
        if (t < 0) return 0f;
        return Osc.Sine(hz * t) * Env.Hit(t, 0.001, 0.16)
             + 0.5f * Osc.Sine(2.32 * hz * t) * Env.Hit(t, 0.001, 0.07)
             + 0.25f * Osc.Sine(4.25 * hz * t) * Env.Hit(t, 0.0005, 0.03)
             + 0.3f * Osc.Sine(0.5 * hz * t) * Env.Hit(t, 0.002, 0.2);
    }
}
