using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The player's truck as the gameplay scene builds it: its collider, steering feel and wheel seat.</summary>
public static class TruckTuning
{
    /// <summary>Sideways speed of button steering: from the centre to the band's edge in under a second.</summary>
    public const float ButtonTurnSpeed = 8;

    /// <summary>Collider of the truck: about the size of the largest model.</summary>
    public static readonly Vector3 ColliderSize = new(2.6f, 2.8f, 5.8f);

    /// <summary>The steering wheel sits at the driver's seat, behind the windscreen.</summary>
    public static readonly Vector3 SteeringWheelSeat = new(-0.5f, 1.8f, 0.6f);

    /// <summary>The pale, see-through light the headlights throw on a night road.</summary>
    public static readonly Color HeadlightPool = Color.Hex(0xFFF2C8, 64);
    public const byte HeadlightFarAlpha = 44;
}
