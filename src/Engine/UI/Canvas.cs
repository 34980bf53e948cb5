using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// The root of a retained UI tree. Its children are laid out in canvas units at the reference
/// resolution and scaled uniformly to the window; the canvas grows in the other direction so
/// anchored elements hug the window's edges at any aspect ratio.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth = 1280;
    public float ReferenceHeight = 720;

    /// <summary>Canvases with a higher order are drawn on top and get the pointer first.</summary>
    public int SortOrder;

    protected internal override void OnAttached() => World.Ui.Add(this);
    protected internal override void OnDetached() => World.Ui.Remove(this);
}
