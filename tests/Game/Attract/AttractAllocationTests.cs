using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Tests.Game.Attract;

/// <summary>
/// The attract mode adds no garbage to a demo's frames: its tap, card and volume with a driver
/// that only chooses the steering, and the demo driver's own work on a busy road.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class AttractAllocationTests
{
    private static long ThreadBytes => GC.GetAllocatedBytesForCurrentThread();

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Chooses button steering and holds nothing else.</summary>
    private sealed class Chooser : IDemoDriver
    {
        public void Drive(World world, InputState input)
        {
            bool choosing = world.Ui.ButtonFor(GameActions.ChooseButtons) != null;
            input.Set(GameActions.ChooseButtons, choosing && !input.Held(GameActions.ChooseButtons));
        }
    }

    [Fact]
    public void A_demos_frames_allocate_nothing_for_the_attract_mode()
    {
        using var game = new AttractGame(unlocked: 1, seed: 5);
        game.Mode.Driver = new Chooser();
        game.StartDemo();
        game.Host.RunSeconds(8);
        Settle();
        long bytes = 0;
        for (int f = 0; f < 600; f++)
        {
            long before = ThreadBytes;
            game.Host.Step();
            bytes += ThreadBytes - before;
        }
        Assert.True(game.InDemo);
        Assert.Equal(0, bytes);
    }

    /// <summary>The demo's driver, counted on its own.</summary>
    private sealed class Counted : IDemoDriver
    {
        private readonly AutoDemoDriver driver = new();
        public long Bytes;

        public void Drive(World world, InputState input)
        {
            long before = ThreadBytes;
            driver.Drive(world, input);
            Bytes += ThreadBytes - before;
        }
    }

    [Fact]
    public void The_demo_driver_allocates_nothing_on_a_busy_road()
    {
        using var game = new AttractGame(unlocked: 1, seed: 5);
        var driver = new Counted();
        game.Mode.Driver = driver;
        game.StartDemo();
        game.Host.RunSeconds(8);
        Settle();
        driver.Bytes = 0;
        game.Host.Run(600);
        Assert.True(game.InDemo);
        Assert.Equal(0, driver.Bytes);
    }
}
