using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.player;

/// <summary>
/// Sits on the too-many-civilians message and stages the end of the run when it first shows. The
/// rules hide the truck's body as at a crash, and the hidden truck goes on as the rules move it;
/// so a copy of the chosen truck stands in where it was and rolls to a stop with its lights
/// flashing, pulling over to the right-hand edge, held back behind any car on its line, and a
/// camera of its own follows it there. The truck, its body and every flag the rules set stay as they are.
/// </summary>
public sealed class CivilianLossScene : Behaviour
{
    public const string StandInName = "stand-in truck";
    public const int CameraDepth = 9;

    /// <summary>Braking of the stand-in, units per second per second, and how far right it pulls over.</summary>
    public const float Braking = 30;
    public const float PullOverX = playerControler.RightLimit;
    public const float PullOverRate = 4;

    /// <summary>The stand-in keeps this far behind a car on its line (from middle to middle), and no faster than it.</summary>
    public const float KeepBehind = 14;

    public const float FlashSeconds = 0.4f;
    public static readonly Color Hazard = Color.Hex(0xFFB020);

    private const float SettleSeconds = 3;

    /// <summary>Where the held view settles, from the stand-in: behind it and to its left, over the road.</summary>
    private static readonly Vector3 SettledView = new(-5.5f, 3.4f, -11);

    private SceneObject? standIn;
    private float speed;
    private float clock;
    private Transform? view;
    private Vector3 viewFrom;
    private readonly List<MeshRenderer> lights = new();
    private readonly List<Color> lightColours = new();
    private readonly List<wheelRoutation> wheels = new();
    private readonly List<SceneObject> cars = new();

    public SceneObject? StandIn => standIn;

    /// <summary>The stand-in's speed now: it has stopped at 0.</summary>
    public float Speed => speed;

    /// <summary>Whether the lights are lit in this half of the flash.</summary>
    public bool LightsOn => (int)(clock / FlashSeconds) % 2 == 0;

    protected override void Create()
    {
        var truck = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        var manager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        var body = TruckStandIn.ChosenBody(World, manager);
        if (truck == null || body == null) return;

        standIn = World.Clone(body, body.Transform.Position, body.Transform.Rotation);
        standIn.Name = StandInName;
        standIn.SetActive(true);
        speed = MathF.Max(0, truck.speed);
        Gather(standIn);
        HoldTheView(truck.mancamer);
        TruckStandIn.KeepRoadUnder(World, standIn);
    }

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        if (standIn == null || dt <= 0) return;
        clock += dt;
        Roll(standIn.Transform, dt);
        Flash();
        if (view == null) return;
        float t = MathF.Min(clock / SettleSeconds, 1);
        var at = standIn.Transform.Position;
        view.Position = at + Vector3.Lerp(viewFrom, SettledView, t * t * (3 - 2 * t));
        view.LookAt(at + new Vector3(0, 1.2f, 0));
    }

    /// <summary>Brakes to a stop, never closing on a car ahead on its line, easing over to the edge and straight while it still rolls.</summary>
    private void Roll(Transform t, float dt)
    {
        var p = t.Position;
        float ahead = CarAhead(p, out float carSpeed);
        if (ahead < KeepBehind + speed * 0.5f) speed = MathF.Min(speed, carSpeed);
        speed = MathF.Max(0, speed - Braking * dt);
        if (speed <= 0)
        {
            foreach (var w in wheels) w.Enabled = false;
            return;
        }
        float across = MathF.Min(PullOverRate * dt, MathF.Abs(PullOverX - p.X)) * MathF.Sign(PullOverX - p.X);
        t.Position = new Vector3(p.X + across, p.Y, p.Z + speed * dt);
        var straight = Quaternion.Slerp(t.Rotation, Quaternion.Identity, MathF.Min(1, 3 * dt));
        t.Rotation = straight;
    }

    /// <summary>How far ahead the nearest civilian car on the stand-in's line is, and its speed.</summary>
    private float CarAhead(Vector3 at, out float carSpeed)
    {
        float nearest = float.MaxValue;
        carSpeed = 0;
        World.FindAllWithTag(Tags.Traffic, cars);
        foreach (var car in cars)
        {
            var p = car.Transform.Position;
            float ahead = p.Z - at.Z;
            if (ahead <= 0 || ahead >= nearest || MathF.Abs(p.X - at.X) >= ui.SpeedWarning.PathHalfWidth) continue;
            nearest = ahead;
            carSpeed = car.Get<traficAI>()?.traficSpeed ?? 0;
        }
        return nearest;
    }

    private void Flash()
    {
        bool on = LightsOn;
        for (int i = 0; i < lights.Count; i++) lights[i].Color = on ? Hazard : lightColours[i].Scale(0.3f);
    }

    /// <summary>The stand-in's head and tail lights, which flash, and its wheels, which stop with it.</summary>
    private void Gather(SceneObject o)
    {
        if (o.Name is "headlight" or "taillight" && o.Get<MeshRenderer>() is { } look)
        {
            lights.Add(look);
            lightColours.Add(look.Color);
        }
        if (o.Get<wheelRoutation>() is { } wheel) wheels.Add(wheel);
        foreach (var child in o.Children) Gather(child);
    }

    /// <summary>A camera of its own, starting where the chase view was, that follows the stand-in and settles beside it.</summary>
    private void HoldTheView(SceneObject? chase)
    {
        if (standIn == null || chase?.Get<Camera>() is not { } from) return;
        var o = World.Create("stand-in camera");
        o.Transform.Position = chase.Transform.Position;
        o.Transform.Rotation = chase.Transform.Rotation;
        var camera = o.Add<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = from.FieldOfView;
        camera.Near = from.Near;
        camera.Far = from.Far;
        view = o.Transform;
        viewFrom = chase.Transform.Position - standIn.Transform.Position;
    }
}
