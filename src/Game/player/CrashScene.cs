using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.player;

/// <summary>
/// Sits on the crash overlay and stages the crash when the overlay first shows. The manager has
/// hidden the truck's body, and the truck coasts on unseen until its controller is switched off;
/// so a copy of the chosen truck stays behind where it crashed as a wreck (darkened, knocked
/// askew, its front crumpled and its lights smashed) giving off smoke, flames and sparks, and a
/// camera of its own holds the view there, while the wreck rolls over onto its side. The cracked windscreen shows only in a cockpit crash.
/// The road clearer then trails the wreck, so the road under it stays.
/// </summary>
public sealed class CrashScene : Behaviour
{
    public const int CameraDepth = 10;
    public const string WreckName = "wreck";
    public const string HingeName = "tipping hinge";

    /// <summary>Half a truck's width: the hinge the wreck rolls over on sits this far left of its middle.</summary>
    private const float HalfWidth = 1.25f;

    /// <summary>Pieces further forward than this (the bonnet, grille, ram, lights) are crumpled back.</summary>
    private const float FrontZ = 1.2f;
    private const float SmokeCycle = 2.2f;
    private const float SparkCycle = 1.1f;
    private const float CloseInSeconds = 2.5f;
    private const float Gravity = -9.8f;

    /// <summary>Where the chase view closes in to, from the wreck, on the side the truck swerved from.</summary>
    private static readonly Vector3 CloseView = new(4.5f, 3.2f, -9f);

    /// <summary>How far a smoke puff rises over its cycle: up, and forward over the bonnet.</summary>
    private static readonly Vector3 SmokeRise = new(0, 4.2f, 2.2f);

    /// <summary>Where the smoke comes from in a cockpit crash, in the held view's space: under the bonnet ahead.</summary>
    private static readonly Vector3 CockpitSmoke = new(0, -2.7f, 2.2f);

    public SceneObject? cracks;
    public SceneObject? eyeCamera;

    /// <summary>The cockpit's cabin, left with the held view in a cockpit crash.</summary>
    public SceneObject? cabin;

    private SceneObject? wreck;
    private Transform? view;
    private Vector3 viewStart;
    private Vector3 viewEnd;
    private bool fromCockpit;
    private Transform[] smoke = [];
    private MeshRenderer[] smokeLook = [];
    private Color[] smokeColour = [];
    private Transform[] flames = [];
    private Transform[] sparks = [];
    private Transform? glow;
    private Vector3[] sparkVelocity = [];
    private Vector3 bonnet;
    private float clock;

    public SceneObject? Wreck => wreck;

