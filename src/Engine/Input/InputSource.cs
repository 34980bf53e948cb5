namespace ArmoredRun.Engine.Input;

/// <summary>What kind of physical input an <see cref="InputBinding"/> names.</summary>
public enum InputSource : byte
{
    Key, Pointer, PadButton, PadAxis,
}
