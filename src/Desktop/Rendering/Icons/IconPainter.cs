using ArmoredRun.Engine.UI;

namespace ArmoredRun.Desktop.Rendering.Icons;

/// <summary>Draws an icon of the game's icon set with a pen already placed over the icon's box.</summary>
public static class IconPainter
{
    /// <summary>Icons drawn over the whole rectangle instead of a centred square.</summary>
    public static bool FillsRect(Icon icon) => icon == Icon.BrokenGlass;

    public static void Draw(Icon icon, in IconPen p)
    {
        switch (icon)
        {
            case Icon.Pause: MediaIcons.Pause(p); break;
            case Icon.Play: MediaIcons.Play(p); break;
            case Icon.SpeakerOn: MediaIcons.SpeakerOn(p); break;
            case Icon.SpeakerOff: MediaIcons.SpeakerOff(p); break;
            case Icon.MusicOn: MediaIcons.MusicOn(p); break;
            case Icon.MusicOff: MediaIcons.MusicOff(p); break;
            case Icon.ArrowRight: SignIcons.Arrow(p, 0); break;
            case Icon.ArrowDown: SignIcons.Arrow(p, 1); break;
            case Icon.ArrowLeft: SignIcons.Arrow(p, 2); break;
            case Icon.ArrowUp: SignIcons.Arrow(p, 3); break;
            case Icon.Camera: MediaIcons.Camera(p); break;
            case Icon.Eye: MediaIcons.Eye(p); break;
            case Icon.Coin: GameIcons.Coin(p); break;
            case Icon.Lock: GameIcons.Lock(p); break;
            case Icon.Star: GameIcons.Star(p); break;
            case Icon.Home: MediaIcons.Home(p); break;
            case Icon.Restart: MediaIcons.Restart(p); break;
            case Icon.Next: MediaIcons.Next(p); break;
            case Icon.Steering: GameIcons.Steering(p); break;
            case Icon.Tilt: GameIcons.Tilt(p); break;
            case Icon.Truck: GameIcons.Truck(p); break;
            case Icon.Bullet: GameIcons.Bullet(p); break;
            case Icon.Cross: SignIcons.Cross(p); break;
            case Icon.Check: SignIcons.Check(p); break;
            case Icon.BrokenGlass: GameIcons.BrokenGlass(p); break;
        }
    }
}
