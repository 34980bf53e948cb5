using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.autoplay;

namespace ArmoredRun.Game.attract;

/// <summary>
/// The computer driver at the wheel of the demo runs: one driver in each run's scene, pressing
/// into the demo's own input, and leaving the result panels to the attract mode.
/// </summary>
public sealed class AutoDemoDriver : IDemoDriver
{
    private AutoDriver? driver;

    public void Drive(World world, InputState input)
    {
        if (driver is not { IsLive: true }) driver = AutoDriver.HandFed(world);
        driver.Press(input);
    }
}
