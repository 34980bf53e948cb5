namespace ArmoredRun.Game.controls;

/// <summary>
/// Where an action is answered. Two actions of one context must not share a key; actions of
/// different contexts may (Enter confirms in menus and closes an ad).
/// </summary>
public enum ControlContext
{
    /// <summary>A run on the road: pedals, steering, gun, camera, pause and the steering choice.</summary>
    Driving,

    /// <summary>The main menu, the level map, the showcase, and the pause and result panels.</summary>
    Menus,

    /// <summary>The garage's own buttons.</summary>
    Garage,

    /// <summary>A full-window house ad.</summary>
    Ads,

    /// <summary>Every screen.</summary>
    Anywhere,
}
