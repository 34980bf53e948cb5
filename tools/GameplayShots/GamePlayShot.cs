using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tools.GameplayShots;

/// <summary>
/// Developer aid for look-and-feel screenshots: plays the player's part of a run up to a moment
/// (choose the controls, hold the accelerator, then pause, crash, win, switch the camera or restart).
/// </summary>
public sealed class GamePlayShot : Behaviour
{
    /// <summary>The environment variable naming the moment.</summary>
    public const string Variable = "ARMOREDRUN_GAMEPLAY_SHOT";
    private const int EventFrame = 120;

    public string moment = "";
    private int frame;
    private InGameOnclickCanves? controls;
    private Gamemanager? manager;
    private blutfire? gun;

    /// <summary>The moments, in the order a run meets them; "choice" stays on the steering choice.</summary>
    public static readonly string[] Moments = ["choice", "tilt", "buttons", "eye", "pause", "howtoplay", "failed", "cockpitcrash", "civilians", "complete", "loading", "firing", "rockets", "traffic", "trafficfire", "pickups", "bombblast", "firefight", "escape", "spinout", "flyover"];

    public static void Add(World world, string moment) => world.Create("screenshot aid").Add<GamePlayShot>().moment = moment;

    protected override void Create()
    {
        controls = World.FindBehaviour<InGameOnclickCanves>();
        manager = World.FindBehaviour<Gamemanager>();
        gun = World.FindBehaviour<blutfire>();
    }

    protected override void Frame()
    {
        if (controls == null || manager == null || moment == "choice") return;
        frame++;
        if (frame == 1)
        {
            if (moment == "buttons") controls.touch();
            else controls.tild();
        }
        if (frame == 2 && moment is "traffic" or "trafficfire") FillTheRoad();
        if (frame == 2 && moment == "pickups") LayPickups();
        if (frame == 2 && moment is "firefight" or "rockets") EnemyAhead();
        if (frame == 2 && moment == "escape") EnemyCaughtUp();
        if (frame == 2 && moment == "spinout") EnemyBesideTraffic();
        if (frame == 2 && moment == "flyover") HelicopterBehind();
        if (frame == EventFrame - 40 && moment == "bombblast") MineAhead();
        if (moment == "escape") controls.btnacclratorUp();
        else if (frame < EventFrame || moment is "tilt" or "buttons" or "eye" or "firing" or "rockets" or "traffic" or "trafficfire" or "pickups" or "firefight" or "flyover") controls.btnacclratorDn();
        if (moment is "firing" or "rockets" or "firefight" && frame == 2) gun?.fireON();
        if (moment == "buttons" && frame == 60) controls.btnRightDn();
        if (moment is "eye" or "cockpitcrash" && frame == 2) controls.changeCamera();
        if (frame != EventFrame) return;
        controls.btnacclratorUp();
        switch (moment)
        {
            case "pause": manager.pause(); break;
            case "howtoplay":
                manager.pause();
                World.FindBehaviour<HowToPlay>()?.Open();
                break;
            case "failed" or "cockpitcrash": manager.gameover(); break;
            case "civilians": for (int i = 0; i <= GameRules.Of(World).CiviliansAllowed; i++) manager.traficDestroied(); break;
            case "complete": for (int i = 0; i < EnemiesOf(manager.level_loaded); i++) manager.enemyDestroied(); break;
            case "loading": manager.Restart(); break;
            case "rockets" when gun != null: gun.rocket = gun.rocketlife = true; break;
            case "trafficfire": Shoot(); break;
        }
    }

    private int EnemiesOf(int level)
    {
        var rules = GameRules.Of(World);
        return rules.IsLevel(level) ? rules.Level(level).Enemies : 0;
    }

