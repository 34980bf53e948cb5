using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// How the focus highlight is drawn round its button: an outline of <see cref="Width"/> canvas
/// units, <see cref="Gap"/> outside the button's edge, with its corners rounded by
/// <see cref="CornerRadius"/>, over a darker line that keeps it visible on light buttons.
/// </summary>
public readonly record struct FocusStyle(Color Color, Color Shade, float Width, float Gap, float CornerRadius)
{
    public static readonly FocusStyle Default = new(Color.White, Color.Hex(0x000000, 160), 4, 5, 18);
}
