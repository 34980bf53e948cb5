using ArmoredRun.Engine.Storage;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// A level's bests in the progress store: each figure keeps its own best (the most stars, the
/// shortest time, the most coins, cars spared and accuracy), so one run may better some and not
/// others. A store written before bests were kept reads as levels never won.
/// </summary>
public static class LevelBests
{
    public static RunResult Read(ProgressStore store, int level) => new(
        store.Read(ProgressKeys.BestStars(level)),
        store.Read(ProgressKeys.BestTime(level)),
        store.Read(ProgressKeys.BestCoins(level)),
        store.Read(ProgressKeys.BestSpared(level)),
        store.Read(ProgressKeys.BestAccuracy(level)));

    /// <summary>
    /// Keeps a won run's figures where they beat the bests and says which did. The first win of a
    /// level has nothing to beat: it is kept whole and names none.
    /// </summary>
    public static NewBest Keep(ProgressStore store, int level, RunResult run)
    {
        var best = Read(store, level);
        var better = NewBest.None;
        if (run.Stars > best.Stars) better |= Write(store, ProgressKeys.BestStars(level), run.Stars, NewBest.Stars);
        if (best.IsEmpty || run.Tenths < best.Tenths) better |= Write(store, ProgressKeys.BestTime(level), run.Tenths, NewBest.Time);
        if (run.Coins > best.Coins) better |= Write(store, ProgressKeys.BestCoins(level), run.Coins, NewBest.Coins);
        if (run.Spared > best.Spared) better |= Write(store, ProgressKeys.BestSpared(level), run.Spared, NewBest.Spared);
        if (run.Accuracy > best.Accuracy) better |= Write(store, ProgressKeys.BestAccuracy(level), run.Accuracy, NewBest.Accuracy);
        return best.IsEmpty ? NewBest.None : better;
    }

    private static NewBest Write(ProgressStore store, string key, int value, NewBest figure)
    {
        store.Write(key, value);
        return figure;
    }
}
