/*
 * Reports civilian losses one at a time to the game manager and checks that the HUD text and its
 * colour follow.
 */
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Combat;

public class CivilianLossCardTests
{
    [Fact]
    public void The_HUD_counts_civilian_cars_blown_up_out_of_ten_and_turns_red_near_the_end()
    {
        using var game = new GameplayHost().WithButtons();
        var value = game.Host.Get("civiliansText").Get<UiText>()!;
        Assert.Equal("0/10", value.Text);
        var normal = value.Color;
        var label = game.Host.Behaviour<CivilianLossLabel>();
        for (int kill = 1; kill <= 9; kill++)
        {
            // One frame runs after each loss before the label is read. The colour is compared with
            // the one shown at 0/10, and the turning point comes from the label itself.
            game.Manager.traficDestroied();
            game.Frames(1);
            Assert.Equal(kill + "/10", value.Text);
            Assert.Equal(kill >= label.WarnFrom, value.Color != normal);
        }
        Assert.True(game.Shown("civilians"));
    }
}
