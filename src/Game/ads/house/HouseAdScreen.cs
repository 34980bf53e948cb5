using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ads.house;

/// <summary>
/// Shows the house ads in the window. Ads become loaded a short while of real time after they
/// are asked for; for a while after a full-window ad has closed no other is ready, and the same
/// card is not ready again within a minute of its last showing, so the player is not handed one
/// ad after another. A card that is not ready is skipped quietly, as an ad that has not loaded.
/// While a full-window card is up it is the world's modal, so the game stands still behind it as
/// a phone app does behind an ad; the card closes with its button or the close-ad keys (the video
/// card once its short countdown has run out, while the video plays on).
/// </summary>
public sealed class HouseAdScreen : IModal
{
    public const double BannerLoadSeconds = 1;
    public const double InterstitialLoadSeconds = 1.5;
    public const double VideoLoadSeconds = 2;
    public const float VideoSeconds = 5;

    /// <summary>Real seconds into a video after which it may be closed: long enough to see whose ad it is.</summary>
    public const float VideoCloseSeconds = 1;

    /// <summary>Real seconds after a full-window ad during which no other is ready.</summary>
    public const double RestSeconds = 20;

    /// <summary>
    /// Real seconds after a card was put up during which that same card is not ready again. The
    /// interstitial and the video are each one card with one creative, so "the same" is the same
    /// card kind; the banner and the native card stay up beside the game and are not counted.
    /// </summary>
    public const double RepeatSeconds = 60;

    private static readonly string[] closeIn = { "Close", "Close in 1", "Close in 2", "Close in 3", "Close in 4", "Close in 5" };
    private static readonly string[] clock = { "0:00 / 0:05", "0:01 / 0:05", "0:02 / 0:05", "0:03 / 0:05", "0:04 / 0:05", "0:05 / 0:05" };

    private readonly World world;
    private HouseAdCards? cards;
    private HouseBanner? banner;
    private HouseNative? native;
    private Card showing;
    private float videoPlayed;
    private double adSeconds;
    private readonly double[] shownAt = [double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity];
    private bool audioWasPaused;
    private Action? onClosed;
    private double restUntil;

    public HouseAdScreen(World world) { this.world = world; }

    internal enum Card { None, Interstitial, Video }

    public bool IsActive => showing != Card.None;

    /// <summary>
    /// Real seconds since the game started: the world's unscaled time, which stands still while a
    /// full-window ad is up, plus the time the ads were up.
    /// </summary>
    internal double Now => world.Time.UnscaledTime + adSeconds;

    /// <summary>No full-window ad is up or has just closed, and this card was not shown within <see cref="RepeatSeconds"/>.</summary>
    internal bool CanPresent(Card card) => !IsActive && Now >= restUntil && Now >= shownAt[(int)card] + RepeatSeconds;

    private HouseAdCards Cards
    {
        get
        {
            if (cards != null) return cards;
            cards = new HouseAdCards(world);
            cards.Root.Add<HouseAdsTicker>().Screen = this;
            cards.NativeClose.OnClick = () => native?.Destroy();
            cards.InterstitialClose.OnClick = Close;
            cards.VideoClose.OnClick = CloseVideo;
            return cards;
        }
    }

    internal void UseBanner(HouseBanner b, BannerPos position)
    {
        banner = b;
        Cards.PlaceBanner(position);
    }

    internal void UseNative(HouseNative n)
    {
        native = n;
        _ = Cards;
    }

    /// <summary>Puts a full-window card up; false when another one is already showing.</summary>
    internal bool ShowInterstitial() => Present(Card.Interstitial, null);

    internal bool ShowVideo(Action closed) => Present(Card.Video, closed);

    private bool Present(Card kind, Action? closed)
    {
        if (IsActive) return false;
        var c = Cards;
        showing = kind;
        shownAt[(int)kind] = Now;
        onClosed = closed;
        if (kind == Card.Interstitial)
        {
            c.Interstitial.SetActive(true);
        }
        else
        {
            videoPlayed = 0;
            ShowCountdown();
            c.Video.SetActive(true);
            // The video has its own sound; the game's waits behind it.
            audioWasPaused = world.Audio.Paused;
            world.Audio.Paused = true;
        }
        world.Modal = this;
        return true;
    }

    /// <summary>Keeps the banner and the native card in step with what was asked and what has loaded.</summary>
    internal void Tick()
    {
        if (cards == null) return;
        Sync(cards.Banner, banner);
        Sync(cards.Native, native);
    }

    private void Sync(SceneObject card, HouseOverlay? ad)
    {
        bool up = ad != null && ad.IsUp(Now);
        if (card.ActiveSelf != up) card.SetActive(up);
    }

    public void Update(InputState input, float realSeconds)
    {
        adSeconds += realSeconds;
        if (showing == Card.Video && videoPlayed < VideoSeconds)
        {
            videoPlayed = MathF.Min(VideoSeconds, videoPlayed + realSeconds);
            ShowCountdown();
        }
        if (input.Down(GameActions.CloseAd))
        {
            if (showing == Card.Video) CloseVideo();
            else Close();
        }
    }

    private void ShowCountdown()
    {
        var c = Cards;
        float played = videoPlayed / VideoSeconds;
        c.VideoProgress.Value = played;
        var truck = c.VideoTruck.Transform;
        truck.LocalPosition = new System.Numerics.Vector3((played * 2 - 1) * HouseAdCards.VideoDrive, truck.LocalPosition.Y, 0);
        c.VideoClock.Text = clock[Math.Clamp((int)videoPlayed, 0, clock.Length - 1)];
        int seconds = (int)MathF.Ceiling(VideoCloseSeconds - videoPlayed);
        c.VideoCloseText.Text = closeIn[Math.Clamp(seconds, 0, closeIn.Length - 1)];
        bool done = CanCloseVideo;
        if (c.VideoClose.Interactable == done) return;
        c.VideoClose.Interactable = done;
        c.VideoClose.Object.Get<Engine.UI.UiImage>()!.Color = done ? UiKit.Primary : UiKit.Neutral;
    }

    private bool CanCloseVideo => videoPlayed >= VideoCloseSeconds;

    private void CloseVideo()
    {
        if (CanCloseVideo) Close();
    }

    private void Close()
    {
        if (!IsActive || cards == null) return;
        if (showing == Card.Video) world.Audio.Paused = audioWasPaused;
        cards.Interstitial.SetActive(false);
        cards.Video.SetActive(false);
        showing = Card.None;
        restUntil = Now + RestSeconds;
        if (world.Modal == this) world.Modal = null;
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }
}
