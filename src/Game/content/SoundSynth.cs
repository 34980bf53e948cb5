using ArmoredRun.Engine.Audio;
using ArmoredRun.Game.content.sound;

namespace ArmoredRun.Game.content;

/// <summary>
/// Every sound of the game, synthesised at start-up. Each clip is built once on first use and
/// the same instance is handed out afterwards; building is deterministic.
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

    static AudioClip? buttonClick, engineLoop, crash, applause, menuMusic, gunShot,
        rocketLaunch, explosion, coinPickup, helicopterLoop, horn, purchase, metalHit;

    public static AudioClip ButtonClick() => buttonClick ??= UiSounds.ButtonClick();
    public static AudioClip EngineLoop() => engineLoop ??= VehicleSounds.EngineLoop();
    public static AudioClip Crash() => crash ??= VehicleSounds.Crash();
    public static AudioClip Applause() => applause ??= UiSounds.Applause();
    public static AudioClip MenuMusic() => menuMusic ??= MenuTune.Build();
    public static AudioClip GunShot() => gunShot ??= WeaponSounds.GunShot();
    public static AudioClip RocketLaunch() => rocketLaunch ??= WeaponSounds.RocketLaunch();
    public static AudioClip Explosion() => explosion ??= WeaponSounds.Explosion();
    public static AudioClip CoinPickup() => coinPickup ??= UiSounds.CoinPickup();
    public static AudioClip HelicopterLoop() => helicopterLoop ??= VehicleSounds.HelicopterLoop();
    public static AudioClip Horn() => horn ??= VehicleSounds.Horn();
    public static AudioClip Purchase() => purchase ??= UiSounds.Purchase();
    public static AudioClip MetalHit() => metalHit ??= ImpactSounds.MetalHit();
    static AudioClip? bombBlast;
    public static AudioClip BombBlast() => bombBlast ??= HazardSounds.BombBlast();
    static AudioClip? levelLocked;
    public static AudioClip LevelLocked() => levelLocked ??= UiSounds.LevelLocked();
    static AudioClip? boost, screech;
    public static AudioClip Boost() => boost ??= ChaseSounds.Boost();
    public static AudioClip Screech() => screech ??= ChaseSounds.Screech();

    static AudioClip? completeSting, failedSting, civiliansSting, completeBed, failedBed, civiliansBed, starPing, newBest;
    public static AudioClip CompleteSting() => completeSting ??= ResultSounds.CompleteSting();
    public static AudioClip FailedSting() => failedSting ??= ResultSounds.FailedSting();
    public static AudioClip CiviliansSting() => civiliansSting ??= ResultSounds.CiviliansSting();
    public static AudioClip CompleteBed() => completeBed ??= ResultSounds.CompleteBed();
    public static AudioClip FailedBed() => failedBed ??= ResultSounds.FailedBed();
    public static AudioClip CiviliansBed() => civiliansBed ??= ResultSounds.CiviliansBed();
    public static AudioClip StarPing() => starPing ??= ResultSounds.StarPing();
    public static AudioClip NewBest() => newBest ??= ResultSounds.NewBest();
}
