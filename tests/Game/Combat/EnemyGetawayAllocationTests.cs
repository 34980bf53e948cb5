using System.Numerics;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>
/// An enemy car thrown aside again and again, spinning and laying skid marks, and leaping ahead
/// of the truck on its boost, allocates nothing once each has been seen. Run with the other
/// allocation tests, on their own after a collection.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class EnemyGetawayAllocationTests
{
    [Fact]
    public void Spins_skid_marks_and_leaps_allocate_nothing()
    {
        using var road = new EnemyRoad();
        var car = road.Place(100, speed: 60);
        road.Game.Frames(1);
        var marker = road.World.Create("traffic beside it");
        marker.Tag = "trfic";
        marker.Add<Body>().UseGravity = false;
        var box = marker.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.3f);
        var marks = road.Game.Host.Get("skid marks").Get<SkidMarks>()!;

        void Frame(int f)
        {
            var p = car.Transform.Position;
            // Now and then traffic turns up beside the car (always on the side towards the road's
            // middle, so it is thrown outwards), and now and then the truck is right behind it.
            marker.Transform.Position = f % 90 == 0 ? p + new Vector3(p.X < 0 ? -1 : 1, 1, 0) : new Vector3(0, -50, road.TruckZ);
            if (f % 240 == 120) car.Transform.Position = p with { Z = road.TruckZ + 5 };
            road.MoveTruckTo(road.TruckZ + 1);
            road.Game.Host.Step();
        }

        for (int f = 0; f < 900; f++) Frame(f);
        int leaps = car.Leaps, shown = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = 0;
        for (int f = 0; f < 1800; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame(f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            shown = Math.Max(shown, marks.Showing);
        }
        Assert.Equal(0, bytes);
        Assert.True(car.Leaps >= leaps + 5, "leaps " + leaps + " then " + car.Leaps);
        Assert.True(shown > 40, "skid marks on the road: " + shown);
    }
}
