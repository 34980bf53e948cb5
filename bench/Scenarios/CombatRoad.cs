using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Bench;

/// <summary>
/// The busiest road a fight brings, held steady in the real gameplay scene: 15 civilian cars, an
/// enemy car with the helicopter over it, 30 bullets in flight (the truck's gun held, and a few
/// more rounds), 10 fires burning on the cars, 3 explosions, 6 coins and 4 mines, on the level's
/// road. Everything comes from the scene's own templates and runs its own behaviours; the
/// spawner is left out and the cars, coins and mines ride along with the truck in the outer lanes
/// (so the gun in the middle lane never ends the fight), and every fire, explosion and round that
/// runs out is replaced from the scene's kept copies. Used by the headless bench and by the window
/// benchmark.
/// </summary>
public sealed class CombatRoad : Behaviour
{
    public const int Cars = 15;
    public const int Bullets = 30;
    public const int Fires = 10;
    public const int Explosions = 3;
    public const int Coins = 6;
    public const int Mines = 4;
    private const float TruckSpeed = 150;
    private const float OuterLane = 4.5f;
    private const int Stagger = 20;
    private const int ExtraRoundFrames = 6;

    private readonly SceneObject?[] cars = new SceneObject?[Cars];
    private readonly SceneObject?[] fires = new SceneObject?[Fires];
    private readonly SceneObject?[] explosions = new SceneObject?[Explosions];
    private readonly SceneObject?[] coins = new SceneObject?[Coins];
    private readonly SceneObject?[] mines = new SceneObject?[Mines];
    private SceneObject? enemy;
    private playerControler? truck;
    private blutfire? gun;
    private SceneObject? fireTemplate, explosionTemplate;
    private int frame;

    public int LiveFires => Live(fires);
    public int LiveExplosions => Live(explosions);

    private static int Live(SceneObject?[] effects)
    {
        int n = 0;
        foreach (var e in effects) if (e is { IsDestroyed: false }) n++;
        return n;
    }

    public static void Add(World world) => world.Create("combat road").Add<CombatRoad>();

    protected override void Create()
    {
        truck = World.FindBehaviour<playerControler>();
        gun = World.FindBehaviour<blutfire>();
    }

    protected override void Frame()
    {
        if (truck == null || gun == null) return;
        frame++;
        if (frame == 1) World.FindBehaviour<InGameOnclickCanves>()?.tild();
        if (frame == 2) Fill(truck);
        if (frame < 2) return;
        World.Input.TiltX = 0;
        truck.accaratorDn = true;
        gun.fireON();
        // The gun's pairs keep about 25 rounds in flight; a round beside them now and then makes 30.
        // It flies as far beside the first barrel as the second, on the other side, and some frames
        // after the last one: rounds that touch end each other.
        if (frame % ExtraRoundFrames == 0 && gun is { blut: { } round, blutPosition: { } first, blutPosition2: { } second }
            && World.Index.CountWithTag(Tags.Bullet) < Bullets)
        {
            var p = first.Transform.Position;
            World.Clone(round, p with { X = 2 * p.X - second.Transform.Position.X });
        }
        float z = truck.Transform.Position.Z;
        // The first fires and explosions start one after another, so they run out one at a time.
        for (int i = 0; i < Fires && i * Stagger < frame; i++)
            if (fires[i] is not { IsDestroyed: false } && fireTemplate != null && cars[i] is { } car)
            {
                fires[i] = World.Clone(fireTemplate, car.Transform.Position + new Vector3(0, 1.2f, -0.5f * (i / Cars)));
                fires[i]!.SetParent(car, keepWorldPosition: true);
            }
        for (int i = 0; i < Explosions && i * 3 * Stagger < frame; i++)
            if (explosions[i] is not { IsDestroyed: false } && explosionTemplate != null)
                explosions[i] = World.Clone(explosionTemplate, new Vector3(Side(i) * OuterLane, 0, z + 60 + 25 * i));
    }

    /// <summary>After the truck has moved: everything riding along keeps its place ahead of it.</summary>
    protected override void AfterFrame()
    {
        if (truck == null || frame < 2) return;
        float z = truck.Transform.Position.Z;
        for (int i = 0; i < Cars; i++) Place(cars[i], Side(i) * OuterLane, z + 20 + 18 * i);
        Place(enemy, OuterLane, z + 45);
        for (int i = 0; i < Coins; i++) Place(coins[i], Side(i + 1) * OuterLane, z + 30 + 22 * i);
        for (int i = 0; i < Mines; i++) Place(mines[i], Side(i) * (OuterLane + 1.5f), z + 40 + 55 * i);
    }

    private static float Side(int i) => i % 2 == 0 ? -1 : 1;

    private static void Place(SceneObject? o, float x, float z)
    {
        if (o == null || o.IsDestroyed) return;
        var p = o.Transform.Position;
        o.Transform.Position = new Vector3(x, p.Y, z);
    }

    private void Fill(playerControler truck)
    {
        truck.MaxDistance = float.MaxValue;
        truck.Maxspeed = TruckSpeed;
        var carTemplates = truck.trafic;
        var enemyTemplates = truck.EnemyCar;
        var coinTemplates = truck.coin;
        // The spawner places nothing more: the road holds what is placed here.
        truck.trafic = [];
        truck.EnemyCar = [];
        truck.coin = [];
        for (int i = 0; i < Cars && carTemplates.Length > 0; i++)
        {
            if (carTemplates[i % carTemplates.Length] is not { } t) continue;
            cars[i] = World.Clone(t, new Vector3(Side(i) * OuterLane, 0, 0));
            var ai = t.Get<traficAI>();
            fireTemplate ??= ai?.fireefect;
            explosionTemplate ??= ai?.explosion;
        }
        if (enemyTemplates.Length > 0 && enemyTemplates[0] is { } e)
        {
            enemy = World.Clone(e, new Vector3(OuterLane, 0, 0));
            // Its pursuit switched off: it rides where it is placed.
            enemy.Get<EnemyCar>()!.traficSpeed = EnemyCar.NoPursuit - 1;
        }
        for (int i = 0; i < Coins && coinTemplates.Length > 0; i++)
            if (coinTemplates[0] is { } c) coins[i] = World.Clone(c, new Vector3(0, 0.5f, 0));
        for (int i = 0; i < Mines; i++) mines[i] = PickupPrefabs.Mine(World, null, Vector3.Zero);
        // Room for every round at once, kept from the start.
        if (gun?.blut != null) World.ReuseClonesOf(gun.blut, Bullets + 6);
    }
}
