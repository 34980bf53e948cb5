/*
 * Checks the data prepared for drawing, from whole scenes down to single meshes, without opening a
 * window. The scene tests build a world, take a ViewPoint from its camera, let ScenePasses.Collect
 * fill the opaque and see-through queues, and compare these with a count or list worked out
 * separately. The others exercise the pieces beneath: InstanceQueue's sorting into runs,
 * ShapeDetail's choice of level, the meshes of ShapeMeshes and SharedCorners, and the packing in
 * InstanceData. GamePosition and Depth read places back from queued matrices, and Triangles makes
 * meshes comparable.
 */
using System.Numerics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Desktop.Rendering;
using ArmoredRun.Tests.Game;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// What the scene renderer sends to the GPU, checked without a window: the passes of real gameplay
/// scenes, the drawing order, the detail levels of round shapes and the packed instances.
/// </summary>
public class SceneDrawingTests
{
    /// <summary>
    /// The driving scene uses this size both for Collect and, as an aspect ratio, for its own
    /// culling; the two must agree or the counts drift apart.
    /// </summary>
    private const int Width = 1280, Height = 720;

    /// <summary>Where an instance stands in the game's space (its matrix is in raylib's, z negated).</summary>
    private static Vector3 GamePosition(in Matrix4x4 instance) => new(instance.M41, instance.M42, -instance.M43);

