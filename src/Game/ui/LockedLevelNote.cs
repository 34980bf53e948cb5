using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Says why a locked level cannot be played yet, for a moment, just above its cover ("Win level 4
/// to unlock level 5"), while the cover's padlock wiggles (barely, with reduced shake) and a short
/// padlock sound plays. The level map shows it when a cover is clicked or the level cursor is
/// pushed past the last open level, and glides to bring the note into view.
/// </summary>
public sealed class LockedLevelNote : Behaviour
{
    public const float ShowSeconds = 2.2f;
    public const float WiggleSeconds = 0.4f;
    public const float WiggleDegrees = 14;
    public const float WigglesPerSecond = 7;

    /// <summary>The note's card (hidden), its text, and how far above a cover's centre it sits.</summary>
    public SceneObject? card;
    public UiText? text;
    public float above = 112;

    /// <summary>Glides the map so that the note is in view, this far from the window's edge (canvas units).</summary>
    public LevelMapScroller? scroller;
    public float edgeRoom = 20;

    /// <summary>By level number (entry 0 unused): each level's lock cover and the padlock on it.</summary>
    public SceneObject?[] covers = Array.Empty<SceneObject?>();
    public SceneObject?[] padlocks = Array.Empty<SceneObject?>();

    public AudioClip? sound;

    private SoundSource? speaker;
    private int level;
    private float shownFor;
    private SceneObject? wiggling;

    /// <summary>The level the note is about while it shows; 0 when it does not.</summary>
    public int Level => level;

    protected override void Create() => speaker = Object.Get<SoundSource>();

    /// <summary>The player tried locked level <paramref name="k"/>.</summary>
    public void Show(int k)
    {
        var cover = k >= 0 && k < covers.Length ? covers[k] : null;
        if (card == null || cover == null) return;
        int open = Math.Clamp(Store.Read(ProgressKeys.Unlocked), 1, GameRules.Of(World).LevelCount);
        if (text != null) text.Text = Why(k, open);
        card.SetParent(cover, keepWorldPosition: false);
        card.Transform.LocalPosition = new Vector3(0, -above, 0);
        card.SetActive(true);
        level = k;
        shownFor = 0;
        if (scroller != null && cover.Get<UiRect>() is { } place && card.Get<UiRect>() is { } size)
            scroller.Reveal(RectF.FromCenter(place.ScreenRect.Center, size.Size * place.ScreenScale), edgeRoom);
        StopWiggle();
        wiggling = k < padlocks.Length ? padlocks[k] : null;
        if (sound != null) speaker?.PlayOneShot(sound);
    }

    /// <summary>What stands between the player and level <paramref name="k"/> with levels up to <paramref name="open"/> open.</summary>
    public static string Why(int k, int open) => k - 1 <= open
        ? "Win level " + NumberText.Of(k - 1) + " to unlock level " + NumberText.Of(k)
        : "Win levels " + NumberText.Of(open) + "–" + NumberText.Of(k - 1) + " to unlock level " + NumberText.Of(k);

    protected override void Frame()
    {
        if (level == 0) return;
        shownFor += Time.UnscaledFrameTime;
        if (wiggling != null)
        {
            if (shownFor >= WiggleSeconds) StopWiggle();
            else
            {
                float fade = 1 - shownFor / WiggleSeconds;
                float width = WiggleDegrees * Comfort.Shake(PlayerSettings.Of(World));
                wiggling.Transform.LocalEulerAngles = new Vector3(0, 0, width * fade * MathF.Sin(shownFor * WigglesPerSecond * 2 * MathF.PI));
            }
        }
        if (shownFor < ShowSeconds) return;
        card?.SetActive(false);
        level = 0;
    }

    private void StopWiggle()
    {
        if (wiggling != null) wiggling.Transform.LocalEulerAngles = Vector3.Zero;
        wiggling = null;
    }
}
