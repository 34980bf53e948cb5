using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ui;

/// <summary>Turns the garage platform, and the truck standing on it, slowly about the vertical.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 16;

    protected override void Frame() => Object.Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.FrameTime, Space.World);
}
