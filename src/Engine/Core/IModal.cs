using ArmoredRun.Engine.Input;

namespace ArmoredRun.Engine.Core;

/// <summary>
/// Something that takes over the whole window, as a full-screen overlay from an outside service
/// does on a phone: while it is active the game's frame loop stands still (no steps, no routines,
/// no game time) and only the modal sees the input. Its own visuals live on a canvas above
/// everything else.
/// </summary>
public interface IModal
{
    bool IsActive { get; }

    /// <summary>Runs instead of a game frame; <paramref name="realSeconds"/> is wall-clock time.</summary>
    void Update(InputState input, float realSeconds);
}
