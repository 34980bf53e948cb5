using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Game.content.sound;

/// <summary>Whole-buffer steps shared by all sounds: sizing, mixing, level and edge fades.</summary>
internal static class Pcm
{
    public const int Rate = SoundSynth.SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds <paramref name="src"/> at <paramref name="start"/>, wrapping past the end (for loops).</summary>
    public static void AddWrapped(float[] dst, int start, float[] src, int count, float gain)
    {
        int j = start % dst.Length;
        if (j < 0) j += dst.Length;
        for (int i = 0; i < count; i++)
        {
            dst[j] += src[i] * gain;
            if (++j == dst.Length) j = 0;
        }
    }

    /// <summary>Soft saturation, keeping small signals at their level while rounding off peaks.</summary>
    public static void Saturate(float[] s, float drive)
    {
        for (int i = 0; i < s.Length; i++) s[i] = SoftTanh(s[i] * drive) / drive;
    }

    // Rational curve close to tanh (within 2 %), several times cheaper, flat at 1 from |x| = 3.
    static float SoftTanh(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    public static float Peak(float[] s)
    {
        float peak = 0f;
        for (int i = 0; i < s.Length; i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
        return peak;
    }

    /// <summary>A one-shot: scaled to <paramref name="peak"/>, with short fades so it starts and ends on silence.</summary>
    public static AudioClip OneShot(string name, float[] s, float peak, double fadeIn, double fadeOut)
    {
        ScaleTo(s, peak);
        int fin = Math.Max(1, Samples(fadeIn));
        for (int i = 0; i < fin && i < s.Length; i++) s[i] *= i / (float)fin;
        int fout = Math.Max(1, Samples(fadeOut));
        for (int i = 0; i < fout && i < s.Length; i++) s[s.Length - 1 - i] *= i / (float)fout;
        return new AudioClip(name, s, Rate);
    }

    /// <summary>A loop: only scaled, as its ends already join.</summary>
    public static AudioClip Loop(string name, float[] s, float peak)
    {
        ScaleTo(s, peak);
        return new AudioClip(name, s, Rate);
    }

    public static void ScaleTo(float[] s, float peak)
    {
        float current = Peak(s);
        if (current <= 0f) return;
        float gain = peak / current;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }
}
