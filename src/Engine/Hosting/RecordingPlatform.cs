using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Hosting;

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
