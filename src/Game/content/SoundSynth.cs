using ArmoredRun.Engine.Audio;
using ArmoredRun.Game.content.sound;

namespace ArmoredRun.Game.content;

/// <summary>
/// Every sound of the game, synthesised in memory. Each clip is built once, on first use from
/// whichever thread asks first (a thread asking while it is being built waits for it), and the
/// same instance is handed out afterwards; building is deterministic.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Firing strokes per second of the idling engine; the loop holds a whole number of them.</summary>
    public const int EngineFiringHz = 24;
    public const int EngineLoopFirings = 36;

    /// <summary>Blade slaps per second of the rotor; the loop holds a whole number of them.</summary>
    public const int RotorChopHz = 16;
    public const int RotorLoopChops = 16;

    /// <summary>The menu tune runs at this tempo for this many beats (eight bars of four), then starts over.</summary>
    public const int MenuMusicBpm = 126;
    public const int MenuMusicBeats = 32;

    static readonly Lazy<AudioClip> buttonClick = new(UiSounds.ButtonClick);
    public static AudioClip ButtonClick() => buttonClick.Value;
    static readonly Lazy<AudioClip> engineLoop = new(VehicleSounds.EngineLoop);
    public static AudioClip EngineLoop() => engineLoop.Value;
    static readonly Lazy<AudioClip> crash = new(VehicleSounds.Crash);
    public static AudioClip Crash() => crash.Value;
    static readonly Lazy<AudioClip> applause = new(UiSounds.Applause);
    public static AudioClip Applause() => applause.Value;
    static readonly Lazy<AudioClip> menuMusic = new(MenuTune.Build);
    public static AudioClip MenuMusic() => menuMusic.Value;
    static readonly Lazy<AudioClip> gunShot = new(WeaponSounds.GunShot);
    public static AudioClip GunShot() => gunShot.Value;
    static readonly Lazy<AudioClip> rocketLaunch = new(WeaponSounds.RocketLaunch);
    public static AudioClip RocketLaunch() => rocketLaunch.Value;
    static readonly Lazy<AudioClip> explosion = new(WeaponSounds.Explosion);
    public static AudioClip Explosion() => explosion.Value;
    static readonly Lazy<AudioClip> coinPickup = new(UiSounds.CoinPickup);
    public static AudioClip CoinPickup() => coinPickup.Value;
    static readonly Lazy<AudioClip> helicopterLoop = new(VehicleSounds.HelicopterLoop);
    public static AudioClip HelicopterLoop() => helicopterLoop.Value;
    static readonly Lazy<AudioClip> horn = new(VehicleSounds.Horn);
    public static AudioClip Horn() => horn.Value;
    static readonly Lazy<AudioClip> purchase = new(UiSounds.Purchase);
    public static AudioClip Purchase() => purchase.Value;
    static readonly Lazy<AudioClip> metalHit = new(ImpactSounds.MetalHit);
    public static AudioClip MetalHit() => metalHit.Value;
    static readonly Lazy<AudioClip> bombBlast = new(HazardSounds.BombBlast);
    public static AudioClip BombBlast() => bombBlast.Value;
    static readonly Lazy<AudioClip> levelLocked = new(UiSounds.LevelLocked);
    public static AudioClip LevelLocked() => levelLocked.Value;
    static readonly Lazy<AudioClip> boost = new(ChaseSounds.Boost);
    public static AudioClip Boost() => boost.Value;
    static readonly Lazy<AudioClip> screech = new(ChaseSounds.Screech);
    public static AudioClip Screech() => screech.Value;
    static readonly Lazy<AudioClip> completeSting = new(ResultSounds.CompleteSting);
    public static AudioClip CompleteSting() => completeSting.Value;
    static readonly Lazy<AudioClip> failedSting = new(ResultSounds.FailedSting);
    public static AudioClip FailedSting() => failedSting.Value;
    static readonly Lazy<AudioClip> civiliansSting = new(ResultSounds.CiviliansSting);
    public static AudioClip CiviliansSting() => civiliansSting.Value;
    static readonly Lazy<AudioClip> completeBed = new(ResultSounds.CompleteBed);
    public static AudioClip CompleteBed() => completeBed.Value;
    static readonly Lazy<AudioClip> failedBed = new(ResultSounds.FailedBed);
    public static AudioClip FailedBed() => failedBed.Value;
    static readonly Lazy<AudioClip> civiliansBed = new(ResultSounds.CiviliansBed);
    public static AudioClip CiviliansBed() => civiliansBed.Value;
    static readonly Lazy<AudioClip> starPing = new(ResultSounds.StarPing);
    public static AudioClip StarPing() => starPing.Value;
    static readonly Lazy<AudioClip> newBest = new(ResultSounds.NewBest);
    public static AudioClip NewBest() => newBest.Value;
}
