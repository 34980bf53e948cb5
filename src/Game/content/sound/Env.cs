namespace ArmoredRun.Game.content.sound;

/// <summary>Amplitude shapes over time in seconds.</summary>
internal static class Env
{
    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Hit(double t, double attack, double tau)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / tau);
    }
}

/// <summary>
/// Note envelope stepped once per sample: linear attack, exponential fall towards the sustain
/// level while the gate is held, then a rounded release. Stepping avoids an exp per sample.
/// </summary>
internal struct NoteEnvelope(double gate, double attack, double tau, double sustain, double release)
{
    readonly int gateEnd = Pcm.Samples(gate);
    readonly int attackEnd = Pcm.Samples(attack);
    readonly int releaseLength = Math.Max(1, Pcm.Samples(release));
    readonly float sustain = (float)sustain;
    readonly float fall = (float)Math.Exp(-1.0 / (tau * Pcm.Rate));
    int index;
    float level;

    public float Next()
    {
        int i = index++;
        if (i < gateEnd)
        {
            if (i < attackEnd) level = i / (float)attackEnd;
            else if (i == attackEnd) level = 1f;
            else level = sustain + (level - sustain) * fall;
            return level;
        }
        float r = 1f - (i - gateEnd) / (float)releaseLength;
        return r <= 0f ? 0f : level * r * r;
    }
}
