namespace ArmoredRun.Game.gameplay;

/// <summary>What ended a lost run, for the failed panel to name.</summary>
public enum LossCause
{
    /// <summary>Nothing reported one (the run goes on, or a crash came from no known contact).</summary>
    None,

    /// <summary>The truck touched a civilian car too fast.</summary>
    RammedTraffic,

    /// <summary>The truck drove into a mine.</summary>
    Mine,

    /// <summary>One civilian car too many was destroyed.</summary>
    Civilians,
}
