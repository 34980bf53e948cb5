using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

public enum ImageShape { Rect, Rounded, Circle }

/// <summary>A filled shape (panel, card, icon) on the canvas.</summary>
public sealed class UiImage : Component
{
    public Color Color = Color.White;
    public ImageShape Shape = ImageShape.Rounded;
    public float CornerRadius = 12;
    public Color Outline = Color.Clear;
    public float OutlineWidth = 2;
    public IconDrawing Icon = IconDrawing.None;
    public Color IconColor = Color.White;

    /// <summary>Stops the pointer from reaching buttons drawn under it (modal panels).</summary>
    public bool BlocksPointer;
}
