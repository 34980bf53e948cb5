namespace ArmoredRun.Game.content.sound;

/// <summary>
/// State-variable filter (trapezoidal form): stays stable while its cutoff is swept per sample,
/// which the whooshes and explosions rely on.
/// </summary>
internal sealed class Svf
{
    double k, a1, a2, a3, ic1, ic2, band, low;
    float input;

    public Svf(double cutoffHz, double q) => Tune(cutoffHz, q);

    public void Tune(double cutoffHz, double q)
    {
        double hz = Math.Clamp(cutoffHz, 10.0, 0.45 * SoundSynth.SampleRate);
        double g = Math.Tan(Math.PI * hz / SoundSynth.SampleRate);
        k = 1.0 / q;
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low(float x)
    {
        Step(x);
        return (float)low;
    }

    public float Band(float x)
    {
        Step(x);
        return (float)band;
    }

    public float High(float x)
    {
        Step(x);
        return (float)(input - k * band - low);
    }

    /// <summary>
    /// Low-passes a loop in place as if it had been playing forever: a first pass settles the
    /// filter on the loop's own end, so the filtered loop joins itself without a seam.
    /// </summary>
    public void LowPassLoop(float[] loop)
    {
        for (int i = 0; i < loop.Length; i++) Step(loop[i]);
        for (int i = 0; i < loop.Length; i++) loop[i] = Low(loop[i]);
    }

    void Step(float x)
    {
        input = x;
        double v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * band - ic1;
        ic2 = 2.0 * low - ic2;
    }
}
