using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The settings screen over the main menu or the pause panel: pages of rows (sound, display,
/// controls, comfort) that change the world's <see cref="PlayerSettings"/> and controls table.
/// The pointer works every row; so do the keys: up and down move between the tabs and the rows,
/// left and right change a value, confirm presses, back leaves (or cancels a key being taken).
/// What it covers is hidden while it is open and shown again as it closes, at the end of the
/// frame, so the back key that closed it is not also answered by the screen below.
/// </summary>
public sealed partial class SettingsScreen : Behaviour
{
    public const float RowHeight = 52, RowGap = 6;
    public const int VisibleRows = 7;

    /// <summary>Seconds between two clicks of the effects slider while it moves.</summary>
    public const float PreviewInterval = 0.09f;

    public static readonly Color RowColor = Color.Hex(0x1C2636);
    public static readonly Color FocusColor = Color.Hex(0x2A4468);

    public SceneObject? sheet;
    public SettingsPage[] pages = [];
    public UiText? footer;
    public UiButton? back;
    public AudioClip? click;

    /// <summary>The bar right of the rows and its thumb, shown on a page with more rows than fit.</summary>
    public SceneObject? scrollBar;
    public UiRect? scrollThumb;

    /// <summary>The hint line of the screen below that names keys (the driving panel's), written again when a binding changed.</summary>
    public UiText? drivingHints;

    private SceneObject? covered;
    private int page, focus, top, slot;
    private bool closing;
    private long quietFrame = -1;
    private int shownVersion = -1;
    private SettingsRow? dragging;
    private float previewIn;
    private SoundSource? sound;
    private bool rebound;

    public bool IsOpen => sheet is { ActiveSelf: true };

    /// <summary>The page shown and the row with the focus (-1: the tabs).</summary>
    public int Page => page;
    public int Focus => focus;

    public SettingsRow? FocusedRow => focus >= 0 && focus < pages[page].Rows.Length ? pages[page].Rows[focus] : null;

    private PlayerSettings Settings => PlayerSettings.Of(World);

    protected override void Create()
    {
        sound = Object.Get<SoundSource>();
        RefreshBindings();
    }

    /// <summary>Opens on the first page with the first row in focus, hiding <paramref name="hide"/> until it closes.</summary>
    public void Open(SceneObject? hide)
    {
        if (IsOpen) return;
        covered = hide;
        hide?.SetActive(false);
        sheet?.SetActive(true);
        closing = false;
        EndCapture();
        Quiet();
        ShowPage(0);
        RefreshBindings();
        Click();
    }

    /// <summary>Closes at the end of this frame.</summary>
    public void Close() => closing = true;

    protected override void Frame()
    {
        if (!IsOpen) return;
        if (shownVersion != Settings.Version) RefreshValues();
        Drag();
        previewIn -= Time.UnscaledFrameTime;
        if (Time.FrameCount == quietFrame) return;
        if (capturing || clashWith != null) CaptureKeys();
        else Keys();
    }

    protected override void AfterFrame()
    {
        if (!closing) return;
        closing = false;
        dragging = null;
        EndCapture();
        sheet?.SetActive(false);
        covered?.SetActive(true);
        covered = null;
        if (rebound) RewriteBadges();
        rebound = false;
        Click();
    }

    /// <summary>
    /// After a rebinding, every badge of the scene names its button's action's new keys, as a
    /// screen built afresh would, and the driving hint line too.
    /// </summary>
    private void RewriteBadges()
    {
        var table = ControlsTable.Of(World);
        foreach (var root in World.Roots) RewriteBadges(root, table);
        if (drivingHints != null) drivingHints.Text = ControlHints.Driving(table);
    }

    private static void RewriteBadges(SceneObject o, ControlsTable table)
    {
        if (o.Get<UiButton>() is { } button && button.Actions.Length > 0 && button.KeyHint.Length > 0)
            button.KeyHint = table.Badge(button.Actions[0]);
        foreach (var child in o.Children) RewriteBadges(child, table);
    }

    /// <summary>No key is answered for the rest of this frame: the press that opened something is not also its first choice.</summary>
    private void Quiet() => quietFrame = Time.FrameCount;

    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, pages.Length - 1);
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p].List.SetActive(p == page);
            pages[p].Tab.Object.Get<UiImage>()!.Color = p == page ? UiKit.Primary : UiKit.Neutral;
        }
        focus = pages[page].Rows.Length > 0 ? 0 : -1;
        top = 0;
        slot = 0;
        RefreshValues();
        Layout();
    }

    /// <summary>Puts the focus on a row (or -1, the tabs), scrolling it into view.</summary>
    public void FocusOn(int row)
    {
        focus = Math.Clamp(row, -1, pages[page].Rows.Length - 1);
        if (focus >= 0 && focus < top) top = focus;
        if (focus >= top + VisibleRows) top = focus - VisibleRows + 1;
        Layout();
    }

    /// <summary>Shows the rows from <see cref="top"/> on, as many as fit, and marks the focus.</summary>
    private void Layout()
    {
        var rows = pages[page].Rows;
        top = Math.Clamp(top, 0, Math.Max(0, rows.Length - VisibleRows));
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i].Button.Object;
            bool shown = i >= top && i < top + VisibleRows;
            row.SetActive(shown);
            if (!shown) continue;
            var rect = row.Get<UiRect>()!;
            row.Transform.LocalPosition = new Vector3(rect.Size.X / 2, (i - top) * (RowHeight + RowGap) + RowHeight / 2, 0);
            Mark(rows[i], i == focus);
        }
        for (int p = 0; p < pages.Length; p++)
            pages[p].Tab.Object.Get<UiImage>()!.Outline = focus < 0 && p == page ? UiKit.Accent : UiKit.CardOutline;
        PlaceThumb(rows.Length);
    }

    /// <summary>The thumb covers the shown rows' share of the bar, where they lie in the page.</summary>
    private void PlaceThumb(int rows)
    {
        scrollBar?.SetActive(rows > VisibleRows);
        if (scrollBar == null || scrollThumb == null || rows <= VisibleRows) return;
        float height = scrollBar.Get<UiRect>()!.Size.Y;
        float thumb = height * VisibleRows / rows;
        scrollThumb.Size = new Vector2(scrollThumb.Size.X, thumb);
        scrollThumb.Transform.LocalPosition = new Vector3(0, -height / 2 + thumb / 2 + (height - thumb) * top / (rows - VisibleRows), 0);
    }

    private void Mark(SettingsRow row, bool focused)
    {
        var image = row.Button.Object.Get<UiImage>()!;
        image.Color = focused ? FocusColor : RowColor;
        image.Outline = focused ? UiKit.Accent : UiKit.CardOutline;
        for (int s = 0; s < row.Slots.Length; s++)
            row.Slots[s].Object.Get<UiImage>()!.Outline = focused && s == slot ? UiKit.Accent : UiKit.CardOutline;
    }

    /// <summary>Writes every row's value again; runs when a setting changed, from here or elsewhere (the fullscreen key).</summary>
    private void RefreshValues()
    {
        var settings = Settings;
        shownVersion = settings.Version;
        foreach (var p in pages)
            foreach (var row in p.Rows)
            {
                if (row.Kind == SettingsRowKind.Slider && row.Get != null)
                {
                    if (row.Slider != null) row.Slider.Value = row.Fraction(settings);
                    row.Value?.SetNumber(row.Get(settings));
                }
                else if (row.Kind == SettingsRowKind.Choice && row.Text != null && row.Value != null)
                {
                    string text = row.Text(settings);
                    if (row.Value.Text != text) row.Value.Text = text;
                }
            }
    }

    /// <summary>Writes every binding row's slots, the footer and the badges from the controls table.</summary>
    private void RefreshBindings()
    {
        var table = ControlsTable.Of(World);
        foreach (var p in pages)
            foreach (var row in p.Rows)
                for (int s = 0; s < row.Slots.Length; s++)
                {
                    var text = row.Slots[s].Object.GetInChildren<UiText>();
                    if (text != null) text.Text = BindingLabels.Of(Rebinding.In(table, row.Action, (BindingSlot)s));
                }
        if (footer != null) footer.Text = SettingsHints.Footer(table);
        if (back != null) back.KeyHint = table.Badge(GameActions.WayBack);
        if (cancelHint != null) cancelHint.Text = SettingsHints.Cancel(table);
        if (cancel != null) cancel.KeyHint = table.Badge(GameActions.Back);
        if (keep != null) keep.KeyHint = table.Badge(GameActions.Back);
    }

    /// <summary>A slider row moved by <paramref name="steps"/> of its step.</summary>
    public void Nudge(SettingsRow row, int steps)
    {
        if (row.Get == null || row.Set == null) return;
        SetSlider(row, row.Get(Settings) + steps * row.StepSize);
    }

    private void SetSlider(SettingsRow row, int value)
    {
        var settings = Settings;
        int before = row.Get!(settings);
        row.Set!(settings, Math.Clamp(value, row.Min, row.Max));
        if (row.Get(settings) == before) return;
        RefreshValues();
        if (row.PreviewsSound && previewIn <= 0)
        {
            previewIn = PreviewInterval;
            Click();
        }
    }

    /// <summary>The pointer held on a slider's bar sets it where the pointer is.</summary>
    private void Drag()
    {
        if (dragging?.Track == null) return;
        if (!dragging.Track.IsPressed)
        {
            dragging = null;
            return;
        }
        var bar = dragging.Track.Object.Get<UiRect>()!.ScreenRect;
        float t = bar.Width > 0 ? Math.Clamp((World.Input.PointerPosition.X - bar.X) / bar.Width, 0, 1) : 0;
        SetSlider(dragging, dragging.Min + (int)MathF.Round(t * (dragging.Max - dragging.Min) / dragging.StepSize) * dragging.StepSize);
    }

    /// <summary>The pointer went down on a slider's bar.</summary>
    public void StartDrag(SettingsRow row, int index)
    {
        FocusOn(index);
        dragging = row;
        Drag();
    }

    private void Click() => sound?.PlayOneShot(click);
}
