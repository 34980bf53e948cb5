namespace ArmoredRun.Game.content.sound;

/// <summary>Oscillators driven by a phase counted in cycles; saw and pulse are band-limited so pitched-up clips stay clean.</summary>
internal static class Osc
{
    const int TableSize = 4096;
    static readonly float[] SineTable = BuildSineTable();

    public static double MidiToHz(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    public static float Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (float)(x - i);
    }

    /// <summary>Saw from -1 to 1; <paramref name="dt"/> is the phase step per sample (frequency / sample rate).</summary>
    public static float Saw(double phase, double dt)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, dt));
    }

    /// <summary>Pulse that is high for the first <paramref name="width"/> of each cycle.</summary>
    public static float Pulse(double phase, double dt, double width)
    {
        double p = phase - Math.Floor(phase);
        double fall = p - width;
        if (fall < 0) fall += 1.0;
        return (float)((p < width ? 1.0 : -1.0) + Blep(p, dt) - Blep(fall, dt));
    }

    // Polynomial correction around a step, removing most of the aliasing of a naive edge.
    static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }

    static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}
