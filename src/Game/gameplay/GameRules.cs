using System.Collections.Immutable;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.traffic;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// The game's rules in one table: the levels (numbered from 1) with their layout, enemies,
/// length, bombs and pickups, and what varies from level to level (the road's theme and
/// scenery, the enemy and civilian models, how often enemies lay mines); the garage trucks (numbered from 1, the number the progress store
/// keeps) with their prices and cockpit wheels; the civilian cars a run may cost and the coins a
/// new player starts with. Every behaviour and scene builder reads a world's rules through
/// <see cref="Of"/>; start-up checks, which run before a world exists, read <see cref="Standard"/>.
/// </summary>
public sealed class GameRules
{
    private readonly ImmutableArray<LevelRules> levels;
    private readonly ImmutableArray<TruckRules> trucks;

    public GameRules(IEnumerable<LevelRules> levels, IEnumerable<TruckRules> trucks, int civiliansAllowed, int startingCoins)
    {
        this.levels = [.. levels];
        this.trucks = [.. trucks];
        if (this.levels.IsEmpty) throw new ArgumentException("The game needs a level", nameof(levels));
        CiviliansAllowed = civiliansAllowed;
        StartingCoins = startingCoins;
        // The garage shows the trucks a player starts with first, then those for sale in number order.
        GarageOrder = [.. Numbers(this.trucks, forSale: false), .. Numbers(this.trucks, forSale: true)];
        if (GarageOrder.IsEmpty || this.trucks[GarageOrder[0] - 1].ForSale)
            throw new ArgumentException("A new player needs a starter truck to drive", nameof(trucks));
    }

    // The enemy models and civilian cars a level may meet, growing as the levels go on.
    private static readonly ImmutableArray<EnemyModel> Raiders = [EnemyModel.Reaver];
    private static readonly ImmutableArray<EnemyModel> GunTrucks = [.. Raiders, EnemyModel.Warthog];
    private static readonly ImmutableArray<EnemyModel> ArmouredCars = [.. GunTrucks, EnemyModel.Juggernaut];
    private static readonly ImmutableArray<CivilianModel> TownCars = [CivilianModel.Sedan, CivilianModel.Hatchback, CivilianModel.Taxi];
    private static readonly ImmutableArray<CivilianModel> Vans = [.. TownCars, CivilianModel.Van];
    private static readonly ImmutableArray<CivilianModel> Lorries = [.. Vans, CivilianModel.Lorry];
    private static readonly ImmutableArray<CivilianModel> Buses = [.. Lorries, CivilianModel.Bus];

