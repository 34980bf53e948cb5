/*
 * Builds the rows of the four settings pages and ties each to the setting it shows. Each page
 * method returns an array made through the Slider, Toggle, Choice or Binding helper, all of which
 * start from the shared Row card and then add their own controls. Rows keep no setting values:
 * they hold delegates that take a PlayerSettings, so what is read or written is whichever instance
 * the caller passes. Clicks go to the SettingsScreen with the row's index, so that index must
 * equal the row's position in its page's array.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>The rows of each page: what they are called, their ranges and steps, and which setting each reads and writes.</summary>
public static partial class SettingsSheet
{
    /// <summary>
    /// Must stay in ascending order of area, because StepWindowSize scans from one end and takes
    /// the first match.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private static SettingsRow[] SoundRows(SceneObject list, SettingsScreen screen) =>
    [
        Slider(list, screen, 0, "Music volume", 0, PlayerSettings.MaxVolume, 5, static s => s.MusicVolume, static (s, v) => s.MusicVolume = v),
        Slider(list, screen, 1, "Sound effects volume", 0, PlayerSettings.MaxVolume, 5, static s => s.SoundVolume, static (s, v) => s.SoundVolume = v, previews: true),
    ];

    /// <summary>
    /// The frame cap cycles through three values. Adding 3 before the remainder keeps the sum from
    /// going negative: stepping back from 0 gives (0 - 1 + 3) % 3 = 2, and stepping on from 2 gives
    /// 0.
    /// </summary>
    private static SettingsRow[] DisplayRows(SceneObject list, SettingsScreen screen) =>
    [
        Toggle(list, screen, 0, "Fullscreen", static s => s.Fullscreen, static (s, on) => s.Fullscreen = on),
        Choice(list, screen, 1, "Window size", static s => s.WindowWidth + " × " + s.WindowHeight, StepWindowSize),
        Choice(list, screen, 2, "Frame cap", static s => FrameCapText(s.FrameCap),
            static (s, d) => s.FrameCap = (FrameCapChoice)(((int)s.FrameCap + d + 3) % 3)),
    ];

    private static SettingsRow[] ComfortRows(SceneObject list, SettingsScreen screen) =>
    [
        Toggle(list, screen, 0, "Pause on focus loss", static s => s.PauseOnFocusLoss, static (s, on) => s.PauseOnFocusLoss = on),
        Toggle(list, screen, 1, "Reduced camera shake", static s => s.ReducedShake, static (s, on) => s.ReducedShake = on),
        Toggle(list, screen, 2, "Reduced flashes", static s => s.ReducedFlashes, static (s, on) => s.ReducedFlashes = on),
        Toggle(list, screen, 3, "Shape cues", static s => s.ShapeCues, static (s, on) => s.ShapeCues = on),
    ];

    /// <summary>The steering feel first, then reset, then one row for every action of the table.</summary>
    private static SettingsRow[] ControlRows(SceneObject list, SettingsScreen screen)
    {
        var entries = ControlsTable.Of(list.World).Entries;
        var rows = new List<SettingsRow>
        {
            Slider(list, screen, 0, "Key steering", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, 5, static s => s.KeySteering, static (s, v) => s.KeySteering = v),
            Slider(list, screen, 1, "Stick steering", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, 5, static s => s.StickSteering, static (s, v) => s.StickSteering = v),
            Slider(list, screen, 2, "Stick dead zone", 0, PlayerSettings.MaxDeadZone, 1, static s => s.StickDeadZone, static (s, v) => s.StickDeadZone = v),
        };
        // From here rows.Count serves as the next index: 3 for the reset row, then 4 onwards for
        // the bindings. A slider added above shifts them all without further edits. The reset row
        // has nothing at its right, so its name may take nearly the full width.
        var (reset, _) = Row(list, screen, rows.Count, SettingsRowKind.Command, "Reset controls to defaults", RowWidth - 40);
        reset.Command = static s => s.ResetControls();
        rows.Add(reset);
        foreach (var entry in entries) rows.Add(Binding(list, screen, rows.Count, entry));
        return rows.ToArray();
    }

    /// <summary>
    /// The bounds, step and delegates are only stored on the row; the value label starts empty and
    /// nothing is read from the settings here.
    /// </summary>
    private static SettingsRow Slider(SceneObject list, SettingsScreen screen, int index, string name, int min, int max, int step,
        Func<PlayerSettings, int> get, Action<PlayerSettings, int> set, bool previews = false)
    {
        var (row, card) = Row(list, screen, index, SettingsRowKind.Slider, name);
        row.Min = min;
        row.Max = max;
        row.StepSize = step;
        row.Get = get;
        row.Set = set;
        row.PreviewsSound = previews;
        row.Slider = UiKit.Slider(card, "bar", UiPlace.TopLeft(ValueLeft, 16, ValueRight - ValueLeft - 110, 20), UiKit.Accent);
        // The bar gets its own button so that a press on it starts a drag for this row, apart from
        // the click handler on the row's card.
        var track = row.Slider.Object.Add<UiButton>();
        track.OnPress = () => screen.StartDrag(row, index);
        row.Track = track;
        row.Value = UiKit.Label(card, "value", "", UiPlace.TopLeft(ValueRight - 90, 0, 90, SettingsScreen.RowHeight), 24, TextAlign.Right);
        return row;
    }

    /// <summary>
    /// A toggle is a two-value choice whose step ignores the direction, so either arrow flips it.
    /// </summary>
    private static SettingsRow Toggle(SceneObject list, SettingsScreen screen, int index, string name, Func<PlayerSettings, bool> get, Action<PlayerSettings, bool> set) =>
        Choice(list, screen, index, name, s => get(s) ? "On" : "Off", (s, _) => set(s, !get(s)));

    /// <summary>
    /// The step delegate receives a direction, and the arrows report -1 and 1 to the screen
    /// together with the row's index.
    /// </summary>
    private static SettingsRow Choice(SceneObject list, SettingsScreen screen, int index, string name, Func<PlayerSettings, string> text, Action<PlayerSettings, int> step)
    {
        var (row, card) = Row(list, screen, index, SettingsRowKind.Choice, name);
        row.Text = text;
        row.Step = step;
        const float arrow = 64;
        UiKit.Button(card, "less", UiPlace.TopLeft(ValueLeft, 6, arrow, 40), new ButtonLook("", Icon.ArrowLeft, UiKit.Neutral)).OnClick = () => screen.ClickedArrow(index, -1);
        UiKit.Button(card, "more", UiPlace.TopLeft(ValueRight - arrow, 6, arrow, 40), new ButtonLook("", Icon.ArrowRight, UiKit.Neutral)).OnClick = () => screen.ClickedArrow(index, 1);
        // The label fills the space between the arrows with 10 units clear on each side: it runs
        // from 514 to 882, and the right arrow starts at 892.
        row.Value = UiKit.Label(card, "value", "", UiPlace.TopLeft(ValueLeft + arrow + 10, 0, ValueRight - ValueLeft - 2 * arrow - 20, SettingsScreen.RowHeight), 24);
        return row;
    }

    /// <summary>
    /// Slots start further left than other rows' values so that three fit: the last begins at 340 +
    /// 2 * 206 = 752 and ends at 946, inside the row's 976. The pitch leaves 12 units between
    /// neighbours.
    /// </summary>
    private const float SlotLeft = 340, SlotWidth = 194, SlotPitch = 206;

    private static SettingsRow Binding(SceneObject list, SettingsScreen screen, int index, ControlEntry entry)
    {
        var (row, card) = Row(list, screen, index, SettingsRowKind.Binding, entry.Name, SlotLeft - 40);
        row.Action = entry.Id;
        var slots = new UiButton[3];
        for (int s = 0; s < slots.Length; s++)
        {
            // The handler needs its own copy, since a for loop's variable is shared by every
            // lambda made in it; without the copy each slot would report 3.
            int slot = s;
            slots[s] = UiKit.Button(card, "slot " + s, UiPlace.TopLeft(SlotLeft + s * SlotPitch, 6, SlotWidth, 40), new ButtonLook(BindingLabels.Empty, IconDrawing.None, UiKit.Neutral) { FontSize = 22 });
            slots[s].OnClick = () => screen.ClickedSlot(index, slot);
        }
        row.Slots = slots;
        return row;
    }

    private static string FrameCapText(FrameCapChoice cap) => cap switch
    {
        FrameCapChoice.Sixty => "60 a second",
        FrameCapChoice.Display => "Display's rate",
        _ => "Off",
    };

    /// <summary>The next listed size up or down from the window's own, which need not be one of them.</summary>
    private static void StepWindowSize(PlayerSettings s, int direction)
    {
        // Sizes are compared by area, so a window of any shape has a place in the list. From 1366
        // × 768 (1,049,088), up gives 1600 × 900 and down gives 1280 × 720.
        int area = s.WindowWidth * s.WindowHeight;
        // The fallback is the end of the list in the direction of travel, so stepping up from the
        // largest size stays there instead of wrapping round.
        int pick = direction > 0 ? WindowSizes.Length - 1 : 0;
        if (direction > 0)
        {
            for (int i = 0; i < WindowSizes.Length; i++)
                if (WindowSizes[i].Width * WindowSizes[i].Height > area) { pick = i; break; }
        }
        else
        {
            // Scanned from the largest down, so the first smaller area found is the nearest one
            // below.
            for (int i = WindowSizes.Length - 1; i >= 0; i--)
                if (WindowSizes[i].Width * WindowSizes[i].Height < area) { pick = i; break; }
        }
        s.WindowWidth = WindowSizes[pick].Width;
        s.WindowHeight = WindowSizes[pick].Height;
    }
}
