using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>Machine gun, rocket and explosion.</summary>
internal static class WeaponSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>When the second barrel's crack follows the first within one shot.</summary>
    public const double SecondCrack = 0.06;

    /// <summary>
    /// One shot of the twin gun: two cracks, the second barrel a touch later, lower and softer, so
    /// held fire rattles in pairs instead of droning. Each crack is noise over a falling low thump,
    /// driven hard for punch.
    /// </summary>
    public static AudioClip GunShot()
    {
        var s = new float[Pcm.Samples(SecondCrack + 0.09)];
        Crack(s, 0, 101, 1f, 1f);
        Crack(s, Pcm.Samples(SecondCrack), 107, 0.8f, 0.88f);
        Pcm.Saturate(s, 2.2f);
        return Pcm.OneShot("GunShot", s, 0.8f, 0.0003, 0.015);
    }

    private static void Crack(float[] s, int start, int seed, float gain, float pitch)
    {
        var noise = new Noise(seed);
        var crack = new Svf(3500 * pitch, 0.5);
        var body = new Svf(2600 * pitch, 0.9);
        double phase = 0;
        for (int i = start; i < s.Length; i++)
        {
            double t = (i - start) * Dt;
            float n = noise.White();
            float high = crack.Band(n) * Env.Hit(t, 0.0003, 0.005);
            float mid = body.Low(n) * Env.Hit(t, 0.0005, 0.016);
            phase += (65 + 130 * Math.Exp(-t / 0.008)) * pitch * Dt;
            float thump = Osc.Sine(phase) * Env.Hit(t, 0.001, 0.02);
            s[i] += gain * (0.9f * high + 0.8f * mid + 1.1f * thump);
        }
    }

    /// <summary>Ignition pop, then band-passed noise whose centre rises and falls away, over a low rumble.</summary>
    public static AudioClip RocketLaunch()
    {
        const double length = 0.6;
        var s = new float[Pcm.Samples(length)];
        var noise = new Noise(202);
        var whoosh = new Svf(900, 1.3);
        var rumble = new Svf(260, 0.8);
        var hiss = new Svf(5000, 0.7);
        var pop = new Svf(2500, 0.8);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            double centre = t < 0.14 ? 900 + 2100 * (t / 0.14) : 500 + 2500 * Math.Exp(-(t - 0.14) / 0.16);
            whoosh.Tune(centre, 1.3);
            double tail = 1.0 - t / length;
            float shape = (float)(Math.Min(1.0, t / 0.05) * tail * tail);
            float n = noise.White();
            float popped = pop.Low(n) * Env.Hit(t, 0.001, 0.012);
            s[i] = 1.0f * whoosh.Band(n) * shape + 0.6f * rumble.Low(n) * shape
                 + 0.08f * hiss.High(n) * shape + 0.9f * popped;
        }
        return Pcm.OneShot("RocketLaunch", s, 0.75f, 0.001, 0.05);
    }

    /// <summary>Sub boom with falling pitch, noise whose brightness closes down, crackle and a long rumble.</summary>
    public static AudioClip Explosion()
    {
        var s = new float[Pcm.Samples(1.5)];
        var noise = new Noise(303);
        var body = new Svf(3000, 0.8);
        var rumble = new Svf(110, 0.9);
        var crackle = new Svf(2000, 4);
        double phase = 0, nextCrack = 0.08;
        float crackGain = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            phase += (38 + 70 * Math.Exp(-t / 0.09)) * Dt;
            float boom = Osc.Sine(phase) * Env.Hit(t, 0.004, 0.35);
            if ((i & 15) == 0) body.Tune(160 + 3600 * Math.Exp(-t / 0.11), 0.8);
            float n = noise.White();
            float roar = body.Low(n) * Env.Hit(t, 0.003, 0.4);
            float low = rumble.Low(n) * Env.Hit(t, 0.02, 0.7);
            if (t >= nextCrack && t < 1.2)
            {
                crackGain = (float)(noise.Range(0.4, 1.0) * Math.Exp(-t / 0.5));
                nextCrack = t + noise.Range(0.01, 0.06) + t * 0.08;
            }
            float crack = crackle.Band(crackGain * n);
            crackGain *= 0.993f;
            s[i] = 1.0f * boom + 0.9f * roar + 2.2f * low + 0.5f * crack;
        }
        Pcm.Saturate(s, 1.6f);
        return Pcm.OneShot("Explosion", s, 0.88f, 0.002, 0.25);
    }
}
