using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>One row of the settings screen: its button, what it shows and how it reads and changes its setting.</summary>
public sealed class SettingsRow
{
    public SettingsRow(SettingsRowKind kind, UiButton button) { Kind = kind; Button = button; }

    public SettingsRowKind Kind { get; }

    /// <summary>The row itself: the pointer picks it, its card shows the focus.</summary>
    public UiButton Button { get; }

    /// <summary>The slider's number or the choice's value.</summary>
    public UiText? Value;

    public UiSlider? Slider;

    /// <summary>The slider's bar as a button, for the pointer to drag.</summary>
    public UiButton? Track;

    public int Min, Max, StepSize = 1;
    public Func<PlayerSettings, int>? Get;
    public Action<PlayerSettings, int>? Set;

    /// <summary>A choice's value as shown, and its step in a direction (-1 or 1).</summary>
    public Func<PlayerSettings, string>? Text;
    public Action<PlayerSettings, int>? Step;

    /// <summary>The effects slider plays a click at its new level as it moves.</summary>
    public bool PreviewsSound;

    /// <summary>A binding row's action and its slot buttons, one for each <see cref="controls.BindingSlot"/>.</summary>
    public ActionId Action;
    public UiButton[] Slots = [];

    public Action<SettingsScreen>? Command;

    /// <summary>The slider's value as a fraction of its bar.</summary>
    public float Fraction(PlayerSettings settings) => Max > Min && Get != null ? (Get(settings) - Min) / (float)(Max - Min) : 0;
}
