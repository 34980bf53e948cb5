using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// The level's bests beside the run: read when the run starts (for the panels to compare with),
/// and the moment the level is won the run's figures, with the stars they earn, kept in the
/// progress store where they beat the bests. A lost run keeps nothing. Sits on the gameplay manager's object.
/// </summary>
public sealed class LevelRecord : Behaviour
{
    public Gamemanager? manager;
    public RunFigures? figures;

    private int level;
    private bool kept;

    /// <summary>What this level's stars ask for.</summary>
    public StarGoals Goals { get; private set; }

    /// <summary>The bests as they stood before this run.</summary>
    public RunResult Before { get; private set; }

    /// <summary>This run's figures, once it is won.</summary>
    public RunResult Run { get; private set; }

    /// <summary>The figures of this run that beat the bests before it.</summary>
    public NewBest Better { get; private set; }

    public bool Kept => kept;

    protected override void Create()
    {
        level = Store.Read(ProgressKeys.Level);
        var rules = GameRules.Of(World);
        Goals = StarRules.Of(rules, level);
        if (rules.IsLevel(level)) Before = LevelBests.Read(Store, level);
    }

    protected override void Frame()
    {
        if (kept || manager is not { Completed: true } || figures is not { Over: true } || !GameRules.Of(World).IsLevel(level)) return;
        kept = true;
        var f = figures;
        Run = new RunResult(Goals.Earned(f.Seconds, f.CiviliansLost, f.Accuracy), RunResult.TenthsOf(f.Seconds), f.Coins, f.Spared, f.Accuracy);
        Better = LevelBests.Keep(Store, level, Run);
    }
}
