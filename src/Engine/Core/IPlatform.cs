namespace ArmoredRun.Engine.Core;

/// <summary>Services of the device: quitting, opening web pages, keeping the screen awake.</summary>
public interface IPlatform
{
    void Quit();
    /// <summary>Opens an http or https address in the system's browser; the answer says whether a browser took it.</summary>
    UrlOpening OpenUrl(string url);
    void KeepScreenAwake(bool awake);
}

/// <summary>The platform of the headless host: records what was asked.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public bool ScreenAwake { get; private set; }

    /// <summary>What opening a page answers: a device with a browser, or one without.</summary>
    public UrlOpening PageAnswer { get; set; } = UrlOpening.Opened;

    public void Quit() => QuitRequested = true;

    public UrlOpening OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return PageAnswer;
    }

    public void KeepScreenAwake(bool awake) => ScreenAwake = awake;
}
