namespace ArmoredRun.Engine.Core;

/// <summary>Services of the device: quitting, opening web pages, keeping the screen awake.</summary>
public interface IPlatform
{
    void Quit();
    /// <summary>Opens an http or https address in the system's browser.</summary>
    void OpenUrl(string url);
    void KeepScreenAwake(bool awake);
}

/// <summary>The platform of the headless host: records what was asked.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public bool ScreenAwake { get; private set; }

    public void Quit() => QuitRequested = true;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void KeepScreenAwake(bool awake) => ScreenAwake = awake;
}
