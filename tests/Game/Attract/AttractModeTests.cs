using System.Numerics;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Attract;

public class AttractModeTests
{
    [Fact]
    public void A_demo_starts_after_thirty_idle_seconds_on_the_menu_and_not_before()
    {
        using var game = new AttractGame();
        game.Host.RunSeconds(29);
        Assert.False(game.Mode.Running);
        Assert.Equal(SceneNames.Menu, game.Host.World.SceneName);
        game.Host.RunSeconds(1);
        game.Host.Run(2);
        Assert.True(game.InDemo);
        Assert.NotNull(game.Host.Find(AttractCard.CanvasName));
    }

    [Fact]
    public void The_demo_plays_an_unlocked_level_and_the_driver_drives_it()
    {
        using var game = new AttractGame(unlocked: 4);
        game.StartDemo();
        Assert.InRange(game.Mode.Level, 1, 4);
        var truck = game.Host.Behaviour<playerControler>();
        float z = truck.Transform.Position.Z;
        game.Host.RunSeconds(5);
        Assert.True(truck.speed > 55, "the gas was held");
        Assert.True(truck.Transform.Position.Z > z + 100, "the truck drove on");
    }
}
