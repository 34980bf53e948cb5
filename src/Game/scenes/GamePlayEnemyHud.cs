using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.HudTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The enemy card on the driving panel, right of the status strip and left of the top banner's
/// corner: the enemy's lead in metres, a strip of the road with the enemy and the truck on it,
/// and the enemy's remaining strength as a bar and a count of hits. <see cref="EnemyTracker"/> fills it.
/// With the shape cues on, the enemy's mark on the strip wears a gun sight.
/// </summary>
internal static class GamePlayEnemyHud
{
    public const float CardX = 568, CardWidth = 232, CardHeight = 76;
    public const float StripWidth = 74, StripHeight = 28;

    public static readonly Color Hostile = Color.Hex(0xFF5A3C);
    private static readonly Color road = Color.Hex(0x2A3240);

    public static void Build(SceneObject panel)
    {
        var card = UiKit.Panel(panel, "enemy tracker", UiPlace.TopLeft(CardX, Edge - 2, CardWidth, CardHeight), UiKit.Card);
        var tracker = card.Add<EnemyTracker>();
        tracker.stripHalfWidth = StripWidth / 2 - 6;

        var tracking = UiKit.Fill(card, "enemy tracking");
        UiKit.Label(tracking, "caption", "ENEMY", At(12, 6, 80, 22), 16, TextAlign.Left, Hostile);
        tracker.distance = UiKit.Label(tracking, "enemyDistance", "0", At(100, 3, 96, 28), 24, TextAlign.Right);
        UiKit.Label(tracking, "unit", "m", At(199, 7, 22, 22), 16, TextAlign.Left, UiKit.Caption);

        var strip = UiKit.Panel(tracking, "lane strip", At(12, 36, StripWidth, StripHeight), road);
        strip.Get<UiImage>()!.CornerRadius = 6;
        // The enemy is ahead, so its mark rides high on the strip and the truck's low.
        tracker.truckMark = Mark(strip, "truck mark", Color.White, 8, 10, 7);
        tracker.enemyMark = Mark(strip, "enemy mark", Hostile, 10, 12, -6);
        // With the cue set the enemy's mark wears a gun sight, so it differs from the truck's by shape too.
        var sight = UiKit.Icon(tracker.enemyMark, "enemy sight", Icon.Crosshair, UiPlace.Center(0, 0, 18, 18), Color.White).Object;
        sight.SetActive(false);
        card.Add<ShapeCueSwitch>().withCues = [sight];

        var health = UiKit.Slider(tracking, "enemyHealth", At(96, 36, 124, 9), Hostile);
        health.Value = 1;
        tracker.health = health;
        tracker.hits = UiKit.Label(tracking, "enemyHits", "0", At(96, 48, 30, 22), 18, TextAlign.Left);
        tracker.hitsCaption = UiKit.Label(tracking, "hits caption", EnemyTracker.BulletCaption, At(128, 49, 92, 20), EnemyTracker.BulletCaptionSize, TextAlign.Left, UiKit.Caption);
        tracker.tracking = tracking;
        tracker.escaped = Escaped(tracking);

        var waiting = UiKit.Fill(card, "enemy waiting");
        UiKit.Label(waiting, "caption", "ENEMY", At(12, 8, 208, 22), 16, TextAlign.Center, Hostile);
        UiKit.Label(waiting, "next", "the next one is coming", At(12, 36, 208, 24), 17, TextAlign.Center, UiKit.Caption);
        tracker.waiting = waiting;
        CloseUpLabel(panel);
    }

    public const string CloseUpLabelName = "close-up label", CloseUpSightName = "close-up sight";

    /// <summary>
    /// A gun sight in the enemy close-up window's corner, on the window's red: with the cue set on
    /// it says "enemy" by shape as well as by the frame's colour. The close-up shows the label with
    /// the window; it is built with the enemy card so the steering choice still draws over it.
    /// </summary>
    private static void CloseUpLabel(SceneObject panel)
    {
        var r = tuning.CameraTuning.CloseUpRect;
        // The window is placed in fractions of the screen, so the label is anchored by the same fractions.
        var label = UiKit.Element(panel, CloseUpLabelName, UiPlace.At(r.X, r.Y, 34, 34, 17, 17));
        var sight = UiKit.Panel(label, CloseUpSightName, UiPlace.Center(0, 0, 34, 34), EnemyPalette.BeaconRed);
        sight.Get<UiImage>()!.CornerRadius = 0;
        UiKit.Icon(sight, "sight", Icon.Crosshair, UiPlace.Center(0, 0, 28, 28), Color.White);
        sight.SetActive(false);
        label.SetActive(false);
    }

    /// <summary>Over the lane strip and the hits, for a moment after the car leapt: an arrow ahead and "escaped ahead".</summary>
    private static SceneObject Escaped(SceneObject tracking)
    {
        var notice = UiKit.Panel(tracking, "enemy escaped", At(8, 34, CardWidth - 16, 34), Hostile);
        notice.Get<UiImage>()!.CornerRadius = 8;
        UiKit.Icon(notice, "arrow", Icon.ArrowUp, UiPlace.At(0, 0.5f, 22, 22, 20, 0), Color.White);
        UiKit.Label(notice, "escapedText", EnemyTracker.EscapedText, UiPlace.At(0, 0.5f, CardWidth - 60, 28, 36 + (CardWidth - 60) / 2, 0), 19, TextAlign.Left, Color.White);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>A place by its top-left corner inside the card.</summary>
    private static UiPlace At(float x, float y, float w, float h) => UiPlace.At(0, 0, w, h, x + w / 2, y + h / 2);

    private static SceneObject Mark(SceneObject strip, string name, Color color, float w, float h, float dy)
    {
        var mark = UiKit.Element(strip, name, UiPlace.Center(0, dy, w, h));
        var image = mark.Add<UiImage>();
        image.Color = color;
        image.CornerRadius = 3;
        return mark;
    }
}
