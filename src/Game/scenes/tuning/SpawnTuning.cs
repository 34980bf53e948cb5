using System.Numerics;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.traffic;

namespace ArmoredRun.Game.scenes.tuning;

/// <summary>Where cars and coins appear ahead of the truck, and where on the road segments a level's bombs and rocket pickups lie.</summary>
public static class SpawnTuning
{
    /// <summary>
    /// Spawn points, one per lane, ahead of the truck along the road's centre line. Civilian cars
    /// vanish once more than 300 ahead, so they appear just short of that, in the haze of every
    /// scenery's fog (it sets in 90 to 160 ahead), a few pixels tall, and grow out of it.
    /// </summary>
    public static readonly Vector3[] SpawnPoints =
    [
        new(-RoadKit.LaneWidth, 0, 288),
        new(0, 0, 282),
        new(RoadKit.LaneWidth, 0, 292),
    ];

    /// <summary>Cars nearer than this along the road are one row, which must leave a lane free: longer than the longest car, a bus.</summary>
    public static readonly float CarRowLength = MathF.Ceiling(CivilianCars.Size((int)CivilianModel.Bus).Z) + 1;

    /// <summary>A car shuts a lane whose centre lies nearer across the road than half the widest car (a bus) and half the truck.</summary>
    public static readonly float CarBlocks = CivilianCars.Size((int)CivilianModel.Bus).X / 2 + TruckTuning.ColliderSize.X / 2;

    /// <summary>Coins kept ready: at most six are alive at once.</summary>
    public const int CoinsReady = player.playerControler.CoinCap + 1;

    /// <summary>On levels with bombs or pickups each scenery piece comes in this many copies, each carrying its own.</summary>
    public const int HazardCopies = 2;

    /// <summary>Where in a segment (0..120) its one row of bombs and pickups lies: rows stay a whole segment apart, time enough to change lanes.</summary>
    public const float HazardRowZ = 60;
}
