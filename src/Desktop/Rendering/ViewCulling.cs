using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Skips objects whose bounding sphere lies wholly outside the view, so off-screen road costs nothing.</summary>
public readonly struct ViewCulling
{
    private readonly ViewPoint view;
    private readonly float tanHalfY, tanHalfX, secHalfY, secHalfX;

    public ViewCulling(in ViewPoint view, float aspect)
    {
        this.view = view;
        tanHalfY = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        tanHalfX = tanHalfY * aspect;
        secHalfY = MathF.Sqrt(1 + tanHalfY * tanHalfY);
        secHalfX = MathF.Sqrt(1 + tanHalfX * tanHalfX);
    }

    /// <summary>True when the view draws renderers of this layer.</summary>
    public bool Draws(int layer) => view.Draws(layer);

    /// <summary>True when a sphere (game space) may show on screen.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var d = centre - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        if (z < view.Near - radius || z > view.Far + radius) return false;
        float x = Vector3.Dot(d, view.Right);
        if (view.IsOrthographic)
            return MathF.Abs(x) <= view.OrthographicSize.X / 2 + radius && MathF.Abs(Vector3.Dot(d, view.Up)) <= view.OrthographicSize.Y / 2 + radius;
        if (MathF.Abs(x) > z * tanHalfX + radius * secHalfX) return false;
        float y = Vector3.Dot(d, view.Up);
        return MathF.Abs(y) <= z * tanHalfY + radius * secHalfY;
    }
}
