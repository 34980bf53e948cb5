using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The card that says what a level brings as it starts: it stays while the steering choice is
/// up, then for the first seconds of driving, and fades out; once gone it stays gone. A first-run
/// guide takes the same place at the bottom of the road, so the card waits, hidden, until the
/// guide has shown its last card. It lives on
/// the driving panel, so pause and the level's end hide it with the rest of the HUD.
/// </summary>
public sealed class LevelNewsCard : Behaviour
{
    /// <summary>Seconds of driving it stays after the steering is chosen, then the seconds it takes to fade.</summary>
    public const float DrivingSeconds = 6;
    public const float FadeSeconds = 0.6f;

    /// <summary>The steering choice; the card's time runs only once it is gone.</summary>
    public SceneObject? choice;

    /// <summary>The first-run guide; while it runs the card keeps out of its way.</summary>
    public FirstRunGuide? guide;
    public UiImage? card;
    public UiText? caption;
    public UiText? line;

    private float driven;
    private Color cardColor, captionColor, lineColor;

    protected override void Create()
    {
        if (card != null) cardColor = card.Color;
        if (caption != null) captionColor = caption.Color;
        if (line != null) lineColor = line.Color;
    }

    protected override void Frame()
    {
        if (choice is { ActiveSelf: true }) return;
        if (guide is { Running: true })
        {
            Show(0);
            return;
        }
        if (driven == 0) Show(1);
        driven += Time.FrameTime;
        if (driven >= DrivingSeconds + FadeSeconds)
        {
            Object.SetActive(false);
            return;
        }
        if (driven <= DrivingSeconds) return;
        Show(1 - (driven - DrivingSeconds) / FadeSeconds);
    }

    private void Show(float share)
    {
        if (card != null) card.Color = Faded(cardColor, share);
        if (caption != null) caption.Color = Faded(captionColor, share);
        if (line != null) line.Color = Faded(lineColor, share);
    }

    private static Color Faded(Color c, float share) => c.WithAlpha((byte)(c.A * share));
}
