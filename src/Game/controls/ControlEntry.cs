using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>
/// One row of the controls table: an action, its name, where it is answered, what works it, and
/// the word a hint calls it by. Badges name the first <see cref="BadgeKeys"/> keyboard bindings;
/// the rest work as well without being shown (Left Ctrl fires as Space does).
/// </summary>
public sealed class ControlEntry
{
    private InputBinding[] bindings;

    public ControlEntry(ActionId id, string name, string hint, ControlContext context, int badgeKeys, params InputBinding[] bindings)
    {
        Id = id;
        Name = name;
        Hint = hint;
        Context = context;
        BadgeKeys = badgeKeys;
        this.bindings = bindings;
    }

    public ActionId Id { get; }

    /// <summary>What a settings screen calls it ("Steer left").</summary>
    public string Name { get; }

    /// <summary>The word of the driving hint line ("Steer", "View").</summary>
    public string Hint { get; }

    public ControlContext Context { get; }
    public int BadgeKeys { get; }

    /// <summary>Keys, mouse and pad inputs, in the order badges name them; any of them works the action.</summary>
    public ReadOnlySpan<InputBinding> Bindings => bindings;

    internal void Replace(ReadOnlySpan<InputBinding> with) => bindings = with.ToArray();
}
