namespace ArmoredRun.Game.gameplay;

/// <summary>What a won run of one level must do for each of its three stars.</summary>
/// <param name="ParSeconds">The time star: won within this many seconds of driving.</param>
/// <param name="CiviliansLost">The traffic star: at most this many civilian cars destroyed.</param>
/// <param name="Accuracy">The aim star: at least this share of shots on an enemy car, in percent.</param>
public readonly record struct StarGoals(int ParSeconds, int CiviliansLost, int Accuracy)
{
    /// <summary>The stars a won run with these figures earns; a lost run earns none.</summary>
    public int Earned(float seconds, int civiliansLost, int accuracy) =>
        (seconds <= ParSeconds ? 1 : 0) + (civiliansLost <= CiviliansLost ? 1 : 0) + (accuracy >= Accuracy ? 1 : 0);

    public bool BeatsPar(float seconds) => seconds <= ParSeconds;

    public bool SparesTraffic(int civiliansLost) => civiliansLost <= CiviliansLost;

    public bool HitsOften(int accuracy) => accuracy >= Accuracy;
}
