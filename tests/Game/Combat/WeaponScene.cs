using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// A small scene around the weapons: the truck "player" standing still with its controller, gun,
/// muzzle points, a trigger on the root and the "Player" hull on a child, the bullet and rocket
/// templates and the rocket bar. The first frame has run on return.
/// </summary>
internal sealed class WeaponScene : IDisposable
{
    public static readonly Vector3 Muzzle = new(-0.6f, 1.5f, 3f);
    public static readonly Vector3 Muzzle2 = new(0.6f, 1.5f, 3f);

    public WeaponScene(Action<WeaponScene, World>? extra = null)
    {
        Host = new HeadlessHost(list => list.Register("Weapons", w => { Build(w); extra?.Invoke(this, w); }));
        Host.Load(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SceneObject Truck { get; private set; } = null!;
    public playerControler Controller { get; private set; } = null!;
    public blutfire Gun { get; private set; } = null!;
    public SceneObject BulletTemplate { get; private set; } = null!;
    public SceneObject RocketTemplate { get; private set; } = null!;
    public SceneObject Bar { get; private set; } = null!;
    public UiSlider BarSlider { get; private set; } = null!;

    private void Build(World w)
    {
        Truck = w.Create(ObjectNames.Truck);
        Truck.Add<Body>().UseGravity = false;
        Controller = Truck.Add<playerControler>();
        // The truck stands still at the speed a test sets; the gun only reads its flags.
        Controller.speed = 0;
        Controller.Enabled = false;
        var own = Truck.Add<BoxCollider>();
        own.IsTrigger = true;
        own.Size = new Vector3(2.5f, 3, 6);
        var hull = w.Create("truck collider", Truck);
        hull.Tag = Tags.Player;
        hull.Add<BoxCollider>().Size = new Vector3(2.5f, 3, 6);

        var first = w.Create("blutPosition", Truck);
        first.Transform.LocalPosition = Muzzle;
        var second = w.Create("blutPosition2", Truck);
        second.Transform.LocalPosition = Muzzle2;

        BulletTemplate = Projectile(w, "blut", Tags.Bullet);
        var spark = w.Create("spark", BulletTemplate);
        spark.SetActive(false);
        BulletTemplate.Get<bullet>()!.spark = spark;
        RocketTemplate = Projectile(w, "rocket shot", Tags.Rocket);

        var canvas = w.Create("hud");
        canvas.Add<Canvas>();
        Bar = w.Create("rocket bar", canvas);
        Bar.Add<UiRect>();
        BarSlider = Bar.Add<UiSlider>();

        Gun = Truck.Add<blutfire>();
        Gun.blut = BulletTemplate;
        Gun.rocketLuncher = RocketTemplate;
        Gun.blutPosition = first;
        Gun.blutPosition2 = second;
        Gun.slider = Bar;
        Gun.loadingBar = BarSlider;
    }

    private static SceneObject Projectile(World w, string name, string tag)
    {
        var t = w.CreateTemplate(name);
        t.Tag = tag;
        t.Add<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1);
        t.Add<Body>().UseGravity = false;
        t.Add<bullet>();
        return t;
    }

    public List<SceneObject> CopiesOf(SceneObject template)
    {
        var list = new List<SceneObject>();
        foreach (var o in World.Roots)
            if (ReferenceEquals(o.Template, template) && !o.IsDestroyed && !o.IsDestroyRequested) list.Add(o);
        return list;
    }

    public sealed class Shots
    {
        /// <summary>Each shot with the frame it appeared in and where it was then.</summary>
        public List<(int Frame, SceneObject Shot, Vector3 At)> Bullets { get; } = new();
        public List<(int Frame, SceneObject Shot, Vector3 At)> Rockets { get; } = new();

        public static List<int> FramesOf(List<(int Frame, SceneObject Shot, Vector3 At)> list)
        {
            var frames = new List<int>();
            foreach (var (f, _, _) in list)
                if (frames.Count == 0 || frames[^1] != f) frames.Add(f);
            return frames;
        }
    }

    /// <summary>A rocket pickup: a trigger volume carrying the pickup behaviour, at this world position.</summary>
    public static SceneObject Pickup(World w, Vector3 at)
    {
        var p = w.Create("rocket pickup");
        p.Transform.Position = at;
        p.Add<BoxCollider>().IsTrigger = true;
        p.Add<rocket>();
        return p;
    }

    /// <summary>Runs frames and notes, frame by frame (1 = the first of these), the bullets and rockets that appeared.</summary>
    public Shots Record(int frames)
    {
        var shots = new Shots();
        var seen = new HashSet<SceneObject>(CopiesOf(BulletTemplate));
        seen.UnionWith(CopiesOf(RocketTemplate));
        for (int f = 1; f <= frames; f++)
        {
            Host.Step();
            foreach (var o in World.Roots)
            {
                if (o.IsDestroyRequested || !seen.Add(o)) continue;
                if (ReferenceEquals(o.Template, BulletTemplate)) shots.Bullets.Add((f, o, o.Transform.Position));
                else if (ReferenceEquals(o.Template, RocketTemplate)) shots.Rockets.Add((f, o, o.Transform.Position));
            }
        }
        return shots;
    }

    public void Frames(int n) => Host.Run(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Dispose() => Host.Dispose();
}
