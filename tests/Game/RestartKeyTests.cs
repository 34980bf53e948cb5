/*
 * Taps keys in a hosted gameplay scene to check when R restarts the level. The theory brings up
 * one of three panels, requires its button to be shown with the right key hint, then taps R and
 * waits until another manager object takes the place of the first. The fact taps R with no panel
 * up and requires that the scene was loaded just once.
 */
using ArmoredRun.Engine.Input;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The R key works the Restart button of the pause panel and of both result panels, and nothing while driving.</summary>
public class RestartKeyTests
{
    [Theory]
    [InlineData("pause", "pauseRestart")]
    [InlineData("failed", "failedRestart")]
    [InlineData("complete", "completeRestart")]
    public void R_plays_the_level_again_from_the_panel(string panel, string button)
    {
        using var game = new GameplayHost(level: 3, unlocked: 3);
        TapKey(game.Host, KeyCode.Digit2);
        var first = game.Manager;
        switch (panel)
        {
            case "pause": TapKey(game.Host, KeyCode.P); break;
            case "failed": first.gameover(); game.Seconds(2.1); break;
            default:
                // The complete panel is reached by reporting six destroyed enemies straight to the
                // manager, without fighting them.
                for (int n = 0; n < 6; n++) first.enemyDestroied();
                game.Seconds(3.1);
                break;
        }
        Assert.True(game.Shown(button));
        Assert.Equal(ControlsTable.Of(game.World).Badge(GameActions.Restart), game.Host.Get(button).Get<ArmoredRun.Engine.UI.UiButton>()!.KeyHint);
        Assert.False(first.loading_img!.ActiveSelf);

        TapKey(game.Host, KeyCode.R);
        Assert.True(first.loading_img.ActiveSelf);
        Assert.Equal(1, game.Host.TimeScale);
        // Waits at most 300 frames for the reloaded scene's manager; if the same object is still
        // there by then, NotSame below fails.
        for (int f = 0; f < 5 * 60 && ReferenceEquals(first, game.Manager); f++) game.Frames(1);
        Assert.NotSame(first, game.Manager);
        game.Frames(1);
        Assert.Equal(SceneNames.Gameplay, game.World.SceneName);
        Assert.Equal(3, game.Manager.level_loaded);
    }

    [Fact]
    public void R_while_driving_restarts_nothing()
    {
        using var game = new GameplayHost();
        TapKey(game.Host, KeyCode.Digit2);
        TapKey(game.Host, KeyCode.R);
        game.Seconds(3);
        Assert.False(game.Manager.loading_img!.ActiveSelf);
        Assert.Equal(1, game.World.SceneLoads);
    }
}
