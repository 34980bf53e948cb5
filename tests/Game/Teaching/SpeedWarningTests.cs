using System.Numerics;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>The speed card warns while a touch would end the run: above the crash speed with a car close ahead on the truck's line.</summary>
public class SpeedWarningTests
{
    [Theory]
    // A car 1.5 s of the truck's road ahead, or nearer, on its line: warned above 45 only.
    [InlineData(60, 40, 0, true)]
    [InlineData(60, 85, 1.5f, true)]
    [InlineData(120, 170, -2, true)]
    [InlineData(44, 20, 0, false)]
    // Too far ahead at this speed, in the next lane, or behind.
    [InlineData(60, 100, 0, false)]
    [InlineData(120, 200, 0, false)]
    [InlineData(60, 30, 4.5f, false)]
    [InlineData(60, -12, 0, false)]
    // Just ahead, about to touch.
    [InlineData(60, 8, 0.5f, true)]
    public void The_speed_card_warns_of_a_close_car_on_the_trucks_line_above_the_crash_speed(float speed, float ahead, float across, bool warned)
    {
        using var game = new GameplayHost().WithTilt();
        var car = game.Truck.trafic[0]!;
        game.WithoutTraffic();
        game.Truck.speed = game.Truck.Minspeed = speed;
        game.Frames(1);
        var warning = game.Host.Behaviour<SpeedWarning>();
        Assert.False(warning.Warns);

        var at = game.Truck.playerBody!.Transform.Position;
        game.World.Clone(car, new Vector3(at.X + across, 0, game.Truck.Transform.Position.Z + ahead));
        game.Frames(2);
        Assert.Equal(warned, warning.Warns);
        var card = game.Host.Get("speed");
        Assert.Equal(warned ? SpeedWarning.WarningCaption : SpeedWarning.Caption, card.FindChild("caption")!.Get<UiText>()!.Text);
        Assert.Equal(warned, card.FindChild("warning sign")!.ActiveSelf);
        Assert.Equal(warned, card.Get<UiImage>()!.Color != warning.CalmColor);
    }

    [Fact]
    public void The_warning_ends_when_the_truck_slows_to_the_crash_speed()
    {
        using var game = new GameplayHost().WithTilt();
        var car = game.Truck.trafic[0]!;
        game.WithoutTraffic();
        game.Truck.speed = game.Truck.Minspeed = 80;
        var at = game.Truck.playerBody!.Transform.Position;
        game.World.Clone(car, new Vector3(at.X, 0, game.Truck.Transform.Position.Z + 60));
        game.Frames(2);
        var warning = game.Host.Behaviour<SpeedWarning>();
        Assert.True(warning.Warns);
        game.Truck.speed = game.Truck.Minspeed = 45;
        game.Frames(2);
        Assert.False(warning.Warns);
        Assert.Equal(warning.CalmColor, game.Host.Get("speed").Get<UiImage>()!.Color);
    }
}
