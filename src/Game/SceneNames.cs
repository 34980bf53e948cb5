namespace ArmoredRun.Game;

/// <summary>The scene list's names and the one position the game loads by number.</summary>
public static class SceneNames
{
    public const string StartUp = "StartUp";
    public const string Menu = "menue";
    public const string Gameplay = "GamePlay";

    /// <summary>A maintainers' look at the 3D content, last in the list.</summary>
    public const string ContentPreview = "ContentPreview";

    /// <summary>The main menu's position in the scene list.</summary>
    public const int MenuPosition = 1;
}
