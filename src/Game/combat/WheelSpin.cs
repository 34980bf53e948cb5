using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Combat;

/// <summary>
/// Rolls a car's wheels (its children named <see cref="WheelName"/>) by the distance the car has
/// moved along the road. The turn per frame is capped below the point where a fast wheel's
/// spokes would seem to stand still or roll backwards.
/// </summary>
public sealed class WheelSpin : Behaviour
{
    public const string WheelName = "wheel";

    /// <summary>The most a wheel turns in one frame, in radians.</summary>
    public const float MostPerFrame = 0.5f;

    public float Radius = 0.33f;

    /// <summary>Room for the wheels of the longest vehicle.</summary>
    public const int MostWheels = 12;

    // Made with the behaviour, so a reused car that starts for the first time allocates nothing.
    private readonly Transform[] wheels = new Transform[MostWheels];
    private int wheelCount;
    private float lastZ;
    private float angle;

    protected override void Create()
    {
        wheelCount = 0;
        foreach (var child in Object.Children)
            if (child.Name == WheelName && wheelCount < wheels.Length) wheels[wheelCount++] = child.Transform;
        lastZ = Transform.Position.Z;
    }

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        Radius = ((WheelSpin)template).Radius;
        angle = 0;
    }

    protected override void Frame()
    {
        float z = Transform.Position.Z;
        float turn = Math.Clamp((z - lastZ) / Radius, -MostPerFrame, MostPerFrame);
        lastZ = z;
        if (turn == 0) return;
        angle = (angle + turn) % MathF.Tau;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        for (int i = 0; i < wheelCount; i++) wheels[i].LocalRotation = roll;
    }
}
