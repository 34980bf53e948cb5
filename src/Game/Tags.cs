namespace ArmoredRun.Game;

/// <summary>
/// The tags scene objects carry and the rules compare. Each is spelt once here, so a typo is a
/// compile error instead of a rule that quietly never fires.
/// </summary>
public static class Tags
{
    /// <summary>The truck's colliders.</summary>
    public const string Player = "Player";

    /// <summary>Civilian cars.</summary>
    public const string Traffic = "trafic";

    public const string Enemy = "enemy";
    public const string Bullet = "bullet";
    public const string Rocket = "rocket";
    public const string Coins = "coins";

    /// <summary>Rocket pickups lying on the road (the map marks them).</summary>
    public const string RocketPickup = "rocketPickup";

    /// <summary>Bombs; only counted.</summary>
    public const string Bomb = "bomb";

    /// <summary>The solid barriers along the road sides.</summary>
    public const string SideBlock = "side_block";

    /// <summary>Markers the enemy car and the helicopter steer by.</summary>
    public const string TrafficMarker = "trfic";
    public const string SideMarker = "side1";
    public const string Pointer = "pointer";

    /// <summary>A road segment's root, which the road clearer removes.</summary>
    public const string Road = "road";

    /// <summary>Segment markers, one per road theme: meeting one orders the next segment of that theme.</summary>
    public const string NewRoad = "NewRoad";
    public const string NewRoadBeach = "NewRoadBeach";
    public const string NewRoadDesert = "NewRoadDesert";
    public const string NewRoadNight = "NewRoadNight";

    /// <summary>Models the showcase viewer spins.</summary>
    public const string ObjectOfInterest = "ObjectOfInterest";
}
