namespace ArmoredRun.Game;

/// <summary>The scene list's names and the one position the game loads by number.</summary>
public static class SceneNames
{
    public const string StartUp = "StartUp";
    public const string Menu = "menue";
    public const string Gameplay = "GamePlay";

    /// <summary>Every model of the game on show, one at a time.</summary>
    public const string Showcase = "Showcase";

    /// <summary>The main menu's position in the scene list.</summary>
    public const int MenuPosition = 1;
}
