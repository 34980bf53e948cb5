using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label, drawn inside its element's rectangle.</summary>
public sealed class UiText : Component
{
    public string Text = "";
    public float FontSize = 28;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public bool Shadow = true;

    /// <summary>Smallest drawn size in window pixels, so small print stays legible in small windows (0: none).</summary>
    public float MinPixelSize;

    /// <summary>Shows a whole number; common numbers come from a cache, so per-frame labels allocate nothing.</summary>
    public void SetNumber(int value) => Text = NumberText.Of(value);
}
