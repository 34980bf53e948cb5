using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.TrafficTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The civilian traffic of the gameplay scene: one template per paint of each car model the
/// level's rules name, for the truck's spawner to place ahead, each a solid kinematic body tagged
/// "trafic" with its hit point "target", a sensor tagged "trfic" that enemy cars swerve from,
/// turning wheels and a horn; and per model the wreck it leaves. The fire and explosion templates are built once and shared.
/// On the HUD, a card counts the civilian cars blown up out of the ten that end the run.
/// Its values are in <see cref="TrafficTuning"/>.
/// </summary>
internal static class GamePlayTraffic
{
    public const string TargetName = "target";
    public const string SensorName = "trfic sensor";

    /// <param name="rules">The level's rules; none (a level outside the table) brings every model.</param>
    public static void Build(World world, playerControler truck, Gamemanager manager, SceneObject drivingPanel, LevelRules? rules)
    {
        LossCard(drivingPanel, manager);
        var fire = EffectPrefabs.Fire(world);
        var explosion = EffectPrefabs.Explosion(world);
        world.ReuseClonesOf(fire, ReadyFires);
        world.ReuseClonesOf(explosion, ReadyExplosions);

        var cars = new List<SceneObject?>();
        int models = rules?.Traffic.Length ?? CivilianCars.ModelCount;
        for (int m = 0; m < models; m++)
        {
            int model = rules == null ? m : (int)rules.Traffic[m];
            var wreck = Wreck(world, model);
            for (int paint = 0; paint < CivilianCars.PaintCount(model); paint++)
            {
                var car = Car(world, model, paint, fire, explosion, wreck);
                world.ReuseClonesOf(car, ReadyCarsPerTemplate);
                cars.Add(car);
            }
        }
        truck.trafic = cars.ToArray();
    }

    private static SceneObject Car(World world, int model, int paint, SceneObject fire, SceneObject explosion, SceneObject wreck)
    {
        var size = CivilianCars.Size(model);
        var car = world.CreateTemplate(CivilianCars.Name(model) + " " + (paint + 1));
        car.Tag = Tags.Traffic;
        CivilianCars.Build(car, model, paint);

        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y - ColliderLift, size.Z);
        box.Center = new Vector3(0, (size.Y + ColliderLift) / 2, 0);
        car.Add<Body>().UseGravity = false;

        var sensor = world.Create(SensorName, car);
        sensor.Tag = Tags.TrafficMarker;
        var volume = sensor.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(size.X + 2 * SensorSide, size.Y - ColliderLift, size.Z + 2 * SensorEnd);
        volume.Center = box.Center;

        var target = world.Create(TargetName, car);
        target.Transform.LocalPosition = new Vector3(0, size.Y * TargetHeight, -size.Z * TargetBack);

        var ai = car.Add<traficAI>();
        ai.traficSpeed = StartSpeed;
        ai.fireefect = fire;
        ai.explosion = explosion;
        ai.effectedCar = wreck;
        ai.target = target;

        wheelRoutation.AddToWheels(car, CarParts.WheelName);
        car.Add(new SoundSource { Clip = SoundSynth.Horn(), Volume = HornVolume });
        car.Add<CarHorn>();
        return car;
    }

    /// <summary>The civilian cars blown up out of the ten that end the run.</summary>
    private static void LossCard(SceneObject panel, Gamemanager manager)
    {
        var card = UiKit.Panel(panel, "civilians", UiPlace.TopLeft(HudCardX, HudCardY, HudCardWidth, 72), UiKit.Card);
        UiKit.Label(card, "caption", "CIVILIANS", UiPlace.At(0.5f, 0, HudCardWidth - 12, 22, 0, 15), 16, TextAlign.Center, UiKit.Caption);
        UiKit.Icon(card, "icon", Icon.Car, UiPlace.At(0, 0, 34, 30, 12 + 17, 47), UiKit.Accent);
        var value = UiKit.Label(card, "civiliansText", "", UiPlace.At(0, 0, HudCardWidth - 56, 38, 50 + (HudCardWidth - 60) / 2, 48), 30);
        var loss = card.Add<CivilianLossLabel>();
        loss.manager = manager;
        loss.label = value;
        loss.card = card.Get<UiImage>();
    }

    private static SceneObject Wreck(World world, int model)
    {
        var wreck = world.CreateTemplate(CivilianCars.Name(model) + " wreck");
        CivilianCars.BuildWreck(wreck, model);
        wreck.Add<demagecar>();
        world.ReuseClonesOf(wreck, ReadyWrecksPerModel);
        return wreck;
    }
}
