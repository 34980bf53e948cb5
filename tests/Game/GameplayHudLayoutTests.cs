/*
 * Brings a run to each of its screens at two window sizes and checks the rectangles the UI is
 * about to draw. Screens supplies the cases, Reach drives a new level 1 run to the wanted moment,
 * and TopLayerItems picks the buttons and labels that count. The test then checks window edges,
 * text size and overlaps, and on the driving screens also the space kept for an ad banner.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using static ArmoredRun.Tests.Game.UiTree;

namespace ArmoredRun.Tests.Game;

/// <summary>Every screen of a run, laid out at the window sizes players use: readable, inside the window, nothing on top of anything else.</summary>
public class GameplayHudLayoutTests
{
    /// <summary>The smallest text, in canvas units (window pixels at 1280x720).</summary>
    private const float MinFontSize = 16;

    /// <summary>Where the ad banner may go: 468x60 at the top right, or along the bottom 60.</summary>
    private const float BannerWidth = 468;

    public enum Moment { Choice, Tilt, Buttons, Eye, Pause, HowToPlay, Failed, Civilians, Complete, Loading }

    /// <summary>
    /// Ten moments at two sizes give 20 cases. A new Moment joins by itself, but needs a case in
    /// Reach if a steering choice alone does not lead to it.
    /// </summary>
    public static TheoryData<Moment, int, int> Screens()
    {
        var data = new TheoryData<Moment, int, int>();
        foreach (var moment in Enum.GetValues<Moment>())
        {
            data.Add(moment, 1280, 720);
            data.Add(moment, 1920, 1080);
        }
        return data;
    }

    private static void Reach(GameplayHost game, Moment moment)
    {
        var m = game.Manager;
        // A run opens on the steering choice, so that screen needs no action, and the other
        // moments must get past it first.
        if (moment == Moment.Buttons) game.WithButtons();
        else if (moment != Moment.Choice) game.WithTilt();
        switch (moment)
        {
            case Moment.Eye: game.Controls.changeCamera(); break;
            case Moment.Pause: m.pause(); break;
            case Moment.HowToPlay: m.pause(); game.Host.Behaviour<ArmoredRun.Game.ui.HowToPlay>().Open(); break;
            case Moment.Failed: m.gameover(); game.Seconds(2.1); break;
            case Moment.Civilians: for (int i = 0; i < 10; i++) m.traficDestroied(); game.Seconds(2.1); break;
            // Level 1 is won on two kills; the 3.1 seconds let the panel come up.
            case Moment.Complete: m.enemyDestroied(); m.enemyDestroied(); game.Seconds(3.1); break;
            case Moment.Loading: m.Restart(); break;
        }
        // One more frame lets the layout and draw list catch up with the last action.
        game.Frames(1);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_is_readable_and_nothing_overlaps(Moment moment, int width, int height)
    {
        using var game = new GameplayHost();
        game.World.ScreenWidth = width;
        game.World.ScreenHeight = height;
        Reach(game, moment);

        // 1920x1080 gives a scale of 1.5, so the 16-unit minimum becomes 24 pixels there.
        float scale = MathF.Min(width / 1280f, height / 720f);
        var items = TopLayerItems(game.World.Ui.DrawList);
        // With an empty list the loops below would check nothing and the test would pass.
        Assert.NotEmpty(items);
        var screen = new RectF(0, 0, width, height);
        foreach (var item in items)
        {
            var r = item.ScreenRect;
            // Half a pixel of slack absorbs rounding in the layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f, $"{PathOf(item)} leaves the window: {r}");
            if (item.Object.Get<UiText>() is { } text && text.Text.Length > 0)
                Assert.True(text.FontSize * item.ScreenScale >= MinFontSize * scale - 0.01f, $"{PathOf(item)} is too small to read");
        }
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var a = items[i];
                var b = items[j];
                // A parent and its own child overlap by design, so such pairs are skipped.
                if (IsInside(a.Object, b.Object) || IsInside(b.Object, a.Object)) continue;
                Assert.False(a.ScreenRect.Overlaps(b.ScreenRect), $"{PathOf(a)} overlaps {PathOf(b)}");
            }

        if (moment is Moment.Tilt or Moment.Buttons or Moment.Eye)
        {
            // At 1280x720 this is the area from x = 812 to the right edge, 90 high, which leaves
            // 30 units below a 60-high banner.
            var topRight = new RectF(width - BannerWidth * scale, 0, BannerWidth * scale, 90 * scale);
            var bottom = new RectF(0, height - 60 * scale, width, 60 * scale);
            foreach (var item in items)
            {
                Assert.False(item.ScreenRect.Overlaps(topRight), $"{PathOf(item)} is where a top banner goes");
                Assert.False(item.ScreenRect.Overlaps(bottom), $"{PathOf(item)} is where a bottom banner goes");
            }
        }
    }

    /// <summary>
    /// Buttons and the labels outside buttons, drawn above the topmost modal sheet (what is under
    /// a modal sheet is covered on purpose). Text inside a button belongs to the button.
    /// </summary>
    private static List<UiRect> TopLayerItems(IReadOnlyList<UiRect> drawList)
    {
        // The draw list runs from back to front, so the search starts at its end and stops at the
        // topmost stretched image that blocks the pointer. With no such sheet, start stays 0 and
        // the whole list counts.
        int start = 0;
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (drawList[i].Object.Get<UiImage>() is { BlocksPointer: true } && drawList[i].Stretch) { start = i; break; }
        var items = new List<UiRect>();
        for (int i = start; i < drawList.Count; i++)
        {
            var o = drawList[i].Object;
            if (o.Get<UiButton>() != null) items.Add(drawList[i]);
            else if (o.Get<UiText>() != null && !InButton(o)) items.Add(drawList[i]);
        }
        return items;
    }
}
