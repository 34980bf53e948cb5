using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;

namespace ArmoredRun.Tests.Engine;

/// <summary>A host with one empty scene the test fills in itself.</summary>
internal static class TestScenes
{
    public static HeadlessHost Empty(Action<World>? build = null)
    {
        var host = new HeadlessHost(list => list.Register("Test", w => build?.Invoke(w)));
        host.Load(0);
        return host;
    }
}
