using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>Bullets striking car bodies.</summary>
internal static class ImpactSounds
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>
    /// A bullet on sheet metal: a hard click, a set of inharmonic panel modes ringing out fast (the
    /// high ones first) and a dull body knock under them; short, so hit after hit stays distinct.
    /// </summary>
    public static AudioClip MetalHit()
    {
        var s = new float[Pcm.Samples(0.28)];
        var noise = new Noise(909);
        double[] modeHz = [1180, 1730, 2490, 3370, 4620];
        double[] decay = [0.07, 0.055, 0.04, 0.03, 0.02];
        float[] gain = [1.0f, 0.8f, 0.6f, 0.45f, 0.3f];
        var click = new Svf(5200, 0.7);
        var knock = new Svf(420, 1.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Dt;
            float ring = 0;
            for (int m = 0; m < modeHz.Length; m++)
                ring += gain[m] * Osc.Sine(modeHz[m] * t + m * 0.13) * (float)Math.Exp(-t / decay[m]);
            float n = noise.White();
            float tick = click.High(n) * Env.Hit(t, 0.0005, 0.006);
            float body = knock.Band(n) * Env.Hit(t, 0.001, 0.035);
            s[i] = 0.5f * ring * Env.Hit(t, 0.0008, 1) + 0.8f * tick + 1.4f * body;
        }
        Pcm.Saturate(s, 1.4f);
        return Pcm.OneShot("MetalHit", s, 0.7f, 0.0005, 0.05);
    }
}
