namespace ArmoredRun.Game.controls;

/// <summary>The bindings of an action a player sets one by one: two keys and one pad input.</summary>
public enum BindingSlot
{
    FirstKey,
    SecondKey,
    Pad,
}
