namespace ArmoredRun.Engine.Input;

/// <summary>Mouse buttons; the left one is also the pointer of <see cref="InputState"/>.</summary>
public enum PointerButton
{
    Left, Right, Middle,
}
