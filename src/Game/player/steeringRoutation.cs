using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// A steering wheel that turns with changes of the tilt: each frame the tilt moves by more than
/// 0.005 it turns a further -8 × tilt degrees about its own column, so a steady tilt holds it.
/// The reference object is looked up by name every frame.
/// </summary>
public sealed class steeringRoutation : Behaviour
{
    /// <summary>The scene's name of the steering reference object.</summary>
    public string referenceName = ObjectNames.Truck;

    private SceneObject? player;
    private float secomdPosition;
    private float difference;
    private float firstPosition;

    protected override void Frame()
    {
        player = World.Find(referenceName);
        if (player == null) return;
        float y = player.Transform.Rotation.Y;
        if (y > -1 && y < 1) steringRoutation();
    }

    private void steringRoutation()
    {
        float a = World.Input.TiltX;
        difference = a - firstPosition;
        firstPosition = secomdPosition = a;
        if (difference > 0.005f || difference < -0.005f)
            Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Radians(-8 * a));
    }
}
