namespace ArmoredRun.Game.gameplay;

/// <summary>Which figures of a won run beat the level's kept bests.</summary>
[Flags]
public enum NewBest
{
    None = 0,
    Stars = 1,
    Time = 2,
    Coins = 4,
    Spared = 8,
    Accuracy = 16,
}
