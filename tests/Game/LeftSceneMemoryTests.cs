using System.Runtime.CompilerServices;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// A scene that is left is let go whole: after a minute of a driven run (shots, horns, coins,
/// crashes) and a load of the menu, a full collection leaves none of the run's objects alive. One
/// dead object still held keeps its whole scene, parents and children, so a long soak through
/// the levels would otherwise carry the scenes it left.
/// </summary>
public class LeftSceneMemoryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(15)]
    public void Nothing_of_a_left_run_stays_alive(int level)
    {
        using var host = new HeadlessHost(GameScenes.Register, seed: 3);
        AutoDriver.PlugInto(host.World, new DriverStyle { GoesOn = false });
        host.Store.Write(ProgressKeys.Level, level);
        host.Store.Write(ProgressKeys.GuideSeen, 1);
        host.Load(SceneNames.Gameplay);
        host.Run(3600);
        var run = WatchScene(host.World);
        Assert.True(run.Count > 1000, "the run had only " + run.Count + " objects");

        host.Load(SceneNames.Menu);
        host.Run(60);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal("", Survivors(run));
    }

    /// <summary>Weak references to every object of the scene now, none to those kept across loads; out of line, so no local of it keeps one alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SceneObject>> WatchScene(World world)
    {
        var watched = new List<WeakReference<SceneObject>>();
        foreach (var root in world.Roots)
            if (!root.SurvivesSceneLoads) Watch(root, watched);
        return watched;
    }

    private static void Watch(SceneObject o, List<WeakReference<SceneObject>> watched)
    {
        watched.Add(new WeakReference<SceneObject>(o));
        foreach (var child in o.Children) Watch(child, watched);
    }

    /// <summary>How many watched objects are still alive, with the names of the first few.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Survivors(List<WeakReference<SceneObject>> watched)
    {
        int alive = 0;
        var names = new List<string>();
        foreach (var w in watched)
        {
            if (!w.TryGetTarget(out var o)) continue;
            alive++;
            if (names.Count < 5) names.Add(o.Name);
        }
        return alive == 0 ? "" : alive + " alive, such as " + string.Join(", ", names);
    }
}
