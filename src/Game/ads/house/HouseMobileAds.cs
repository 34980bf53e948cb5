namespace ArmoredRun.Game.ads.house;

/// <summary>The house side of the mobile ad SDK: the game's own banner, interstitial and native card.</summary>
public sealed class HouseMobileAds : IMobileAds
{
    private readonly HouseAdScreen screen;

    public HouseMobileAds(HouseAdScreen screen) { this.screen = screen; }

    public IBannerView CreateBanner(string adUnitId, BannerPos position)
    {
        var banner = new HouseBanner(screen);
        screen.UseBanner(banner, position);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(screen);

    public INativeAdView CreateNativeAdView(string adUnitId, int width, int height)
    {
        var view = new HouseNative(screen);
        screen.UseNative(view);
        return view;
    }

    public AdRequest BuildRequest() => new();
}

/// <summary>Something that loads for a while of real time once asked to.</summary>
public abstract class HouseAd
{
    private double readyAt = double.MaxValue;

    private protected HouseAd(HouseAdScreen screen) { Screen = screen; }

    private protected HouseAdScreen Screen { get; }
    private protected abstract double LoadSeconds { get; }
    public bool Destroyed { get; private set; }

    public void Load(AdRequest request) => readyAt = Screen.Now + LoadSeconds;

    private protected bool HasLoaded(double now) => !Destroyed && now >= readyAt;

    public void Destroy() => Destroyed = true;
}

/// <summary>A card that stays on screen beside the game: up while it is wanted and has loaded.</summary>
public abstract class HouseOverlay : HouseAd
{
    private protected HouseOverlay(HouseAdScreen screen) : base(screen) { }

    private protected override double LoadSeconds => HouseAdScreen.BannerLoadSeconds;
    private protected bool Wanted { get; set; }

    public void Show() => Wanted = true;
    internal bool IsUp(double now) => Wanted && HasLoaded(now);
}

/// <summary>The banner strip.</summary>
public sealed class HouseBanner : HouseOverlay, IBannerView
{
    internal HouseBanner(HouseAdScreen screen) : base(screen) { }

    public void Hide() => Wanted = false;
}

/// <summary>The native card in the bottom-right corner; its close button destroys it.</summary>
public sealed class HouseNative : HouseOverlay, INativeAdView
{
    internal HouseNative(HouseAdScreen screen) : base(screen) { }
}

/// <summary>One interstitial card: shown at most once, then the game asks for a new one (not loaded within a minute of the last showing).</summary>
public sealed class HouseInterstitial : HouseAd, IInterstitialAd
{
    private bool shown;

    internal HouseInterstitial(HouseAdScreen screen) : base(screen) { }

    private protected override double LoadSeconds => HouseAdScreen.InterstitialLoadSeconds;

    public bool IsLoaded() => !shown && Screen.CanPresent(HouseAdScreen.Card.Interstitial) && HasLoaded(Screen.Now);

    public void Show()
    {
        if (IsLoaded() && Screen.ShowInterstitial()) shown = true;
    }
}
