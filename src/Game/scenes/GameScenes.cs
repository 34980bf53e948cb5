using ArmoredRun.Engine.Scenes;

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
    }
}
