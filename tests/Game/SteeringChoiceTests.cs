/*
 * Checks the panel on which the player chooses the steering: it is the last child of the driving
 * HUD, and the inset camera views stay hidden until the choice is made.
 */
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

public class SteeringChoiceTests
{
    [Fact]
    public void The_steering_choice_is_drawn_over_every_card_of_the_driving_hud()
    {
        using var game = new GameplayHost();
        game.Frames(1);
        var driving = game.Host.Get("gamPlay_panal");
        var choice = game.Host.Get("selectControlpanal");
        Assert.Same(driving, choice.Parent);
        // Later children draw on top: the choice must come after the status, enemy and civilian cards.
        int last = driving.Children.Count - 1;
        Assert.Same(choice, driving.Children[last]);
    }

    [Fact]
    public void The_inset_views_wait_until_the_steering_is_chosen()
    {
        using var game = new GameplayHost();
        game.Seconds(9);
        Assert.True(game.Shown("selectControlpanal"));
        // An enemy is already on the road, so the close-up is not hidden merely for want of a
        // subject.
        Assert.NotNull(game.World.FindWithTag(ArmoredRun.Game.Tags.Enemy));
        Assert.False(game.Shown(GamePlayCameras.MiniMapName));
        Assert.False(game.Shown(GamePlayCameras.CloseUpName));

        game.WithButtons();
        game.Frames(1);
        Assert.True(game.Shown(GamePlayCameras.MiniMapName));
    }
}
