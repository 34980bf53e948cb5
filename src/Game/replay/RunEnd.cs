using System.Globalization;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.replay;

/// <summary>How a run ended.</summary>
public enum RunOutcome : byte
{
    /// <summary>The player left the run (the menu, a restart, quitting) before it was won or lost.</summary>
    Left,
    Won,
    Lost,
}

/// <summary>
/// The state a run ended in, on the frame it ended: the outcome, what lost it, and its figures.
/// A replay must end in exactly the same one.
/// </summary>
public readonly record struct RunEnd(RunOutcome Outcome, LossCause Cause, int Level, int Frames, float Seconds, int Kills, int Coins, int Civilians, int Rockets)
{
    /// <summary>The run standing in the world after <paramref name="frames"/> frames: won or lost once the manager says so, else left.</summary>
    public static RunEnd Of(World world, int frames)
    {
        var manager = world.FindBehaviour<Gamemanager>();
        var figures = RunFigures.Of(world);
        var outcome = manager == null ? RunOutcome.Left : manager.Completed ? RunOutcome.Won : manager.Failed ? RunOutcome.Lost : RunOutcome.Left;
        return new RunEnd(outcome, outcome == RunOutcome.Lost ? figures?.Loss ?? LossCause.None : LossCause.None,
            manager?.level_loaded ?? world.Store.Read(ProgressKeys.Level), frames, figures?.Seconds ?? 0,
            manager?.EnemiesDestroyed ?? 0, figures?.Coins ?? 0, figures?.CiviliansLost ?? 0, figures?.Rockets ?? 0);
    }

    /// <summary>The run was won or lost (not left).</summary>
    public bool Decided => Outcome != RunOutcome.Left;

    /// <summary>"level 3: won, 83.2 s, 2 kills, 14 coins, 0 civilians destroyed, 0 rockets used" (or "lost (mine)", or "left").</summary>
    public string Line() => "level " + Level.ToString(CultureInfo.InvariantCulture) + ": " + OutcomeText() + ", "
        + Seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, " + Number(Kills) + " kills, " + Number(Coins) + " coins, "
        + Number(Civilians) + " civilians destroyed, " + Number(Rockets) + " rockets used";

    private string OutcomeText() => Outcome switch
    {
        RunOutcome.Won => "won",
        RunOutcome.Lost => "lost (" + CauseName(Cause) + ")",
        _ => "left",
    };

    public static string CauseName(LossCause cause) => cause switch
    {
        LossCause.Mine => "mine",
        LossCause.RammedTraffic => "traffic",
        LossCause.Civilians => "civilians",
        _ => "crash",
    };

    /// <summary>Counts keep one form ("1 kills"), so lines compare and sort as plain text.</summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
