/*
 * Opens the settings screen in four window sizes and at seven moments, and checks the boxes the UI
 * is about to draw. Reach brings the screen to the wanted page or question, then the test walks
 * the world's draw list. Everything in the settings panel must lie in the window and hold its
 * text, while overlaps are looked for only among the items of the top layer. Widths are reckoned
 * from the number of characters, so no real font is needed.
 */
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;
using static ArmoredRun.Tests.Game.UiTree;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>
/// The settings screen in small and large windows: inside the window, every text within its own
/// box (widths estimated at 0.62 em a character, as the badge tests do), nothing over anything else.
/// </summary>
public class SettingsLayoutTests
{
    private const float Em = 0.62f;
    /// <summary>
    /// Compared with the font size as set on the text, before scaling to the window.
    /// </summary>
    private const float MinFontSize = 16;

    public enum Moment { Sound, Display, ControlsTop, ControlsEnd, Comfort, Capture, Clash }

    public static TheoryData<Moment, int, int> Screens()
    {
        var data = new TheoryData<Moment, int, int>();
        foreach (var moment in Enum.GetValues<Moment>())
            foreach (var (w, h) in new[] { (640, 360), (800, 600), (1280, 720), (1920, 1080) })
                data.Add(moment, w, h);
        return data;
    }

    /// <summary>
    /// Sound has no case of its own, as it is the page the screen opens with. The caller must have
    /// opened the settings already.
    /// </summary>
    private static void Reach(HeadlessHost host, Moment moment)
    {
        var screen = host.Behaviour<SettingsScreen>();
        switch (moment)
        {
            case Moment.Display: screen.ShowPage(1); break;
            case Moment.ControlsTop: screen.ShowPage(2); break;
            case Moment.Comfort: screen.ShowPage(3); break;
            case Moment.ControlsEnd:
                screen.ShowPage(2);
                screen.FocusOn(screen.pages[2].Rows.Length - 1);
                break;
            case Moment.Capture or Moment.Clash:
                screen.ShowPage(2);
                // The longest name of an action, in the pad slot, for the longest question.
                int row = 0;
                // Only a strictly longer name replaces the row found so far, so the first of
                // equally long names wins.
                for (int i = 0; i < screen.pages[2].Rows.Length; i++)
                    if (screen.pages[2].Rows[i].Kind == SettingsRowKind.Binding
                        && ControlsTable.Of(host.World).Entry(screen.pages[2].Rows[i].Action).Name.Length
                           > ControlsTable.Of(host.World).Entry(screen.pages[2].Rows[row].Action).Name.Length) row = i;
                screen.FocusOn(row);
                // The clash needs a key slot because it is brought about with a key: Space, which
                // Fire already has.
                screen.StartCapture(screen.pages[2].Rows[row], moment == Moment.Capture ? BindingSlot.Pad : BindingSlot.FirstKey);
                // Lets the capture take hold for a frame before the key is tapped.
                host.Step();
                if (moment == Moment.Clash) TapKey(host, KeyCode.Space);
                break;
        }
        // Lays the screen out in its final state, so the draw list read next matches it.
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_page_fits_the_window_and_nothing_overlaps(Moment moment, int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        // The size is set before the menu starts, so the screens are laid out for this window from
        // the outset.
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        game.StartMenu();
        TapKey(host, KeyCode.O);
        Reach(host, moment);
        // Without this a tap that caused no clash would quietly test the wrong screen.
        if (moment == Moment.Clash) Assert.NotNull(host.Behaviour<SettingsScreen>().ClashWith);

        var screen = new RectF(0, 0, width, height);
        var items = TopLayerItems(host.World.Ui.DrawList);
        // An empty list would let the overlap check below pass without comparing anything.
        Assert.NotEmpty(items);
        foreach (var r in host.World.Ui.DrawList)
        {
            if (!IsInSettings(r.Object)) continue;
            var box = r.ScreenRect;
            // Half a pixel is allowed on each side for rounding.
            Assert.True(box.X >= -0.5f && box.Y >= -0.5f && box.Right <= screen.Right + 0.5f && box.Bottom <= screen.Bottom + 0.5f, $"{PathOf(r)} leaves the window: {box}");
            if (r.Object.Get<UiText>() is not { } text || text.Text.Length == 0) continue;
            Assert.True(text.FontSize >= MinFontSize, $"{PathOf(r)} is too small to read");
            // The size on screen, after scaling. At 16 px a line of 20 characters is reckoned as
            // 20 * 0.62 * 16 = 198.4 px wide.
            float px = UiRenderer.TextPixelSize(text, r.ScreenScale);
            foreach (var line in text.Text.Split('\n'))
                Assert.True(line.Length * Em * px <= box.Width + 0.5f, $"{PathOf(r)}: \"{line}\" is {line.Length * Em * px} px wide in {box.Width}");
            Assert.True(px * text.Text.Split('\n').Length <= box.Height + 0.5f, $"{PathOf(r)} is taller than its box");
        }
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var a = items[i];
                var b = items[j];
                // A part lying on its own parent is no overlap.
                if (IsInside(a.Object, b.Object) || IsInside(b.Object, a.Object)) continue;
                Assert.False(a.ScreenRect.Overlaps(b.ScreenRect), $"{PathOf(a)} overlaps {PathOf(b)}");
            }
    }

    /// <summary>Buttons and labels outside buttons above the topmost full-window modal sheet.</summary>
    private static List<UiRect> TopLayerItems(IReadOnlyList<UiRect> drawList)
    {
        // The list is drawn from first to last, so the search runs backwards to find the topmost
        // sheet. With no sheet the start stays at 0 and the whole list counts.
        int start = 0;
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (drawList[i].Object.Get<UiImage>() is { BlocksPointer: true } && drawList[i].Stretch) { start = i; break; }
        var items = new List<UiRect>();
        for (int i = start; i < drawList.Count; i++)
        {
            var o = drawList[i].Object;
            // A button stands for its own label; listing both would only compare a button with its
            // contents.
            if (o.Get<UiButton>() != null || (o.Get<UiText>() is { Text.Length: > 0 } && !InButton(o))) items.Add(drawList[i]);
        }
        return items;
    }

    /// <summary>
    /// Climbs from the object itself, so the panel counts as part of the settings too.
    /// </summary>
    private static bool IsInSettings(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Name == "panal_settings") return true;
        return false;
    }
}
