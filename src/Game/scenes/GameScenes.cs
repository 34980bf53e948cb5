using ArmoredRun.Engine.Scenes;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.scenes;

/// <summary>The scene list: position 0 opens first.</summary>
public static class GameScenes
{
    public static void Register(SceneList list)
    {
        list.Register(SceneNames.StartUp, StartUpScene.Build);
        list.Register(SceneNames.Menu, MenuScene.Build);
        list.Register(SceneNames.Gameplay, GamePlayScene.Build);
        list.Register(SceneNames.Showcase, ShowcaseScene.Build);
        // Every scene follows the player's settings (volumes, the settings file).
        for (int i = 0; i < list.Count; i++) list.Extend(list.NameAt(i), SettingsFollower.AddTo);
        // The attract mode: its idle watch on the menu, its card over a demo run.
        list.Extend(SceneNames.Menu, AttractIdle.AddTo);
        list.Extend(SceneNames.Gameplay, AttractCard.AddIfRunning);
    }
}
