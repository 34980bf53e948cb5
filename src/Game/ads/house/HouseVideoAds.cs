namespace ArmoredRun.Game.ads.house;

/// <summary>The house video service: a short video card, ready again a while after each showing (and not within a minute of it).</summary>
public sealed class HouseVideoAds : IVideoAds
{
    private readonly HouseAdScreen screen;
    private double readyAt = double.MaxValue;

    public HouseVideoAds(HouseAdScreen screen) { this.screen = screen; }

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        IsInitialized = true;
        readyAt = screen.Now + HouseAdScreen.VideoLoadSeconds;
    }

    public bool IsReady() => IsInitialized && screen.CanPresent(HouseAdScreen.Card.Video) && screen.Now >= readyAt;

    /// <summary>Shows nothing when no video is ready.</summary>
    public void Show()
    {
        if (!IsReady()) return;
        if (screen.ShowVideo(Reload)) readyAt = double.MaxValue;
    }

    private void Reload() => readyAt = screen.Now + HouseAdScreen.VideoLoadSeconds;
}
