using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.Gameplay;

namespace ArmoredRun.Game.Player;

/// <summary>
/// The player's truck: drives it forward along z, steers it inside the lateral band from the
/// turn buttons or the tilt, runs the accelerator/coast/brake speed model with the sliding chase
/// camera, ends the run on a hard hit on traffic, celebrates completion and places the finish line.
/// </summary>
public sealed class playerControler : Behaviour
{
    /// <summary>The body may move left while its x is above this, and right while below <see cref="RightLimit"/>.</summary>
    public const float LeftLimit = -6.5f;
    public const float RightLimit = 7f;

    /// <summary>Hitting traffic faster than this ends the run.</summary>
    public const float CrashSpeed = 45;

    public const float AccelerationStep = 0.5f;
    public const float SlowdownStep = 2f;
    public const float FinishLineWarning = 200;
    public const float FinishLineAhead = 190;

    public SceneObject? playerBody;
    public float speed = 50;
    public float Maxspeed = 200;
    public float Minspeed = 10;
    public float Turnspeed = 1;
    private Gamemanager? gamemanager;
    public SceneObject? mancamer;
    public bool leftTurn;
    public bool rightTurn;
    public bool accaratorDn;
    public bool breakDn;
    public bool tild = true;
    public bool gameover;
    private float distanceTravelled;
    public float MaxDistance;
    public bool lastLevel;
    public SceneObject? fireEfect;
    public AudioClip? clapingSound;
    private SoundSource? hit_sound;
    public int DB;
    private bool finishline;
    public SceneObject? finishLine;
    public SceneObject?[] steering = Array.Empty<SceneObject?>();
    private float sterrRoutation = 1;
    private float difference;
    private float firstPosition;
    public bool gamecompleat;

    /// <summary>Distance driven forward since the run began.</summary>
    public float DistanceTravelled => distanceTravelled;

    protected override void Create()
    {
        gamemanager = World.Find("Game manager")?.Get<Gamemanager>();
        hit_sound = Object.Get<SoundSource>();
    }

    protected override void Frame()
    {
        float startZ = Transform.Position.Z;
        if (speed > 0)
        {
            if (tild) turningTilt();
            else turning();
        }
        distanceTravelled += Transform.Position.Z - startZ;
        SpeedModel();
        FinishLine();
    }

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

    private void FinishLine()
    {
        if (distanceTravelled + FinishLineWarning <= MaxDistance || lastLevel || finishline) return;
        Log.Write("at finish point point");
        finishline = true;
        if (finishLine != null) World.Clone(finishLine, new Vector3(0, 0, Transform.Position.Z + FinishLineAhead));
    }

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

    protected override void OnContact(in Contact contact)
    {
        if (contact.OtherTag != "trafic" || gamecompleat || speed <= CrashSpeed) return;
        Log.Write(speed);
        Log.Write("SALAM LA");
        gameover = true;
        gamemanager?.gameover();
    }

    /// <summary>Drove into a bomb.</summary>
    public void collisionBomb()
    {
        gameover = true;
        Log.Write("mar dia ha aag");
        gamemanager?.gameover();
    }

    /// <summary>The truck's side of a won level; only the first call completes it.</summary>
    public void gameCompleat()
    {
        fireEfect?.SetActive(true);
        speed -= Time.FrameTime;
        if (gamecompleat) return;
        gamecompleat = true;
        hit_sound?.PlayOneShot(clapingSound);
        gamemanager?.levelCompleat();
    }

    public void offSound() => fireEfect?.SetActive(false);
}
