using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Rendering;

/// <summary>A view into the scene; the renderer uses the active camera with the highest depth.</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60;
    public float Near = 0.3f;
    public float Far = 1200;
    public int Depth;

    protected internal override void OnAttached() => World.AddCamera(this);
    protected internal override void OnDetached() => World.RemoveCamera(this);
}
