using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>
/// The game's actions. The keys, buttons and badges of each are in <see cref="ControlsTable"/>;
/// code that reacts to the player names only these.
/// </summary>
public static class GameActions
{
    public static readonly ActionId Gas = new(0);
    public static readonly ActionId Brake = new(1);
    public static readonly ActionId SteerLeft = new(2);
    public static readonly ActionId SteerRight = new(3);
    public static readonly ActionId Fire = new(4);
    public static readonly ActionId Pause = new(5);
    public static readonly ActionId Camera = new(6);

    /// <summary>The steering choice that opens every run.</summary>
    public static readonly ActionId ChooseTilt = new(7);
    public static readonly ActionId ChooseButtons = new(8);

    /// <summary>The phone's back key, with rules of its own on every screen that answers it.</summary>
    public static readonly ActionId Back = new(9);

    /// <summary>Every on-screen way back (Menu, Levels, Garage).</summary>
    public static readonly ActionId WayBack = new(10);

    /// <summary>The highlighted button of a screen (Play, Drive, Resume, Next, the marked level).</summary>
    public static readonly ActionId Confirm = new(11);

    public static readonly ActionId MenuLeft = new(12);
    public static readonly ActionId MenuRight = new(13);
    public static readonly ActionId MenuUp = new(14);
    public static readonly ActionId MenuDown = new(15);

    public static readonly ActionId Showcase = new(16);
    public static readonly ActionId Buy = new(17);
    public static readonly ActionId CloseAd = new(18);

    /// <summary>Fullscreen on and off, which the desktop answers itself.</summary>
    public static readonly ActionId Fullscreen = new(19);

    /// <summary>The Restart button of the pause and result panels.</summary>
    public static readonly ActionId Restart = new(20);
    /// <summary>The guide's cards again, from the pause panel.</summary>
    public static readonly ActionId HowToPlay = new(21);

    /// <summary>The settings screen, from the main menu and the pause panel.</summary>
    public static readonly ActionId Settings = new(22);

    /// <summary>How many actions there are; their ids run from 0 to one below this.</summary>
    public const int Count = 23;
}
