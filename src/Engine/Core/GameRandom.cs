namespace ArmoredRun.Engine.Core;

/// <summary>The one source of every random choice, seeded so runs can be replayed.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>: a recorded run begins from its own seed, whatever came before it.</summary>
    public void Reseed(int seed)
    {
        random = new Random(seed);
        Seed = seed;
    }

    /// <summary>A uniform whole number from 0 up to, not including, <paramref name="bound"/> (0 when the bound is 0 or less).</summary>
    public int Range(int bound) => bound <= 0 ? 0 : random.Next(bound);

    /// <summary>A uniform number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
