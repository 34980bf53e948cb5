using ArmoredRun.Engine.Core;

namespace ArmoredRun.Bench.Soak;

/// <summary>
/// Saves a counter and a value tied to it every frame, and prints the counter it found: the store
/// saves at the end of every frame, so a printed counter is on disk, and a file killed at any
/// moment must hold at least the last one printed, with its tied value.
/// </summary>
public sealed class SoakWriter : Behaviour
{
    public const string Counter = "soak.frame";
    public const string Tied = "soak.check";
    public const string Second = "soak.second";

    /// <summary>Set in a second copy of the game on the same folder, which must never reach the file.</summary>
    public bool IsSecondCopy;

    public static int TiedTo(int counter) => counter * 7 + 3;

    protected override void Frame()
    {
        int found = Store.Read(Counter);
        if (!IsSecondCopy) Console.Out.WriteLine(found);
        Store.Write(Counter, found + 1);
        Store.Write(Tied, TiedTo(found + 1));
        if (IsSecondCopy) Store.Write(Second, found + 1);
    }
}
