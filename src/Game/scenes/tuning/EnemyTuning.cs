using System.Numerics;
using ArmoredRun.Game.content.pickups;

namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The enemy cars, their mines, the road-edge mark that turns them and the helicopter.</summary>
public static class EnemyTuning
{
    /// <summary>Each model's speed as it appears (Reaver, Warthog, Juggernaut): all a little faster than the cruise they ease down to.</summary>
    public static readonly float[] StartSpeeds = [78, 72, 66];

    /// <summary>Dropped mines kept ready (how often a car lays them is the level's rule).</summary>
    public const int ReadyMines = 3;

    /// <summary>
    /// How near across the road a mine comes to the truck's centre before the truck sets it off:
    /// half the mine's trigger, half the truck, and a little room for a wheel over the line.
    /// </summary>
    public static readonly float MineBlocks = RoadMine.TriggerSize.X / 2 + TruckTuning.ColliderSize.X / 2 + 0.25f;

    /// <summary>Fire copies made up front: a car burning from a full magazine of hits shows about this many at once.</summary>
    public const int ReadyFires = 24;

    /// <summary>
    /// A strip tagged "side1" along the right edge, inside the barrier, turns a drifting car back
    /// towards the left; the left barrier sends it right again. It follows the truck along z and
    /// reaches far enough ahead to cover a car left far in front: a truck that dawdles below the
    /// enemy's slowest pace lets it run ahead of the road built so far, past the road's own barriers.
    /// </summary>
    public const float SideMarkerX = 8.6f;

    public static readonly Vector3 SideMarkerSize = new(0.4f, 3, 8000);
    public const float SideMarkerAhead = 3800;

    /// <summary>A barrier strip riding with the marks on the left edge, where the road's own left barrier stands.</summary>
    public const float LeftBarrierX = -10;

    public const float LeftBarrierWidth = 0.5f;

    /// <summary>
    /// More marks beyond the first, this far apart: a car already touching one is not turned by
    /// it again, so a hit while it overlaps the first would push it on off the road for ever; the
    /// next mark it reaches turns it back, out to where no shot of the truck can reach it.
    /// </summary>
    public const int SideMarkerCount = 9;

    public const float SideMarkerSpacing = 1;

    /// <summary>How long the boost's streak and the flare on the car's tail play when it leaps ahead.</summary>
    public const float LeapStreakSeconds = 0.9f, LeapFlareSeconds = 1.1f;

    /// <summary>Dashes of skid mark on the road at most (four tyres lay one each a frame while a car spins: two spins' worth), and how long one takes to fade.</summary>
    public const int SkidMarks = 200;
    public const float SkidFadeSeconds = 3;

    /// <summary>Where the tyres sit on a car, in from its collider's corners.</summary>
    public const float TyreInset = 0.25f, AxleInset = 0.7f;

    /// <summary>The helicopter starts hovering over the road ahead of the truck, high enough for the chase camera to see it from afar.</summary>
    public static readonly Vector3 HelicopterStart = new(0, 12, 70);

    /// <summary>The tumbling flare holder, under the tail boom behind the cabin.</summary>
    public static readonly Vector3 FlareHolderAt = new(0, -0.2f, -3.4f);
}
