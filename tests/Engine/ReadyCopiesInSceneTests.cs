using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Tests.Engine;

/// <summary>
/// A scene builder that readies copies of many templates: the copies are swept from the world's
/// lists once the builder is done, so none of them is drawn, and they are handed out
/// as clones afterwards, whether the copies were readied while building or in play.
/// </summary>
public class ReadyCopiesInSceneTests
{
    private const int Templates = 6, Ready = 3;

    private static SceneObject Car(World w, int n)
    {
        var car = w.CreateTemplate("car " + n);
        car.Add(new MeshRenderer { Shape = Shape.Box });
        w.Create("wheel", car).Add(new MeshRenderer { Shape = Shape.Cylinder });
        return car;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ready_copies_are_not_drawn_and_come_back_as_clones(bool whileBuilding)
    {
        var cars = new List<SceneObject>();
        using var host = new HeadlessHost(list => list.Register("Road", w =>
        {
            w.Create("ground").Add(new MeshRenderer { Shape = Shape.Plane });
            for (int n = 0; n < Templates; n++)
            {
                var car = Car(w, n);
                if (whileBuilding) w.ReuseClonesOf(car, Ready);
                cars.Add(car);
            }
        }));
        host.Load("Road");
        if (!whileBuilding) foreach (var car in cars) host.World.ReuseClonesOf(car, Ready);
        host.Run(2);
        Assert.Single(host.World.Renderers);
        foreach (var car in cars) Assert.Equal(Ready, ClonePool.Of(car).FreeCount);

        foreach (var car in cars)
            for (int i = 0; i < Ready; i++) host.World.Clone(car, new Vector3(0, 0, i));
        host.Run(1);
        Assert.Equal(1 + 2 * Templates * Ready, host.World.Renderers.Count);
        foreach (var car in cars) Assert.Equal(0, ClonePool.Of(car).FreeCount);
    }
}
