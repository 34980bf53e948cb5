using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ads.house;

/// <summary>
/// Shows the house ads in the window. Ads become loaded a short while of real time after they
/// are asked for, and for a while after a full-window ad has closed no other is ready, so the
/// player is not handed one ad after another. While a full-window card is up it is the world's
/// modal, so the game stands still behind it as a phone app does behind an ad; the card closes
/// with its button or the close-ad keys (the video card only once its countdown has run out).
/// </summary>
public sealed class HouseAdScreen : IModal
{
    public const double BannerLoadSeconds = 1;
    public const double InterstitialLoadSeconds = 1.5;
    public const double VideoLoadSeconds = 2;
    public const float VideoSeconds = 5;

    /// <summary>Real seconds after a full-window ad during which no other is ready.</summary>
    public const double RestSeconds = 20;

    private static readonly string[] closeIn = { "Close", "Close in 1", "Close in 2", "Close in 3", "Close in 4", "Close in 5" };
    private static readonly string[] clock = { "0:00 / 0:05", "0:01 / 0:05", "0:02 / 0:05", "0:03 / 0:05", "0:04 / 0:05", "0:05 / 0:05" };

    private readonly World world;
    private HouseAdCards? cards;
    private HouseBanner? banner;
    private HouseNative? native;
    private Card showing;
    private float videoLeft;
    private bool audioWasPaused;
    private Action? onClosed;
    private double restUntil;

    public HouseAdScreen(World world) { this.world = world; }

    private enum Card { None, Interstitial, Video }

    public bool IsActive => showing != Card.None;

    /// <summary>Real seconds since the game started; stands still while a full-window ad is up.</summary>
    internal double Now => world.Time.UnscaledTime;

    /// <summary>No full-window ad is up or has just closed.</summary>
    internal bool CanPresent => !IsActive && Now >= restUntil;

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
        onClosed = closed;
        if (kind == Card.Interstitial)
        {
            c.Interstitial.SetActive(true);
        }
        else
        {
            videoLeft = VideoSeconds;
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
        if (showing == Card.Video && videoLeft > 0)
        {
            videoLeft = MathF.Max(0, videoLeft - realSeconds);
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
        float played = 1 - videoLeft / VideoSeconds;
        c.VideoProgress.Value = played;
        var truck = c.VideoTruck.Transform;
        truck.LocalPosition = new System.Numerics.Vector3((played * 2 - 1) * HouseAdCards.VideoDrive, truck.LocalPosition.Y, 0);
        c.VideoClock.Text = clock[Math.Clamp((int)(VideoSeconds - videoLeft), 0, clock.Length - 1)];
        int seconds = (int)MathF.Ceiling(videoLeft);
        c.VideoCloseText.Text = closeIn[Math.Clamp(seconds, 0, closeIn.Length - 1)];
        bool done = videoLeft <= 0;
        if (c.VideoClose.Interactable == done) return;
        c.VideoClose.Interactable = done;
        c.VideoClose.Object.Get<Engine.UI.UiImage>()!.Color = done ? UiKit.Primary : UiKit.Neutral;
    }

    private void CloseVideo()
    {
        if (videoLeft <= 0) Close();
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
