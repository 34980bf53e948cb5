using System.Numerics;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// A chase that only goes on allocates nothing: the enemy car keeping ahead and weaving, the
/// helicopter over it with its searchlight, its rotor sound and the HUD card following them. Run
/// with the other allocation tests, on their own after a collection.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class EnemyChaseAllocationTests
{
    [Fact]
    public void Chasing_a_weaving_enemy_under_the_helicopter_allocates_nothing()
    {
        using var game = new GameplayHost(1).WithTilt();
        game.Truck.MaxDistance = float.MaxValue;
        game.Truck.trafic = [];
        game.Host.Press("acclarationbtn");
        game.Seconds(12);
        var car = game.World.FindWithTag("enemy")!.Get<EnemyCar>()!;
        // A bump sends it weaving between the road's edges, as shots would.
        var bump = game.World.Create("bump");
        bump.Transform.Position = car.Transform.Position + new Vector3(0, 1, 0);
        bump.Add<Body>().UseGravity = false;
        bump.Add<BoxCollider>();
        game.Frames(600);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = 0;
        for (int f = 0; f < 3000; f++)
        {
            game.Host.Input.TiltX = MathF.Sin(f / 50f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.Same(car, game.World.FindWithTag("enemy")!.Get<EnemyCar>());
        Assert.True(game.Host.Get("helicopter").Get<heliAI>()!.Speed > 0);
        Assert.NotEqual(0, car.Drift);
    }
}
