using System.Numerics;

namespace ArmoredRun.Game.Scenes;

/// <summary>Where the gameplay cameras sit on the truck.</summary>
public static class CameraTuning
{
    /// <summary>The chase rig sits above and behind the truck; the camera slides along its view axis inside it.</summary>
    public static readonly Vector3 ChaseRig = new(0, 5.5f, -5);
    public const float ChaseStartZ = -10;
    public const float ChasePitch = 10;

    /// <summary>The cockpit view looks out just ahead of every truck's windscreen.</summary>
    public static readonly Vector3 EyePosition = new(0, 2.5f, 3.1f);
    public const float EyePitch = 4;

    /// <summary>The cockpit view's near plane, closer than the cabin's nearest part.</summary>
    public const float EyeNear = 0.05f;
}
