using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The flash at a muzzle: its child object shows for a few frames after each shot, turned to a
/// new angle every time so that a burst of shots does not repeat one picture.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public SceneObject? flash;
    public float showSeconds = 0.06f;
    private float left;
    private float roll;

    protected override void Create() => flash?.SetActive(false);

    public void Show()
    {
        if (flash == null) return;
        left = showSeconds;
        roll += 137.5f;
        flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Radians(roll));
        flash.SetActive(true);
    }

    protected override void Frame()
    {
        if (left <= 0) return;
        left -= Time.FrameTime;
        if (left <= 0) flash?.SetActive(false);
    }
}