    /// <summary>
    /// Measures along the view's forward direction, not in a straight line: an object 3 to the side
    /// and 4 ahead has depth 4, not 5. Behind the camera it is negative.
    /// </summary>
    private static float Depth(in ViewPoint view, in Matrix4x4 instance) => Vector3.Dot(GamePosition(instance) - view.Position, view.Forward);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 300)]
    [InlineData(4, 600)]
    [InlineData(8, 900)]
    public void A_driving_scene_is_queued_once_each_nearest_first_and_far_round_shapes_get_coarser(int level, int framesOfGas)
    {
        using var g = new GameplayHost(level: level, truck: 6).WithButtons();
        g.Controls.btnacclratorDn();
        // The extra frame makes sure the scene has run at least once when framesOfGas is 0.
        g.Frames(framesOfGas + 1);
        var view = ViewPoint.Of(g.World);
        var culling = new ViewCulling(view, Width / (float)Height);
        // Counts independently what Collect should queue: visible renderers on a layer the view
        // draws, inside its field and not wholly transparent. Alpha 255 belongs to the opaque
        // pass, 1 to 254 to the see-through pass.
        int opaqueShown = 0, seeThroughShown = 0;
        foreach (var r in g.World.Renderers)
        {
            var m = r.Transform.LocalToWorld;
            if (!r.IsVisible || r.Color.A == 0 || !view.Draws(r.Layer) || !culling.MayShow(m.Translation, ScenePasses.BoundingRadius(m))) continue;
            if (r.Color.A == 255) opaqueShown++;
            else seeThroughShown++;
        }

        var passes = new ScenePasses();
        passes.Collect(g.World.Renderers, view, Width, Height);

        Assert.Equal(opaqueShown, passes.Opaque.Count);
        Assert.Equal(seeThroughShown, passes.SeeThrough.Count);
        var opaque = passes.Opaque;
        int covered = 0;
        var slotsSeen = new HashSet<int>();
        float previousRunStart = float.NegativeInfinity;
        foreach (var run in opaque.Runs)
        {
            Assert.True(slotsSeen.Add(run.Slot), "one run per mesh in the opaque pass");
            // Runs must follow each other without gap or overlap: counts of 2, 2 and 1 need starts
            // of 0, 2 and 4. The sum is compared with the whole queue after the loop.
            Assert.Equal(covered, run.Start);
            covered += run.Count;
            // The first instance stands for its whole run, because the inner loop below proves
            // that it is the nearest one. The small tolerance absorbs float rounding.
            float first = Depth(view, opaque.Instances[run.Start]);
            Assert.True(first >= previousRunStart - 1e-3f, "runs go by their nearest object");
            previousRunStart = first;
            for (int i = run.Start + 1; i < run.Start + run.Count; i++)
                Assert.True(Depth(view, opaque.Instances[i]) >= Depth(view, opaque.Instances[i - 1]) - 1e-3f, "nearest first within a run");
        }
        Assert.Equal(opaque.Count, covered);
        var seeThrough = passes.SeeThrough;
        // Blending needs what lies behind to be drawn first, so the order here is the reverse of
        // the opaque pass.
        for (int i = 1; i < seeThrough.Count; i++)
            Assert.True(Depth(view, seeThrough.Instances[i]) <= Depth(view, seeThrough.Instances[i - 1]) + 1e-3f, "see-through objects farthest first");
        Assert.Contains(opaque.Runs.ToArray(), run => run.Slot == InstancedShapes.SlotOf(Shape.Box, 0));
        // A slot's remainder by ShapeDetail.Levels is its detail level, so this asks for at least
        // one run with a coarser mesh.
        Assert.Contains(opaque.Runs.ToArray(), run => run.Slot % ShapeDetail.Levels > 0);
    }

    [Fact]
    public void Queueing_a_frame_allocates_nothing_once_the_scene_has_been_seen()
    {
        using var g = new GameplayHost(level: 8, truck: 6).WithButtons();
        g.Frames(10);
        var passes = new ScenePasses();
        var view = ViewPoint.Of(g.World);
        // This first pass lets the queues grow to the size of the scene; measured inside the
        // lambda, that growth would count as an allocation.
        passes.Collect(g.World.Renderers, view, Width, Height);
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (int i = 0; i < 20; i++) passes.Collect(g.World.Renderers, view, Width, Height);
        }));
    }

    [Theory]
    // the camera's layers, an orthographic view's size (0: perspective), the renderers (layer, x, z) it queues
    [InlineData(Camera.DefaultLayers, 0f, "0,0,20 0,9,20")]
    [InlineData(2u, 0f, "1,0,21")]
    [InlineData(3u, 0f, "0,0,20 0,9,20 1,0,21")]
    [InlineData(uint.MaxValue, 12f, "0,0,20 1,0,21 2,0,22")]
    public void A_view_queues_only_its_cameras_layers_and_an_orthographic_one_only_its_own_box(uint layers, float across, string queued)
    {
        (int Layer, float X, float Z)[] placed = [(0, 0, 20), (0, 9, 20), (1, 0, 21), (2, 0, 22), (0, 0, -20)];
        // Assigned inside the scene's set-up callback, which has run by the time the camera is
        // used below.
        Camera? camera = null;
        using var host = ArmoredRun.Tests.Engine.TestScenes.Empty(w =>
        {
            foreach (var (layer, x, z) in placed)
            {
                var o = w.Create(layer + "," + x + "," + z);
                o.Transform.Position = new Vector3(x, 0, z);
                o.Add<MeshRenderer>().Layer = layer;
            }
            var eye = w.Create("eye");
            eye.Transform.Position = new Vector3(0, 0, -1);
            camera = eye.Add<Camera>();
            camera.Layers = layers;
            // Wide enough across for x = 9 in perspective; an orthographic box 12 wide leaves it out.
            camera.FieldOfView = 90;
            // The box reaches 6 to either side, so the object at x = 9 stays out even with its own
            // radius added. The one at z = -20 lies behind the eye and is missing from every row.
            if (across > 0) camera.OrthographicSize = new Vector2(across, 10);
        });
        host.Step();
        var passes = new ScenePasses();
        // A wide picture: an orthographic box keeps its own width whatever the picture.
        passes.Collect(host.World.Renderers, ViewPoint.Of(camera!), 1600, 400);
        var positions = passes.Opaque.Instances.ToArray().Select(m => GamePosition(m)).ToList();
        // "1,0,21" becomes the numbers 1, 0 and 21: layer, x and z. Only x and z are compared, and
        // the equal counts rule out extra objects.
        var expected = queued.Split(' ').Select(e => e.Split(',').Select(float.Parse).ToArray()).ToList();
        Assert.Equal(expected.Count, positions.Count);
        // Each renderer stands at a place of its own, so the places queued name the renderers.
        foreach (var e in expected)
            Assert.Contains(positions, p => p.X == e[1] && p.Z == e[2]);
    }

    [Fact]
    public void The_map_view_queues_its_own_symbols_and_nothing_of_the_world_with_the_helicopter_right_over_the_truck()
    {
        using var g = new GameplayHost(level: 2, truck: 1).WithButtons();
        g.Frames(30);
        var heli = g.Host.Get("helicopter");
        var truck = g.Truck.Transform.Position;
        // Puts the helicopter 12 up and close to the truck, inside the map's field, so that only
        // its layer can keep it out of the queue.
        heli.Transform.Position = new Vector3(truck.X, 12, truck.Z + 5);
        g.Frames(1);
        var map = g.Host.Get(ArmoredRun.Game.scenes.GamePlayCameras.MiniMapName).Get<Camera>()!;
        var view = ViewPoint.Of(map);
        var culling = new ViewCulling(view, 190 / 258f);
        int symbols = 0;
        foreach (var r in g.World.Renderers)
        {
            var m = r.Transform.LocalToWorld;
            if (!r.IsVisible || !culling.MayShow(m.Translation, ScenePasses.BoundingRadius(m))) continue;
            // Culling runs before the layer is looked at, so only symbols inside the map's field
            // are counted. The picture's 190 by 258 must match the size given to Collect.
            if (r.Layer == ArmoredRun.Game.content.MapSymbols.Layer) symbols++;
        }
        var passes = new ScenePasses();
        passes.Collect(g.World.Renderers, view, 190, 258);
        Assert.True(symbols > 10, "the road, its dashes and the truck's symbol at least");
        Assert.Equal(symbols, passes.Opaque.Count + passes.SeeThrough.Count);
        // The helicopter was placed at a height of 12, so a limit of 2 would catch it, while flat
        // symbols pass.
        Assert.All(passes.Opaque.Instances.ToArray(), m => Assert.True(GamePosition(m).Y < 2, "nothing from the sky over the road"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(240, 150)]
    [InlineData(190, 258)]
    public void A_perspective_picture_keeps_its_own_aspect_and_the_vertical_field_whatever_the_window(int width, int height)
    {
        var view = new ViewPoint(Vector3.Zero, Quaternion.Identity, 40, 0.3f, 1200);
        var projection = view.Projection(width, height);
        // Half of the 40 degree field gives 1 / tan(20°), about 2.747, for each size. The
        // horizontal factor follows the picture: 2.747 * 720 / 1280 is about 1.545 for the first
        // row.
        float vertical = 1 / MathF.Tan(20 * MathF.PI / 180);
        Assert.Equal(vertical, projection.M22, 3);
        Assert.Equal(vertical * height / width, projection.M11, 3);
    }

    /// <summary>
    /// Runs are written slot:start+count. Arranged by slot, slot 0 holds keys 1 and 5, slot 1 holds
    /// 2 and 3, and slot 2 holds 4; the groups go by their smallest key, hence 0, 1, 2. Arranged by
    /// key alone, the slots read 0, 1, 1, 2, 0, so slot 0 is cut into two runs.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 2, 1 }, new[] { 5f, 3f, 1f, 4f, 2f }, true, "0:0+2 1:2+2 2:4+1", new[] { 1f, 5f, 2f, 3f, 4f })]
    [InlineData(new[] { 0, 1, 0, 2, 1 }, new[] { 5f, 3f, 1f, 4f, 2f }, false, "0:0+1 1:1+2 2:3+1 0:4+1", new[] { 1f, 2f, 3f, 4f, 5f })]
    [InlineData(new[] { 3, 3, 3 }, new[] { 2f, 2f, 1f }, false, "3:0+3", new[] { 1f, 2f, 2f })]
    public void The_queue_sorts_by_key_and_cuts_runs(int[] slots, float[] keys, bool bySlot, string runs, float[] order)
    {
        var queue = new InstanceQueue(4);
        // The key is also stored as the x translation, so M41 shows afterwards where each instance
        // ended up.
        for (int i = 0; i < slots.Length; i++) queue.Add(slots[i], keys[i], Matrix4x4.CreateTranslation(keys[i], 0, 0));
        queue.Arrange(bySlot);
        Assert.Equal(runs, string.Join(" ", queue.Runs.ToArray().Select(r => r.Slot + ":" + r.Start + "+" + r.Count)));
        Assert.Equal(order, queue.Instances.ToArray().Select(m => m.M41));
    }

    [Fact]
    public void The_queue_keeps_every_instance_when_it_grows_past_its_first_size()
    {
        var queue = new InstanceQueue(3);
        // The second round shows that a cleared queue can be filled again without leftovers from
        // the first.
        for (int round = 0; round < 2; round++)
        {
            queue.Clear();
            for (int i = 0; i < 300; i++) queue.Add(i % 3, 300 - i, Matrix4x4.CreateTranslation(i, 0, 0));
            queue.Arrange(bySlot: true);
            Assert.Equal(300, queue.Count);
            Assert.Equal(300, queue.Instances.ToArray().Select(m => m.M41).Distinct().Count());
            // Keys fall as i rises, so the smallest, 1, belongs to i = 299 in slot 299 % 3 = 2.
            // Keys 2 and 3 follow in slots 1 and 0, which gives the order of the runs.
            Assert.Equal(new[] { 2, 1, 0 }, queue.Runs.ToArray().Select(r => r.Slot));
        }
    }

    /// <summary>
    /// Box and plane have no round outline and stay at level 0 at either extreme of size. For the
    /// sphere, radii of 100, 14 and 5 pixels give levels 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 5000f, 0)]
    [InlineData(Shape.Plane, 0.1f, 0)]
    [InlineData(Shape.Sphere, 100f, 0)]
    [InlineData(Shape.Sphere, 14f, 1)]
    [InlineData(Shape.Sphere, 5f, 2)]
    [InlineData(Shape.Cylinder, 20f, 0)]
    [InlineData(Shape.Cylinder, 10f, 1)]
    [InlineData(Shape.Cone, 3f, 2)]
    public void Round_shapes_step_down_only_while_the_outline_stays_within_half_a_pixel(Shape shape, float screenRadius, int level)
    {
        Assert.Equal(level, ShapeDetail.LevelFor(shape, screenRadius));
    }

    [Theory]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Dome)]
    [InlineData(Shape.Cylinder)]
    [InlineData(Shape.Cone)]
    public void A_coarser_level_never_shows_a_larger_outline_error_than_allowed(Shape shape)
    {
        // Starts at the coarsest level, so the smallest radius may choose any; from there the
        // level may only fall as the radius grows by 5 percent a step.
        int previous = ShapeDetail.Levels - 1;
        for (float radius = 0.1f; radius < 4000; radius *= 1.05f)
        {
            int level = ShapeDetail.LevelFor(shape, radius);
            Assert.True(level <= previous, "a larger object never gets a coarser mesh");
            // Level 0 is exempt because there is no finer mesh to turn to, however large the shape
            // appears.
            if (level > 0) Assert.True(ShapeDetail.OutlineError(ShapeDetail.Segments(shape, level), radius) <= ShapeDetail.MaxOutlineError);
            previous = level;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_dome_is_the_spheres_own_surface_from_the_top_to_just_below_the_middle(int level)
    {
        var sphere = Triangles(ShapeMeshes.Build(Shape.Sphere, level));
        var dome = Triangles(ShapeMeshes.Build(Shape.Dome, level));
        // Facets compare by value, so a match needs the same corners and normals in the same
        // order, not just the same area.
        Assert.All(dome, t => Assert.Contains(t, sphere));
        // Everything of the sphere above its middle is kept, so above the ground the picture is the sphere's.
        Assert.All(sphere.Where(t => t.Min >= -0.0001f), t => Assert.Contains(t, dome));
        // The lowest point of the dome must lie a little under the middle at 0, well short of the
        // sphere's bottom near -0.5.
        float rim = dome.Min(t => t.Min);
        Assert.InRange(rim, -0.26f, -0.1f);
        Assert.True(dome.Count <= sphere.Count * 3 / 4, "the lower half is left out");
    }

    /// <summary>
    /// A positive flatCorners is the exact number of corners expected, such as 6 faces * 4 = 24 for
    /// the box. Zero marks a round shape, which must keep fewer than two thirds of its unshared
    /// vertices: under 200 of 300, for example.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 24)]
    [InlineData(Shape.Plane, 4)]
    [InlineData(Shape.Sphere, 0)]
    [InlineData(Shape.Dome, 0)]
    [InlineData(Shape.Cylinder, 0)]
    [InlineData(Shape.Cone, 0)]
    public void Shared_corners_give_back_every_triangle_and_shade_each_corner_once(Shape shape, int flatCorners)
    {
        for (int level = 0; level < ShapeDetail.Levels; level++)
        {
            var unit = ShapeMeshes.Build(shape, level);
            var shared = SharedCorners.Of(unit);
            Assert.Equal(unit.VertexCount, shared.Indices.Length);
            // Following the indices must reproduce position and normal of every original vertex in
            // order, so sharing changes neither the triangles nor their shading.
            for (int v = 0; v < unit.VertexCount; v++)
            {
                Assert.Equal(unit.Positions[v], shared.Positions[shared.Indices[v]]);
                Assert.Equal(unit.Normals[v], shared.Normals[shared.Indices[v]]);
            }
            // A box's faces keep their own normals: four corners each; a round shape's side shares them.
            if (flatCorners > 0) Assert.Equal(flatCorners, shared.Positions.Length);
            else Assert.True(shared.Positions.Length * 3 < unit.VertexCount * 2, shape + " level " + level + " shares its corners");
        }
    }

    private readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Vector3 Na, Vector3 Nb, Vector3 Nc)
    {
        public float Min => MathF.Min(A.Y, MathF.Min(B.Y, C.Y));
    }

    /// <summary>
    /// A UnitMesh has no index list: each three consecutive vertices form one triangle, so the loop
    /// relies on VertexCount being a multiple of three.
    /// </summary>
    private static List<Facet> Triangles(UnitMesh mesh)
    {
        var list = new List<Facet>();
        for (int v = 0; v < mesh.VertexCount; v += 3)
            list.Add(new Facet(mesh.Positions[v], mesh.Positions[v + 1], mesh.Positions[v + 2], mesh.Normals[v], mesh.Normals[v + 1], mesh.Normals[v + 2]));
        return list;
    }

    [Theory]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Cylinder)]
    [InlineData(Shape.Cone)]
    public void Every_level_is_a_closed_unit_shape_facing_outward_with_fewer_vertices_each_step(Shape shape)
    {
        // The largest int lets level 0 pass; every later level must then have fewer vertices than
        // the one before.
        int previousVertices = int.MaxValue;
        for (int level = 0; level < ShapeDetail.Levels; level++)
        {
            var mesh = ShapeMeshes.Build(shape, level);
            Assert.True(mesh.VertexCount < previousVertices);
            previousVertices = mesh.VertexCount;
            var p = mesh.Positions;
            for (int v = 0; v < p.Length; v += 3)
            {
                var centroid = (p[v] + p[v + 1] + p[v + 2]) / 3;
                // The cross product points to the side from which the corners run
                // counter-clockwise. The shapes are convex around the origin, so the centroid
                // points outward and a positive dot product means the face does too; swapping two
                // corners would turn the sign.
                var face = Vector3.Cross(p[v + 1] - p[v], p[v + 2] - p[v]);
                Assert.True(Vector3.Dot(face, centroid) > 0, "counter-clockwise from outside");
                // Each corner must lie within half a unit of the centre in height and half a unit
                // of the vertical axis, with 0.0001 allowed for rounding.
                Assert.All(new[] { p[v], p[v + 1], p[v + 2] }, q => Assert.True(MathF.Abs(q.Y) <= 0.5001f && new Vector2(q.X, q.Z).Length() <= 0.5001f));
            }
            Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 3));
        }
    }

    [Theory]
    [InlineData(255, 40, 0, 255, false)]
    [InlineData(12, 200, 90, 128, true)]
    public void An_instance_carries_the_objects_matrix_and_its_colour_in_the_spare_row(byte r, byte g, byte b, byte a, bool emissive)
    {
        var localToWorld = Matrix4x4.CreateScale(2, 0.5f, 7) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f) * Matrix4x4.CreateTranslation(4, 1, 30);
        var packed = InstanceData.Pack(localToWorld, new Color(r, g, b, a), emissive);

        // Works on a copy so the packed values stay available for the colour checks. Putting 0, 0,
        // 0, 1 back gives the spare places what an affine matrix holds there, and the rest must
        // equal the converted matrix.
        var restored = packed;
        (restored.M14, restored.M24, restored.M34, restored.M44) = (0, 0, 0, 1);
        Assert.Equal(SpaceConvert.Matrix(localToWorld), restored);
        Assert.Equal(new Vector3(r, g, b) / 255f, new Vector3(packed.M14, packed.M24, packed.M34));
        // M44 carries alpha as 0 to 1, plus 2 for an emissive object, so 1.5 separates the two
        // ranges. Alpha 128 with emission packs to about 2.502, and taking off the 2 gives 128 /
        // 255 again.
        Assert.Equal(emissive, packed.M44 > 1.5f);
        Assert.Equal(a / 255f, packed.M44 - (emissive ? 2 : 0), 5);
    }
}
