using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui.kit;

/// <summary>What a button shows and which actions work it; its key badge names the first action's keys.</summary>
public sealed record ButtonLook(string Text, IconDrawing Icon, Color Color, params ActionId[] Actions)
{
    /// <summary>An action whose keys the badge names although another screen piece answers them (the back key's own rules).</summary>
    public ActionId? Shows { get; init; }

    public float FontSize { get; init; } = 26;
    public TextAlign Align { get; init; } = TextAlign.Center;
    public Color TextColor { get; init; } = Color.White;

    /// <summary>A second, smaller line under the text (cards).</summary>
    public string Detail { get; init; } = "";
}
