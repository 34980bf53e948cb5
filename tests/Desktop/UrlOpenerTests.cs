/*
 * Checks how a page address becomes a program to start on each system, and what the game hears of
 * the outcome. UrlOpener.StartInfo only builds the start information, or gives null for an address
 * it refuses, so its tests start nothing. DesktopPlatform.OpenUrl answers a refusal or a headless
 * run with Failed and a log line. OpenerProcess watches a started program and leaves Pending
 * according to its exit code.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Desktop.Platform;

namespace ArmoredRun.Tests.Desktop;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// The expected text is the address parsed and written out again: outer spaces go, scheme and
    /// host become lower case, a bare host gains a slash, and a space and a double quote become %20
    /// and %22. The other punctuation stays as typed.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.game", "https://play.example.com/store/apps/details?id=com.example.game")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/page  ", "https://example.com/page")]
    [InlineData("HTTPS://Example.COM/A", "https://example.com/A")]
    [InlineData("https://example.com/a b\"c';$(reboot)", "https://example.com/a%20b%22c';$(reboot)")]
    public void Web_addresses_go_to_the_opener_as_one_argument(string url, string expected)
    {
        var linux = UrlOpener.StartInfo(url, UrlOpener.Os.Linux)!;
        Assert.Equal("xdg-open", linux.FileName);
        Assert.False(linux.UseShellExecute);
        // No shell splits the line, so the address arrives as a single argument whatever
        // characters it has. Arguments must stay empty, because a process cannot start with both
        // forms filled in.
        Assert.Equal([expected], linux.ArgumentList);
        Assert.Equal("", linux.Arguments);

        var mac = UrlOpener.StartInfo(url, UrlOpener.Os.MacOS)!;
        Assert.Equal("open", mac.FileName);
        Assert.False(mac.UseShellExecute);
        Assert.Equal([expected], mac.ArgumentList);

        var windows = UrlOpener.StartInfo(url, UrlOpener.Os.Windows)!;
        // On Windows the address itself is the file name, and shell execution finds the program
        // registered for it; without that, Windows would look for an executable of this name.
        Assert.Equal(expected, windows.FileName);
        Assert.True(windows.UseShellExecute);
        Assert.Empty(windows.ArgumentList);
        Assert.Equal("", windows.Arguments);
    }

    /// <summary>
    /// Refused are blanks, addresses without a scheme, schemes other than http and https, text
    /// starting with a dash, which an opener could read as an option, and http with no host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("example.com")]
    [InlineData("/store/page")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_web_address_is_refused(string? url)
    {
        // Going through the enum's values also covers a system added to it later.
        foreach (var os in Enum.GetValues<UrlOpener.Os>())
            Assert.Null(UrlOpener.StartInfo(url, os));
    }

    [Fact]
    public void The_desktop_platform_logs_refused_addresses_and_starts_nothing_headless()
    {
        using var log = new GameLog();
        var platform = new DesktopPlatform(log, opensPages: false);
        Assert.Equal(UrlOpenState.Failed, platform.OpenUrl("javascript:alert(1)").State);
        // This address is well formed, so opensPages being false is what fails it; the log tells
        // the two reasons apart.
        Assert.Equal(UrlOpenState.Failed, platform.OpenUrl("https://example.com/store").State);
        platform.KeepScreenAwake(true);
        // The whole log is compared, so KeepScreenAwake may not add a line.
        Assert.Equal(
            ["Not opening \"javascript:alert(1)\": only http and https addresses are opened", "Headless: not opening https://example.com/store"],
            log.Lines());
        Assert.False(platform.QuitRequested);
        platform.Quit();
        Assert.True(platform.QuitRequested);
    }

    // What the opener program does, and what the game hears: an opener that gives up found no browser.
    [Theory]
    [InlineData("exit 0", UrlOpenState.Opened)]
    [InlineData("exit 3", UrlOpenState.Failed)]
    [InlineData("exit 4", UrlOpenState.Failed)]
    public void AnOpenerSaysWhetherABrowserTookThePage(string script, UrlOpenState expected)
    {
        // Windows has no /bin/sh, so there the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var log = new GameLog();
        var info = new System.Diagnostics.ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        var opening = new OpenerProcess(System.Diagnostics.Process.Start(info)!, "https://example.com/store", log);
        // The opener ends in its own time, so its state is polled. After ten seconds a hung one
        // fails the check below as still Pending.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (opening.State == UrlOpenState.Pending && waited.Elapsed.TotalSeconds < 10) Thread.Sleep(10);
        Assert.Equal(expected, opening.State);
        Assert.Equal(expected == UrlOpenState.Failed, log.Lines().Any(l => l.StartsWith("No browser opened https://example.com/store")));
    }
}
