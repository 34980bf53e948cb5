using System.ComponentModel;
using System.Diagnostics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Desktop.Platform;

/// <summary>The device services on a desktop: quitting ends the loop, web pages open in the browser (and say when none could).</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly GameLog log;
    private readonly bool opensPages;

    /// <param name="opensPages">False in headless runs: addresses are logged, no browser starts.</param>
    public DesktopPlatform(GameLog log, bool opensPages)
    {
        this.log = log;
        this.opensPages = opensPages;
    }

    // Set by the stop signals' thread too.
    private volatile bool quitRequested;

    /// <summary>The game asked to quit; the loop ends after the current frame.</summary>
    public bool QuitRequested => quitRequested;

    public void Quit() => quitRequested = true;

    public UrlOpening OpenUrl(string url)
    {
        var info = UrlOpener.StartInfo(url, UrlOpener.Current);
        if (info == null)
        {
            log.Message("Not opening \"" + url + "\": only http and https addresses are opened");
            return UrlOpening.Failed;
        }
        if (!opensPages)
        {
            log.Message("Headless: not opening " + (info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName));
            return UrlOpening.Failed;
        }
        try
        {
            // The shell may hand an address to a running browser without a process of its own.
            var process = Process.Start(info);
            return process == null ? UrlOpening.Opened : new OpenerProcess(process, url, log);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Message("Cannot open " + url + " (" + e.Message + ")");
            return UrlOpening.Failed;
        }
    }

    /// <summary>Desktop screens follow the system's own power settings.</summary>
    public void KeepScreenAwake(bool awake) { }
}
