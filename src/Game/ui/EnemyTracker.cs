using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The HUD card that helps the hunt: how far ahead the enemy car is, where it is across the road
/// next to the truck, and how many hits it still takes (a bar and a count). Between two enemies
/// it says that the next one is coming. For a moment after the car has leapt ahead of a truck
/// that caught up with it, the card says so ("escaped ahead") over the lane strip and the hits.
/// </summary>
public sealed class EnemyTracker : Behaviour
{
    /// <summary>The road's half width that the lane strip shows.</summary>
    public const float RoadHalfWidth = 10;

    public const int MaxShownDistance = 4096;

    public SceneObject? tracking;
    public SceneObject? waiting;
    public UiText? distance;
    public UiText? hits;

    /// <summary>Says what <see cref="hits"/> counts: bullet hits, or rockets while the launcher is on.</summary>
    public UiText? hitsCaption;

    public const string BulletCaption = "HITS LEFT";
    public const string RocketCaption = "ROCKETS LEFT";

    /// <summary>The captions' sizes: the longer rocket caption is set smaller to stay inside the card.</summary>
    public const float BulletCaptionSize = 16, RocketCaptionSize = 13;
    public UiSlider? health;
    public SceneObject? enemyMark;
    public SceneObject? truckMark;

    /// <summary>Half the lane strip's width in canvas units.</summary>
    public float stripHalfWidth = 40;

    /// <summary>Shown for <see cref="escapedSeconds"/> after the car leapt ahead.</summary>
    public SceneObject? escaped;

    public const string EscapedText = "escaped ahead";
    public float escapedSeconds = 2;

    private SceneObject? truck;
    private blutfire? gun;
    private SceneObject? followed;
    private int leapsSeen;
    private float escapedLeft;

    protected override void Create()
    {
        truck = World.Find(ObjectNames.Truck);
        gun = truck?.Get<blutfire>();
    }

    protected override void Frame()
    {
        var enemy = World.FindWithTag(Tags.Enemy);
        tracking?.SetActive(enemy != null);
        waiting?.SetActive(enemy == null);
        Escaped(enemy?.Get<EnemyCar>());
        if (enemy == null || truck == null) return;

        var e = enemy.Transform.Position;
        var t = truck.Transform.Position;
        distance?.SetNumber(Math.Clamp((int)MathF.Round(e.Z - t.Z), 0, MaxShownDistance));
        Mark(enemyMark, e.X);
        Mark(truckMark, t.X);

        var car = enemy.Get<EnemyCar>();
        if (car == null) return;
        int bullets = car.Destroyed ? 0 : Math.Max(0, EnemyCar.BulletsToDestroy - car.BulletHits);
        int rockets = car.Destroyed ? 0 : Math.Max(0, EnemyCar.RocketsToDestroy - car.RocketHits);
        // In a rocket phase the count a player can act on is the rockets still needed.
        bool rocketPhase = gun is { rocket: true };
        hits?.SetNumber(rocketPhase ? rockets : bullets);
        if (hitsCaption != null)
        {
            hitsCaption.Text = rocketPhase ? RocketCaption : BulletCaption;
            hitsCaption.FontSize = rocketPhase ? RocketCaptionSize : BulletCaptionSize;
        }
        if (health != null)
            health.Value = MathF.Min(bullets / (float)EnemyCar.BulletsToDestroy, rockets / (float)EnemyCar.RocketsToDestroy);
    }

    /// <summary>A leap of the car followed since it came (a reused car starts its count again) shows the notice for a while.</summary>
    private void Escaped(EnemyCar? car)
    {
        var enemy = car?.Object;
        if (enemy != followed || car == null || car.Leaps < leapsSeen)
        {
            followed = enemy;
            leapsSeen = car?.Leaps ?? 0;
            escapedLeft = 0;
        }
        else if (car.Leaps != leapsSeen)
        {
            leapsSeen = car.Leaps;
            escapedLeft = escapedSeconds;
        }
        else escapedLeft = MathF.Max(0, escapedLeft - Time.FrameTime);
        bool show = escapedLeft > 0;
        if (escaped != null && escaped.ActiveSelf != show) escaped.SetActive(show);
    }

    /// <summary>Puts a marker across the strip where x lies on the road.</summary>
    private void Mark(SceneObject? mark, float x)
    {
        if (mark == null) return;
        float across = Math.Clamp(x / RoadHalfWidth, -1, 1) * stripHalfWidth;
        var p = mark.Transform.LocalPosition;
        mark.Transform.LocalPosition = new Vector3(across, p.Y, p.Z);
    }
}
