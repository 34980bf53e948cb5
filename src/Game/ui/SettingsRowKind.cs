namespace ArmoredRun.Game.ui;

/// <summary>What a settings row holds and how Left/Right and Confirm work it.</summary>
public enum SettingsRowKind
{
    /// <summary>A number on a bar: Left/Right step it, the pointer drags it.</summary>
    Slider,

    /// <summary>One of a few values (on/off, sizes): Left/Right step through them, Confirm steps on.</summary>
    Choice,

    /// <summary>An action's bindings: Left/Right pick a slot, Confirm waits for the input to put in it.</summary>
    Binding,

    /// <summary>Something done at once (reset to defaults): Confirm does it.</summary>
    Command,
}
