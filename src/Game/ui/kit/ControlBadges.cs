using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui.kit;

/// <summary>
/// Keeps a canvas's key badges and hint lines naming the device the player used last: when a pad
/// takes over from the keyboard (or back), every badge and line written from the controls table is
/// written again, once; frames in between only compare two values.
/// </summary>
public sealed class ControlBadges : Behaviour
{
    private readonly List<(UiButton Button, ActionId Action, ActionId? Otherwise)> badges = new();
    private readonly List<(UiText Text, Func<ControlsTable, string> Write)> lines = new();
    private InputDevice written;

    /// <summary>The badges of the canvas <paramref name="element"/> is on.</summary>
    public static ControlBadges Of(SceneObject element)
    {
        var root = element;
        while (root.Get<Canvas>() == null && root.Parent != null) root = root.Parent;
        var badges = root.Get<ControlBadges>() ?? root.Add<ControlBadges>();
        if (badges.badges.Count == 0 && badges.lines.Count == 0) badges.written = ControlsTable.Of(element.World).ShownDevice;
        return badges;
    }

    /// <summary>The button's badge names the action's inputs, or <paramref name="otherwise"/>'s when the shown device has none for it.</summary>
    public void Badge(UiButton button, ActionId action, ActionId? otherwise = null)
    {
        badges.Add((button, action, otherwise));
        button.KeyHint = Write(ControlsTable.Of(button.World), action, otherwise);
    }

    private static string Write(ControlsTable table, ActionId action, ActionId? otherwise)
    {
        string badge = table.Badge(action);
        return badge.Length == 0 && otherwise is { } other ? table.Badge(other) : badge;
    }

    /// <summary>The label says what <paramref name="write"/> makes of the table, now and after every change of device.</summary>
    public UiText Line(UiText text, Func<ControlsTable, string> write)
    {
        lines.Add((text, write));
        text.Text = write(ControlsTable.Of(text.World));
        return text;
    }

    protected override void Frame()
    {
        var table = ControlsTable.Of(World);
        table.ShowFor(World.Input.LastDevice);
        if (table.ShownDevice == written) return;
        written = table.ShownDevice;
        foreach (var (button, action, otherwise) in badges) button.KeyHint = Write(table, action, otherwise);
        foreach (var (text, write) in lines) text.Text = write(table);
    }
}
