using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Spins a wheel forward by a fixed 25 degrees a frame about its axle (its own x), paused or not.</summary>
public sealed class wheelRoutation : Behaviour
{
    protected override bool IsReusable => true;

    /// <summary>Sets every object named <paramref name="wheelName"/> in the model spinning.</summary>
    public static void AddToWheels(SceneObject model, string wheelName)
    {
        if (model.Name == wheelName && model.Get<wheelRoutation>() == null) model.Add<wheelRoutation>();
        foreach (var child in model.Children) AddToWheels(child, wheelName);
    }

    protected override void Frame() => Transform.Rotate(Vector3.UnitX, 25, Space.Self);
}
