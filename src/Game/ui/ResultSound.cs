using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// A result panel's sound: its sting when the panel first shows, then its bed fading in under it and
/// looping quietly for as long as the panel stays, so the panel is never silent. The failed panel
/// has a sting and bed of its own for a run lost to the civilian cars.
/// </summary>
public sealed class ResultSound : Behaviour
{
    /// <summary>The bed's level (of the source's full volume), how long after the sting it starts and how long it takes to come up.</summary>
    public const float BedVolume = 0.35f;
    public const float BedDelay = 0.8f;
    public const float BedFade = 2f;

    /// <summary>Plays the sting (and the panel's other one-shots) at full volume.</summary>
    public SoundSource? voice;

    /// <summary>Loops the bed.</summary>
    public SoundSource? bed;

    public AudioClip? sting;
    public AudioClip? bedClip;

    /// <summary>Played instead when the civilian cars lost the run (the failed panel only).</summary>
    public AudioClip? civiliansSting;
    public AudioClip? civiliansBed;

    public RunFigures? figures;
    public SceneObject? civilianBanner;

    private float clock;

    /// <summary>Whether the civilian cars' sting and bed were chosen.</summary>
    public bool ForCivilians { get; private set; }

    protected override void Create()
    {
        ForCivilians = civiliansSting != null && (figures?.Loss == LossCause.Civilians || civilianBanner is { ActiveSelf: true });
        voice?.PlayOneShot(ForCivilians ? civiliansSting : sting);
        if (bed == null) return;
        bed.Clip = ForCivilians ? civiliansBed : bedClip;
        bed.Loop = true;
        bed.Volume = 0;
        bed.Play();
    }

    /// <summary>On real time, as the panel's other moments are.</summary>
    protected override void Frame()
    {
        if (bed == null || clock > BedDelay + BedFade) return;
        clock += Time.UnscaledFrameTime;
        bed.Volume = BedVolume * Math.Clamp((clock - BedDelay) / BedFade, 0, 1);
    }
}
