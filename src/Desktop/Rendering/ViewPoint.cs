using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Where the scene is seen from, in the game's space; the default looks down the road from behind.</summary>
public readonly struct ViewPoint
{
    private static readonly Vector3 DefaultEye = new(0, 12, -24);
    private static readonly Vector3 DefaultTarget = new(0, 0, 20);

    public ViewPoint(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far, uint layers = Camera.DefaultLayers, Vector2? orthographicSize = null)
    {
        Layers = layers;
        OrthographicSize = orthographicSize is { X: > 0, Y: > 0 } size ? size : Vector2.Zero;
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        FieldOfView = Math.Clamp(fieldOfView, 1f, 170f);
        Near = MathF.Max(near, 0.001f);
        Far = MathF.Max(far, Near + 0.01f);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public Vector3 Right { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }

    /// <summary>The renderer layers seen, one bit each (<see cref="Camera.Layers"/>).</summary>
    public uint Layers { get; }

    /// <summary>World units across and up an orthographic view, stretched over the picture; zero for a perspective view.</summary>
    public Vector2 OrthographicSize { get; }

    public bool IsOrthographic => OrthographicSize.X > 0;

    public bool Draws(int layer) => (Layers & Camera.LayerBit(layer)) != 0;

    /// <summary>Screen pixels per world unit at <paramref name="depth"/> along the view, in a picture <paramref name="height"/> pixels high (and <paramref name="width"/> wide): the larger of the two axes in an orthographic view.</summary>
    public float PixelsPerUnit(float depth, int width, int height) => IsOrthographic
        ? MathF.Max(width / OrthographicSize.X, height / OrthographicSize.Y)
        : 0.5f * height / MathF.Tan(FieldOfView * MathF.PI / 360f) / MathF.Max(depth, Near);

    public static ViewPoint Of(World world)
    {
        var camera = world.ActiveCamera;
        if (camera != null) return Of(camera);
        var look = MathUtil.LookRotation(DefaultTarget - DefaultEye, Vector3.UnitY);
        return new ViewPoint(DefaultEye, look, 60, 0.3f, 1200);
    }

    public static ViewPoint Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, camera.Layers, camera.OrthographicSize);

    public Camera3D ToRaylib() => new()
    {
        Position = SpaceConvert.Point(Position),
        Target = SpaceConvert.Point(Position + Forward),
        Up = SpaceConvert.Point(Up),
        FovY = IsOrthographic ? OrthographicSize.Y : FieldOfView,
        Projection = IsOrthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
    };

    /// <summary>
    /// The projection for a picture <paramref name="width"/> by <paramref name="height"/> pixels:
    /// raylib's own perspective, worked out as it does, but fitted to this picture rather than to the window.
    /// </summary>
    public Matrix4x4 Projection(int width, int height)
    {
        if (IsOrthographic) return OrthographicProjection();
        double top = Near * Math.Tan(FieldOfView * 0.5 * (MathF.PI / 180f));
        double right = top * (width / (float)Math.Max(height, 1));
        return Raymath.MatrixFrustum(-right, right, -top, top, Near, Far);
    }

    /// <summary>An orthographic view's own projection, its width unbound from the picture's aspect (raylib's follows the target's).</summary>
    public Matrix4x4 OrthographicProjection() =>
        Raymath.MatrixOrtho(-OrthographicSize.X / 2, OrthographicSize.X / 2, -OrthographicSize.Y / 2, OrthographicSize.Y / 2, Near, Far);
}
