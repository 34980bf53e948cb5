/*
 * Checks the hooks that add content to a registered scene, using a shared list to record the order
 * in which builders run.
 */
using ArmoredRun.Engine.Hosting;

namespace ArmoredRun.Tests.Engine;

public class SceneListTests
{
    [Fact]
    public void An_extension_builds_after_the_scene_itself_at_every_load()
    {
        var built = new List<string>();
        using var host = new HeadlessHost(list =>
        {
            list.Register("Road", w => { w.Create("road"); built.Add("scene"); });
            list.Register("Other", _ => built.Add("other"));
        });
        // Registered once, before the first load, yet it runs on both loads of Road and not for
        // Other. Finding the road object proves the scene's own builder has already run.
        host.World.Scenes.Extend("Road", w =>
        {
            Assert.NotNull(w.Find("road"));
            w.Create("aid");
            built.Add("aid");
        });

        host.Load("Road");
        Assert.NotNull(host.Find("aid"));
        host.Load("Other");
        host.Load("Road");
        Assert.Equal(["scene", "aid", "other", "scene", "aid"], built);
    }

    [Fact]
    public void Extending_a_scene_that_is_not_registered_is_refused()
    {
        using var host = new HeadlessHost(list => list.Register("Road", _ => { }));
        // The name is misspelled on purpose; the error must repeat it so that the typo can be
        // found.
        var e = Assert.Throws<ArgumentException>(() => host.World.Scenes.Extend("Raod", _ => { }));
        Assert.Contains("Raod", e.Message);
    }
}
