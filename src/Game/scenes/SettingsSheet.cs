using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The settings screen wherever it opens (the main menu, the pause panel): a dimmed modal sheet
/// with a card of four tabbed pages of rows, a note line, the way back and the keys' hint line,
/// and the card that takes a new binding. Built last on its canvas so it is drawn over the rest.
/// </summary>
public static partial class SettingsSheet
{
    public const float CardWidth = 1040, CardHeight = 640;
    private const float Inset = 32, ListTop = 96, RowWidth = CardWidth - 2 * Inset;
    private const float TabLeft = 280, TabWidth = 170, TabPitch = 180;

    public static SettingsScreen Build(SceneObject canvas)
    {
        var holder = canvas.World.Create("settings", canvas);
        holder.Add<SoundSource>();
        var screen = holder.Add<SettingsScreen>();
        screen.click = SoundSynth.ButtonClick();

        var sheet = UiKit.Backdrop(holder, ObjectNames.SettingsPanel, UiKit.Dim);
        screen.sheet = sheet;
        var card = UiKit.Panel(sheet, "card", UiPlace.Center(0, 0, CardWidth, CardHeight), UiKit.Card, modal: true);
        UiKit.Label(card, "title", "Settings", UiPlace.TopLeft(Inset, 22, 230, 56), 40, TextAlign.Left);

        string[] names = ["Sound", "Display", "Controls", "Comfort"];
        var pages = new SettingsPage[names.Length];
        for (int p = 0; p < names.Length; p++)
        {
            int index = p;
            var tab = UiKit.Button(card, "tab_" + names[p], UiPlace.TopLeft(TabLeft + p * TabPitch, 24, TabWidth, 54), new ButtonLook(names[p], IconDrawing.None, UiKit.Neutral) { FontSize = 24 });
            tab.OnClick = () => screen.ClickedTab(index);
            var list = UiKit.Element(card, "page " + names[p], UiPlace.TopLeft(Inset, ListTop, RowWidth, SettingsScreen.VisibleRows * (SettingsScreen.RowHeight + SettingsScreen.RowGap)));
            pages[p] = new SettingsPage(tab, list, Rows(p, list, screen));
        }
        screen.pages = pages;
        ScrollBar(card, screen);

        screen.note = UiKit.Label(card, "note", "", UiPlace.TopLeft(Inset, 508, RowWidth, 32), 20, TextAlign.Center, UiKit.Caption);
        screen.back = UiKit.Button(card, "settings_back", UiPlace.BottomLeft(Inset, 24, UiKit.WayBackWidth, 64), UiKit.WayBack("Back", Icon.ArrowLeft));
        screen.back.OnClick = screen.Close;
        screen.footer = UiKit.Label(card, "settings keys", "", UiPlace.BottomLeft(Inset + UiKit.WayBackWidth + 24, 24, RowWidth - UiKit.WayBackWidth - 24, 64), 20, TextAlign.Right, UiKit.Caption);
        CaptureCard(sheet, screen);
        // The screen moves its own highlight from row to row, by keys and pad alike: the UI's focus keeps off it.
        KeepFocusOff(holder);
        sheet.SetActive(false);
        return screen;
    }

    private static void KeepFocusOff(SceneObject under)
    {
        if (under.Get<UiButton>() is { } button) button.Focusable = false;
        foreach (var child in under.Children) KeepFocusOff(child);
    }

    private static SettingsRow[] Rows(int page, SceneObject list, SettingsScreen screen) => page switch
    {
        0 => SoundRows(list, screen),
        1 => DisplayRows(list, screen),
        2 => ControlRows(list, screen),
        _ => ComfortRows(list, screen),
    };

    /// <summary>A thin bar in the card's right margin beside the rows.</summary>
    private static void ScrollBar(SceneObject card, SettingsScreen screen)
    {
        float height = SettingsScreen.VisibleRows * (SettingsScreen.RowHeight + SettingsScreen.RowGap) - SettingsScreen.RowGap;
        var bar = UiKit.Element(card, "scroll bar", UiPlace.TopRight(10, ListTop, 10, height));
        var track = bar.Add<UiImage>();
        track.Color = Color.Hex(0xFFFFFF, 30);
        track.CornerRadius = 5;
        var thumb = UiKit.Element(bar, "thumb", UiPlace.Center(0, 0, 10, height));
        var fill = thumb.Add<UiImage>();
        fill.Color = UiKit.Caption;
        fill.CornerRadius = 5;
        screen.scrollBar = bar;
        screen.scrollThumb = thumb.Get<UiRect>();
    }

    /// <summary>The card that waits for a key, or asks what to do about a clash.</summary>
    private static void CaptureCard(SceneObject sheet, SettingsScreen screen)
    {
        var cover = UiKit.Backdrop(sheet, "capture", UiKit.Dim);
        screen.captureSheet = cover;
        var card = UiKit.Panel(cover, "card", UiPlace.Center(0, 0, 860, 300), UiKit.Card, modal: true);
        screen.captureTitle = UiKit.Label(card, "question", "", UiPlace.TopCenter(36, 820, 50), 30);
        screen.captureDetail = UiKit.Label(card, "detail", "", UiPlace.TopCenter(96, 820, 34), 22, TextAlign.Center, UiKit.Caption);
        screen.cancelHint = UiKit.Label(card, "cancel hint", "", UiPlace.TopCenter(140, 820, 30), 20, TextAlign.Center, UiKit.Caption);
        screen.cancel = UiKit.Button(card, "capture_cancel", UiPlace.BottomCenter(30, 240, 70), new ButtonLook("Cancel", Icon.Cross, UiKit.Neutral) { Shows = GameActions.Back });
        screen.cancel.OnClick = screen.CancelCapture;
        screen.swap = UiKit.Button(card, "clash_swap", UiPlace.BottomLeft(150, 30, 240, 70), new ButtonLook("Swap", Icon.Restart, UiKit.Primary));
        screen.swap.OnClick = () => screen.Resolve(swapIt: true);
        screen.keep = UiKit.Button(card, "clash_keep", UiPlace.BottomRight(150, 30, 240, 70), new ButtonLook("Keep", Icon.Cross, UiKit.Neutral) { Shows = GameActions.Back });
        screen.keep.OnClick = () => screen.Resolve(swapIt: false);
        cover.SetActive(false);
    }

    /// <summary>A row's card with its name at the left; what it shows goes right of <see cref="ValueLeft"/>.</summary>
    private static (SettingsRow Row, SceneObject Card) Row(SceneObject list, SettingsScreen screen, int index, SettingsRowKind kind, string name, float nameWidth = ValueLeft - 40)
    {
        var button = UiKit.Button(list, "row " + name, UiPlace.TopLeft(0, 0, RowWidth, SettingsScreen.RowHeight), new ButtonLook("", IconDrawing.None, SettingsScreen.RowColor));
        button.OnClick = () => screen.Clicked(index);
        UiKit.Label(button.Object, "name", name, UiPlace.TopLeft(20, 0, nameWidth, SettingsScreen.RowHeight), 24, TextAlign.Left);
        return (new SettingsRow(kind, button), button.Object);
    }

    private const float ValueLeft = 440, ValueRight = RowWidth - 20;
}
