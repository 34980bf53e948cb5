using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// Placement of a UI element: its centre sits at <see cref="Anchor"/> (0..1 across the parent's
/// rectangle, y down) plus the transform's local x and y in canvas units; its size is
/// <see cref="Size"/> times the transform's scale. The transform's z rotation tilts its drawing.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Anchor = new(0.5f, 0.5f);
    public Vector2 Size = new(100, 100);

    /// <summary>Stretch to the parent's rectangle (less <see cref="Margin"/>) instead of using the size.</summary>
    public bool Stretch;
    public float Margin;

    /// <summary>Window-pixel rectangle from the last layout.</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>Canvas-to-window scale from the last layout.</summary>
    public float ScreenScale { get; internal set; } = 1;

    /// <summary>Degrees of the transform's z rotation, for drawing.</summary>
    public float Angle => Transform.LocalEulerAngles.Z;

    /// <summary>Place the centre at the anchor point plus an offset (canvas units).</summary>
    public UiRect At(float anchorX, float anchorY, float offsetX = 0, float offsetY = 0)
    {
        Anchor = new Vector2(anchorX, anchorY);
        Transform.LocalPosition = new Vector3(offsetX, offsetY, 0);
        return this;
    }
}
