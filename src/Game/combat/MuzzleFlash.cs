using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The flash at a muzzle: its child object shows for a few frames after each shot, turned to a
/// new angle every time so that a burst of shots does not repeat one picture. With reduced
/// flashes it is smaller and lights at most <see cref="Comfort.FlashesPerSecond"/> times a second;
/// the tracer rounds still show every shot.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public SceneObject? flash;
    public float showSeconds = 0.06f;
    private float left;
    private float roll;
    private double lastShown = double.NegativeInfinity;

    /// <summary>How many times the flash has lit.</summary>
    public int Shown { get; private set; }

    protected override void Create() => flash?.SetActive(false);

    public void Show()
    {
        if (flash == null) return;
        bool reduced = PlayerSettings.Of(World).ReducedFlashes;
        if (reduced && Time.GameTime - lastShown < Comfort.FlashGap) return;
        lastShown = Time.GameTime;
        Shown++;
        left = showSeconds;
        roll += 137.5f;
        flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Radians(roll));
        flash.Transform.LocalScale = new Vector3(reduced ? Comfort.SoftFlashSize : 1);
        flash.SetActive(true);
    }

    protected override void Frame()
    {
        if (left <= 0) return;
        left -= Time.FrameTime;
        if (left <= 0) flash?.SetActive(false);
    }
}
