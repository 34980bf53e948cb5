using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.world;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The enemy side of the gameplay scene: the templates of the enemy car models the level's rules
/// name, with their wrecks (the spawner's <c>EnemyCar</c> list) and, on levels whose rules say so,
/// the mine a car left far ahead lays, as often as they say; the road-edge mark that turns the
/// cars, the helicopter that follows them and the HUD card that tracks them. Its values are in
/// <see cref="EnemyTuning"/>.
/// </summary>
internal static class GamePlayEnemies
{
    /// <param name="rules">The level's rules; none (a level outside the table) brings every model and no mines.</param>
    public static void Build(World world, GamePlayTruck truck, SceneObject drivingPanel, LevelRules? rules)
    {
        var fire = EffectPrefabs.Fire(world);
        var explosion = EffectPrefabs.Explosion(world);
        // A car takes dozens of hits, each lighting a fire: their copies are kept and reused.
        world.ReuseClonesOf(fire, EnemyTuning.ReadyFires);
        world.ReuseClonesOf(explosion, 1);
        var mine = rules is { EnemyMines: true } ? DroppedMine(world) : null;
        var streak = EffectPrefabs.LeapStreak(world, EnemyTuning.LeapStreakSeconds);
        var flare = EffectPrefabs.LeapFlare(world, EnemyTuning.LeapFlareSeconds);
        world.ReuseClonesOf(streak, 1);
        world.ReuseClonesOf(flare, 1);
        var skidMarks = SkidMarks(world);
        var models = rules?.EnemyCars ?? [EnemyModel.Reaver, EnemyModel.Warthog, EnemyModel.Juggernaut];
        var cars = new SceneObject?[models.Length];
        for (int c = 0; c < cars.Length; c++)
        {
            int i = (int)models[c];
            var car = EnemyPrefabs.Car(world, i);
            var enemy = car.Add<EnemyCar>();
            enemy.traficSpeed = EnemyTuning.StartSpeeds[i];
            enemy.fireefect = fire;
            enemy.explosion = explosion;
            var wreck = EnemyModels.BuildWreck(world, i);
            wreck.Add<demagecar>();
            enemy.effectedCar = wreck;
            enemy.bomb = mine;
            enemy.bombDelay = rules?.MineDelay ?? 0;
            enemy.mineBlocks = EnemyTuning.MineBlocks;
            enemy.mineReach = RoadTuning.TargetRoadAhead;
            Getaways(car, i, streak, flare, skidMarks);
            // One copy of each model is kept ready, and every car destroyed is taken back for a later enemy.
            world.ReuseClonesOf(car, 1);
            cars[c] = car;
        }
        truck.Controller.EnemyCar = cars;
        SideMarker(world, truck.Root);
        BuildHelicopter(world);
        GamePlayEnemyHud.Build(drivingPanel);
    }

    /// <summary>The boost that shows a car's leap ahead, and the spin, skid marks and screech of a car thrown aside.</summary>
    private static void Getaways(SceneObject car, int model, SceneObject streak, SceneObject flare, SkidMarks marks)
    {
        var size = EnemyModels.ColliderSize(model);
        var burst = car.Add<EnemyLeapBurst>();
        burst.streak = streak;
        burst.flare = flare;
        burst.tail = new Vector3(0, 0.8f, -size.Z / 2);
        car.Add(new SoundSource { Clip = SoundSynth.Screech() });
        var skid = car.Add<EnemySkid>();
        skid.model = car.FindChild("model");
        skid.marks = marks;
        float x = size.X / 2 - EnemyTuning.TyreInset, z = size.Z / 2 - EnemyTuning.AxleInset;
        skid.tyres = [new(-x, 0, z), new(x, 0, z), new(-x, 0, -z), new(x, 0, -z)];
    }

    private static SkidMarks SkidMarks(World world)
    {
        var marks = world.Create("skid marks").Add<SkidMarks>();
        marks.fadeSeconds = EnemyTuning.SkidFadeSeconds;
        marks.marks = new SceneObject?[EnemyTuning.SkidMarks];
        for (int i = 0; i < marks.marks.Length; i++) marks.marks[i] = ChaseEffects.SkidMark(marks.Object);
        return marks;
    }

