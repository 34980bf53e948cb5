using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The rotor sound follows the helicopter's distance from the truck as a real one would, falling
/// by half each time the distance doubles: full within <see cref="nearDistance"/> (overhead, or
/// over an enemy car the truck is on the tail of), a murmur far down the road. While it closes on
/// the truck or pulls away its pitch rises or sags a little, so a pass overhead sweeps by.
/// </summary>
public sealed class RotorLoudness : Behaviour
{
    public float nearDistance = 30;
    public float nearVolume = 1f;
    public float farVolume = 0.05f;

    /// <summary>Closing speed (units a second) that gives the largest pitch change, and that change.</summary>
    public float pitchSpeed = 300;
    public float pitchRange = 0.1f;

    private SoundSource? sound;
    private SceneObject? truck;
    private float lastDistance = -1;

    protected override void Create()
    {
        sound = Object.Get<SoundSource>();
        truck = World.Find(ObjectNames.Truck);
    }

    protected override void Frame()
    {
        if (sound == null || truck == null) return;
        float distance = Vector3.Distance(Transform.Position, truck.Transform.Position);
        sound.Volume = Math.Clamp(nearVolume * nearDistance / MathF.Max(distance, 1), farVolume, nearVolume);
        float dt = Time.FrameTime;
        if (dt > 0 && lastDistance >= 0)
        {
            float closing = (lastDistance - distance) / dt;
            sound.Pitch = 1 + pitchRange * Math.Clamp(closing / pitchSpeed, -1, 1);
        }
        if (dt > 0) lastDistance = distance;
    }
}
