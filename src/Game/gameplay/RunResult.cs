namespace ArmoredRun.Game.gameplay;

/// <summary>The figures of one won run of a level, or the bests kept for it, as the progress store holds them.</summary>
/// <param name="Stars">0 to <see cref="StarRules.MaxStars"/>.</param>
/// <param name="Tenths">Driving time in tenths of a second; 0 for a level never won.</param>
/// <param name="Coins">Coins taken.</param>
/// <param name="Spared">Civilian cars left behind unharmed.</param>
/// <param name="Accuracy">Shots on an enemy car, in percent.</param>
public readonly record struct RunResult(int Stars, int Tenths, int Coins, int Spared, int Accuracy)
{
    /// <summary>A level with no won run kept.</summary>
    public bool IsEmpty => Tenths <= 0;

    public static int TenthsOf(float seconds) => Math.Max(1, (int)MathF.Round(seconds * 10));
}