    protected override void Create()
    {
        var truck = World.Find(ObjectNames.Truck);
        var manager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        if (truck == null || manager == null) return;
        fromCockpit = eyeCamera is { ActiveInHierarchy: true };
        cracks?.SetActive(fromCockpit);

        var body = TruckStandIn.ChosenBody(World, manager);
        var at = truck.Transform.Position;
        float swerve = at.X > 0 ? -1 : 1;
        var pose = Quaternion.CreateFromYawPitchRoll(MathUtil.Radians(16 * swerve), MathUtil.Radians(-4), MathUtil.Radians(11 * swerve));
        wreck = body != null ? World.Clone(body, at, pose) : World.Create(WreckName);
        wreck.Name = WreckName;
        wreck.SetActive(true);
        if (body == null) wreck.Transform.Position = at;
        else
        {
            Batter(wreck);
            TipOver(wreck);
        }

        var held = HoldTheView(at + new Vector3(CloseView.X * -swerve, CloseView.Y, CloseView.Z));
        // From the cockpit the wreck's own bonnet is out of sight: the cabin's smokes in front of the view.
        var effects = CrashEffects.Build(fromCockpit && held != null ? held : wreck);
        if (fromCockpit) effects.Transform.LocalPosition = CockpitSmoke;
        Effects(effects);
        TruckStandIn.KeepRoadUnder(World, wreck);
    }

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        if (wreck == null || dt <= 0) return;
        clock += dt;
        if (view != null && !fromCockpit)
        {
            float t = MathF.Min(clock / CloseInSeconds, 1);
            view.Position = Vector3.Lerp(viewStart, viewEnd, t * (2 - t));
            view.LookAt(wreck.Transform.Position + new Vector3(0, 1.2f, 0));
        }
        Animate();
    }

    /// <summary>Darkens the copy with soot, puts out its lights (and the light they cast), crumples its front and knocks the gun askew.</summary>
    private static void Batter(SceneObject model)
    {
        foreach (var part in model.Children)
        {
            if (part.Get<MeshRenderer>() is { Emissive: true, Color.A: < 255 })
            {
                part.SetActive(false);
                continue;
            }
            var t = part.Transform;
            var p = t.LocalPosition;
            if (part.Name == "gun") t.LocalEulerAngles = new Vector3(-14, 32, 6);
            else if (p.Z > FrontZ)
            {
                t.LocalPosition = new Vector3(p.X * 0.94f, p.Y - 0.08f, p.Z - 0.3f * (p.Z - FrontZ) - 0.12f);
                t.Rotate(new Vector3(-9, p.X >= 0 ? 5 : -5, p.X >= 0 ? -4 : 4), Space.Self);
            }
            Soot(part);
        }
    }

    /// <summary>
    /// Hangs the wreck's parts on a hinge along its left sill, which <see cref="routation"/> turns
    /// so the wreck rolls onto its side; the smoke and flames stay upright on the wreck itself.
    /// </summary>
    private static void TipOver(SceneObject model) => Prims.Hub(model, HingeName, new Vector3(-HalfWidth, 0, 0)).Add<routation>();

    private static void Soot(SceneObject part)
    {
        var look = part.Get<MeshRenderer>();
        if (look != null)
        {
            look.Color = look.Emissive ? look.Color.Scale(0.2f) : Color.Lerp(look.Color, Palette.Soot, 0.7f);
            look.Emissive = false;
        }
        foreach (var child in part.Children) Soot(child);
    }

    /// <summary>A camera of its own where the crash was seen from: still in the cockpit; from the chase view it closes in on the wreck.</summary>
    private SceneObject? HoldTheView(Vector3 close)
    {
        var from = World.ActiveCamera;
        if (from == null) return null;
        var o = World.Create("crash camera");
        o.Transform.Position = from.Transform.Position;
        o.Transform.Rotation = from.Transform.Rotation;
        var camera = o.Add<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = from.FieldOfView;
        camera.Near = from.Near;
        camera.Far = from.Far;
        view = o.Transform;
        viewStart = view.Position;
        viewEnd = close;
        if (fromCockpit && cabin != null)
        {
            cabin.SetParent(o, keepWorldPosition: true);
            foreach (var part in cabin.Children)
                if (part.Name.StartsWith(CockpitCabin.BonnetName, StringComparison.Ordinal)) Soot(part);
        }
        return o;
    }

    private void Effects(SceneObject effects)
    {
        var s = new List<Transform>();
        var f = new List<Transform>();
        var k = new List<Transform>();
        foreach (var child in effects.Children)
        {
            if (child.Name == CrashEffects.GlowName)
            {
                glow = child.Transform;
                continue;
            }
            var list = child.Name switch { CrashEffects.SmokeName => s, CrashEffects.FlameName => f, _ => k };
            list.Add(child.Transform);
        }
        smoke = s.ToArray();
        smokeLook = new MeshRenderer[smoke.Length];
        smokeColour = new Color[smoke.Length];
        for (int i = 0; i < smoke.Length; i++)
        {
            smokeLook[i] = smoke[i].Owner.Get<MeshRenderer>()!;
            smokeColour[i] = smokeLook[i].Color;
        }
        flames = f.ToArray();
        sparks = k.ToArray();
        sparkVelocity = new Vector3[sparks.Length];
        for (int i = 0; i < sparks.Length; i++)
        {
            // A golden-angle fan throws the sparks out evenly, mostly forward and up, without a random source.
            var ray = EffectMotion.Fan(i);
            float speed = 3.5f + 3f * ray.Reach;
            sparkVelocity[i] = new Vector3(ray.Flat.X * speed * 0.8f, 3f + 3f * ray.Lift, 1.5f + MathF.Abs(ray.Flat.Z) * speed);
        }
        bonnet = new Vector3(0, 1.6f, 1.9f);
        Animate();
    }

    private void Animate()
    {
        for (int i = 0; i < smoke.Length; i++)
        {
            float t = EffectMotion.PuffProgress(clock, SmokeCycle, (float)i / smoke.Length);
            float sway = EffectMotion.Sway(clock * 1.3f + i * 1.7f, 0.4f);
            smoke[i].LocalPosition = bonnet + EffectMotion.PuffOffset(t, sway + (i % 3 - 1) * 0.35f, SmokeRise);
            smoke[i].LocalScale = new Vector3(EffectMotion.PuffSize(t, 2.4f));
            smokeLook[i].Color = EffectMotion.Thinned(smokeColour[i], t);
        }
        for (int i = 0; i < flames.Length; i++)
        {
            float flicker = EffectMotion.Flicker(0.75f, 0.35f, clock * 17f + i * 2.1f, clock * 7f + i);
            flames[i].LocalPosition = bonnet + new Vector3((i - 1) * 0.45f, 0.3f + 0.7f * flicker, 0.3f);
            flames[i].LocalScale = new Vector3(0.6f, (i == 1 ? 1.9f : 1.4f) * flicker, 0.6f);
        }
        if (glow != null)
        {
            glow.LocalPosition = bonnet + new Vector3(0, 0.6f, 0.3f);
            // With reduced flashes the fire's glow barely flickers.
            float depth = PlayerSettings.Of(World).ReducedFlashes ? 0.5f * Comfort.SoftTint : 0.5f;
            glow.LocalScale = new Vector3(EffectMotion.Flicker(3.2f, depth, clock * 11f, clock * 4.3f));
        }
        for (int i = 0; i < sparks.Length; i++)
        {
            // Every spark flies in the first burst; later showers come one spark at a time.
            float t = clock < SparkCycle ? clock : (clock + SparkCycle * i / sparks.Length) % SparkCycle;
            sparks[i].LocalPosition = EffectMotion.Thrown(bonnet + new Vector3(0, -0.5f, 0.9f), sparkVelocity[i], Gravity, t);
            sparks[i].LocalScale = new Vector3(0.12f * (1 - t / SparkCycle) + 0.02f);
        }
    }
}
