using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.Scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Frames that only go on with what a scene already has allocate nothing: the collector never has
/// a reason to stop the game. Each run first plays long enough for every list and cache to reach
/// its size, then counts the managed bytes of the frames after.
/// </summary>
public class SteadyFrameAllocationTests
{
    private static long BytesOver(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(15)]
    public void Driving_on_an_endless_road_allocates_nothing(int level)
    {
        using var game = new GameplayHost(level).WithTilt();
        game.Truck.MaxDistance = float.MaxValue;
        game.Truck.Minspeed = game.Truck.speed = 200;
        game.Frames(600);
        Assert.Equal(0, BytesOver(game.Host, 6000));
        Assert.True(game.Truck.Transform.Position.Z > 6600 * 200 / 60f * 0.99f, "the truck stopped");
    }

    [Fact]
    public void The_main_menu_left_alone_allocates_nothing()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.Load(SceneNames.Menu);
        host.Run(600);
        Assert.Equal(0, BytesOver(host, 6000));
    }
}
