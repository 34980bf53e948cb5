using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// A pressable element. Press fires when the pointer (or one of its actions) goes down on it,
/// release when it comes up again, and click when the pointer comes up still over the button.
/// One of its actions clicks it as it goes down, since a key cannot slide off a button.
/// </summary>
public sealed class UiButton : Component
{
    public Action? OnPress;
    public Action? OnRelease;
    public Action? OnClick;

    /// <summary>Actions whose keys work the button like the pointer does; only the topmost button with an action gets it.</summary>
    public ActionId[] Actions = Array.Empty<ActionId>();

    /// <summary>
    /// An action held on this button clicks it again after <see cref="KeyRepeatDelay"/>, then every
    /// <see cref="KeyRepeatInterval"/> (for arrows that step through a list).
    /// </summary>
    public bool KeyRepeats;

    public const float KeyRepeatDelay = 0.4f;
    public const float KeyRepeatInterval = 0.12f;

    /// <summary>Short key badge shown on the button (for example "W"); the game writes it from its bindings.</summary>
    public string KeyHint = "";

    public bool Interactable = true;

    /// <summary>Whether the focus may rest on it (hold buttons worked only while a key is held say no).</summary>
    public bool Focusable = true;

    /// <summary>The focus goes here first when it comes to this button's screen or panel, before the press action's button.</summary>
    public bool FocusFirst;

    /// <summary>Left and right are the screen's own steps while the focus is here (a cursor over a row): the focus does not move sideways.</summary>
    public bool StepsSideways;

    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }

    protected internal override void OnCloned()
    {
        OnPress = OnRelease = OnClick = null;
        IsPressed = IsHovered = false;
    }

    /// <summary>Press and release in one go, as a tap does.</summary>
    public void Tap()
    {
        OnPress?.Invoke();
        OnRelease?.Invoke();
        OnClick?.Invoke();
    }
}