    /// <summary>Civilian cars of every model in all three lanes ahead, out into the fog.</summary>
    private void FillTheRoad()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null) return;
        float z = truck.Transform.Position.Z;
        for (int i = 0; i < 14 && truck.trafic.Length > 0; i++)
        {
            var car = truck.trafic[i % truck.trafic.Length];
            if (car != null) World.Clone(car, new Vector3(4.5f * (i % 3 - 1), 0, z + 50 + 20 * i));
        }
    }

    /// <summary>A coin, a mine and a rocket pickup side by side ahead, then more coins beyond.</summary>
    private void LayPickups()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null || truck.coin.Length == 0 || truck.coin[0] is not { } coin) return;
        float z = truck.Transform.Position.Z;
        World.Clone(coin, new Vector3(-4.5f, 0.5f, z + 55));
        PickupPrefabs.Mine(World, null, new Vector3(0, 0, z + 60));
        PickupPrefabs.RocketPickup(World, null, new Vector3(4.5f, 0, z + 58));
        for (int i = 0; i < 4; i++) World.Clone(coin, new Vector3(-2.5f + 4.5f * (i % 2), 0.5f, z + 90 + 30 * i));
    }

    /// <summary>An enemy car just ahead in the truck's line of fire, and civilian cars in the lanes beside it.</summary>
    private void EnemyAhead()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null || truck.EnemyCar.Length == 0 || truck.EnemyCar[0] is not { } enemy) return;
        float z = truck.Transform.Position.Z;
        // Up to speed already, so the car takes the truck's pace a few lengths ahead instead of pulling away.
        truck.speed = 100;
        World.Clone(enemy, new Vector3(0, 0, z + 32));
        for (int i = 0; i < 4 && truck.trafic.Length > 0; i++)
            if (truck.trafic[i % truck.trafic.Length] is { } car) World.Clone(car, new Vector3(i % 2 == 0 ? -4.5f : 4.5f, 0, z + 30 + 25 * i));
    }

    /// <summary>An enemy car standing on the road just ahead of the coasting truck, which reaches it in a few frames: it leaps 300 ahead.</summary>
    private void EnemyCaughtUp()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null || truck.EnemyCar.Length == 0 || truck.EnemyCar[0] is not { } enemy) return;
        truck.speed = 100;
        World.Clone(enemy, new Vector3(0, 0, truck.Transform.Position.Z + 24)).Get<EnemyCar>()!.traficSpeed = 0;
    }

    /// <summary>An enemy car ahead at the truck's pace with a civilian car right beside it, whose swerve throws it across the road.</summary>
    private void EnemyBesideTraffic()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null || truck.EnemyCar.Length == 0 || truck.EnemyCar[0] is not { } enemy || truck.trafic.Length == 0 || truck.trafic[0] is not { } car) return;
        float z = truck.Transform.Position.Z;
        truck.speed = 100;
        World.Clone(enemy, new Vector3(2, 0, z + 45)).Get<EnemyCar>()!.traficSpeed = 100;
        World.Clone(car, new Vector3(4.5f, 0, z + 45));
    }

    /// <summary>An empty road with an enemy car far ahead and the helicopter behind the truck: it flies over the truck to the car, which the truck then catches up with.</summary>
    private void HelicopterBehind()
    {
        var truck = World.FindBehaviour<playerControler>();
        var helicopter = World.FindBehaviour<heliAI>();
        if (truck == null || helicopter == null || truck.EnemyCar.Length == 0 || truck.EnemyCar[0] is not { } enemy) return;
        truck.trafic = [];
        var cars = new List<SceneObject>();
        World.FindAllWithTag(ArmoredRun.Game.Tags.Traffic, cars);
        foreach (var car in cars) World.Destroy(car);
        float z = truck.Transform.Position.Z;
        truck.speed = 100;
        World.Clone(enemy, new Vector3(0, 0, z + 350)).Get<EnemyCar>()!.traficSpeed = 100;
        var h = helicopter.Transform.Position;
        helicopter.Transform.Position = h with { Z = z - 120 };
    }

    /// <summary>A mine in the truck's path, which it reaches a little before the moment.</summary>
    private void MineAhead()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null || truck.playerBody == null) return;
        var at = truck.playerBody.Transform.Position;
        PickupPrefabs.Mine(World, null, new Vector3(at.X, 0, truck.Transform.Position.Z + truck.speed * 0.4f));
    }

    /// <summary>Sets the nearest cars burning, and blows one up.</summary>
    private void Shoot()
    {
        var truck = World.FindBehaviour<playerControler>();
        if (truck == null) return;
        float z = truck.Transform.Position.Z;
        var cars = new List<SceneObject>();
        World.FindAllWithTag(ArmoredRun.Game.Tags.Traffic, cars);
        cars.Sort((a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        int burnt = 0;
        foreach (var car in cars)
        {
            if (car.Transform.Position.Z < z + 10 || car.Get<traficAI>() is not { } ai) continue;
            int hits = burnt == 1 ? 11 : 2 + 3 * burnt;
            for (int h = 0; h < hits; h++) ai.HitCount();
            if (++burnt == 3) break;
        }
    }
}
