namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Whether a window can be opened. On Linux and the BSDs raylib needs an X11 or Wayland display;
/// without one it crashes inside native code, so the program checks first.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public const string Advice =
        "Armored Run cannot open a window: there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set).\n" +
        "Run it headless with --headless (add --frames N to stop after N frames), or on a virtual screen:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";
}
