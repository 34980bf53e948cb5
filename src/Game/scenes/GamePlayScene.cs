using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes.tuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The gameplay scene "GamePlay", one builder per subsystem: the game manager with the engine
/// sound, the road, the player's truck, its cameras, the HUD and the panels over it. The stored
/// "level" picks its rules from the world's <see cref="GameRules"/> and with them the scenery the
/// road goes on with. A builder returns what the later ones build on (the truck, the cameras, the
/// HUD's parts), so none looks for another's objects. Each builder keeps its values in its own
/// tuning table (<see cref="RoadTuning"/>, <see cref="TruckTuning"/>, <see cref="CameraTuning"/>,
/// <see cref="HudTuning"/>, <see cref="PanelTuning"/>, <see cref="SpawnTuning"/>); a new subsystem adds its builder here.
/// </summary>
public static class GamePlayScene
{
    public static void Build(World world)
    {
        int level = world.Store.Read(ProgressKeys.Level);
        var rules = GameRules.Of(world);
        // A stored level outside the table plays on no layout, with nothing on its road and no end.
        var levelRules = rules.IsLevel(level) ? rules.Level(level) : null;
        int layout = levelRules?.Layout ?? 0;
        // The level drives its layout in its own theme and scenery; a level outside the table looks like the first layout.
        int scenery = levelRules?.Scenery ?? RoadKit.LayoutScenery(1);
        var theme = levelRules?.Theme ?? RoadKit.LayoutTheme(1);
        world.Look = RoadKit.Look(theme, scenery);

        var manager = BuildManager(world);
        GamePlayRoad.BuildLayouts(world, manager, layout, theme, scenery);

        var truck = GamePlayTruck.Build(world, manager, rules, night: theme == RoadTheme.Night);
        truck.Controller.MaxDistance = levelRules?.Length ?? 0;
        truck.Controller.lastLevel = layout == 0;
        var cameras = GamePlayCameras.Build(world, truck);

        GamePlayRoad.BuildChain(world, truck.Root, scenery, level, levelRules);
        GamePlaySpawning.Build(world, truck);
        var hud = GamePlayHud.Build(world, manager, cameras);
        GamePlayPanels.Build(hud.Canvas, manager, cameras);
        var guide = GamePlayGuide.Build(hud, manager);
        GamePlayWeapons.Build(world, truck, hud.Fire);
        GamePlayEnemies.Build(world, truck, hud.DrivingPanel, levelRules);
        GamePlayTraffic.Build(world, truck.Controller, manager, hud.DrivingPanel, levelRules);
        var choice = GamePlayHud.BuildChoice(hud);
        GamePlayLevelNews.Build(hud, choice, guide, rules, level);
        GamePlayResults.Build(manager, choice);
        GamePlayCameras.BuildInsets(world, truck.Root, hud.DrivingPanel, choice);
        manager.settingsScreen = SettingsSheet.Build(hud.Canvas);
        manager.settingsScreen.drivingHints = hud.DrivingPanel.FindChild("help")?.FindChild("keys")?.Get<UiText>();
    }

    private static Gamemanager BuildManager(World world)
    {
        var o = world.Create(ObjectNames.GameplayManager);
        o.Add(new SoundSource { Clip = SoundSynth.EngineLoop(), Loop = true, Volume = Gamemanager.EngineRestVolume, PlayOnStart = true });
        var manager = o.Add<Gamemanager>();
        manager.button_sound = SoundSynth.ButtonClick();
        manager.crashSound = SoundSynth.Crash();
        manager.loadingTime = PanelTuning.LoadingSeconds;
        return manager;
    }
}
