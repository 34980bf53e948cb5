using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// The real gameplay scene with the truck's controller held still (so its speed stays what a test
/// sets and the spawner places nothing), civilian cars placed by hand from the scene's own
/// templates, and bullets and rockets put where they strike.
/// </summary>
internal sealed class TrafficRoad : IDisposable
{
    public const string Reported = "trafic ko damaka huwa ha";

    private readonly SceneObject bullet;
    private readonly SceneObject rocket;

    public TrafficRoad(float truckSpeed = 60)
    {
        Game = new GameplayHost();
        Truck.Enabled = false;
        Truck.speed = truckSpeed;
        bullet = Projectile(Tags.Bullet);
        rocket = Projectile(Tags.Rocket);
    }

    public GameplayHost Game { get; }
    public World World => Game.World;
    public playerControler Truck => Game.Truck;
    public float TruckZ => Truck.Transform.Position.Z;

    /// <summary>A car of the given template, placed at x and this far ahead of the truck; it has not run a frame yet.</summary>
    public SceneObject Place(float x, float ahead, int template = 0, float? speed = null)
    {
        var car = World.Clone(Truck.trafic[template]!, new Vector3(x, 0, TruckZ + ahead));
        if (speed is { } s) car.Get<traficAI>()!.traficSpeed = s;
        return car;
    }

    /// <summary>A car placed and through its first frame, standing still.</summary>
    public traficAI Car(float x = 0, float ahead = 40, int template = 0)
    {
        var car = Place(x, ahead, template, speed: 0);
        Game.Frames(1);
        return car.Get<traficAI>()!;
    }

    /// <summary>One bullet or rocket strikes the car in the next frame.</summary>
    public SceneObject Shoot(traficAI car, bool isRocket = false)
    {
        var box = car.Object.Get<BoxCollider>()!;
        var shot = World.Clone(isRocket ? rocket : bullet, car.Transform.Position + box.Center);
        Game.Frames(1);
        return shot;
    }

    /// <summary>Live scene objects of this name (clones keep their template's name).</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var root in World.Roots)
            if (root.Name == name && !root.IsDestroyRequested && !root.IsDestroyed) n++;
        return n;
    }

    public int FiresOn(traficAI car)
    {
        int n = 0;
        foreach (var child in car.Object.Children)
            if (child.Name == "fire") n++;
        return n;
    }

    public int Reports => Game.Host.Log.CountOf(Reported);

    private SceneObject Projectile(string tag)
    {
        var shot = World.CreateTemplate(tag);
        shot.Tag = tag;
        shot.Add<BoxCollider>().Size = new Vector3(0.2f);
        shot.Add<Body>().UseGravity = false;
        World.ReuseClonesOf(shot, 2);
        return shot;
    }

    public void Dispose() => Game.Dispose();
}
