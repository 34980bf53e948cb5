using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Tests.Engine;

/// <summary>
/// Ready copies a scene's builder asks for are made over the frames after the scene starts, whole
/// templates at a time and about <see cref="World.ReadyObjectsPerFrame"/> objects a frame, so the
/// frame that builds the scene does not make them all; they are never drawn, come back as clones,
/// and clones taken before they were made count towards them.
/// </summary>
public class ReadyCopiesInSceneTests
{
    /// <summary>Objects in each car: the body and its wheel.</summary>
    private const int CarObjects = 2;

    private static SceneObject Car(World w, int n)
    {
        var car = w.CreateTemplate("car " + n);
        car.Add(new MeshRenderer { Shape = Shape.Box });
        w.Create("wheel", car).Add(new MeshRenderer { Shape = Shape.Cylinder });
        return car;
    }

    private static HeadlessHost Road(List<SceneObject> cars, int templates, int ready, bool whileBuilding, int clonedAtOnce = 0)
    {
        var host = new HeadlessHost(list => list.Register("Road", w =>
        {
            w.Create("ground").Add(new MeshRenderer { Shape = Shape.Plane });
            for (int n = 0; n < templates; n++)
            {
                var car = Car(w, n);
                if (whileBuilding) w.ReuseClonesOf(car, ready);
                for (int i = 0; i < clonedAtOnce; i++) w.Clone(car, new Vector3(0, 0, i));
                cars.Add(car);
            }
        }));
        host.Load("Road");
        if (!whileBuilding) foreach (var car in cars) host.World.ReuseClonesOf(car, ready);
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ready_copies_are_not_drawn_and_come_back_as_clones(bool whileBuilding)
    {
        const int templates = 6, ready = 3;
        var cars = new List<SceneObject>();
        using var host = Road(cars, templates, ready, whileBuilding);
        host.Run(2);
        Assert.Single(host.World.Renderers);
        foreach (var car in cars) Assert.Equal(ready, ClonePool.Of(car).FreeCount);

        foreach (var car in cars)
            for (int i = 0; i < ready; i++) host.World.Clone(car, new Vector3(0, 0, i));
        host.Run(1);
        Assert.Equal(1 + CarObjects * templates * ready, host.World.Renderers.Count);
        foreach (var car in cars) Assert.Equal(0, ClonePool.Of(car).FreeCount);
    }

    [Theory]
    // templates, copies each: how many templates have their copies after each of the first frames
    [InlineData(20, 5, new[] { 8, 16, 20 })]
    [InlineData(3, 50, new[] { 1, 2, 3 })]
    [InlineData(2, 1, new[] { 2, 2, 2 })]
    public void A_builders_ready_copies_are_made_a_share_a_frame_whole_templates_at_a_time(int templates, int ready, int[] readyAfterFrame)
    {
        var cars = new List<SceneObject>();
        using var host = Road(cars, templates, ready, whileBuilding: true);
        foreach (var car in cars) Assert.Equal(0, ClonePool.Of(car).FreeCount);
        foreach (int expected in readyAfterFrame)
        {
            host.Run(1);
            int made = 0;
            foreach (var car in cars)
            {
                int free = ClonePool.Of(car).FreeCount;
                Assert.True(free == 0 || free == ready, car.Name + " has " + free + " of its " + ready + " copies");
                if (free == ready) made++;
            }
            Assert.Equal(expected, made);
            Assert.Single(host.World.Renderers);
        }
    }

    [Fact]
    public void Clones_taken_while_building_count_towards_the_ready_copies()
    {
        var cars = new List<SceneObject>();
        using var host = Road(cars, templates: 1, ready: 4, whileBuilding: true, clonedAtOnce: 3);
        host.Run(2);
        var pool = ClonePool.Of(cars[0]);
        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(1 + 3 * CarObjects, host.World.Renderers.Count);
        foreach (var root in host.World.Roots)
            if (root.Template == cars[0]) host.World.Destroy(root);
        host.Run(1);
        Assert.Equal(4, pool.FreeCount);
    }
}
