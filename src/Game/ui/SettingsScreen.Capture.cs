/*
 * Rebinds one slot of a binding row in up to two stages, and the screen's frame hands its keys
 * here as long as either stage lasts. StartCapture opens the card and waits; CaptureKeys then
 * passes the first key or pad input that is not the back action to Take. Take binds it, asks
 * again, ends with a note, or moves on to the clash choice, which Resolve settles. Each way out
 * runs EndCapture, which the screen also calls as it opens and closes.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Taking a binding: the card that waits for the next key or pad input, and, when that input
/// already works another action answered alongside, the choice between swapping the two and
/// keeping things as they were. The back action cancels either.
/// </summary>
public sealed partial class SettingsScreen
{
    public SceneObject? captureSheet;
    public UiText? captureTitle;
    public UiText? captureDetail;
    public UiText? cancelHint;
    public UiText? note;
    public UiButton? cancel;
    public UiButton? swap;
    public UiButton? keep;

    private bool capturing;
    private SettingsRow? captureRow;
    private BindingSlot captureSlot;
    /// <summary>
    /// Together with capturing this gives the stage: capturing alone is waiting for an input,
    /// clashWith alone is the swap or keep choice, neither is no capture.
    /// </summary>
    private ActionId? clashWith;
    /// <summary>
    /// Holds the input in dispute and means something only while clashWith is set; EndCapture
    /// leaves it as it was.
    /// </summary>
    private InputBinding pending;
    private bool swapChosen = true;

    /// <summary>Waiting for the input to bind.</summary>
    public bool IsCapturing => capturing;

    /// <summary>The action the input taken already works, while the player chooses; null otherwise.</summary>
    public ActionId? ClashWith => clashWith;

    /// <summary>Swap is the marked choice of the clash card.</summary>
    public bool SwapChosen => swapChosen;

    /// <summary>The last note under the rows ("Gas: K").</summary>
    public string LastNote => note?.Text ?? "";

    public void StartCapture(SettingsRow row, BindingSlot where)
    {
        var entry = ControlsTable.Of(World).Entry(row.Action);
        capturing = true;
        clashWith = null;
        captureRow = row;
        captureSlot = where;
        captureSheet?.SetActive(true);
        // A clash swaps these buttons over and EndCapture does not put them back, so each start
        // sets them all.
        cancel?.Object.SetActive(true);
        swap?.Object.SetActive(false);
        keep?.Object.SetActive(false);
        cancelHint?.Object.SetActive(true);
        if (captureTitle != null) captureTitle.Text = (where == BindingSlot.Pad ? "Press a pad button for " : "Press a key for ") + entry.Name;
        if (captureDetail != null) captureDetail.Text = "Now: " + BindingLabels.Of(Rebinding.In(ControlsTable.Of(World), row.Action, where));
        Quiet();
        Click();
    }

    private void CaptureKeys()
    {
        var input = World.Input;
        if (capturing)
        {
            // Back is tested first, so an input that works the back action cancels and cannot be
            // bound here.
            if (input.Down(GameActions.Back)) CancelCapture();
            else if (input.Pressed is { } pressed) Take(pressed);
            // Take may just have raised a clash; leaving now keeps the same press from also making
            // the choice.
            return;
        }
        if (input.Down(GameActions.Back)) Resolve(swapIt: false);
        else if (input.Down(GameActions.MenuLeft) || input.Down(GameActions.MenuRight)) ChooseSwap(!swapChosen);
        else if (input.Down(GameActions.Confirm)) Resolve(swapChosen);
    }

    /// <summary>The cancel button, or the back action while waiting.</summary>
    public void CancelCapture()
    {
        // The note reads captureRow, so it has to be written before EndCapture clears it.
        if (captureRow != null) Note("Kept " + Slot(captureRow.Action, captureSlot) + " for " + ControlsTable.Of(World).Entry(captureRow.Action).Name + ".");
        EndCapture();
        Quiet();
    }

    private void Take(InputBinding input)
    {
        if (captureRow == null) return;
        if (!Rebinding.Fits(captureSlot, input))
        {
            // The wrong kind of device leaves capturing on, so the card stays and the next press
            // is tried.
            if (captureDetail != null) captureDetail.Text = captureSlot == BindingSlot.Pad ? "That is a key: press a pad button" : "That is a pad input: press a key";
            return;
        }
        var table = ControlsTable.Of(World);
        var action = captureRow.Action;
        string name = table.Entry(action).Name;
        if (Rebinding.Holds(table, action, input))
        {
            Note(BindingLabels.Of(input) + " already works " + name + ".");
            EndCapture();
        }
        else if (Rebinding.Clash(table, action, input) is { } other)
        {
            // Nothing is bound yet: the table changes only if Resolve is told to swap.
            capturing = false;
            clashWith = other;
            pending = input;
            cancel?.Object.SetActive(false);
            cancelHint?.Object.SetActive(false);
            swap?.Object.SetActive(true);
            keep?.Object.SetActive(true);
            string otherName = table.Entry(other).Name;
            if (captureTitle != null) captureTitle.Text = BindingLabels.Of(input) + " already works " + otherName;
            if (captureDetail != null) captureDetail.Text = "Swap gives " + otherName + " " + Slot(action, captureSlot) + " · Keep changes nothing";
            // Every clash starts with swap marked, whatever was chosen the last time.
            ChooseSwap(true);
        }
        else
        {
            Rebinding.Bind(table, action, captureSlot, input);
            // Makes the screen rewrite the scene's key badges and the driving hints when it
            // closes.
            rebound = true;
            Note(name + ": " + BindingLabels.Of(input));
            EndCapture();
        }
        RefreshBindings();
        Quiet();
    }

    /// <summary>Marks swap or keep on the clash card.</summary>
    public void ChooseSwap(bool swapIt)
    {
        swapChosen = swapIt;
        if (swap != null) swap.Object.Get<UiImage>()!.Outline = swapIt ? UiKit.Accent : UiKit.CardOutline;
        if (keep != null) keep.Object.Get<UiImage>()!.Outline = swapIt ? UiKit.CardOutline : UiKit.Accent;
    }

    /// <summary>The clash card's choice: swap the two actions' inputs, or refuse the new one.</summary>
    public void Resolve(bool swapIt)
    {
        // Without a clash there is nothing to settle, so the call does nothing.
        if (captureRow == null || clashWith is not { } other) return;
        var table = ControlsTable.Of(World);
        string name = table.Entry(captureRow.Action).Name, otherName = table.Entry(other).Name;
        if (swapIt)
        {
            // Read before the swap, while the slot still holds its old input: with W in the Gas
            // slot and K pending from Horn, the note reads "Gas: K · Horn: W".
            string given = Slot(captureRow.Action, captureSlot);
            Rebinding.Swap(table, captureRow.Action, captureSlot, pending, other);
            rebound = true;
            Note(name + ": " + BindingLabels.Of(pending) + " · " + otherName + ": " + given);
        }
        else Note(BindingLabels.Of(pending) + " still works " + otherName + "; " + name + " kept " + Slot(captureRow.Action, captureSlot) + ".");
        EndCapture();
        RefreshBindings();
        Quiet();
        Click();
    }

    private string Slot(ActionId action, BindingSlot where) => BindingLabels.Of(Rebinding.In(ControlsTable.Of(World), action, where));

    /// <summary>
    /// Can be called with no capture running; the last note stays on show.
    /// </summary>
    private void EndCapture()
    {
        capturing = false;
        clashWith = null;
        captureRow = null;
        captureSheet?.SetActive(false);
    }

    private void Note(string text)
    {
        if (note != null) note.Text = text;
    }
}
