/*
 * Compares and follows the loading screens that the garage and the running game put up, each
 * driven headless through its own host. Describe flattens a screen into text, so two screens built
 * in different places can be compared as strings and a mismatch shows which element differs. The
 * other tests step frame by frame, because the level's name has to be right from the first frame a
 * screen is up.
 */
using System.Runtime.CompilerServices;
using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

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
        // The expected text comes from the garage's screen, so a change to the look has to reach
        // both screens.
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
        // Rules out a bar and label that agree only because neither has moved.
        Assert.NotEqual("0%", percent.Text);
    }

    private static string LevelLine(HeadlessHost host, string sheet) => host.Get(sheet).FindChild("level")!.Get<UiText>()!.Text;

    [Fact]
    public void Going_on_names_the_next_level_from_the_loading_screens_first_frame_to_its_last()
    {
        using var game = new GameplayHost(level: 3, unlocked: 3);
        // Level 3 is won with twice its number in kills, so six calls finish it.
        for (int n = 0; n < 6; n++) game.Manager.enemyDestroied();
        game.Seconds(3.1);
        // Enter works Next in the frame's UI step, after the creation steps, as a real key does.
        game.Host.Input.Set(GameActions.Confirm, true);
        game.Frames(1);
        game.Host.Input.Set(GameActions.Confirm, false);
        Assert.True(game.Shown("loading_img"));
        int frames = 0;
        while (game.World.SceneName == SceneNames.Gameplay)
        {
            // Checked before each step, so the last frame before the scene changes is covered as
            // well.
            Assert.Equal("Level 4", LevelLine(game.Host, "loading_img"));
            game.Frames(1);
            // Gives up after 300 frames, so a load that never comes fails the test instead of
            // hanging it.
            Assert.True(++frames < 5 * 60, "the menu never loaded");
        }
        Assert.Equal(4, game.Host.Store.Read("level"));
    }

    [Fact]
    public void The_garages_loading_screen_names_the_chosen_level_in_its_first_frame()
    {
        using var menu = new HeadlessHost(GameScenes.Register);
        // Level 2 has to be unlocked before the menu loads for its button to be of use below.
        menu.Store.Write("un_lock", 2);
        menu.Load(SceneNames.Menu);
        menu.Step();
        menu.Click("play");
        menu.Step();
        // Real pointer taps: each click comes in the UI step of the frame the pointer comes up.
        Tap(menu, "level_2");
        Assert.Equal("Level 2 · choose your truck", menu.Get("play_panal").FindChild("title")!.Get<UiText>()!.Text);
        menu.Step();
        Tap(menu, "selectbtn6");
        Assert.True(menu.Find("txt_loading") != null);
        Assert.Equal("Level 2", LevelLine(menu, "txt_loading"));
    }

    /// <summary>Every element on a screen with its place, colours and text, the percentage left out because the bars run apart.</summary>
    private static string Describe(SceneObject screen)
    {
        var text = new StringBuilder();
        // Starts at the children, because the two roots have different names and would never
        // compare equal.
        foreach (var child in screen.Children) Describe(child, "", text);
        return text.ToString();
    }

    private static void Describe(SceneObject o, string path, StringBuilder text)
    {
        path += "/" + o.Name;
        text.Append(path).Append(' ').Append(o.Transform.LocalPosition);
        if (o.Get<UiRect>() is { } rect) text.Append(" rect ").Append(rect.Anchor).Append(rect.Size).Append(rect.Stretch);
        // The icon is compared by identity: the same drawing object gives the same number within a
        // run, and no icon gives 0.
        if (o.Get<UiImage>() is { } image) text.Append(" image ").Append(image.Color).Append(RuntimeHelpers.GetHashCode(image.Icon)).Append(image.IconColor);
        if (o.Get<UiSlider>() is { } slider) text.Append(" bar ").Append(slider.Fill).Append(slider.Back);
        // Only the percentage's wording is blanked; its size and colour are still compared.
        if (o.Get<UiText>() is { } label) text.Append(" text ").Append(o.Name == "percent" ? "" : label.Text).Append(label.FontSize).Append(label.Color);
        text.AppendLine();
        foreach (var child in o.Children) Describe(child, path, text);
    }
}
