using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.LevelNewsTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The card that tells what the level brings ("NEW ON LEVEL 5", "Gun trucks join the enemy ·
/// Lorries in traffic"), from the rules table through <see cref="LevelNews"/>; a level that
/// brings nothing new gets none. Built after the steering choice, so it is drawn over its dim
/// sheet. Its values are in <see cref="tuning.LevelNewsTuning"/>.
/// </summary>
internal static class GamePlayLevelNews
{
    public static void Build(HudParts hud, SceneObject choice, FirstRunGuide guide, GameRules rules, int level)
    {
        string? news = LevelNews.Of(rules, level);
        if (news == null) return;
        var card = UiKit.Panel(hud.DrivingPanel, "level news", UiPlace.BottomCenter(Bottom, Width, Height), UiKit.Card);
        var caption = UiKit.Label(card, "caption", "NEW ON LEVEL " + level, UiPlace.At(0.5f, 0, Width - 24, 22, 0, 16), CaptionSize, TextAlign.Center, UiKit.Accent);
        var line = UiKit.Label(card, "news", news, UiPlace.At(0.5f, 0, Width - 24, 30, 0, 44), LineSize);
        var shown = card.Add<LevelNewsCard>();
        shown.choice = choice;
        shown.guide = guide;
        shown.card = card.Get<UiImage>();
        shown.caption = caption;
        shown.line = line;
    }
}
