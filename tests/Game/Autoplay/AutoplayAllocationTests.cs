using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game.Autoplay;

/// <summary>The driver deciding every frame on a road with its mines, coins and pickups allocates nothing.</summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class AutoplayAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_driven_run_allocates_nothing_per_frame(bool tilt)
    {
        using var host = new HeadlessHost(GameScenes.Register, seed: 5);
        AutoDriver.PlugInto(host.World, new DriverStyle { Tilt = tilt, GoesOn = false });
        host.Store.Write(ProgressKeys.Level, 4);
        host.Store.Write(ProgressKeys.GuideSeen, 1);
        host.Load(SceneNames.Gameplay);
        host.Run(2);
        var truck = host.Behaviour<playerControler>();
        truck.MaxDistance = float.MaxValue;
        // Civilian cars and the enemy's wrecks have allocation tests of their own; here the driver weaves round the mines.
        truck.trafic = [];
        truck.EnemyCar = [];
        // Long enough for the busiest moment of the mined road (a list of the game grows once, at about 42 s) to have come by.
        host.Run(6000);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var manager = host.Behaviour<Gamemanager>();
        long bytes = 0;
        int counted = 0;
        for (int f = 0; f < 3600; f++)
        {
            int coins = manager.CoinsThisRun;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long frame = GC.GetAllocatedBytesForCurrentThread() - before;
            // A coin taken writes the HUD's new count, the one string a frame of the game may build.
            if (manager.CoinsThisRun != coins) continue;
            bytes += frame;
            counted++;
        }

        Assert.False(truck.gameover, "the driver lost the run");
        Assert.True(counted > 3000, "coins taken in all but " + counted + " frames");
        Assert.Equal(0, bytes);
    }
}
