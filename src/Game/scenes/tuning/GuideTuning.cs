namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The guide's cards on the road and on the pause panel's sheet, in canvas units.</summary>
public static class GuideTuning
{
    /// <summary>The road card fits between the pedals of either steering (button steering's LEFT/RIGHT on one side, its brake on the other).</summary>
    public const float RoadCardWidth = 600;
    public const float RoadCardHeight = 176;

    public const float NextWidth = 132;
    public const float NextHeight = 72;

    public const float SheetWidth = 720;
    public const float SheetHeight = 380;

    /// <summary>The sheet's card sits where the pause card does, its page of the guide under its title.</summary>
    public const float PauseCardDrop = 40;
    public const float SheetPageTop = 70;
    public const float SheetButtonWidth = 200;

    /// <summary>The pause card's "How to play" button, in its top-right corner clear of the icon and title.</summary>
    public const float OpenWidth = 214;
    public const float OpenHeight = 72;
}
