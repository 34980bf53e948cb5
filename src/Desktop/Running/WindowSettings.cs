using ArmoredRun.Game.settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// Puts the player's window settings on the window when they change: fullscreen (borderless, as
/// F11 has always been), the window's size when it is not fullscreen, and the frame rate cap (60,
/// the display's refresh rate, or none). Looks at one number a frame otherwise. A size the player
/// drags the window to is left alone until the setting itself changes.
/// </summary>
public sealed class WindowSettings
{
    public const int CappedRate = 60;

    private int version = -1;
    private int width, height;
    private FrameCapChoice cap = (FrameCapChoice)(-1);

    /// <param name="opened">The settings the window opened with (at their size, or fitted to the screen): only a change of the size resizes it.</param>
    public WindowSettings(PlayerSettings opened)
    {
        width = opened.WindowWidth;
        height = opened.WindowHeight;
    }

    /// <summary>The cap the window draws at; a new one each time the setting changes.</summary>
    public FrameCap Cap { get; private set; } = new(CappedRate);

    /// <summary>Frames a second the cap allows; 0 when uncapped.</summary>
    public int Rate { get; private set; } = CappedRate;

    public void Apply(PlayerSettings settings)
    {
        if (settings.Version == version) return;
        version = settings.Version;
        if (settings.Fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        if (!settings.Fullscreen && (settings.WindowWidth != width || settings.WindowHeight != height))
        {
            width = settings.WindowWidth;
            height = settings.WindowHeight;
            if (GetRenderWidth() != width || GetRenderHeight() != height) SetWindowSize(width, height);
        }
        if (settings.FrameCap != cap)
        {
            cap = settings.FrameCap;
            Rate = RateOf(cap);
            Cap = new FrameCap(Rate);
        }
    }

    private static int RateOf(FrameCapChoice choice) => choice switch
    {
        FrameCapChoice.Off => 0,
        FrameCapChoice.Display => GetMonitorRefreshRate(GetCurrentMonitor()) is > 0 and var hz ? hz : CappedRate,
        _ => CappedRate,
    };
}
