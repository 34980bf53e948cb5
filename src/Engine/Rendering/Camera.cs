using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Engine.Rendering;

/// <summary>
/// A view into the scene. The renderer draws the window with the active whole-window camera of
/// the highest depth, then each active inset camera into its own part of the window, on top.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60;
    public float Near = 0.3f;
    public float Far = 1200;
    public int Depth;

    /// <summary>
    /// Null draws the whole window. Otherwise the part of the window this camera draws into, in
    /// fractions of the window's width and height from its top-left corner, drawn after the main
    /// view (insets in order of depth) and under the UI.
    /// </summary>
    public RectF? Viewport;

    /// <summary>The inset's frame colour and width in pixels (0: no frame).</summary>
    public Color FrameColor = Color.White;
    public float FrameWidth;

    protected internal override void OnAttached() => World.AddCamera(this);
    protected internal override void OnDetached() => World.RemoveCamera(this);
}
