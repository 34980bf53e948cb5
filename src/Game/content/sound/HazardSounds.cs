using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>The road's own dangers: a mine going off under the truck.</summary>
internal static class HazardSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>
    /// A mine: a hard metallic click of the trigger, then a sharp detonation crack, a deep thud
    /// that drops in pitch, a roar closing down from bright to dark, debris pattering back onto
    /// the road and a low rumble dying away.
    /// </summary>
    public static AudioClip BombBlast()
    {
        var s = new float[Pcm.Samples(2.2)];
        var noise = new Noise(404);
        var click = new Svf(4200, 3);
        var crack = new Svf(5000, 0.7);
        var roar = new Svf(4000, 0.8);
        var rumble = new Svf(70, 0.8);
        var patter = new Svf(2600, 2.5);
        const double blast = 0.045;
        double phase = 0, nextHit = 0.35;
        float hitGain = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            double b = t - blast;
            float n = noise.White();
            float trigger = click.Band(n) * Env.Hit(t, 0.0004, 0.004);
            float snap = crack.High(n) * Env.Hit(b, 0.0005, 0.03);
            if (b > 0) phase += (30 + 90 * Math.Exp(-b / 0.07)) * Dt;
            float thud = b > 0 ? Osc.Sine(phase) * Env.Hit(b, 0.003, 0.45) : 0;
            if ((i & 15) == 0) roar.Tune(140 + 4200 * Math.Exp(-Math.Max(b, 0) / 0.09), 0.8);
            float body = roar.Low(n) * Env.Hit(b, 0.002, 0.5);
            float low = rumble.Low(n) * Env.Hit(b, 0.03, 0.9);
            if (t >= nextHit && t < 1.6)
            {
                hitGain = (float)(noise.Range(0.3, 1.0) * Math.Exp(-(t - 0.35) / 0.45));
                nextHit = t + noise.Range(0.02, 0.09);
            }
            float debris = patter.Band(hitGain * n);
            hitGain *= 0.994f;
            s[i] = 0.5f * trigger + 0.8f * snap + 1.2f * thud + 0.9f * body + 2.4f * low + 0.6f * debris;
        }
        Pcm.Saturate(s, 1.8f);
        return Pcm.OneShot("BombBlast", s, 0.9f, 0.0005, 0.3);
    }
}
