using ArmoredRun.Engine.Scenes;

namespace ArmoredRun.Game.Scenes;

/// <summary>The scene list: position 0 opens first.</summary>
public static class GameScenes
{
    public static void Register(SceneList list)
    {
        list.Register(DemoScene.Name, DemoScene.Build);
        list.Register(ContentPreviewScene.Name, ContentPreviewScene.Build);
    }
}
