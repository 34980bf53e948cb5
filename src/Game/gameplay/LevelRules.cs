using System.Collections.Immutable;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.traffic;

namespace ArmoredRun.Game.gameplay;

/// <summary>What one level asks of the player and what its road carries.</summary>
/// <param name="Layout">The road layout it shows, 1 to <see cref="RoadKit.LayoutCount"/>; by default its theme and scenery are the level's too.</param>
/// <param name="Enemies">Enemy cars to destroy to win it.</param>
/// <param name="Length">Where the finish line shows: only a landmark, the level is won on enemy kills.</param>
/// <param name="Bombs">
/// Bombs over the segment templates of one theme (each piece comes in
/// two copies, one row each); a row holds two at most.
/// </param>
/// <param name="Pickups">Rocket pickups over the same templates, one a row at most.</param>
/// <param name="EnemyMines">An enemy car left far ahead lays mines: off on the first levels, which teach the chase.</param>
/// <param name="Celebrates">Winning shows the truck's celebration before the panel; without it the level completes at once.</param>
public sealed record LevelRules(int Layout, int Enemies, float Length, int Bombs, int Pickups, bool EnemyMines, bool Celebrates)
{
    /// <summary>The road's theme (its marker, kerbs and lamps, and night or day): the layout's own unless a level drives it another way.</summary>
    public RoadTheme Theme { get; init; } = RoadKit.LayoutTheme(Layout);

    /// <summary>The roadside scenery style, 0 to 9: the layout's own unless a level sets another.</summary>
    public int Scenery { get; init; } = RoadKit.LayoutScenery(Layout);

    /// <summary>The enemy car models the spawner picks from.</summary>
    public ImmutableArray<EnemyModel> EnemyCars { get; init; } = [EnemyModel.Reaver, EnemyModel.Warthog, EnemyModel.Juggernaut];

    /// <summary>The civilian car models the spawner picks from (every paint of each).</summary>
    public ImmutableArray<CivilianModel> Traffic { get; init; } =
        [CivilianModel.Sedan, CivilianModel.Hatchback, CivilianModel.Taxi, CivilianModel.Van, CivilianModel.Bus, CivilianModel.Lorry];

    /// <summary>Whole seconds from an enemy car's slow mode (or its last mine) to its next mine, on levels with <see cref="EnemyMines"/>.</summary>
    public int MineDelay { get; init; } = 4;
}
