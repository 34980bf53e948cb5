/*
 * Tests the model viewer: the order of the tagged models, its two buttons, the camera's move
 * towards the shown model, the spin, and an empty scene. Scene builds a one-scene host with a
 * camera and a Viewer and runs a single frame, so each test starts with the first model already
 * chosen. Input goes in by ClickAt for the buttons drawn in the GUI pass and by Tap for the menu
 * actions; results are read from Viewer.Shown, the camera and the GUI commands.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.viewer;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

public class ViewerTests
{
    /// <summary>
    /// The lift added to the camera's expected position in the tests below, one unit above the
    /// model's own height.
    /// </summary>
    private static readonly Vector3 Offset = new(0, 1, 0);

    /// <summary>A scene with a camera looking along +z from the origin, the viewer, and whatever the test puts up.</summary>
    private static HeadlessHost Scene(Action<World> models, float width = 1280, float height = 720) =>
        Scene((w, _) => models(w), width, height);

    private static HeadlessHost Scene(Action<World, Viewer> build, float width = 1280, float height = 720)
    {
        var host = new HeadlessHost(list => list.Register("Test", w =>
        {
            w.Create("camera").Add<Camera>();
            build(w, w.Create("viewer").Add<Viewer>());
        }));
        // The screen size is set before the scene loads, so the buttons of the first frame are
        // already laid out for it.
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        host.Load(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// Models stand at z 20 and carry the ObjectOfInterest tag by which the viewer finds them.
    /// Without a box the model has no renderer and so no size.
    /// </summary>
    private static SceneObject Model(World w, string name, float x, Vector3? box = null)
    {
        var o = w.Create(name);
        o.Tag = Tags.ObjectOfInterest;
        o.Transform.Position = new Vector3(x, 0, 20);
        if (box is { } size) Part(o, size);
        return o;
    }

    /// <summary>
    /// Scale alone gives the part its size, which the camera test relies on; an inactive part must
    /// not count.
    /// </summary>
    private static void Part(SceneObject o, Vector3 size, bool active = true)
    {
        var part = o.World.Create("part", o);
        part.Add<MeshRenderer>();
        part.Transform.LocalScale = size;
        part.SetActive(active);
    }

    private static Viewer ViewerOf(HeadlessHost host) => host.Behaviour<Viewer>();

    /// <summary>
    /// Only for scenes with a model: Shown is null when nothing is tagged, and this would then
    /// throw.
    /// </summary>
    private static string Shown(HeadlessHost host) => ViewerOf(host).Shown!.Name;

    private static Vector3 CameraAt(HeadlessHost host) => host.World.ActiveCamera!.Object.Transform.Position;

    /// <summary>Clicks the GUI pass's button at a point in window pixels: down in one frame, up in the next.</summary>
    private static void ClickAt(HeadlessHost host, Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
    }

    // At 1280x720 the buttons are 128 x 36 with their tops at 648: "Next" from x 658, "Previous" from 494.
    private static readonly Vector2 NextAt = new(722, 666), PreviousAt = new(558, 666);

    [Fact]
    public void The_models_come_in_order_of_x_and_wrap_round_both_ways()
    {
        using var host = Scene(w =>
        {
            // Created out of order on purpose: sorted by x they run -2, 0, 5, so an order of
            // creation would show "at 5" first.
            Model(w, "at 5", 5);
            Model(w, "at -2", -2);
            Model(w, "at 0", 0);
        });
        Assert.Equal("at -2", Shown(host));
        // Going back from the first model must wrap to the last.
        ClickAt(host, PreviousAt);
        Assert.Equal("at 5", Shown(host));
        ClickAt(host, NextAt);
        Assert.Equal("at -2", Shown(host));
        ClickAt(host, NextAt);
        Assert.Equal("at 0", Shown(host));
        Tap(host, GameActions.MenuRight);
        Assert.Equal("at 5", Shown(host));
        Tap(host, GameActions.MenuRight);
        Assert.Equal("at -2", Shown(host));
        Tap(host, GameActions.MenuLeft);
        Assert.Equal("at 5", Shown(host));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_buttons_sit_side_by_side_at_the_bottom_centre_next_first(float width, float height)
    {
        using var host = Scene(w => Model(w, "only", 0), width, height);
        var commands = host.World.Gui.Commands;
        Assert.Equal(2, commands.Count);
        // At 1280x720 this gives w 128, h 36, g 18 and top 648, so "Next" starts at 640 + 18 = 658
        // and "Previous" at 640 - 18 - 128 = 494. The second size shows that the layout scales
        // with the window.
        float w = width / 10, h = height / 20, g = height / 40, top = height * 0.9f;
        Assert.Equal(("Next", new RectF(width / 2 + g, top, w, h)), (commands[0].Text, commands[0].Rect));
        Assert.Equal(("Previous", new RectF(width / 2 - g - w, top, w, h)), (commands[1].Text, commands[1].Rect));
    }

    /// <summary>
    /// A model without parts is viewed from 15. With parts the distance is 13, the diagonal of the
    /// 3 x 4 x 12 part: the root of 9 + 16 + 144. The unit cube's is about 1.7, and the hidden part
    /// would give about 87.
    /// </summary>
    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 13f)]
    public void The_camera_settles_at_the_distance_of_the_largest_active_part(bool withParts, float distance)
    {
        using var host = Scene(w =>
        {
            var model = Model(w, "model", 4);
            if (!withParts) return;
            Part(model, new Vector3(3, 4, 12));
            Part(model, new Vector3(1, 1, 1));
            // A hidden part is no part of the model's size.
            Part(model, new Vector3(50, 50, 50), active: false);
        });
        // The camera closes in by degrees, so 200 frames are run before its place is compared
        // within a thousandth.
        host.Run(200);
        var expected = new Vector3(4, 0, 20) - Vector3.UnitZ * distance + Offset;
        Assert.True(Vector3.Distance(expected, CameraAt(host)) < 1e-3f, "camera at " + CameraAt(host) + ", expected " + expected);
    }

    [Fact]
    public void In_a_tenth_of_a_second_the_camera_covers_half_the_way_without_turning()
    {
        using var host = Scene(w => Model(w, "model", 6));
        var eye = host.World.ActiveCamera!.Object.Transform;
        // Taken after the frame Scene already ran, so the camera has moved a little; half the way
        // is measured from here and not from the origin.
        var from = eye.Position;
        var turn = eye.Rotation;
        var target = new Vector3(6, 0, 20) - Vector3.UnitZ * 15 + Offset;
        // One long step of 0.1 s covers the tenth of a second in a single frame; the target works
        // out to (6, 1, 5).
        host.Step(0.1f);
        Assert.True(Vector3.Distance((from + target) / 2, eye.Position) < 1e-4f, "camera at " + eye.Position);
        Assert.Equal(turn, eye.Rotation);
    }

    [Fact]
    public void The_model_spins_at_its_rate_and_a_single_model_chosen_again_starts_over()
    {
        using var host = Scene(w =>
        {
            var model = Model(w, "only", 0, new Vector3(1, 1, 1));
            // The model starts turned by 0.3 radians, so that starting over means going back to
            // its own first rotation and not to zero.
            model.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        });
        var spin = ViewerOf(host).Shown!.Transform;
        // One frame ran already; a second more at 90 degrees a second turns it a quarter past the start.
        host.Run(59);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f + MathF.PI / 2);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, quarter), spin.Forward) < 1e-3f, "facing " + spin.Forward);
        // With a single model the next one is the same model again, and choosing it must reset the
        // spin.
        Tap(host, GameActions.MenuRight);
        // The spin of the frame after the choice is all it has turned since.
        var oneFrame = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f + MathF.PI / 2 / 60);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, oneFrame), spin.Forward) < 1e-3f, "facing " + spin.Forward);
    }

    [Fact]
    public void With_nothing_tagged_the_viewer_says_so_and_draws_no_buttons()
    {
        using var host = Scene((w, viewer) =>
        {
            var canvas = w.Create("canvas");
            canvas.Add<Canvas>();
            var caption = canvas.Add<ShowcaseCaption>();
            caption.viewer = viewer;
            caption.title = w.Create("title", canvas).Add<UiText>();
            // A visible object without the tag, which the viewer must pass over.
            w.Create("stray").Add<MeshRenderer>();
        });
        // Both ways of choosing a model are then tried on the empty scene; neither may throw, show
        // a model or move the camera from this place.
        var before = CameraAt(host);
        ClickAt(host, NextAt);
        Tap(host, GameActions.MenuLeft);
        host.Run(10);
        Assert.Null(ViewerOf(host).Shown);
        Assert.True(host.World.Gui.Commands.Count == 0);
        Assert.Equal(before, CameraAt(host));
        Assert.Equal(ShowcaseCaption.NothingToShow, host.World.FindBehaviour<ShowcaseCaption>()!.title!.Text);
        Assert.Contains(host.Log.Lines(), l => l.Contains("nothing to show"));
    }
}