    /// <summary>
    /// The rules the game ships with. Each level past the first brings something the one before
    /// did not have: road mines and rocket pickups (2), enemies laying mines (3), the night (4),
    /// heavier enemies and traffic (4 to 6, 13), more pickups (7, 15), the first five layouts
    /// again by night with enemy mines twice as often (10 to 14), and on the last everything at once.
    /// </summary>
    public static readonly GameRules Standard = new(
        levels:
        [
            // Layout, enemies, length, bombs, pickups.
            new(1, 2, 3000, 0, 0, EnemyMines: false, Celebrates: true) { EnemyCars = Raiders, Traffic = TownCars },
            new(2, 4, 3500, 2, 1, EnemyMines: false, Celebrates: true) { EnemyCars = Raiders, Traffic = TownCars },
            new(3, 6, 4000, 3, 1, EnemyMines: true, Celebrates: true) { EnemyCars = Raiders, Traffic = TownCars },
            new(4, 8, 4500, 3, 1, EnemyMines: true, Celebrates: true) { EnemyCars = Raiders, Traffic = Vans },
            new(5, 10, 5000, 4, 1, EnemyMines: true, Celebrates: true) { EnemyCars = GunTrucks, Traffic = Lorries },
            new(6, 12, 5500, 5, 1, EnemyMines: true, Celebrates: true) { EnemyCars = GunTrucks, Traffic = Buses },
            new(7, 14, 6000, 5, 2, EnemyMines: true, Celebrates: false) { EnemyCars = GunTrucks, Traffic = Buses },
            new(8, 16, 6500, 6, 2, EnemyMines: true, Celebrates: true) { EnemyCars = GunTrucks, Traffic = Buses },
            new(9, 18, 7000, 7, 2, EnemyMines: true, Celebrates: true) { EnemyCars = GunTrucks, Traffic = Buses },
            // Levels 10 to 14 replay the first five layouts, by night, with more enemies and bombs; the last has its own.
            new(1, 20, 7500, 7, 2, EnemyMines: true, Celebrates: true) { Theme = RoadTheme.Night, EnemyCars = GunTrucks, Traffic = Buses, MineDelay = 2 },
            new(2, 22, 8000, 8, 2, EnemyMines: true, Celebrates: true) { Theme = RoadTheme.Night, EnemyCars = GunTrucks, Traffic = Buses, MineDelay = 2 },
            new(3, 24, 8500, 9, 2, EnemyMines: true, Celebrates: true) { Theme = RoadTheme.Night, EnemyCars = GunTrucks, Traffic = Buses, MineDelay = 2 },
            new(4, 26, 9000, 10, 2, EnemyMines: true, Celebrates: true) { Theme = RoadTheme.Night, EnemyCars = ArmouredCars, Traffic = Buses, MineDelay = 2 },
            new(5, 28, 9500, 11, 2, EnemyMines: true, Celebrates: true) { Theme = RoadTheme.Night, EnemyCars = ArmouredCars, Traffic = Buses, MineDelay = 2 },
            new(10, 30, 10000, 12, 3, EnemyMines: true, Celebrates: true) { EnemyCars = ArmouredCars, Traffic = Buses, MineDelay = 2 },
        ],
        trucks:
        [
            TruckRules.OnSale(price: 200, needed: 500, steeringEntry: 0),
            TruckRules.OnSale(price: 1000, needed: 1500, steeringEntry: 1),
            TruckRules.OnSale(price: 2000, needed: 5000, steeringEntry: 2),
            TruckRules.OnSale(price: 3000, needed: 10000, steeringEntry: 3),
            TruckRules.OnSale(price: 5000, needed: 5000, steeringEntry: 4),
            // The free truck's wheel sits at the end of the manager's wheel list.
            TruckRules.Starter(steeringEntry: 15),
        ],
        civiliansAllowed: 9,
        startingCoins: 100);

    /// <summary>The world's rules; a world whose host set none plays by <see cref="Standard"/>.</summary>
    public static GameRules Of(World world) => world.Services.GetOrAdd(static _ => Standard);

    public int LevelCount => levels.Length;

    public int TruckCount => trucks.Length;

    /// <summary>Civilian cars that may be destroyed before the run is lost.</summary>
    public int CiviliansAllowed { get; }

    /// <summary>The coin total of a first start.</summary>
    public int StartingCoins { get; }

    /// <summary>Truck numbers in the garage's order: the starter trucks first, then those for sale.</summary>
    public ImmutableArray<int> GarageOrder { get; }

    /// <summary>The truck a new player drives, the garage's first.</summary>
    public int StarterTruck => GarageOrder[0];

    /// <summary>Whether a "level" value is one of the playable levels.</summary>
    public bool IsLevel(int level) => level >= 1 && level <= levels.Length;

    public LevelRules Level(int level) =>
        IsLevel(level) ? levels[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), level, "The levels go from 1 to " + LevelCount);

    public bool IsTruck(int truck) => truck >= 1 && truck <= trucks.Length;

    public TruckRules Truck(int truck) =>
        IsTruck(truck) ? trucks[truck - 1] : throw new ArgumentOutOfRangeException(nameof(truck), truck, "The trucks go from 1 to " + TruckCount);

    private static IEnumerable<int> Numbers(ImmutableArray<TruckRules> trucks, bool forSale)
    {
        for (int i = 0; i < trucks.Length; i++)
            if (trucks[i].ForSale == forSale) yield return i + 1;
    }
}
