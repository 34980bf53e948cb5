using System.Numerics;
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
    /// Null: a perspective view of <see cref="FieldOfView"/>. Otherwise an orthographic view that
    /// shows this many world units across (x) and up (y) the picture, stretched over it whatever
    /// its shape, so a map can show a long strip of road in a squarer window.
    /// </summary>
    public Vector2? OrthographicSize;

    /// <summary>The renderers' layers seen with the default <see cref="Layers"/>: layer 0 only.</summary>
    public const uint DefaultLayers = 1;

    /// <summary>
    /// The layers this camera draws, one bit each (bit n draws the renderers whose
    /// <see cref="MeshRenderer.Layer"/> is n). By default only layer 0, so what stands on another
    /// layer (a map's symbols) shows only in the cameras that ask for it.
    /// </summary>
    public uint Layers = DefaultLayers;

    /// <summary>The bit of <see cref="Layers"/> that draws <paramref name="layer"/>.</summary>
    public static uint LayerBit(int layer) => 1u << layer;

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
