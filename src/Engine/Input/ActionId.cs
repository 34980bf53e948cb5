namespace ArmoredRun.Engine.Input;

/// <summary>
/// One thing the player can do, by number. The engine names none: a game numbers its own from 0
/// (below <see cref="InputState.Capacity"/>) and a platform binds real keys and buttons to them.
/// </summary>
public readonly record struct ActionId(int Value);
