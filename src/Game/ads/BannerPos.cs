namespace ArmoredRun.Game.ads;

/// <summary>Where the banner strip sits on the screen.</summary>
public enum BannerPos
{
    Top = 0,
    Bottom = 1,
}
