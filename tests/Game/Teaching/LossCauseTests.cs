/*
 * Ends runs by mine, collision, civilian losses or a direct gameover call, and checks the cause in
 * RunFigures together with the message on the failed panel. Lose does the shared work: it clears
 * the road, fixes the truck's speed, sets off one cause, waits for the failure and then for the
 * panel. The last test bypasses Lose to pile several causes onto one run, where the first must
 * win.
 */
using System.Numerics;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>The failed panel names what lost the run, each reached the way play reaches it.</summary>
public class LossCauseTests
{
    /// <summary>
    /// CrashWithoutContact calls gameover directly with nothing touched, so no cause is recorded
    /// and the panel falls back to its general message.
    /// </summary>
    public enum Cause { Mine, Rammed, Civilians, CrashWithoutContact }

    /// <summary>Plays the loss on a road left to the truck, at a steady speed, and returns the failed panel's message 2 seconds later.</summary>
    private static (string Message, RunFigures Figures) Lose(Cause cause, float speed)
    {
        using var game = new GameplayHost(level: 2).WithTilt();
        // The car is taken from the truck's list before the traffic is cleared, because the Rammed
        // case clones it.
        var car = game.Truck.trafic[0]!;
        game.WithoutTraffic();
        var truck = game.Truck;
        truck.EnemyCar = [];
        // Speed and minimum speed are set to the same value so the truck neither slows nor drifts
        // before contact; the crash speed is later compared for exact equality.
        truck.speed = truck.Minspeed = speed;
        game.Frames(1);
        // The sideways position comes from the truck's body and the forward one from the truck
        // itself, 12 units on, so the obstacle lies on the line the body is driving.
        var at = new Vector3(truck.playerBody!.Transform.Position.X, 0, truck.Transform.Position.Z + 12);
        switch (cause)
        {
            case Cause.Mine: PickupPrefabs.Mine(game.World, null, at); break;
            case Cause.Rammed: game.World.Clone(car, at); break;
            case Cause.Civilians: for (int i = 0; i < 10; i++) game.Manager.traficDestroied(); break;
            case Cause.CrashWithoutContact: game.Manager.gameover(); break;
        }
        // Stops at the first failed frame; the limit of 120 turns a missed contact into a clear
        // assertion instead of an endless loop.
        for (int i = 0; i < 120 && !game.Manager.Failed; i++) game.Frames(1);
        Assert.True(game.Manager.Failed, cause + " did not end the run");
        game.Seconds(2.1);
        Assert.True(game.Manager.Panal_levelfaild!.ActiveSelf);
        var message = game.Manager.Panal_levelfaild.FindChild("card")!.FindChild("message")!.Get<UiText>()!.Text;
        return (message, RunFigures.Of(game.World)!);
    }

    [Theory]
    [InlineData(Cause.Mine, 60, "You hit a mine.")]
    [InlineData(Cause.Civilians, 60, "Ten civilian cars destroyed: spare the traffic.")]
    [InlineData(Cause.CrashWithoutContact, 60, "Your truck crashed.")]
    public void The_failed_panel_names_the_cause(Cause cause, float speed, string expected)
    {
        var (message, figures) = Lose(cause, speed);
        Assert.Equal(expected, message);
        // The message and the recorded cause are checked apart: a crash without contact gives
        // LossCause.None and still has a sentence of its own.
        Assert.Equal(cause switch { Cause.Mine => LossCause.Mine, Cause.Civilians => LossCause.Civilians, _ => LossCause.None }, figures.Loss);
    }

    [Theory]
    [InlineData(112)]
    [InlineData(47)]
    [InlineData(180)]
    public void A_rammed_car_is_named_with_the_speed_of_the_crash(float speed)
    {
        var (message, figures) = Lose(Cause.Rammed, speed);
        Assert.Equal(LossCause.RammedTraffic, figures.Loss);
        Assert.Equal(speed, figures.CrashSpeed);
        // The panel shows the speed as a whole number, so the cast matches it: 112 reads "You
        // rammed a car at 112."
        Assert.Equal("You rammed a car at " + (int)speed + ".", message);
    }

    [Fact]
    public void The_first_cause_stays_when_more_crashes_follow()
    {
        using var game = new GameplayHost().WithTilt();
        // Ten destroyed cars already lose the run; the bomb and the gameover call after them must
        // leave both the cause and the message alone.
        for (int i = 0; i < 10; i++) game.Manager.traficDestroied();
        game.Truck.collisionBomb();
        game.Manager.gameover();
        game.Seconds(2.1);
        Assert.Equal(LossCause.Civilians, RunFigures.Of(game.World)!.Loss);
        Assert.Equal(FailedPanelReason.TooManyCivilians, game.Manager.Panal_levelfaild!.FindChild("card")!.FindChild("message")!.Get<UiText>()!.Text);
    }
}
