using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The level map's stars: a small dark pill of three stars on the bottom edge of every level
/// button (half over it, clear of the next row's caption and of the footer), lit by <see cref="LevelStars"/>.
/// </summary>
public static class LevelMapStars
{
    public const float PillWidth = 100;
    public const float PillHeight = 30;
    public const float StarSize = 24;

    private static readonly Color Pill = Color.Hex(0x101826, 235);

    /// <summary>Rows for levels 1 to <paramref name="levels"/>: the top row's on the strip, the long haul's on its pinned row.</summary>
    public static void Build(SceneObject map, SceneObject strip, SceneObject longHaul, int levels)
    {
        var shown = map.Add<LevelStars>();
        shown.rows = new SceneObject?[levels + 1];
        shown.stars = new UiImage?[levels * StarRules.MaxStars];
        for (int k = 1; k <= levels; k++)
        {
            var c = LevelMap.ButtonCentre(k);
            var row = UiKit.Panel(k <= 10 ? strip : longHaul, "stars " + k, UiPlace.At(0, 0.5f, PillWidth, PillHeight, c.X, c.Y + LevelMap.ButtonSize / 2), Pill);
            row.Get<UiImage>()!.CornerRadius = PillHeight / 2;
            for (int i = 0; i < StarRules.MaxStars; i++)
                shown.stars[(k - 1) * StarRules.MaxStars + i] = UiKit.Icon(row, "star " + i, Icon.Star, UiPlace.Center((i - 1) * (StarSize + 4), 0, StarSize, StarSize), ResultFigures.StarUnlit);
            row.SetActive(false);
            shown.rows[k] = row;
        }
    }
}
