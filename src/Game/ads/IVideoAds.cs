namespace ArmoredRun.Game.ads;

/// <summary>The video-ad service, always asked about its default placement.</summary>
public interface IVideoAds
{
    bool IsSupported { get; }
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady();
    void Show();
}
