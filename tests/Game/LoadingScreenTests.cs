using System.Runtime.CompilerServices;
using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game;

public class LoadingScreenTests
{
    [Fact]
    public void The_restart_loading_screen_looks_like_the_one_the_garage_opens()
    {
        using var menu = new HeadlessHost(GameScenes.Register);
        menu.Store.Write("level", 3);
        menu.Load(SceneNames.Menu);
        menu.Step();
        menu.Behaviour<ManMenueManager>().play_level();
        menu.Step();

        using var game = new GameplayHost(level: 3);
        game.Manager.Restart();
        game.Frames(1);

        string before = Describe(menu.Get("txt_loading"));
        Assert.Contains("Level 3", before);
        Assert.Equal(before, Describe(game.Host.Get("loading_img")));
    }

    [Fact]
    public void The_restart_loading_screen_shows_how_far_its_bar_is()
    {
        using var game = new GameplayHost(level: 2);
        game.Manager.Restart();
        game.Seconds(0.5);
        var percent = game.Host.Get("loading_img").FindChild("percent")!.Get<UiText>()!;
        Assert.Equal(NumberText.Percent(game.Manager.loadingBar!.Value), percent.Text);
        Assert.NotEqual("0%", percent.Text);
    }

    /// <summary>Every element on a screen with its place, colours and text, the percentage left out because the bars run apart.</summary>
    private static string Describe(SceneObject screen)
    {
        var text = new StringBuilder();
        foreach (var child in screen.Children) Describe(child, "", text);
        return text.ToString();
    }

    private static void Describe(SceneObject o, string path, StringBuilder text)
    {
        path += "/" + o.Name;
        text.Append(path).Append(' ').Append(o.Transform.LocalPosition);
        if (o.Get<UiRect>() is { } rect) text.Append(" rect ").Append(rect.Anchor).Append(rect.Size).Append(rect.Stretch);
        if (o.Get<UiImage>() is { } image) text.Append(" image ").Append(image.Color).Append(RuntimeHelpers.GetHashCode(image.Icon)).Append(image.IconColor);
        if (o.Get<UiSlider>() is { } slider) text.Append(" bar ").Append(slider.Fill).Append(slider.Back);
        if (o.Get<UiText>() is { } label) text.Append(" text ").Append(o.Name == "percent" ? "" : label.Text).Append(label.FontSize).Append(label.Color);
        text.AppendLine();
        foreach (var child in o.Children) Describe(child, path, text);
    }
}
