using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// Makes the enemy car's swerve from traffic (half a unit sideways every frame, three lanes in
/// half a second) read as a car thrown into a spin: while it slides, its body spins ever faster
/// and rolls away from the slide, its tyres lay skid marks on the road and scream; once the slide
/// ends the spin runs down, and the car comes round to face ahead again the shorter way (a car
/// nudged for a frame or two rocks back, one thrown across the road goes all the way round).
/// Only the car's model turns: the car itself (its place, its own axes, its collider) moves
/// exactly by its rule. Turning is per frame, as the slide is.
/// </summary>
public sealed class EnemySkid : Behaviour
{
    /// <summary>Degrees a frame the spin starts at, gains each frame of the slide, and reaches at most (1,080 a second).</summary>
    public const float SpinStart = 6, SpinGain = 1.2f, SpinMost = 18;

    /// <summary>After the slide the spin keeps this share of its speed each frame, down to <see cref="RecoverBelow"/>.</summary>
    public const float SpinKeeps = 0.88f, RecoverBelow = 3;

    /// <summary>Coming round to face ahead: this share of the turn left each frame, at least <see cref="RecoverMinimum"/> degrees.</summary>
    public const float RecoverShare = 0.1f, RecoverMinimum = 1.5f;

    /// <summary>The body's roll away from the slide at full spin, in degrees.</summary>
    public const float RollAtFullSpin = 9;

    /// <summary>Below this turn a frame the tyres grip again and lay no more marks.</summary>
    public const float SkidsAbove = 6;

    /// <summary>The spinning part: the car's model.</summary>
    public SceneObject? model;

    public SkidMarks? marks;

    /// <summary>Where the tyres touch the road, in the model's space.</summary>
    public Vector3[] tyres = [];

    /// <summary>Within this of the truck the screech is at full volume; it fades out towards <see cref="quietDistance"/>.</summary>
    public float loudDistance = 40, quietDistance = 450;

    private EnemyCar? car;
    private SoundSource? screech;
    private float angle;
    private float rate;
    private bool sliding;
    private int leaps;
    private SceneObject? truck;
    private Vector3[] lastTyres = [];

    /// <summary>How far round the body is turned from straight ahead, in degrees (0 to 360).</summary>
    public float SpinAngle => angle;

    public bool Spinning => rate != 0;

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        (car, screech, truck) = (null, null, null);
        angle = 0;
        rate = 0;
        sliding = false;
        leaps = 0;
    }

    protected override void Create()
    {
        car = Object.Get<EnemyCar>();
        screech = Object.Get<SoundSource>();
        truck = World.Find(ObjectNames.Truck);
        leaps = car?.Leaps ?? 0;
        if (lastTyres.Length != tyres.Length) lastTyres = new Vector3[tyres.Length];
        else Array.Clear(lastTyres);
        model?.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void AfterFrame()
    {
        if (car == null || model == null) return;
        bool thrown = MathF.Abs(car.Drift) >= EnemyCar.SwerveDrift;
        if (thrown && !sliding) StartSlide();
        sliding = thrown;
        if (rate == 0) return;
        float turned = Spin(thrown);
        // A car that leapt ahead mid-spin goes on skidding from where it landed, not with marks 300 long.
        if (car.Leaps != leaps) RememberTyres();
        leaps = car.Leaps;
        if (turned >= SkidsAbove) Skid();
        else RememberTyres();
    }

    private void StartSlide()
    {
        // It spins the way the slide throws its tail: towards the side it is thrown to.
        float direction = car!.Drift > 0 ? 1 : -1;
        if (rate == 0 || MathF.Sign(rate) != direction) rate = direction * SpinStart;
        RememberTyres();
        if (screech == null || truck == null) return;
        float distance = MathF.Abs(Transform.Position.Z - truck.Transform.Position.Z);
        float t = Math.Clamp((distance - loudDistance) / (quietDistance - loudDistance), 0, 1);
        screech.Volume = (1 - t) * (1 - t);
        screech.Play();
    }

    /// <summary>Turns the body; the degrees it turned this frame.</summary>
    private float Spin(bool thrown)
    {
        float step;
        if (thrown)
        {
            step = rate;
            rate = MathF.Sign(rate) * MathF.Min(SpinMost, MathF.Abs(rate) + SpinGain);
        }
        else if (MathF.Abs(rate) > RecoverBelow)
        {
            rate *= SpinKeeps;
            step = rate;
        }
        else
        {
            // Face ahead again the shorter way round.
            float back = angle <= 180 ? -angle : 360 - angle;
            float move = MathF.Max(RecoverMinimum, MathF.Abs(back) * RecoverShare);
            if (move >= MathF.Abs(back))
            {
                rate = 0;
                angle = 0;
                model!.Transform.LocalRotation = Quaternion.Identity;
                return MathF.Abs(back);
            }
            rate = MathF.Sign(back) * RecoverBelow;
            step = MathF.Sign(back) * move;
        }
        angle = (angle + step) % 360;
        if (angle < 0) angle += 360;
        float roll = -MathF.Sign(step) * RollAtFullSpin * MathF.Min(1, MathF.Abs(step) / SpinMost);
        model!.Transform.LocalEulerAngles = new Vector3(0, angle, roll);
        return MathF.Abs(step);
    }

    /// <summary>Each tyre lays a dash from where it was last frame to where it is now.</summary>
    private void Skid()
    {
        if (marks == null) return;
        for (int i = 0; i < tyres.Length; i++)
        {
            var now = TyreAt(i);
            marks.Lay(lastTyres[i], now);
            lastTyres[i] = now;
        }
    }

    private void RememberTyres()
    {
        if (model == null) return;
        for (int i = 0; i < tyres.Length; i++) lastTyres[i] = TyreAt(i);
    }

    private Vector3 TyreAt(int i) => model!.Transform.Position + Vector3.Transform(tyres[i], model.Transform.Rotation);
}
