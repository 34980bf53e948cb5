namespace ArmoredRun.Game;

/// <summary>Names of the scene objects that behaviours look up by name.</summary>
public static class ObjectNames
{
    /// <summary>The player's truck, carrying the driving controller.</summary>
    public const string Truck = "player";

    /// <summary>The gameplay scene's manager.</summary>
    public const string GameplayManager = "Game manager";

    /// <summary>The object trailing the truck that clears the road behind it.</summary>
    public const string RoadClearer = "destoryroad";

    /// <summary>The main menu's manager.</summary>
    public const string MenuManager = "GameManager";

    /// <summary>The main menu's canvas, which plays the menu music.</summary>
    public const string MenuCanvas = "Canvas";

    /// <summary>The ads manager's own object, kept across scene loads.</summary>
    public const string AdsManager = "AdsManager";

    /// <summary>Left by the showcase on its way out, kept across the load: the menu opens at the garage.</summary>
    public const string BackToGarage = "back to garage";

    /// <summary>The garage's way into the showcase.</summary>
    public const string ShowcaseButton = "btnShowcase";

    /// <summary>The showcase's way back to the garage.</summary>
    public const string ShowcaseBack = "showcase back";

    /// <summary>The settings screen's sheet, over the main menu or the pause panel.</summary>
    public const string SettingsPanel = "panal_settings";
}
