using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// The real gameplay scene with the truck held still under the test's hand: its controller is
/// switched off (no driving, no spawning) and its enemy list emptied, so the only enemy car is the
/// one a test places, and the test sets the truck's z, speed and accelerator itself.
/// </summary>
internal sealed class EnemyRoad : IDisposable
{
    public EnemyRoad(int level = 1)
    {
        Game = new GameplayHost(level: level, unlocked: level);
        Truck = Game.Truck;
        Truck.Enabled = false;
        Truck.speed = 50;
        Templates = Truck.EnemyCar;
        Truck.EnemyCar = [];
    }

    public GameplayHost Game { get; }
    public playerControler Truck { get; }
    public SceneObject?[] Templates { get; }
    public World World => Game.World;
    public float TruckZ => Truck.Transform.Position.Z;

    /// <summary>Places an enemy car <paramref name="lead"/> ahead of the truck; its creation step runs with the next frame.</summary>
    public EnemyCar Place(float lead, float speed, float x = 0, int model = 0)
    {
        var car = World.Clone(Templates[model]!, new Vector3(x, 0, TruckZ + lead));
        var enemy = car.Get<EnemyCar>()!;
        enemy.traficSpeed = speed;
        return enemy;
    }

    public void MoveTruckTo(float z)
    {
        var p = Truck.Transform.Position;
        Truck.Transform.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>An object with this tag touching the car from the next physics step: a stand-in bullet, rocket or marker.</summary>
    public SceneObject Touch(EnemyCar car, string tag, float dx = 0, bool volume = false)
    {
        var o = World.Create("touching " + tag);
        o.Tag = tag;
        o.Transform.Position = car.Transform.Position + new Vector3(dx, 1, 0);
        o.Add<Body>().UseGravity = false;
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(0.3f);
        box.IsTrigger = volume;
        return o;
    }

    /// <summary>One stand-in projectile per frame, each a new contact.</summary>
    public void Hit(EnemyCar car, string tag, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Touch(car, tag);
            Game.Frames(1);
        }
    }

    public int Count(string name)
    {
        int n = 0;
        foreach (var root in World.Roots)
            if (root.Name == name && !root.IsDestroyRequested) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();
}
