/*
 * Steps the real menu in a headless host and takes each frame through BeginFrame, Collect and
 * Decide, whose plan says whether to draw everything, take the picture or use it. Frames keeps
 * that order and holds the passes and the still-object record from one frame to the next, since
 * settling is counted over frames. The tests then look in the queues filled by Collect to see
 * where a renderer went. Plans and queues are compared, not pixels.
 */
using System.Numerics;
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// Which objects of the main view the kept picture stands for, frame by frame in the real menu: the
/// hangar goes into it once it has stood still, the turning truck never does, and anything that
/// changes leaves it before the frame is drawn from it.
/// </summary>
public class StillObjectsTests
{
    private const int Width = 1280, Height = 720;

    private sealed class Frames(HeadlessHost host)
    {
        public readonly ScenePasses Passes = new();
        public readonly StillObjects Still = new();
        /// <summary>
        /// A test changes this to imitate a resized window; the height stays fixed.
        /// </summary>
        public int Size = Width;

        public StillObjects.Plan Next()
        {
            host.Step();
            var world = host.World;
            var view = ViewPoint.Of(world);
            // BeginFrame has to come before Collect, which is handed the same record, and Decide
            // comes last because it judges the frame just collected.
            Still.BeginFrame(world.Renderers.Count, SceneKey.Of(view, world.Look, Size, Height));
            Passes.Collect(world.Renderers, view, Size, Height, Still);
            return Still.Decide();
        }

        /// <summary>
        /// An object moving between the three queues leaves the sum alone, so a changed sum means
        /// one was lost or added.
        /// </summary>
        public int Opaque => Passes.Opaque.Count + Passes.Pictured.Count + Passes.Settled.Count;

        public bool Pictured(MeshRenderer r) => Contains(Passes.Pictured, r) || Contains(Passes.Settled, r);

        public bool Drawn(MeshRenderer r) => Contains(Passes.Opaque, r);

        private static bool Contains(InstanceQueue queue, MeshRenderer r)
        {
            // The queues hold packed instances, not renderers, so the renderer is packed again
            // from its present transform and colour and matched by value. Ask before anything
            // moves it again, or the match fails though it was queued.
            var packed = InstanceData.Pack(r.Transform.LocalToWorld, r.Color, r.Emissive);
            foreach (var m in queue.Instances)
                if (m == packed) return true;
            return false;
        }
    }

    private static HeadlessHost Menu()
    {
        var host = new HeadlessHost(GameScenes.Register);
        host.Load(SceneNames.Menu);
        host.Step();
        return host;
    }

    [Fact]
    public void The_menu_keeps_its_hangar_in_one_picture_and_draws_the_turning_truck_every_frame()
    {
        using var host = Menu();
        var frames = new Frames(host);
        var plans = new List<StillObjects.Plan>();
        int opaque = -1;
        for (int i = 0; i < StillObjects.SettleFrames + 60; i++)
        {
            plans.Add(frames.Next());
            // The first frame's count becomes the reference for the rest, with -1 meaning not yet
            // counted.
            if (opaque < 0) opaque = frames.Opaque;
            Assert.Equal(opaque, frames.Opaque);
        }

        // The picture may come one frame early or late, but just once: DrawAll on every frame
        // before it and UsePicture on every frame after, although the truck keeps turning.
        int taken = plans.IndexOf(StillObjects.Plan.TakePicture);
        Assert.InRange(taken, StillObjects.SettleFrames - 1, StillObjects.SettleFrames + 1);
        Assert.All(plans.Take(taken), p => Assert.Equal(StillObjects.Plan.DrawAll, p));
        Assert.All(plans.Skip(taken + 1), p => Assert.Equal(StillObjects.Plan.UsePicture, p));
        Assert.True(frames.Pictured(host.Get("floor").Get<MeshRenderer>()!), "the floor is in the picture");
        var platform = host.Get("platform").Get<MeshRenderer>()!;
        Assert.False(frames.Pictured(platform), "the turning platform is not");
        Assert.True(frames.Drawn(platform), "it is drawn over the picture");
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("hidden")]
    [InlineData("window resized")]
    public void A_change_to_what_the_picture_holds_is_drawn_at_once_and_taken_into_a_new_picture_only_once_it_stands_still(string change)
    {
        using var host = Menu();
        var frames = new Frames(host);
        // The wait outlasts SettleFrames and PictureGap together, and the check below makes sure
        // the floor is in the picture before anything changes.
        for (int i = 0; i < StillObjects.SettleFrames + StillObjects.PictureGap + 5; i++) frames.Next();
        var floor = host.Get("floor").Get<MeshRenderer>()!;
        Assert.True(frames.Pictured(floor));

        switch (change)
        {
            case "moved": floor.Transform.Position += new Vector3(0, 0.01f, 0); break;
            // Flipping the lowest bit of red is the smallest change a byte can show, and it cannot
            // overflow at 255.
            case "recoloured": floor.Color = floor.Color with { R = (byte)(floor.Color.R ^ 1) }; break;
            case "hidden": floor.Enabled = false; break;
            // One pixel less changes the scene key while the floor itself stays as it was.
            case "window resized": frames.Size = Width - 1; break;
        }
        var plan = frames.Next();

        Assert.NotEqual(StillObjects.Plan.UsePicture, plan);
        Assert.False(frames.Pictured(floor), "the changed floor is not taken from a stale picture");
        // A hidden floor is not drawn at all, so the remaining checks do not apply to it.
        if (change == "hidden") return;
        Assert.True(frames.Drawn(floor), "it is drawn this frame");
        for (int i = 0; i < StillObjects.SettleFrames; i++) frames.Next();
        Assert.True(frames.Pictured(floor), "back in the picture once it has stood still again");
    }
}
