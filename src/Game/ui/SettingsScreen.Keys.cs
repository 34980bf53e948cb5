using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui;

/// <summary>The keys between captures: moving the focus, changing values, pressing, leaving; and the pointer's row handlers.</summary>
public sealed partial class SettingsScreen
{
    private static readonly ActionId[] Arrows = [GameActions.MenuUp, GameActions.MenuDown, GameActions.MenuLeft, GameActions.MenuRight];
    private readonly float[] repeatIn = new float[4];

    private void Keys()
    {
        var input = World.Input;
        if (input.Down(GameActions.Back))
        {
            Close();
            return;
        }
        if (Held(0)) FocusOn(focus - 1);
        if (Held(1)) FocusOn(focus + 1);
        if (Held(2)) Change(-1);
        if (Held(3)) Change(1);
        if (input.Down(GameActions.Confirm) && FocusedRow is { } row) Press(row);
        if (input.Wheel != 0) Scroll(input.Wheel > 0 ? -1 : 1);
    }

    /// <summary>The arrow went down this frame, or has been held long enough to repeat, as a held button's key does.</summary>
    private bool Held(int arrow)
    {
        var input = World.Input;
        var action = Arrows[arrow];
        if (input.Down(action))
        {
            repeatIn[arrow] = UiButton.KeyRepeatDelay;
            return true;
        }
        if (!input.Held(action)) return false;
        repeatIn[arrow] -= Time.UnscaledFrameTime;
        if (repeatIn[arrow] > 0) return false;
        repeatIn[arrow] += UiButton.KeyRepeatInterval;
        return true;
    }

    /// <summary>Left (-1) or right (1) on the focus: another page on the tabs, a value on a row, another slot on a binding row.</summary>
    private void Change(int direction)
    {
        if (FocusedRow is not { } row)
        {
            ShowPage((page + direction + pages.Length) % pages.Length);
            FocusOn(-1);
            return;
        }
        switch (row.Kind)
        {
            case SettingsRowKind.Slider: Nudge(row, direction); break;
            case SettingsRowKind.Choice: StepChoice(row, direction); break;
            case SettingsRowKind.Binding:
                slot = Math.Clamp(slot + direction, 0, row.Slots.Length - 1);
                Layout();
                break;
        }
    }

    private void StepChoice(SettingsRow row, int direction)
    {
        row.Step?.Invoke(Settings, direction);
        RefreshValues();
        Click();
    }

    /// <summary>Confirm on a row, or a click on it.</summary>
    public void Press(SettingsRow row)
    {
        switch (row.Kind)
        {
            case SettingsRowKind.Choice: StepChoice(row, 1); break;
            case SettingsRowKind.Binding: StartCapture(row, (BindingSlot)slot); break;
            case SettingsRowKind.Command:
                row.Command?.Invoke(this);
                Click();
                break;
        }
    }

    /// <summary>A click on row <paramref name="index"/> of the page shown.</summary>
    public void Clicked(int index)
    {
        FocusOn(index);
        if (FocusedRow is { } row) Press(row);
    }

    /// <summary>A click on a binding row's slot.</summary>
    public void ClickedSlot(int index, int slotIndex)
    {
        slot = slotIndex;
        Clicked(index);
    }

    /// <summary>A click on a choice row's arrow.</summary>
    public void ClickedArrow(int index, int direction)
    {
        FocusOn(index);
        if (FocusedRow is { } row) StepChoice(row, direction);
    }

    public void ClickedTab(int index)
    {
        ShowPage(index);
        FocusOn(-1);
        Click();
    }

    /// <summary>Moves the rows shown by a row, keeping the focus where it is if it stays in view.</summary>
    private void Scroll(int rows)
    {
        top += rows;
        Layout();
    }

    /// <summary>Every binding as the game ships it.</summary>
    public void ResetControls()
    {
        Rebinding.ResetToDefaults(ControlsTable.Of(World));
        rebound = true;
        RefreshBindings();
        Note("Every control is back to its default.");
    }
}
