namespace ArmoredRun.Game.gameplay;

/// <summary>What one level asks of the player and what its road carries.</summary>
/// <param name="Layout">The road layout it plays on, 1 to <see cref="content.RoadKit.LayoutCount"/>: its theme and scenery.</param>
/// <param name="Enemies">Enemy cars to destroy to win it.</param>
/// <param name="Length">Where the finish line shows: only a landmark, the level is won on enemy kills.</param>
/// <param name="Bombs">
/// Bombs over the segment templates of one theme (each piece comes in
/// two copies, one row each); a row holds two at most.
/// </param>
/// <param name="Pickups">Rocket pickups over the same templates, one a row at most.</param>
/// <param name="EnemyMines">An enemy car left far ahead lays mines: off on the first levels, which teach the chase.</param>
/// <param name="Celebrates">Winning shows the truck's celebration before the panel; without it the level completes at once.</param>
public sealed record LevelRules(int Layout, int Enemies, float Length, int Bombs, int Pickups, bool EnemyMines, bool Celebrates);
