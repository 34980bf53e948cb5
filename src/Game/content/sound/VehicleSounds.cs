using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>Truck engine, helicopter rotor, horn and the crash.</summary>
internal static class VehicleSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>
    /// Diesel idle built from firing strokes laid round a circular buffer: each stroke is a low
    /// thump with a noisy bark, rasp and injector clatter, the four cylinders a little uneven, over
    /// exhaust rumble that pulses with the firing. Everything repeats a whole number of times in
    /// the loop, so it joins seamlessly; the top end is kept soft since the game pitches it up.
    /// </summary>
    public static AudioClip EngineLoop()
    {
        const double firing = 1.0 / SoundSynth.EngineFiringHz;
        var s = new float[Pcm.Samples(SoundSynth.EngineLoopFirings * firing)];
        var noise = new Noise(404);
        float[] cylinderGain = [1.0f, 0.82f, 0.93f, 0.76f];
        var stroke = new float[Pcm.Samples(0.05)];
        for (int k = 0; k < SoundSynth.EngineLoopFirings; k++)
        {
            var bark = new Svf(340, 2.5);
            var rasp = new Svf(900, 3);
            var clatter = new Svf(1800, 2.2);
            for (int i = 0; i < stroke.Length; i++)
            {
                double t = i * Dt;
                float n = noise.White();
                float thump = 0.6f * Osc.Sine(55 * t) * Env.Hit(t, 0.002, 0.025)
                            + 0.5f * Osc.Sine(160 * t) * Env.Hit(t, 0.001, 0.012);
                float burst = 2.2f * bark.Band(n) * Env.Hit(t, 0.001, 0.009)
                            + 1.6f * rasp.Band(n) * Env.Hit(t, 0.0005, 0.006)
                            + 1.0f * clatter.Band(n) * Env.Hit(t, 0.0005, 0.003);
                stroke[i] = thump + burst;
            }
            float gain = cylinderGain[k % 4] * (float)noise.Range(0.9, 1.1);
            int start = Pcm.Samples(k * firing + noise.Range(-0.0006, 0.0006));
            Pcm.AddWrapped(s, start, stroke, stroke.Length, gain);
        }

        var exhaust = new float[s.Length];
        for (int i = 0; i < exhaust.Length; i++) exhaust[i] = noise.White();
        new Svf(400, 0.7).LowPassLoop(exhaust);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float pulse = 0.6f + 0.4f * Osc.Sine(SoundSynth.EngineFiringHz * t);
            s[i] += 1.0f * exhaust[i] * pulse + 0.12f * Osc.Sine(SoundSynth.EngineFiringHz * 2 * t);
        }
        new Svf(2200, 0.6).LowPassLoop(s);
        Pcm.Saturate(s, 1.4f);
        // A little under the menu tune's level, so leaving the menu for the road is no jump in loudness.
        return Pcm.Loop("EngineLoop", s, 0.6f);
    }

    /// <summary>
    /// Rotor chop: each blade slap is a hard "whop", a burst of noise in the band round 550 Hz
    /// with a crack of its edge and a low thump, alternate blades a touch different, and between
    /// the slaps only a low wash, a tail-rotor buzz and a faint turbine whine, so the chop beats
    /// clearly through the truck's engine; all whole cycles of the loop.
    /// </summary>
    public static AudioClip HelicopterLoop()
    {
        const double chop = 1.0 / SoundSynth.RotorChopHz;
        var s = new float[Pcm.Samples(SoundSynth.RotorLoopChops * chop)];
        var noise = new Noise(505);
        var slap = new float[Pcm.Samples(0.055)];
        for (int k = 0; k < SoundSynth.RotorLoopChops; k++)
        {
            var body = new Svf(k % 2 == 0 ? 560 : 510, 1.1);
            var edge = new Svf(1150, 1.4);
            for (int i = 0; i < slap.Length; i++)
            {
                double t = i * Dt;
                float n = noise.White();
                slap[i] = 3.2f * body.Band(n) * Env.Hit(t, 0.002, 0.013)
                        + 1.0f * edge.Band(n) * Env.Hit(t, 0.001, 0.006)
                        + 0.7f * Osc.Sine(85 * t) * Env.Hit(t, 0.002, 0.022);
            }
            Pcm.AddWrapped(s, Pcm.Samples(k * chop), slap, slap.Length, k % 2 == 0 ? 1f : 0.8f);
        }

        var wash = new float[s.Length];
        for (int i = 0; i < wash.Length; i++) wash[i] = noise.White();
        new Svf(320, 0.7).LowPassLoop(wash);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float tailBuzz = 0.5f + 0.5f * Osc.Sine(SoundSynth.RotorChopHz * 6 * t);
            s[i] += wash[i] * (0.12f + 0.08f * tailBuzz) + 0.01f * Osc.Sine(1600 * t) + 0.006f * Osc.Sine(2400 * t);
        }
        new Svf(3500, 0.6).LowPassLoop(s);
        Pcm.Saturate(s, 2.2f);
        return Pcm.Loop("HelicopterLoop", s, 0.7f);
    }

    /// <summary>Two-tone horn: a pair of buzzy pulses a major third apart, rounded by a low-pass with a nasal honk resonance.</summary>
    public static AudioClip Horn()
    {
        const double length = 0.5;
        var s = new float[Pcm.Samples(length)];
        var round = new Svf(2600, 0.7);
        var honk = new Svf(1100, 2.0);
        var gate = new NoteEnvelope(length - 0.05, 0.012, 1.0, 1.0, 0.045);
        const double lowHz = 415, highHz = 523;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float wave = Osc.Pulse(lowHz * t, lowHz * Dt, 0.4) + 0.8f * Osc.Pulse(highHz * t, highHz * Dt, 0.4);
            s[i] = (round.Low(wave) + 0.35f * honk.Band(wave)) * gate.Next();
        }
        return Pcm.OneShot("Horn", s, 0.5f, 0.002, 0.01);
    }

    /// <summary>
    /// Crash: a low body thump, a run of crunching impacts that ring a set of inharmonic metal
    /// modes, then shattering glass: a bright noise burst and scattered high pings that thin out.
    /// </summary>
    public static AudioClip Crash()
    {
        var s = new float[Pcm.Samples(1.2)];
        var noise = new Noise(606);
        double[] impacts = [0.0, 0.035, 0.085, 0.17, 0.31];
        float[] impactGain = [1.0f, 0.7f, 0.8f, 0.45f, 0.3f];
        double[] modeHz = [310, 745, 1230, 1890, 2710, 3530];
        var modes = new Svf[modeHz.Length];
        for (int m = 0; m < modes.Length; m++) modes[m] = new Svf(modeHz[m], 18);
        var crunch = new Svf(1800, 0.8);
        var shatter = new Svf(4200, 0.8);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float hit = 0f;
            for (int k = 0; k < impacts.Length; k++) hit += impactGain[k] * Env.Hit(t - impacts[k], 0.001, 0.022);
            float n = noise.White();
            float excite = n * hit;
            float ring = 0f;
            for (int m = 0; m < modes.Length; m++) ring += modes[m].Band(excite);
            float grit = crunch.Low(n) * hit * (float)noise.Range(0.3, 1.0);
            phase += (45 + 45 * Math.Exp(-t / 0.05)) * Dt;
            float thump = Osc.Sine(phase) * Env.Hit(t, 0.002, 0.12);
            float glass = shatter.High(n) * Env.Hit(t - 0.03, 0.003, 0.09);
            s[i] = 1.2f * thump + 0.9f * ring + 0.7f * grit + 0.35f * glass;
        }
        AddGlassPings(s, noise);
        Pcm.Saturate(s, 1.3f);
        return Pcm.OneShot("Crash", s, 0.85f, 0.001, 0.15);
    }

    static void AddGlassPings(float[] s, Noise noise)
    {
        var ping = new float[Pcm.Samples(0.12)];
        for (int p = 0; p < 55; p++)
        {
            double u = noise.Range(0, 1);
            double at = 0.03 + 0.95 * u * u;
            double hz = noise.Range(2800, 7200);
            double tau = noise.Range(0.012, 0.045);
            float gain = (float)(noise.Range(0.05, 0.16) * (1.1 - u));
            for (int i = 0; i < ping.Length; i++)
            {
                double t = i * Dt;
                ping[i] = (Osc.Sine(hz * t) + 0.3f * Osc.Sine(2.41 * hz * t)) * Env.Hit(t, 0.0004, tau);
            }
            int start = Pcm.Samples(at);
            Pcm.AddWrapped(s, start, ping, Math.Min(ping.Length, s.Length - start), gain);
        }
    }
}
