using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Tests.Game;

namespace ArmoredRun.Tests.Desktop;

/// <summary>Key badges sit in their buttons' top-right corners without covering the buttons' own words.</summary>
public class KeyBadgeTests
{
    private static RectF Badge(HeadlessHost host, string button)
    {
        var b = host.Button(button);
        var rect = b.Object.Get<UiRect>()!;
        return UiRenderer.KeyHintChip(b.KeyHint, rect.ScreenRect, rect.ScreenScale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(640, 480)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_enter_badge_of_the_marked_level_card_stays_above_its_caption(int width, int height)
    {
        using var game = new FakeAdsGame();
        var host = game.Host;
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        game.StartMenu();
        host.Click("play");
        host.Step();
        Assert.Equal("Enter", host.Button("level_1").KeyHint);
        var caption = host.Get("level_1").FindChild("caption")!.Get<UiRect>()!.ScreenRect;
        var badge = Badge(host, "level_1");
        Assert.True(badge.Bottom <= caption.Y, "badge " + badge + " over caption " + caption);
    }
}
