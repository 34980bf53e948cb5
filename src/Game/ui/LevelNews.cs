using System.Collections.Immutable;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// What a level brings that the one before it did not, in a line the HUD shows as the level
/// starts ("Gun trucks join the enemy · Lorries in traffic"), read from the rules table: a new
/// enemy model, a night road not driven before, the first mines on the road, enemies laying
/// mines or laying them more often, new civilian models, more rocket pickups, more mines. The
/// first two that apply, in that order; none on the first level or when nothing changed.
/// </summary>
public static class LevelNews
{
    public const int MostItems = 2;
    public const string Separator = " · ";

    /// <summary>The line for a level, or null when it brings nothing new (or is not in the table).</summary>
    public static string? Of(GameRules rules, int level)
    {
        if (level < 2 || !rules.IsLevel(level)) return null;
        var now = rules.Level(level);
        var before = rules.Level(level - 1);
        var items = new List<string>(MostItems);
        void Add(string? item)
        {
            if (item != null && items.Count < MostItems) items.Add(item);
        }

        Add(NewEnemy(rules, level, now));
        Add(NightRoad(rules, level, now));
        Add(before.Bombs == 0 && now.Bombs > 0 ? "Mines on the road" : null);
        Add(!before.EnemyMines && now.EnemyMines ? "Enemy cars far ahead lay mines" : null);
        Add(before.EnemyMines && now.EnemyMines && now.MineDelay < before.MineDelay ? MoreOften(before.MineDelay, now.MineDelay) : null);
        Add(NewTraffic(now.Traffic, before.Traffic));
        Add(now.Pickups > before.Pickups ? (before.Pickups == 0 ? "Rocket pickups" : "More rocket pickups") : null);
        Add(before.Bombs > 0 && now.Bombs > before.Bombs ? "More mines on the road" : null);
        return items.Count == 0 ? null : string.Join(Separator, items);
    }

    /// <summary>An enemy model no earlier level had.</summary>
    private static string? NewEnemy(GameRules rules, int level, LevelRules now)
    {
        foreach (var model in now.EnemyCars)
            if (!Earlier(rules, level, r => r.EnemyCars.Contains(model))) return Kind(model) + " join the enemy";
        return null;
    }

    /// <summary>A night road in a scenery no earlier level drove at night.</summary>
    private static string? NightRoad(GameRules rules, int level, LevelRules now)
    {
        if (now.Theme != RoadTheme.Night || Earlier(rules, level, r => r.Theme == RoadTheme.Night && r.Scenery == now.Scenery)) return null;
        string name = RoadKit.SceneryName(now.Scenery);
        name = char.ToUpperInvariant(name[0]) + name[1..];
        return RoadKit.IsNightScenery(now.Scenery) ? name : name + " by night";
    }

    private static string MoreOften(int before, int now) =>
        "Enemy mines " + (before == 2 * now ? "twice as often" : "more often");

    private static string? NewTraffic(ImmutableArray<CivilianModel> now, ImmutableArray<CivilianModel> before)
    {
        var added = new List<string>();
        foreach (var model in now)
            if (!before.Contains(model)) added.Add(Plural(model));
        if (added.Count == 0) return null;
        string names = added.Count == 1 ? added[0] : string.Join(", ", added.GetRange(0, added.Count - 1)) + " and " + added[^1];
        return char.ToUpperInvariant(names[0]) + names[1..] + " in traffic";
    }

    private static bool Earlier(GameRules rules, int level, Func<LevelRules, bool> has)
    {
        for (int k = 1; k < level; k++)
            if (has(rules.Level(k))) return true;
        return false;
    }

    private static string Kind(EnemyModel model) => model switch
    {
        EnemyModel.Reaver => "Raiders",
        EnemyModel.Warthog => "Gun trucks",
        _ => "Armoured cars",
    };

    private static string Plural(CivilianModel model) => model switch
    {
        CivilianModel.Bus => "buses",
        CivilianModel.Lorry => "lorries",
        _ => CivilianCars.Name((int)model) + "s",
    };
}
