using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// Shows a short close-up of each new enemy car as it takes the road: it switches the close-up
/// camera (which slides and aims by itself, <see cref="camraRoutatiuon"/>) on beside the car for a
/// few seconds, carrying it along with the car, and off again; with no enemy on the road, or with
/// the driving HUD down, it is off.
/// </summary>
public sealed class EnemyCloseUp : Behaviour
{
    public SceneObject? closeUp;

    /// <summary>The driving HUD: the close-up shows only while it is up.</summary>
    public SceneObject? hud;

    /// <summary>A sheet over the driving HUD (the steering choice): while it is up the close-up stays off.</summary>
    public SceneObject? cover;
    public float seconds = 3;

    /// <summary>A HUD label over the close-up's window, shown exactly while the close-up is.</summary>
    public SceneObject? label;

    /// <summary>Where the camera starts, from the car: behind it, above and to its left, so it sweeps across the roof lights.</summary>
    public Vector3 startOffset = new(-4.5f, 4, -8);

    private SceneObject? shown;
    private Vector3 lastAt;
    private float left;

    public bool Showing => closeUp is { ActiveSelf: true };

    protected override void Create() => closeUp?.SetActive(false);

    private bool HudClear => hud is not { ActiveInHierarchy: false } && cover is not { ActiveInHierarchy: true };

    protected override void AfterFrame()
    {
        if (closeUp == null) return;
        Follow(closeUp);
        if (label != null && label.ActiveSelf != closeUp.ActiveSelf) label.SetActive(closeUp.ActiveSelf);
    }

    private void Follow(SceneObject closeUp)
    {
        var enemy = World.FindWithTag(Tags.Enemy);
        if (enemy != shown)
        {
            shown = enemy;
            if (enemy == null)
            {
                closeUp.SetActive(false);
                return;
            }
            lastAt = enemy.Transform.Position;
            closeUp.Transform.Position = lastAt + startOffset;
            closeUp.Transform.LookAt(lastAt);
            closeUp.SetActive(HudClear);
            left = seconds;
            return;
        }
        if (enemy == null || !closeUp.ActiveSelf) return;
        if (!HudClear)
        {
            closeUp.SetActive(false);
            return;
        }
        var at = enemy.Transform.Position;
        closeUp.Transform.Position += at - lastAt;
        lastAt = at;
        left -= Time.FrameTime;
        if (left <= 0) closeUp.SetActive(false);
    }
}