    /// <summary>
    /// The road's mine, falling from where a car lets it go onto the road. It is built under a
    /// template holder, which keeps it out of the scene, and then stands as a template of its own.
    /// </summary>
    private static SceneObject DroppedMine(World world)
    {
        var mine = PickupPrefabs.Mine(world, world.CreateTemplate("dropped mines"), Vector3.Zero);
        mine.SetParent(null);
        mine.Add<Body>().IsKinematic = false;
        world.ReuseClonesOf(mine, EnemyTuning.ReadyMines);
        return mine;
    }

    private static void SideMarker(World world, SceneObject truck)
    {
        var follower = world.Create("side1 follower");
        var trail = follower.Add<TrailFollower>();
        trail.target = truck;
        trail.offsetZ = EnemyTuning.SideMarkerAhead;
        for (int i = 0; i < EnemyTuning.SideMarkerCount; i++)
            Strip(world, follower, "side1", Tags.SideMarker, EnemyTuning.SideMarkerX + i * EnemyTuning.SideMarkerSpacing, EnemyTuning.SideMarkerSize.X);
        Strip(world, follower, "side_block", Tags.SideBlock, EnemyTuning.LeftBarrierX, EnemyTuning.LeftBarrierWidth);
    }

    private static void Strip(World world, SceneObject follower, string name, string tag, float x, float width)
    {
        var strip = world.Create(name, follower);
        strip.Tag = tag;
        strip.Transform.LocalPosition = new Vector3(x, 0, 0);
        var box = strip.Add<BoxCollider>();
        box.Size = EnemyTuning.SideMarkerSize with { X = width };
        box.Center = new Vector3(0, box.Size.Y / 2, 0);
    }

    private static void BuildHelicopter(World world)
    {
        var root = world.Create("helicopter");
        root.Transform.Position = EnemyTuning.HelicopterStart;
        var parts = Helicopter.Build(root);
        // The fan turns about its own z: the main rotor's hub stands z up, the tail rotor's z across.
        Fan(parts.MainRotor, new Vector3(-90, 0, 0));
        Fan(parts.TailRotor, new Vector3(0, 90, 0));
        FlareHolder(world, root);
        root.Add(new SoundSource { Clip = SoundSynth.HelicopterLoop(), Loop = true });
        root.Add<RotorLoudness>();
        root.Add<heliAI>().light = parts.Light;
        root.Add<SearchlightBeam>().beam = parts.Light.FindChild("beam");
    }

    /// <summary>Moves a rotor's parts onto a hub whose own z is the rotor's axis, and spins the hub.</summary>
    private static void Fan(SceneObject rotor, Vector3 hubAngles) => Prims.Hub(rotor, "fan hub", Vector3.Zero, hubAngles).Add<fainRoutation>();

    /// <summary>A holder of three burning flares under the tail boom, tumbling slowly.</summary>
    private static void FlareHolder(World world, SceneObject helicopter)
    {
        var holder = Prims.Group(helicopter, "flare holder", EnemyTuning.FlareHolderAt);
        Prims.Add(holder, "flare hub", Engine.Rendering.Shape.Sphere, Palette.GunMetal, Vector3.Zero, new Vector3(0.35f));
        for (int i = 0; i < 3; i++)
        {
            var arm = Prims.Group(holder, "flare arm", Vector3.Zero, new Vector3(0, 120 * i, 0));
            Prims.Box(arm, "flare rod", Palette.GunMetal, new Vector3(0, 0, 0.45f), new Vector3(0.08f, 0.08f, 0.9f));
            Prims.Glow(arm, "flare", EnemyPalette.Flare, new Vector3(0, 0, 0.95f), new Vector3(0.28f), Engine.Rendering.Shape.Sphere);
        }
        holder.Add<RotateFlareHolder>();
    }
}
