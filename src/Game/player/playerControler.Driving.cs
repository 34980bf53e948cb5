using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>The speed model with the sliding chase camera, and steering by buttons or tilt.</summary>
public sealed partial class playerControler
{
    private void SpeedModel()
    {
        float dt = Time.FrameTime;
        if (gamecompleat)
        {
            if (speed < 0) speed -= 0.1f;
            return;
        }
        if (accaratorDn && speed < Maxspeed)
        {
            speed += AccelerationStep;
            if (CameraZ > -30) MoveCamera(-2 * dt);
        }
        if (!accaratorDn)
        {
            if (CameraZ < -2) MoveCamera(3 * dt);
            if (speed > Minspeed && !breakDn) speed -= SlowdownStep;
        }
        if (breakDn && speed > Minspeed)
        {
            speed -= SlowdownStep;
            if (CameraZ < -3) MoveCamera(3 * dt);
            Log.Write("break");
        }
    }

    private float CameraZ => mancamer?.Transform.LocalPosition.Z ?? 0;

    /// <summary>Slides the chase camera along its own view axis (positive is forward).</summary>
    private void MoveCamera(float distance) => mancamer?.Transform.Translate(new Vector3(0, 0, distance), Space.Self);

    private float BodyX => playerBody?.Transform.Position.X ?? Transform.Position.X;

    private SceneObject? Wheel => DB >= 0 && DB < steering.Length ? steering[DB] : null;

    /// <summary>Button steering: sideways at <see cref="Turnspeed"/> while a turn button is held, otherwise straight on.</summary>
    private void turning()
    {
        float dt = Time.FrameTime;
        var wheel = Wheel;
        if (wheel != null) wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 50 * sterrRoutation);
        if (leftTurn && BodyX > LeftLimit)
        {
            Transform.Translate(new Vector3(-Turnspeed * dt, 0, speed * dt), Space.Self);
            float z = BodyRotation.Z;
            if (z > -0.3f && z < 0.2f) playerBody?.Transform.Rotate(Vector3.UnitY, -0.2f, Space.World);
        }
        if (rightTurn && BodyX < RightLimit)
        {
            Transform.Translate(new Vector3(Turnspeed * dt, 0, speed * dt), Space.Self);
            float z = BodyRotation.Z;
            if (z > -0.2f && z < 0.2f) playerBody?.Transform.Rotate(Vector3.UnitY, 0.2f, Space.Self);
        }
        float x = BodyX;
        if ((leftTurn || rightTurn) && x >= LeftLimit && x <= RightLimit) return;

        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, p.Z + speed * dt);
        float y = BodyRotation.Y;
        if (y > 0) playerBody?.Transform.Rotate(Vector3.UnitY, -1, Space.Self);
        else if (y < 0) playerBody?.Transform.Rotate(Vector3.UnitY, 1, Space.Self);
        RestAtStraight();
    }

    /// <summary>
    /// Turns come in steps of 0.2 and 1 degree, so a whole-degree yaw straightens to exactly 0;
    /// rounding in the rotations leaves a trace of about 1e-8 instead, which the next frame would
    /// read as a lean and swing the body a degree the other way, frame after frame.
    /// </summary>
    private void RestAtStraight()
    {
        if (playerBody == null) return;
        var q = playerBody.Transform.LocalRotation;
        if (q.Y != 0 && MathF.Abs(q.Y) < YawTrace)
            playerBody.Transform.LocalRotation = Quaternion.Normalize(new Quaternion(q.X, 0, q.Z, q.W));
    }

    private Quaternion BodyRotation => playerBody?.Transform.LocalRotation ?? Quaternion.Identity;

    /// <summary>Tilt steering: the body leans into the tilt and the truck drifts sideways with it.</summary>
    private void turningTilt()
    {
        float tilt = World.Input.TiltX;
        float dt = Time.FrameTime;
        var wheel = Wheel;
        if (wheel != null) Log.Write(wheel.Transform.Rotation.Z);
        steringRoutation(tilt);

        var root = Transform.Rotation;
        playerBody?.Transform.EulerAngles = new Vector3(root.X, 25 * tilt, root.Z);
        if ((BodyX > LeftLimit && tilt < 0) || (Transform.Position.X < RightLimit && tilt > 0))
            Transform.Translate(new Vector3(50 * tilt * dt, 0, speed * dt), Space.Self);
        else
            Transform.Translate(new Vector3(0, 0, speed * dt), Space.Self);
    }

    /// <summary>Turns the wheel with the tilt, ignoring changes too small to see.</summary>
    private void steringRoutation(float tilt)
    {
        Log.Write(DB);
        difference = tilt - firstPosition;
        firstPosition = tilt;
        var wheel = Wheel;
        if (wheel == null || (difference <= 0.005f && difference >= -0.005f)) return;
        wheel.Transform.Rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Radians(-70 * tilt));
    }
}
