/*
 * Checks when the menu shows its "not saving" note: a reason handed to the host makes the note
 * appear and quote it, and without a reason the note stays hidden, whether or not the host has a
 * folder.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.scenes;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class NotSavingNoticeTests
{
    [Fact]
    public void The_main_menu_says_why_progress_is_not_being_saved()
    {
        string dir = TempFolder.Create();
        using var host = new HeadlessHost(GameScenes.Register, dir, notSavingReason: "another copy of the game is using the data folder");
        host.Load(SceneNames.Menu);
        host.Step();

        Assert.True(Shown(host, "not saving"));
        // Newlines become spaces, so the wording is compared wherever the label breaks its lines.
        string text = host.Get("not saving").FindChild("text")!.Get<UiText>()!.Text.Replace('\n', ' ');
        Assert.Equal("Progress is not being saved: another copy of the game is using the data folder.", text);
        // The host was given this folder, yet loading the menu must leave no file directly in it.
        Assert.Empty(Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_menu_that_saves_or_keeps_progress_in_memory_by_choice_has_no_such_note(bool withFolder)
    {
        using var host = new HeadlessHost(GameScenes.Register, withFolder ? TempFolder.Create() : null);
        host.Load(SceneNames.Menu);
        host.Step();

        Assert.False(Shown(host, "not saving"));
    }
}
