using System.Diagnostics;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Builds the command that shows a web page in the system's browser. Only absolute http and https
/// addresses are accepted, and the address travels as one argument of the opener program, never
/// through a shell, so nothing in it can run as a command.
/// </summary>
public static class UrlOpener
{
    public enum Os { Linux, MacOS, Windows }

    public static Os Current =>
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    /// <summary>The normalised address when <paramref name="url"/> is an absolute http or https address.</summary>
    public static bool TryCheck(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri.AbsoluteUri;
        return true;
    }

    /// <summary>The process to start for <paramref name="url"/>, or null when the address is not allowed.</summary>
    public static ProcessStartInfo? StartInfo(string? url, Os system)
    {
        if (!TryCheck(url, out string address)) return null;
        if (system == Os.Windows)
        {
            // The shell-execute of a checked http(s) address hands it to the default browser; cmd.exe is not involved.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(system == Os.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
