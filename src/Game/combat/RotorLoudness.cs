using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The rotor sound fades with the helicopter's distance from the truck: full overhead, a distant
/// murmur far down the road.
/// </summary>
public sealed class RotorLoudness : Behaviour
{
    public float nearDistance = 25;
    public float farDistance = 450;
    public float nearVolume = 0.9f;
    public float farVolume = 0.08f;

    private SoundSource? sound;
    private SceneObject? truck;

    protected override void Create()
    {
        sound = Object.Get<SoundSource>();
        truck = World.Find(ObjectNames.Truck);
    }

    protected override void Frame()
    {
        if (sound == null || truck == null) return;
        float distance = Vector3.Distance(Transform.Position, truck.Transform.Position);
        float t = Math.Clamp((distance - nearDistance) / (farDistance - nearDistance), 0, 1);
        // Loudness falls off faster than linearly with distance.
        sound.Volume = farVolume + (nearVolume - farVolume) * (1 - t) * (1 - t);
    }
}
