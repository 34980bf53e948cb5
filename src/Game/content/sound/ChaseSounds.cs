using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>The enemy car's getaways: the boost it leaps ahead on, and the tyres screaming as it is thrown aside.</summary>
internal static class ChaseSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>
    /// A nitrous boost: a blow-off pop, then a jet of noise whose band sweeps up as it rushes away,
    /// over a turbine whine rising an octave, fading as the car is gone.
    /// </summary>
    public static AudioClip Boost()
    {
        const double length = 0.75;
        var s = new float[Pcm.Samples(length)];
        var noise = new Noise(808);
        var jet = new Svf(600, 1.1);
        var pop = new Svf(1800, 0.9);
        var rumble = new Svf(140, 0.8);
        double whine = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            double u = t / length;
            jet.Tune(500 + 3200 * u * (2 - u), 1.1);
            float n = noise.White();
            float rush = jet.Band(n) * Env.Hit(t, 0.03, 0.28);
            float burst = pop.Band(n) * Env.Hit(t, 0.0008, 0.012);
            float low = rumble.Low(n) * Env.Hit(t, 0.01, 0.12);
            whine += (900 + 900 * u) * Dt;
            float tone = Osc.Sine(whine) * (float)(Env.Hit(t, 0.05, 0.3) * (1 - u));
            s[i] = 1.5f * rush + 1.2f * burst + 1.4f * low + 0.25f * tone;
        }
        Pcm.Saturate(s, 1.6f);
        return Pcm.OneShot("Boost", s, 0.7f, 0.0005, 0.08);
    }

    /// <summary>
    /// Tyres sliding sideways: a squeal near 1.5 kHz that wavers as the rubber grips and slips,
    /// with its harmonic, over the hiss of the tread on the road, dying away as the car comes round.
    /// </summary>
    public static AudioClip Screech()
    {
        const double length = 0.9;
        var s = new float[Pcm.Samples(length)];
        var noise = new Noise(909);
        var tread = new Svf(2400, 0.8);
        var squeal = new Svf(1500, 14);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            double u = t / length;
            // The pitch wavers with the slip, and sags as the car slows its slide.
            double hz = 1450 + 120 * Math.Sin(2 * Math.PI * 11 * t) + 60 * Math.Sin(2 * Math.PI * 3.7 * t) - 250 * u;
            squeal.Tune(hz, 14);
            phase += hz * Dt;
            float n = noise.White();
            float shape = (float)(Math.Min(t / 0.03, 1) * (1 - u * u));
            float tone = Osc.Sine(phase) + 0.35f * Osc.Sine(2 * phase) + 0.6f * squeal.Band(n);
            s[i] = shape * (0.55f * tone + 0.5f * tread.Band(n));
        }
        Pcm.Saturate(s, 1.3f);
        return Pcm.OneShot("Screech", s, 0.6f, 0.005, 0.1);
    }
}
