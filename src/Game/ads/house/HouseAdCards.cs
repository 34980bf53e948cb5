/*
 * Builds the house ads' widgets once, in code, and hands them out as read-only references.
 * HouseAdScreen creates this object on first need and from then on drives it: it switches the
 * cards on and off, moves the truck, and writes the countdown and clock. The canvas comes first
 * because the builders hang their cards under it, and the video's moving parts are then looked up
 * by child name, so those names tie builder and constructor together. The buttons are made without
 * click handlers; HouseAdScreen assigns them.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.ads.house;

/// <summary>
/// The retained UI of the house ads on their own canvas above everything else, kept across scene
/// loads: a banner strip, a native card in the bottom-right corner, and the full-window
/// interstitial and video cards. All start hidden.
/// </summary>
internal sealed class HouseAdCards
{
    public const int CanvasOrder = 1000;

    /// <summary>The SDK's standard banner at the reference resolution.</summary>
    public const float BannerWidth = 468;
    public const float BannerHeight = 60;

    /// <summary>
    /// Serves both as the cards' background and as the lettering on the accent-coloured AD chip, so
    /// a change here alters both.
    /// </summary>
    private static readonly Color AdInk = Color.Hex(0x101826);
    /// <summary>Opaque: a video fills the window, and the menu's title showing through it looked like the start-up screen inside the ad.</summary>
    private static readonly Color Screen = Color.Hex(0x05070B);

    public HouseAdCards(World world)
    {
        Root = UiKit.Canvas(world, "HouseAds", CanvasOrder);
        // HouseAdScreen caches this object and never rebuilds it, and its ticker lives on this
        // root; if a scene load destroyed the root, the screen would go on using dead widgets.
        world.KeepAcrossLoads(Root);
        Banner = BuildBanner(Root);
        Native = BuildNative(Root, out NativeClose);
        Interstitial = BuildInterstitial(Root, out InterstitialClose);
        Video = BuildVideo(Root, out VideoClose, out VideoCloseText, out VideoProgress);
        // The truck and the clock sit under the "screen" panel, not directly under the sheet, so
        // these lookups need a search deeper than direct children. Renaming either child in
        // BuildVideo breaks them.
        VideoTruck = Video.FindChild("truck")!;
        VideoClock = Video.FindChild("clock")!.Get<UiText>()!;
    }

    public SceneObject Root { get; }
    public SceneObject Banner { get; }
    public SceneObject Native { get; }
    public SceneObject Interstitial { get; }
    public SceneObject Video { get; }
    public readonly UiButton NativeClose;
    public readonly UiButton InterstitialClose;
    public readonly UiButton VideoClose;
    public readonly UiText VideoCloseText;
    public readonly UiSlider VideoProgress;

    /// <summary>The video's truck, which drives across its road as the video plays, and its running time.</summary>
    public readonly SceneObject VideoTruck;
    public readonly UiText VideoClock;

    /// <summary>How far the video's truck is from the screen's centre at the start and the end.</summary>
    public const float VideoDrive = 380;

    /// <summary>Top banners sit in the top-right corner, bottom ones at the bottom centre: the places the game keeps free.</summary>
    public void PlaceBanner(BannerPos position)
    {
        // Only anchor and offset are carried over; the size set at building stays right because
        // both places use BannerWidth by BannerHeight.
        var place = BannerPlace(position);
        var rect = Banner.Get<UiRect>()!;
        rect.Anchor = place.Anchor;
        Banner.Transform.LocalPosition = new System.Numerics.Vector3(place.Offset, 0);
    }

    /// <summary>
    /// Every position other than Top falls to the bottom centre.
    /// </summary>
    private static UiPlace BannerPlace(BannerPos position) => position == BannerPos.Top
        ? UiPlace.TopRight(0, 0, BannerWidth, BannerHeight)
        : UiPlace.BottomCenter(0, BannerWidth, BannerHeight);

    private static SceneObject BuildBanner(SceneObject root)
    {
        var strip = UiKit.Panel(root, "HouseBanner", BannerPlace(BannerPos.Bottom), AdInk, modal: true);
        var image = strip.Get<UiImage>()!;
        image.CornerRadius = 8;
        image.Outline = UiKit.Accent;
        // Read as centre offsets from the strip's left edge, the parts sit side by side: chip 10
        // to 50, truck 62 to 106, texts 114 to 454, within the 468 width.
        AdChip(strip, UiPlace.At(0, 0.5f, 40, 24, 30));
        UiKit.Icon(strip, "truck", Icon.Truck, UiPlace.At(0, 0.5f, 44, 44, 84), UiKit.Accent);
        UiKit.Label(strip, "title", "Armored Run — house ad", UiPlace.At(0, 0.5f, 340, 26, 284, -12), 20, TextAlign.Left);
        UiKit.Label(strip, "line", "Six trucks, fifteen levels, one endless road", UiPlace.At(0, 0.5f, 340, 20, 284, 13), 14, TextAlign.Left, UiKit.Caption);
        strip.SetActive(false);
        return strip;
    }

    private static SceneObject BuildNative(SceneObject root, out UiButton close)
    {
        var card = UiKit.Panel(root, "HouseNative", UiPlace.BottomRight(12, 72, AdsManager.NativeWidth, AdsManager.NativeHeight), AdInk, modal: true);
        card.Get<UiImage>()!.Outline = UiKit.Accent;
        AdChip(card, UiPlace.TopLeft(14, 14, 40, 24));
        UiKit.Icon(card, "truck", Icon.Truck, UiPlace.At(0.5f, 0, 110, 110, 0, 100), UiKit.Accent);
        UiKit.Label(card, "title", "Armored Run", UiPlace.At(0.5f, 1, 250, 30, 0, -66), 24);
        UiKit.Label(card, "line", "Upgrade your convoy in the garage", UiPlace.At(0.5f, 1, 250, 22, 0, -38), 14, TextAlign.Center, UiKit.Caption);
        // Has no CloseAd action, unlike the full-window cards: this card stays up beside the game
        // and closes by click. The click destroys the HouseNative, and the next Tick hides the
        // card.
        close = UiKit.Button(card, "HouseNativeClose", UiPlace.TopRight(10, 10, 36, 36), new ButtonLook("", Icon.Cross, UiKit.Neutral));
        card.SetActive(false);
        return card;
    }

    private static SceneObject BuildInterstitial(SceneObject root, out UiButton close)
    {
        // The sheet is what gets returned, so switching it on or off takes the dimming and the
        // card together.
        var sheet = UiKit.Backdrop(root, "HouseInterstitial", UiKit.Dim);
        var card = UiKit.Panel(sheet, "card", UiPlace.Center(0, 0, 860, 480), AdInk, modal: true);
        card.Get<UiImage>()!.Outline = UiKit.Accent;
        AdChip(card, UiPlace.TopLeft(28, 26, 48, 28));
        UiKit.Label(card, "from", "Armored Run — house ad", UiPlace.TopLeft(90, 24, 500, 32), 20, TextAlign.Left, UiKit.Caption);
        UiKit.Icon(card, "truck", Icon.Truck, UiPlace.At(0, 0.5f, 220, 220, 170, 10), UiKit.Accent);
        UiKit.Label(card, "headline", "Build your convoy", UiPlace.At(0, 0.5f, 520, 60, 560, -90), 48, TextAlign.Left, UiKit.Accent);
        UiKit.Label(card, "line1", "Collect coins on the road,", UiPlace.At(0, 0.5f, 520, 40, 560, -20), 28, TextAlign.Left);
        UiKit.Label(card, "line2", "buy five more trucks in the garage", UiPlace.At(0, 0.5f, 520, 40, 560, 20), 28, TextAlign.Left);
        UiKit.Label(card, "line3", "and clear all fifteen levels.", UiPlace.At(0, 0.5f, 520, 40, 560, 60), 28, TextAlign.Left);
        // HouseAdScreen.Update also reads CloseAd; if both routes fire, the second Close returns
        // early because nothing is showing any more.
        close = UiKit.Button(card, "HouseAdClose", UiPlace.BottomRight(28, 26, 220, 64), new ButtonLook("Close", Icon.Cross, UiKit.Primary, GameActions.CloseAd));
        sheet.SetActive(false);
        return sheet;
    }

    private static SceneObject BuildVideo(SceneObject root, out UiButton close, out UiText closeText, out UiSlider progress)
    {
        var sheet = UiKit.Backdrop(root, "HouseVideo", Screen);
        var screen = UiKit.Panel(sheet, "screen", UiPlace.Center(0, 10, 960, 540), Color.Hex(0x1A2740), modal: true);
        AdChip(screen, UiPlace.TopLeft(24, 22, 48, 28));
        UiKit.Label(screen, "from", "Armored Run — house ad · video", UiPlace.TopLeft(86, 20, 600, 32), 20, TextAlign.Left, UiKit.Caption);
        // A moving picture with a player's running time, so the video reads as a video and not as a loading screen.
        var road = UiKit.Element(screen, "road", UiPlace.Center(0, 40, 960, 70));
        var asphalt = road.Add<UiImage>();
        asphalt.Color = Color.Hex(0x2B3038);
        asphalt.Shape = ImageShape.Rect;
        // Nine dashes 110 apart, centred from -440 to 440; with half a dash of 25 the outermost
        // reach 465, inside the road's half width of 480.
        for (int d = -4; d <= 4; d++)
        {
            var dash = UiKit.Element(road, "lane", UiPlace.Center(d * 110, 0, 50, 6));
            var paint = dash.Add<UiImage>();
            paint.Color = Color.Hex(0xE8E8E0);
            paint.Shape = ImageShape.Rect;
        }
        // Starts where ShowCountdown puts it at zero progress: (0 * 2 - 1) * 380 = -380, then 0
        // halfway and 380 at the end. Only X is recomputed; the height set here is kept.
        UiKit.Icon(screen, "truck", Icon.Truck, UiPlace.Center(-VideoDrive, -20, 170, 170), UiKit.Accent);
        UiKit.Label(screen, "headline", "The road never ends", UiPlace.Center(0, 150, 800, 56), 44);
        progress = UiKit.Slider(screen, "progress", UiPlace.At(0.5f, 1, 960 - 36, 6, 0, -18), UiKit.Accent);
        // Left empty because ShowCountdown fills it before the card is switched on.
        UiKit.Label(screen, "clock", "", UiPlace.BottomLeft(22, 30, 200, 28), 18, TextAlign.Left, UiKit.Caption);
        // Parented to the sheet, so it sits in the window's corner and not the picture's.
        // ShowCountdown rewrites its text and colours it Primary once closing is allowed.
        close = UiKit.Button(sheet, "HouseVideoClose", UiPlace.TopRight(24, 20, 230, 60), new ButtonLook("Close in 1", Icon.None, UiKit.Neutral, GameActions.CloseAd) { FontSize = 24 });
        // Searched from the button, since the AD chip under the same sheet also has a child named
        // "text".
        closeText = close.Object.FindChild("text")!.Get<UiText>()!;
        sheet.SetActive(false);
        return sheet;
    }

    private static void AdChip(SceneObject parent, UiPlace place)
    {
        var chip = UiKit.Panel(parent, "ad", place, UiKit.Accent);
        var image = chip.Get<UiImage>()!;
        image.CornerRadius = 6;
        image.Outline = Color.Clear;
        // The font size follows the chip's height: 24 gives about 14.9, 28 about 17.4.
        UiKit.Label(chip, "text", "AD", UiPlace.Center(0, 0, place.Size.X, place.Size.Y), place.Size.Y * 0.62f, TextAlign.Center, AdInk).Shadow = false;
    }
}
