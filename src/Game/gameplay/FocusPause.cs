using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// A run pauses when the window loses the focus (when the player's settings ask for it): the
/// driving panel's pause button is worked exactly as the pause key would work it, so nothing
/// happens where the key does nothing (a panel already open, the loading screen, a result).
/// </summary>
public sealed class FocusPause : Behaviour
{
    /// <summary>The driving panel's pause button.</summary>
    public UiButton? pauseButton;

    private bool hadFocus = true;

    protected override void Frame()
    {
        bool focus = World.Input.HasFocus;
        if (focus == hadFocus) return;
        hadFocus = focus;
        if (focus || !PlayerSettings.Of(World).PauseOnFocusLoss) return;
        if (pauseButton != null && World.Ui.ButtonFor(GameActions.Pause) == pauseButton) pauseButton.OnClick?.Invoke();
    }
}
