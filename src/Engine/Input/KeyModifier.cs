namespace ArmoredRun.Engine.Input;

/// <summary>Keys held with another to make a chord (Alt+Enter); either key of a pair counts.</summary>
[Flags]
public enum KeyModifier
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
