using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label, drawn inside its element's rectangle.</summary>
public sealed class UiText : Component
{
    private int shownNumber = int.MinValue;

    public string Text = "";
    public float FontSize = 28;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public bool Shadow = true;

    /// <summary>Shows a whole number; text is only rebuilt when the number changes.</summary>
    public void SetNumber(int value)
    {
        if (value == shownNumber && ReferenceEquals(Text, NumberText.Of(value))) return;
        shownNumber = value;
        Text = NumberText.Of(value);
    }
}
