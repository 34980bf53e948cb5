/*
 * Reduces the world's active camera, or a fixed pose when there is none, to a position, axes and a
 * lens. Both routes go through the constructor, which bounds the lens values. Results stay in the
 * game's left-handed space until ToRaylib converts them.
 */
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

    public ViewPoint(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far)
    {
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        // Keeps the tangent of half the angle finite and above zero, since SkyPainter divides by
        // it.
        FieldOfView = Math.Clamp(fieldOfView, 1f, 170f);
        Near = MathF.Max(near, 0.001f);
        // Builds on the Near already raised above: near 0 and far 0 become 0.001 and 0.011.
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

    public static ViewPoint Of(World world)
    {
        var camera = world.ActiveCamera;
        if (camera != null) return Of(camera);
        var look = MathUtil.LookRotation(DefaultTarget - DefaultEye, Vector3.UnitY);
        return new ViewPoint(DefaultEye, look, 60, 0.3f, 1200);
    }

    public static ViewPoint Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far);

    /// <summary>
    /// Target is a point one unit ahead, not a direction. Camera3D holds no clip distances, so Near
    /// and Far do not travel with it.
    /// </summary>
    public Camera3D ToRaylib() => new()
    {
        Position = SpaceConvert.Point(Position),
        Target = SpaceConvert.Point(Position + Forward),
        Up = SpaceConvert.Point(Up),
        FovY = FieldOfView,
        Projection = CameraProjection.Perspective,
    };
}
