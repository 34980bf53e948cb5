/*
 * Runs the menus in a headless host at six window sizes and checks, by arithmetic on screen
 * rectangles, that badges and small print keep clear of their neighbours. Each test creates a
 * FakeAdsGame, lets Map set the window size and click through to the level map, and then compares
 * laid-out rectangles with the badge rectangle that UiRenderer.KeyHintChip computes. Nothing is
 * drawn, so text widths are estimates from the character count.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Tests.Game;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// What the menus look like in windows large and small: key badges clear of their buttons' words,
/// small print legible and inside the window. Text widths are estimated at 0.62 em a character
/// (DejaVu Sans Bold averages a little less).
/// </summary>
public class KeyBadgeTests
{
    private const float Em = 0.62f;

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 800, 600 }, { 640, 480 }, { 480, 640 }, { 1920, 1080 }, { 1024, 768 } };

    /// <summary>
    /// The size is set before the menu starts, and the step after the click lets the map come up
    /// before anything is measured. The host belongs to the game passed in, so the caller keeps
    /// that game undisposed until its checks are done.
    /// </summary>
    private static HeadlessHost Map(FakeAdsGame game, int width, int height)
    {
        var host = game.Host;
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        game.StartMenu();
        host.Click("play");
        host.Step();
        return host;
    }

    private static RectF Badge(HeadlessHost host, string button)
    {
        var b = host.Button(button);
        var rect = b.Object.Get<UiRect>()!;
        return UiRenderer.KeyHintChip(b.KeyHint, rect.ScreenRect, rect.ScreenScale);
    }

    /// <summary>
    /// Ten characters at 20 px come to 10 * 0.62 * 20 = 124 px.
    /// </summary>
    private static float TextWidth(UiText label) =>
        label.Text.Length * Em * UiRenderer.TextPixelSize(label, label.Object.Get<UiRect>()!.ScreenScale);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_enter_badge_of_the_marked_level_card_stays_above_its_caption(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = Map(game, width, height);
        Assert.Equal("Enter", host.Button("level_1").KeyHint);
        var caption = host.Get("level_1").FindChild("caption")!.Get<UiRect>()!.ScreenRect;
        var badge = Badge(host, "level_1");
        // Screen y grows downward, so "above" means the badge's bottom is no larger than the
        // caption's top.
        Assert.True(badge.Bottom <= caption.Y, "badge " + badge + " over caption " + caption);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_way_back_badges_stay_right_of_their_words(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = Map(game, width, height);
        // The order matters: back_stage is measured on the map, and only then does the click on
        // level_1 lead to newTRuck_back.
        foreach (var button in new[] { "back_stage", "newTRuck_back" })
        {
            if (button == "newTRuck_back")
            {
                host.Click("level_1");
                host.Step();
            }
            var text = host.Get(button).FindChild("text")!.Get<UiText>()!;
            float right = text.Object.Get<UiRect>()!.ScreenRect.X + TextWidth(text);
            var badge = Badge(host, button);
            Assert.True(badge.X >= right, button + ": badge at " + badge.X + ", words end at " + right);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_map_footer_is_legible_and_fits_above_the_banner_strip(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = Map(game, width, height);
        var upper = host.Get("levels open").Get<UiText>()!;
        var lower = host.Get("scroll hint").Get<UiText>()!;
        float cardsBottom = host.Get("level_15").Get<UiRect>()!.ScreenRect.Bottom;
        float scale = lower.Object.Get<UiRect>()!.ScreenScale;
        float bannerTop = height - 60 * scale;
        // y carries the lowest edge used so far, first the cards and then each footer line, so
        // neither line may overlap what stands above it.
        float y = cardsBottom;
        foreach (var line in new[] { upper, lower })
        {
            float px = UiRenderer.TextPixelSize(line, line.Object.Get<UiRect>()!.ScreenScale);
            Assert.True(px >= 12, line.Object.Name + " drawn at " + px + " px");
            Assert.True(TextWidth(line) <= width, line.Object.Name + " is " + TextWidth(line) + " px wide");
            var rect = line.Object.Get<UiRect>()!.ScreenRect;
            // The line is taken as centred in its rectangle: 12 px around a centre of 600 spans
            // 594 to 606.
            float top = rect.Center.Y - px / 2, bottom = rect.Center.Y + px / 2;
            Assert.True(top >= y, line.Object.Name + " starts at " + top + ", above " + y);
            y = bottom;
        }
        Assert.True(y <= bannerTop, "footer ends at " + y + ", the banner's strip starts at " + bannerTop);
    }
}
