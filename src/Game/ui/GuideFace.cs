using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ui;

/// <summary>
/// What a guide card shows, laid out on a card from its top-left corner: the icon, the title with
/// the card's place in the guide under it, and the two lines across the card's width.
/// </summary>
public sealed class GuideFace
{
    /// <summary>Below this the lines stay legible in a small window.</summary>
    public const float MinLinePixels = 14;

    private readonly UiImage icon;
    private readonly UiText title;
    private readonly UiText step;
    private readonly UiText line;
    private readonly UiText detail;
    private string[] steps = Array.Empty<string>();

    private GuideFace(UiImage icon, UiText title, UiText step, UiText line, UiText detail)
    {
        this.icon = icon;
        this.title = title;
        this.step = step;
        this.line = line;
        this.detail = detail;
    }

    /// <summary>The face on <paramref name="card"/>; the title keeps to <paramref name="titleWidth"/>, the lines to the card's width.</summary>
    public static GuideFace Build(SceneObject card, float titleWidth, string stepPrefix)
    {
        float width = card.Get<UiRect>()!.Size.X;
        var icon = UiKit.Icon(card, "guide icon", IconDrawing.None, UiPlace.TopLeft(24, 14, 48, 48), UiKit.Accent);
        var title = UiKit.Label(card, "guide title", "", UiPlace.TopLeft(86, 10, titleWidth, 38), 26, TextAlign.Left);
        var step = UiKit.Label(card, "guide step", "", UiPlace.TopLeft(86, 50, titleWidth, 24), 17, TextAlign.Left, UiKit.Caption);
        var line = UiKit.Label(card, "guide line", "", UiPlace.TopLeft(24, 90, width - 48, 30), 21, TextAlign.Left);
        var detail = UiKit.Label(card, "guide detail", "", UiPlace.TopLeft(24, 122, width - 48, 30), 21, TextAlign.Left, UiKit.Caption);
        line.MinPixelSize = detail.MinPixelSize = MinLinePixels;
        step.MinPixelSize = UiKit.SmallPrintPixels;
        return new GuideFace(icon, title, step, line, detail) { StepPrefix = stepPrefix };
    }

    /// <summary>Written before "3 of 6" ("How to play · ").</summary>
    public string StepPrefix { get; init; } = "";

    /// <summary>The step texts for a guide of <paramref name="count"/> cards, made once so showing a card allocates nothing.</summary>
    public void Prepare(int count)
    {
        steps = new string[count];
        for (int i = 0; i < count; i++) steps[i] = StepPrefix + NumberText.Of(i + 1) + " of " + NumberText.Of(count);
    }

    public void Show(GuideCard card, int index)
    {
        icon.Icon = card.Icon;
        title.Text = card.Title;
        step.Text = index < steps.Length ? steps[index] : "";
        line.Text = card.Line;
        detail.Text = card.Detail;
    }
}
