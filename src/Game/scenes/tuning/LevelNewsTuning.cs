namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The card that says what a level brings: bottom centre, between the pedals and above the banner strip, over the road the truck has just left.</summary>
public static class LevelNewsTuning
{
    public const float Bottom = HudTuning.PedalBottom;
    public const float Width = 580;
    public const float Height = 68;
    public const float CaptionSize = 16;
    public const float LineSize = 22;
}
