using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Shows each level's best stars on the level map, under its button: lit for the stars won, dim
/// for those still to win, on every level won (or passed before stars were kept); none on a level
/// not yet won.
/// </summary>
public sealed class LevelStars : Behaviour
{
    /// <summary>By level number (entry 0 unused): the row under the level's button.</summary>
    public SceneObject?[] rows = Array.Empty<SceneObject?>();

    /// <summary>The stars of level k at entries (k - 1) × 3 to (k - 1) × 3 + 2.</summary>
    public UiImage?[] stars = Array.Empty<UiImage?>();

    protected override void Create()
    {
        int unlocked = Store.Read(ProgressKeys.Unlocked);
        for (int k = 1; k < rows.Length; k++)
        {
            var best = LevelBests.Read(Store, k);
            bool won = !best.IsEmpty || unlocked > k;
            rows[k]?.SetActive(won);
            for (int i = 0; i < StarRules.MaxStars; i++)
                if (stars[(k - 1) * StarRules.MaxStars + i] is { } star) star.IconColor = i < best.Stars ? ResultFigures.StarLit : ResultFigures.StarUnlit;
        }
    }

    /// <summary>How many stars of level k are lit; -1 when its row is hidden.</summary>
    public int Lit(int k)
    {
        if (rows[k] is not { ActiveSelf: true }) return -1;
        int n = 0;
        for (int i = 0; i < StarRules.MaxStars; i++)
            if (stars[(k - 1) * StarRules.MaxStars + i]?.IconColor == ResultFigures.StarLit) n++;
        return n;
    }
}
