namespace ArmoredRun.Game.content.sound;

/// <summary>
/// A look-ahead peak limiter for a looped clip, applied once when the clip is built: the gain
/// leans down over the attack before each sample that would pass the ceiling, so none does, and
/// comes back over the release. The loudest hits lose a few decibels of their transient and the
/// whole clip can then be made louder for the same peak. The buffer wraps, as the loop does.
/// </summary>
internal static class PeakLimiter
{
    public static void Limit(float[] s, float ceiling, double attackSeconds, double releaseSeconds)
    {
        int n = s.Length;
        var gain = new float[n];
        for (int i = 0; i < n; i++)
        {
            float a = Math.Abs(s[i]);
            gain[i] = a > ceiling ? ceiling / a : 1f;
        }
        // Backwards, the gain may rise by one attack's worth a sample: forwards, it falls that fast ahead of a peak.
        float attack = 1f / Pcm.Samples(attackSeconds);
        for (int pass = 0; pass < 2; pass++)
            for (int i = n - 1; i >= 0; i--) gain[i] = Math.Min(gain[i], gain[(i + 1) % n] + attack);
        float release = 1f / Pcm.Samples(releaseSeconds);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++) gain[i] = Math.Min(gain[i], gain[(i + n - 1) % n] + release);
        for (int i = 0; i < n; i++) s[i] *= gain[i];
    }
}
