namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Follows a gamepad coming and going between readings (plugged in at start or mid-run) and says
/// once per pad which one was found, so a pad pulled out and plugged in again is not named twice.
/// </summary>
public sealed class PadWatch
{
    private readonly HashSet<string> named = new();
    private bool present;

    /// <summary>True in the reading the pad came in with.</summary>
    public bool Arrived(bool nowPresent)
    {
        bool arrived = nowPresent && !present;
        present = nowPresent;
        return arrived;
    }

    /// <summary>The log line for a pad that came in, or null when this pad was named before.</summary>
    public string? Note(string name) => named.Add(name) ? "gamepad found: " + name : null;
}
