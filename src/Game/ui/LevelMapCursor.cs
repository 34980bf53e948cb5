using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The level map's keyboard cursor: a pulsing ring round one open level, whose button alone
/// carries the confirm key (and its badge), so Enter plays the level under it. The menu's left
/// and right keys move it over the open levels, held keys step on after a short delay, the map
/// glides to keep it in view, and a push past the last open level says why the next one is shut.
/// It starts on the level handed over after a win, or else on the highest open level; a click
/// on a level moves it there too. The footer line says which level Enter plays. The UI's focus
/// rests on the cursor's level only (left and right are the cursor's), so up and down lead to the
/// map's other buttons and back.
/// </summary>
public sealed class LevelMapCursor : Behaviour
{
    public const float PulseWidth = 0.05f;
    public const float PulsesPerSecond = 1.4f;

    public ManMenueManager? menu;
    public LevelMapScroller? scroller;
    public LockedLevelNote? lockedNote;

    /// <summary>By level number (entry 0 unused), sized by the map for the world's levels.</summary>
    public UiButton?[] buttons = Array.Empty<UiButton?>();

    /// <summary>The ring, moved onto the button under the cursor.</summary>
    public SceneObject? ring;

    /// <summary>The footer line: "5 of 15 levels open · Enter plays level 3".</summary>
    public UiText? label;

    private int level;
    private int open;
    private int levels;
    private string confirm = "";
    private InputDevice confirmFor;
    private int heldStep;
    private float repeatIn;
    private bool reveal;
    private bool bumped;
    private float phase;

    /// <summary>The level under the cursor.</summary>
    public int Level => level;

    protected override void Create()
    {
        levels = GameRules.Of(World).LevelCount;
        foreach (var b in buttons)
            if (b != null)
            {
                b.Focusable = false;
                b.StepsSideways = true;
            }
        open = Math.Clamp(Store.Read(ProgressKeys.Unlocked), 1, levels);
        var table = ControlsTable.Of(World);
        confirm = table.Badge(GameActions.Confirm);
        confirmFor = table.ShownDevice;
        int handed = menu?.HandedOverLevel ?? 0;
        MoveTo(handed >= 1 && handed <= open ? handed : open);
    }

    /// <summary>Puts the cursor on open level <paramref name="k"/> and keeps it in view; other levels are ignored.</summary>
    public void MoveTo(int k)
    {
        if (k < 1 || k > open || k >= buttons.Length || buttons[k] is not { } button) return;
        reveal = true;
        if (k == level) return;
        // Read again at each move: the settings screen may have bound Confirm elsewhere since the map was built.
        confirm = ControlsTable.Of(World).Badge(GameActions.Confirm);
        bool focused = level == 0;
        if (level > 0 && buttons[level] is { } old)
        {
            old.Actions = Array.Empty<ActionId>();
            old.KeyHint = "";
            old.Focusable = false;
            focused = World.Ui.Focus.Current == old;
        }
        button.Actions = [GameActions.Confirm];
        button.KeyHint = confirm;
        button.Focusable = true;
        if (focused) World.Ui.Focus.MoveTo(button);
        level = k;
        if (ring != null)
        {
            ring.SetParent(button.Object, keepWorldPosition: false);
            ring.Transform.LocalPosition = Vector3.Zero;
        }
        WriteLabel();
    }

    private void WriteLabel()
    {
        if (label == null) return;
        string plays = confirm.Length > 0 ? " · " + confirm + " plays level " + NumberText.Of(level) : "";
        label.Text = NumberText.Of(open) + " of " + NumberText.Of(levels) + " levels open" + plays;
    }

    /// <summary>The confirm badge and the footer name the pad's button once the pad is used, and the keys again after.</summary>
    private void FollowDevice()
    {
        var table = ControlsTable.Of(World);
        if (table.ShownDevice == confirmFor) return;
        confirmFor = table.ShownDevice;
        confirm = table.Badge(GameActions.Confirm);
        if (level > 0 && buttons[level] is { } button) button.KeyHint = confirm;
        WriteLabel();
    }

    protected override void Frame()
    {
        float dt = Time.UnscaledFrameTime;
        FollowDevice();
        Keys(World.Input, dt);
        if (reveal && scroller != null && level > 0 && buttons[level]?.Object.Get<UiRect>() is { } rect)
        {
            reveal = false;
            scroller.Reveal(rect.ScreenRect);
        }
        phase = (phase + dt * PulsesPerSecond) % 1;
        if (ring != null)
        {
            float s = 1 + PulseWidth * MathF.Sin(phase * 2 * MathF.PI);
            ring.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    /// <summary>A press steps at once; a held key steps on after the UI's key-repeat delay, then at its interval.</summary>
    private void Keys(InputState input, float dt)
    {
        int step = (input.Held(GameActions.MenuRight) ? 1 : 0) - (input.Held(GameActions.MenuLeft) ? 1 : 0);
        // A tap shorter than a frame is already up when the frame reads it: its press still steps.
        int pressed = (input.Down(GameActions.MenuRight) ? 1 : 0) - (input.Down(GameActions.MenuLeft) ? 1 : 0);
        if (pressed != 0 || (step != 0 && step != heldStep))
        {
            heldStep = step;
            repeatIn = UiButton.KeyRepeatDelay;
            bumped = false;
            Step(pressed != 0 ? pressed : step);
            return;
        }
        if (step == 0)
        {
            heldStep = 0;
            return;
        }
        repeatIn -= dt;
        if (repeatIn > 0) return;
        repeatIn += UiButton.KeyRepeatInterval;
        Step(step);
    }

    private void Step(int step)
    {
        int k = level + step;
        if (k >= 1 && k <= open)
        {
            MoveTo(k);
            return;
        }
        // A key held against the lock says so once, not at every repeat.
        if (bumped || k <= open || k > levels) return;
        bumped = true;
        lockedNote?.Show(k);
    }
}
