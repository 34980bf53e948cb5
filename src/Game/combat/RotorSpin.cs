using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Combat;

/// <summary>Turns its object steadily about one of its own axes: a rotor blade set.</summary>
public sealed class RotorSpin : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 1400;

    protected override void Frame() => Transform.Rotate(axis, degreesPerSecond * Time.FrameTime, Space.Self);
}
