namespace ArmoredRun.Engine.Core;

/// <summary>Services of the device: quitting, opening web pages, keeping the screen awake.</summary>
public interface IPlatform
{
    void Quit();
    /// <summary>Opens an http or https address in the system's browser; the answer says whether a browser took it.</summary>
    UrlOpening OpenUrl(string url);
    void KeepScreenAwake(bool awake);
}
