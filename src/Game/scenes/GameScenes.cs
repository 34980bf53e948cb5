using ArmoredRun.Engine.Scenes;

namespace ArmoredRun.Game.Scenes;

/// <summary>The scene list: position 0 opens first.</summary>
public static class GameScenes
{
    public static void Register(SceneList list)
    {
        list.Register(StartUpScene.Name, StartUpScene.Build);
        list.Register(MenuScene.Name, MenuScene.Build);
        list.Register("GamePlay", GamePlayScene.Build);
        list.Register(ContentPreviewScene.Name, ContentPreviewScene.Build);
    }
}
