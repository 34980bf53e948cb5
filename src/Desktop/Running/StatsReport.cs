using System.Globalization;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// The line --stats reports: the frame figures, what the scene held at their start and now, and
/// the memory now (the managed heap after a full collection, and the whole process's resident set).
/// </summary>
public static class StatsReport
{
    public static string Line(FrameStats stats, string mode, SceneCensus start, World world)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        return stats.Summary(mode) + "; " + stats.SceneLoads + " scene loads; " + SceneCensus.Of(world).Since(start)
            + string.Format(CultureInfo.InvariantCulture, "; managed heap {0:0.0} MB after a full collection, {1:0.0} MB resident",
                heap / 1e6, Environment.WorkingSet / 1e6);
    }
}
