namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// A road where civilian cars keep coming and being shot to pieces (fires, explosions, wrecks)
/// allocates nothing once every kind of car, effect and wreck has been through the scene. The
/// manager is taken out first: past the tenth car it would fail the run again at every report.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class TrafficAllocationTests
{
    private const int Cycle = 90;

    private static long Run(TrafficRoad road, int cars, ref int next)
    {
        long bytes = 0;
        for (int c = 0; c < cars; c++, next++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var car = road.Place(4.5f * (next % 3 - 1), 40, template: next % road.Truck.trafic.Length);
            road.Game.Frames(1);
            var ai = car.Get<ArmoredRun.Game.combat.traficAI>()!;
            for (int shot = 0; shot < 11; shot++) road.Shoot(ai);
            Assert.True(ai.Destroyed);
            road.Game.Frames(Cycle - 12);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    [Fact]
    public void Cars_shot_to_pieces_one_after_another_allocate_nothing()
    {
        using var road = new TrafficRoad();
        road.World.Destroy(road.Game.Host.Get("Game manager"));
        road.Game.Frames(1);
        int next = 0;
        Run(road, 2 * road.Truck.trafic.Length, ref next);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, Run(road, road.Truck.trafic.Length, ref next));
    }
}
