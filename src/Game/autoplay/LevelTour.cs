using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

using ArmoredRun.Game.replay;

namespace ArmoredRun.Game.autoplay;

/// <summary>
/// Plays a list of levels in turn with the computer driver: each level is stored as the garage
/// stores it and the run loaded; once it is won or lost (or has gone on for its time limit, by default <see cref="TimeLimit"/>
/// seconds of game time) its line is handed out and the next level loads. The host calls
/// <see cref="Begin"/> once and <see cref="AfterFrame"/> after every world frame.
/// </summary>
public sealed class LevelTour
{
    /// <summary>By default a run still going after this much driving is called off.</summary>
    public const float TimeLimit = 1200;

    private readonly float timeLimit;

    private readonly World world;
    private readonly int[] levels;
    private readonly int truck;
    private int next;
    private bool loading;

    public LevelTour(World world, int[] levels, int truck, float timeLimit = TimeLimit)
    {
        this.timeLimit = timeLimit;
        if (levels.Length == 0) throw new ArgumentException("a tour needs a level", nameof(levels));
        this.world = world;
        this.levels = levels;
        this.truck = truck;
    }

    /// <summary>Every level has been played.</summary>
    public bool Done => next > levels.Length;

    /// <summary>The results so far, in the order played.</summary>
    public List<LevelOutcome> Outcomes { get; } = new();

    public void Begin() => LoadNext();

    /// <summary>The outcome of the level that ended in this frame; null while it goes on (or the next one loads).</summary>
    public LevelOutcome? AfterFrame()
    {
        if (Done) return null;
        var figures = RunFigures.Of(world);
        var manager = world.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        if (figures == null || manager == null || manager.level_loaded != levels[next - 1])
            return null;
        loading = false;
        bool timedOut = figures.Seconds >= timeLimit;
        if (!figures.Over && !timedOut) return null;
        var outcome = new LevelOutcome(levels[next - 1], manager.Completed, timedOut && !figures.Over ? LevelOutcome.TimedOut : Cause(figures),
            figures.Seconds, manager.EnemiesDestroyed, figures.Coins, figures.CiviliansLost, figures.Rockets);
        Outcomes.Add(outcome);
        LoadNext();
        return outcome;
    }

    private void LoadNext()
    {
        if (loading) return;
        next++;
        if (Done) return;
        world.Store.Write(ProgressKeys.Level, levels[next - 1]);
        world.Store.Write(ProgressKeys.TruckSelected, truck);
        world.LoadScene(SceneNames.Gameplay);
        loading = true;
    }

    /// <summary>The cause as a replay of the run names it, so the two lines agree.</summary>
    private static string Cause(RunFigures figures) => figures.Loss == LossCause.None ? "" : RunEnd.CauseName(figures.Loss);

    /// <summary>
    /// Parses a list of levels: "3", "1-15", "1,8,15" or a mix ("1-3,8"). Null, with the reason,
    /// when a part is not a level of the game.
    /// </summary>
    public static int[]? ParseLevels(string text, int levelCount, out string? error)
    {
        var list = new List<int>();
        error = null;
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            if (ends.Length > 2 || !int.TryParse(ends[0], out int from) || !int.TryParse(ends[^1], out int to) || from > to
                || from < 1 || to > levelCount)
            {
                error = "\"" + part + "\" is not a level or a range of levels from 1 to " + levelCount;
                return null;
            }
            for (int level = from; level <= to; level++) list.Add(level);
        }
        return list.ToArray();
    }
}
