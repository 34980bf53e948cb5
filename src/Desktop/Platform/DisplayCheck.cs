using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Whether a window can be opened, and how big the screen is. On Linux and the BSDs raylib opens
/// X11 windows only (its GLFW has no Wayland backend), and when the display cannot be reached it
/// crashes inside native code, so the program connects to the display itself first.
/// </summary>
public static class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be opened; otherwise the message that says why not. The screen size is 0 when not known.</summary>
    public static string? Problem(out int screenWidth, out int screenHeight)
    {
        screenWidth = screenHeight = 0;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(wayland)) return NoDisplay;
            return CannotOpen(wayland, "only a Wayland display is set and the game opens X11 windows; run it under XWayland, which sets DISPLAY");
        }
        return Probe(display, out screenWidth, out screenHeight);
    }

    private static string? Probe(string display, out int screenWidth, out int screenHeight)
    {
        screenWidth = screenHeight = 0;
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return CannotOpen(display, "the X11 library " + X11 + " is not installed");
        }
        if (connection == IntPtr.Zero) return CannotOpen(display, "there is no X server there, or it refuses the connection");
        int screen = XDefaultScreen(connection);
        screenWidth = XDisplayWidth(connection, screen);
        screenHeight = XDisplayHeight(connection, screen);
        XCloseDisplay(connection);
        return null;
    }

    private static string CannotOpen(string display, string why) =>
        "Armored Run cannot open a window on display " + display + ": " + why + ".\n" + Alternatives;

    private const string Alternatives =
        "Run it headless with --headless (add --frames N to stop after N frames), or on a virtual screen:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";

    private const string NoDisplay =
        "Armored Run cannot open a window: there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set).\n" + Alternatives;

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(IntPtr display, int screen);
}
