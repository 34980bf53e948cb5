namespace ArmoredRun.Game.content.sound;

/// <summary>Seeded noise and random picks, so every clip comes out the same on every run.</summary>
internal sealed class Noise(int seed)
{
    readonly Random rng = new(seed);

    public float White() => (float)(rng.NextDouble() * 2.0 - 1.0);

    public double Range(double min, double max) => min + (max - min) * rng.NextDouble();
}
