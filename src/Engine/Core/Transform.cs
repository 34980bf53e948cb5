using System.Numerics;

namespace ArmoredRun.Engine.Core;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world is
/// left-handed with y up and +z forward; Euler angles are degrees, applied
/// as roll (z), then pitch (x), then yaw (y).
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Quaternion Rotation
    {
        get
        {
            var q = localRotation;
            for (var p = Parent; p != null; p = p.Parent) q = p.localRotation * q;
            return q;
        }
        set
        {
            var parent = Parent;
            localRotation = parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            return parent == null ? localPosition : parent.TransformPoint(localPosition);
        }
        set
        {
            var parent = Parent;
            localPosition = parent == null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>Scale of the whole chain, component by component (rotated parents are treated as unrotated).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var t = this;
        var p = local;
        while (t != null)
        {
            p = t.localPosition + Vector3.Transform(p * t.localScale, t.localRotation);
            t = t.Parent;
        }
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var parent = Parent;
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(SafeDivide(p.X, localScale.X), SafeDivide(p.Y, localScale.Y), SafeDivide(p.Z, localScale.Z));
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            var parent = Parent;
            return parent == null ? m : m * parent.LocalToWorld;
        }
    }

    /// <summary>Moves by an offset given along the object's own axes or the world's.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        var worldOffset = space == Space.Self ? Vector3.Transform(offset, Rotation) : offset;
        Position += worldOffset;
    }

    /// <summary>Rotates by Euler degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = MathUtil.FromEuler(eulerDegrees);
        if (space == Space.Self) localRotation = Quaternion.Normalize(localRotation * delta);
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Radians(degrees));
        if (space == Space.Self) localRotation = Quaternion.Normalize(localRotation * delta);
        else Rotation = delta * Rotation;
    }

    /// <summary>Swings the object about an axis through a world point, turning it with the swing.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Radians(degrees));
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    /// <summary>Turns the object so its forward (+z) points at the target, keeping the world's up.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;
}
