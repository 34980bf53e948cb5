using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.player;

/// <summary>
/// Keeps a camera's view at least as wide as it is in a window of the reference shape (16:9): in
/// a narrower window (4:3) it widens the vertical field of view, so what stands at the sides of
/// the set (the mechanic beside the turntable) stays in the picture. An inset camera counts the
/// shape of its own part of the window. It answers only when the window's size changes.
/// </summary>
public sealed class KeepViewWidth : Behaviour
{
    /// <summary>The vertical field of view in a window of the reference shape, in degrees.</summary>
    public float fieldOfView = 50;
    public float referenceAspect = 16f / 9;

    private Camera? view;
    private float width, height;

    protected override void Create()
    {
        view = Object.Get<Camera>();
        Fit();
    }

    protected override void Frame()
    {
        if (World.ScreenWidth != width || World.ScreenHeight != height) Fit();
    }

    private void Fit()
    {
        width = World.ScreenWidth;
        height = World.ScreenHeight;
        if (view == null || width <= 0 || height <= 0) return;
        view.FieldOfView = FieldOfView(fieldOfView, referenceAspect, width / height, view.Viewport);
    }

    /// <summary>The vertical field of view that shows at least the width <paramref name="fieldOfView"/> shows at <paramref name="referenceAspect"/>.</summary>
    public static float FieldOfView(float fieldOfView, float referenceAspect, float windowAspect, RectF? viewport)
    {
        float part = viewport is { } v && v.Height > 0 ? v.Width / v.Height : 1;
        float wanted = referenceAspect * part, aspect = windowAspect * part;
        if (aspect >= wanted) return fieldOfView;
        float halfWidth = MathF.Tan(fieldOfView * MathF.PI / 360) * wanted;
        return 360 / MathF.PI * MathF.Atan(halfWidth / aspect);
    }
}
