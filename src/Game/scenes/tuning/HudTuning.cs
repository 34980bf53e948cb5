namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The driving HUD's margins, in canvas units.</summary>
public static class HudTuning
{
    /// <summary>The top-right corner above this stays free for a top banner.</summary>
    public const float BannerClearance = 90;

    /// <summary>The bottom strip this high stays free for a bottom banner.</summary>
    public const float BottomClearance = 60;

    /// <summary>Gap between the HUD's cards and the screen's edge.</summary>
    public const float Edge = 16;

    /// <summary>The pedals stand just above the banner strip.</summary>
    public const float PedalBottom = BottomClearance + 16;
}
