using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The truck's machine gun and rocket launcher. While fire is held it fires a pair of bullets
/// every 0.2 s, or during a rocket phase one rocket every 0.4 s; both weapons share one cool-down.
/// A rocket pickup asks for a phase, which lasts 5 s and shows the draining rocket bar.
/// Nothing fires once the run is lost or won.
/// </summary>
public sealed class blutfire : Behaviour
{
    public const float GunCooldown = 0.2f;
    public const float RocketCooldown = 0.4f;
    public const float RocketPhase = 5;

    /// <summary>How far along the world x axis a rocket leaves beside the second muzzle.</summary>
    public const float RocketOffsetX = 0.788f;

    public SceneObject? blut;
    public SceneObject? rocketLuncher;
    public SceneObject? blutPosition;
    public SceneObject? blutPosition2;
    private playerControler? player;
    private bool fireOn;
    private bool time = true;
    public bool rocket;
    public bool rocketlife;
    public SceneObject? slider;
    public UiSlider? loadingBar;

    /// <summary>Flashes at the two muzzles and at the launcher's mouth.</summary>
    public MuzzleFlash? flash;
    public MuzzleFlash? flash2;
    public MuzzleFlash? rocketFlash;

    public AudioClip? gunSound;
    public AudioClip? rocketSound;

    /// <summary>Plays the shots; it sits on the first muzzle point.</summary>
    private SoundSource? weaponSound;

    private DelayedStep? firetimer;
    private DelayedStep? firerockettimer;

    // Phases overlap when a pickup comes during one, each ending on its own timer: kept timers
    // serve them, taken while free, so a rocket phase starts without allocating. A road has one
    // pickup a segment at most, and at top speed a phase lasts about eight segments (5 s at 200
    // over 120 each), so nine are never all busy.
    private const int KeptPhaseTimers = 9;
    private readonly DelayedStep?[] phaseTimers = new DelayedStep?[KeptPhaseTimers];
    private readonly bool[] phaseTimerBusy = new bool[KeptPhaseTimers];

    /// <summary>Game time left of the latest rocket phase, which the bar shows.</summary>
    private float phaseLeft;

    /// <summary>Whether fire is held, for the HUD and tests.</summary>
    public bool FireOn => fireOn;

    protected override void Create()
    {
        player = Object.Get<playerControler>();
        weaponSound = blutPosition?.Get<SoundSource>();
        firetimer = new DelayedStep(GunCooldown, Ready);
        firerockettimer = new DelayedStep(RocketCooldown, Ready);
        for (int i = 0; i < phaseTimers.Length; i++)
        {
            int slot = i;
            phaseTimers[i] = new DelayedStep(RocketPhase, () =>
            {
                phaseTimerBusy[slot] = false;
                EndPhase();
            });
        }
        slider?.SetActive(false);
    }

    public void fireON() => fireOn = true;

    public void fireOf() => fireOn = false;

    protected override void Frame()
    {
        bool playing = player != null && !player.gameover && !player.gamecompleat;
        if (fireOn && rocket && time && playing)
        {
            time = false;
            fireRocke();
            StartRoutine(firerockettimer!.Again());
        }
        if (rocketlife)
        {
            rocketlife = false;
            StartRoutine(PhaseTimer());
            slider?.SetActive(true);
            if (loadingBar != null) loadingBar.Value = 1;
            phaseLeft = RocketPhase;
        }
        if (fireOn && time && !rocket && playing)
        {
            time = false;
            fire();
            StartRoutine(firetimer!.Again());
        }
        DrainBar();
    }

    /// <summary>Fires one pair of bullets, both at the first muzzle's height and depth.</summary>
    public void fire()
    {
        if (blut == null || blutPosition == null || blutPosition2 == null) return;
        var first = blutPosition.Transform.Position;
        World.Clone(blut, first);
        World.Clone(blut, first with { X = blutPosition2.Transform.Position.X });
        flash?.Show();
        flash2?.Show();
        weaponSound?.PlayOneShot(gunSound);
        RunFigures.Of(World)?.Fired(2);
    }

    public void fireRocke()
    {
        if (rocketLuncher == null || blutPosition == null || blutPosition2 == null) return;
        var first = blutPosition.Transform.Position;
        World.Clone(rocketLuncher, first with { X = blutPosition2.Transform.Position.X + RocketOffsetX });
        rocketFlash?.Show();
        weaponSound?.PlayOneShot(rocketSound);
        RunFigures.Of(World)?.FiredRocket();
    }

    private void Ready() => time = true;

    /// <summary>A free kept timer for a new phase, or a routine of its own when all are running.</summary>
    private IEnumerator<Wait> PhaseTimer()
    {
        for (int i = 0; i < phaseTimers.Length; i++)
        {
            if (phaseTimerBusy[i]) continue;
            phaseTimerBusy[i] = true;
            return phaseTimers[i]!.Again();
        }
        return rockettimer(RocketPhase);
    }

    /// <summary>Every phase ends its own 5 s after it started, whatever pickups came since.</summary>
    private IEnumerator<Wait> rockettimer(float sec)
    {
        yield return Wait.ForSeconds(sec);
        EndPhase();
    }

    private void EndPhase()
    {
        rocket = false;
        slider?.SetActive(false);
    }

    private void DrainBar()
    {
        if (slider == null || !slider.ActiveSelf) return;
        phaseLeft = MathF.Max(0, phaseLeft - Time.FrameTime);
        if (loadingBar != null) loadingBar.Value = phaseLeft / RocketPhase;
    }
}
