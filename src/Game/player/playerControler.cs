using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.player;

/// <summary>
/// The player's truck: drives it forward along z, steers it inside the lateral band from the
/// turn buttons or the tilt, runs the accelerator/coast/brake speed model with the sliding chase
/// camera, ends the run on a hard hit on traffic, celebrates completion, places the finish line and
/// spawns traffic, coins and enemy cars ahead.
/// </summary>
public sealed partial class playerControler : Behaviour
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

    /// <summary>A quaternion y below this (a thousandth of a degree) is rounding, far under the smallest turn step of 0.2 degrees.</summary>
    private const float YawTrace = 1e-5f;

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
        gamemanager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        hit_sound = Object.Get<SoundSource>();
        StartRoutine(newenemytime());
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
        SpawnGate();
        FinishLine();
    }
}
