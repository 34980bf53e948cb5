using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>
/// Changes the controls table one binding at a time: what a slot holds, which other action an
/// input already works where both are answered, binding with that action swapped or left alone,
/// and the defaults back. Bindings a slot does not show (a third key, a second pad input) stay.
/// </summary>
public static class Rebinding
{
    /// <summary>The binding in a slot, or null when it is empty.</summary>
    public static InputBinding? In(ControlsTable table, ActionId action, BindingSlot slot)
    {
        int i = IndexOf(table.Bindings(action), slot);
        return i < 0 ? null : table.Bindings(action)[i];
    }

    /// <summary>Keys go in the key slots, pad buttons and triggers in the pad slot.</summary>
    public static bool Fits(BindingSlot slot, InputBinding binding) =>
        slot == BindingSlot.Pad ? binding.Source is InputSource.PadButton or InputSource.PadAxis : binding.Source == InputSource.Key;

    /// <summary>
    /// Whether two contexts are ever answered at once: a context with itself, the menus with the
    /// garage (its way back and confirm are the menus'), and every screen's actions with all but a
    /// full-window ad, which answers only its own close.
    /// </summary>
    public static bool Overlap(ControlContext a, ControlContext b) =>
        a == b
        || (a, b) is (ControlContext.Menus, ControlContext.Garage) or (ControlContext.Garage, ControlContext.Menus)
        || (a == ControlContext.Anywhere && b != ControlContext.Ads)
        || (b == ControlContext.Anywhere && a != ControlContext.Ads);

    /// <summary>Another action answered alongside this one that the input already works, or null.</summary>
    public static ActionId? Clash(ControlsTable table, ActionId action, InputBinding binding)
    {
        var context = table.Entry(action).Context;
        foreach (var entry in table.Entries)
        {
            if (entry.Id == action || !Overlap(context, entry.Context)) continue;
            foreach (var b in entry.Bindings)
                if (Same(b, binding)) return entry.Id;
        }
        return null;
    }

    /// <summary>The action already has this input in some slot.</summary>
    public static bool Holds(ControlsTable table, ActionId action, InputBinding binding)
    {
        foreach (var b in table.Bindings(action))
            if (Same(b, binding)) return true;
        return false;
    }

    /// <summary>Puts the input in the slot, leaving every other action as it is.</summary>
    public static void Bind(ControlsTable table, ActionId action, BindingSlot slot, InputBinding binding) =>
        table.Replace(action, With(table.Bindings(action), slot, binding));

    /// <summary>
    /// Puts the input in the slot and gives the other action what the slot held in place of the
    /// input (or nothing, when the slot was empty), so no key works both.
    /// </summary>
    public static void Swap(ControlsTable table, ActionId action, BindingSlot slot, InputBinding binding, ActionId other)
    {
        var old = In(table, action, slot);
        var theirs = table.Bindings(other);
        var given = new List<InputBinding>(theirs.Length);
        foreach (var b in theirs)
        {
            if (!Same(b, binding)) given.Add(b);
            else if (old is { } o && !Holds(table, other, o)) given.Add(o);
        }
        table.Replace(other, given.ToArray());
        Bind(table, action, slot, binding);
    }

    /// <summary>Every action's bindings and the tilt stick as the game ships them.</summary>
    public static void ResetToDefaults(ControlsTable table)
    {
        var defaults = ControlsTable.Defaults();
        foreach (var entry in defaults.Entries) table.Replace(entry.Id, entry.Bindings.ToArray());
        table.TiltStick = defaults.TiltStick;
    }

    /// <summary>The same physical input: a trigger bound past another threshold on the same side is still that trigger.</summary>
    public static bool Same(InputBinding a, InputBinding b) =>
        a.Source == b.Source && a.Code == b.Code && a.Modifiers == b.Modifiers
        && (a.Source != InputSource.PadAxis || (a.Threshold >= 0) == (b.Threshold >= 0));

    private static InputBinding[] With(ReadOnlySpan<InputBinding> bindings, BindingSlot slot, InputBinding binding)
    {
        int i = IndexOf(bindings, slot);
        if (i < 0)
        {
            var longer = new InputBinding[bindings.Length + 1];
            bindings.CopyTo(longer);
            longer[^1] = binding;
            return longer;
        }
        var copy = bindings.ToArray();
        copy[i] = binding;
        return copy;
    }

    /// <summary>Where the slot's binding is among the action's bindings, or -1.</summary>
    private static int IndexOf(ReadOnlySpan<InputBinding> bindings, BindingSlot slot)
    {
        int keys = slot == BindingSlot.SecondKey ? 1 : 0;
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (slot == BindingSlot.Pad)
            {
                if (b.Source is InputSource.PadButton or InputSource.PadAxis) return i;
            }
            else if (b.Source == InputSource.Key && keys-- == 0) return i;
        }
        return -1;
    }
}
