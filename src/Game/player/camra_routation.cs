using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// An orbit camera: dragging the pointer sideways swings it about the vertical through
/// <see cref="player"/>, and it always looks at it. Each drag frame after the first turns by
/// minus the sum of this frame's and the last frame's motion, because the last motion is kept
/// negated; a press frame never turns.
/// </summary>
public sealed class camra_routation : Behaviour
{
    public float turnSpeed = 1;
    public SceneObject? player;
#pragma warning disable CS0169 // kept with the camera's state though no step reads them
    private Vector3 offset;
    private float f_lastX;
    private float f_difX;
    private float f_lastY;
    private float f_difY;
    private float f_steps;
#pragma warning restore CS0169
    private int i_direction = 1;
    private int steps;

    /// <summary>The side of the last orbit step, -1 or 1.</summary>
    public int Direction => i_direction;

    /// <summary>The orbit step of the last drag frame, in degrees, drifting while idle.</summary>
    public float Step => f_difX;

    protected override void Frame()
    {
        if (player == null) return;
        var input = World.Input;
        var pivot = player.Transform.Position;
        if (input.PointerDown)
        {
            f_difX = 0;
        }
        else if (input.PointerHeld)
        {
            float d = input.PointerDeltaX;
            float p = f_lastX;
            f_difX = MathF.Abs(p - d);
            if (p < d)
            {
                i_direction = -1;
                Transform.RotateAround(pivot, Vector3.UnitY, -f_difX);
            }
            else if (p > d)
            {
                i_direction = 1;
                Transform.RotateAround(pivot, Vector3.UnitY, f_difX);
            }
            steps = 0;
            f_lastX = -d;
        }
        else
        {
            f_difX = TowardHalf(f_difX);
            f_difY = TowardHalf(f_difY);
            if (steps >= 500)
            {
                f_difX = 0;
                f_difY = 0;
            }
            steps++;
        }
        Transform.LookAt(pivot);
    }

    protected override void PhysicsStep()
    {
        if (player != null) Transform.LookAt(player.Transform.Position);
    }

    private static float TowardHalf(float v)
    {
        if (v > 0.5f) v -= 0.05f;
        if (v < 0.5f) v += 0.05f;
        return v;
    }
}
