using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Combat;

/// <summary>Flashes a warning lamp on and off in game time: an enemy car's roof beacon.</summary>
public sealed class BeaconFlash : Behaviour
{
    public SceneObject? lamp;
    public float period = 0.5f;

    private float clock;

    protected override void Frame()
    {
        if (lamp == null) return;
        clock = (clock + Time.FrameTime) % period;
        lamp.SetActive(clock < period * 0.5f);
    }
}
