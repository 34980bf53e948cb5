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

    private Transform[] wheels = [];
    private float lastZ;
    private float angle;

    protected override void Create()
    {
        int count = 0;
        foreach (var child in Object.Children)
            if (child.Name == WheelName) count++;
        if (wheels.Length != count) wheels = new Transform[count];
        int i = 0;
        foreach (var child in Object.Children)
            if (child.Name == WheelName) wheels[i++] = child.Transform;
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
        for (int i = 0; i < wheels.Length; i++) wheels[i].LocalRotation = roll;
    }
}
