namespace ArmoredRun.Engine.Input;

/// <summary>The kind of device the player worked an action with, for hints that name its keys or buttons.</summary>
public enum InputDevice : byte
{
    Keyboard, Pad,
}
