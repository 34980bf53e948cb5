/*
 * Checks that road segments are laid ahead of the truck and cleared behind it. The small tests use
 * RoadRig, a bare truck whose child builder has a trigger: putting the truck on a themed marker
 * and stepping the host makes the builder lay a segment of that theme at its target. The long
 * tests run the full gameplay scene and find the road again by its "road" tag. One measures the
 * drawn pieces for gaps on each frame, the other compares two games stepped side by side, one with
 * reuse of segments and one without.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.world;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game;

public class RoadTests
{
    /// <summary>
    /// Marker tags, one per theme. The rig's templates are named after the same strings, so a
    /// segment's name tells which theme's list it came from.
    /// </summary>
    private static readonly string[] Themes = ["NewRoad", "NewRoadBeach", "NewRoadDesert", "NewRoadNight"];

    /// <summary>A bare truck carrying the road builder and its target, and two named templates per theme.</summary>
    private sealed class RoadRig : IDisposable
    {
        public RoadRig(int templatesPerTheme = 2, bool withTarget = true)
        {
            Host = TestScenes.Empty(w =>
            {
                Truck = w.Create("truck");
                // Without gravity the truck stays at the height where a test puts it, so the
                // builder's trigger still meets markers at y 0.
                Truck.Add<Body>().UseGravity = false;
                // The builder and the target are children of the truck, so moving the truck
                // carries both the trigger and the spot for new segments.
                var builderObject = w.Create("builder", Truck);
                var trigger = builderObject.Add<BoxCollider>();
                trigger.IsTrigger = true;
                Builder = builderObject.Add<road_new>();
                Builder.road = Templates(w, "NewRoad", templatesPerTheme);
                Builder.road_beach = Templates(w, "NewRoadBeach", templatesPerTheme);
                Builder.road_desert = Templates(w, "NewRoadDesert", templatesPerTheme);
                Builder.road_night = Templates(w, "NewRoadNight", templatesPerTheme);
                if (!withTarget) return;
                Target = w.Create("target", Truck);
                // The target is off the centre line and above the road on purpose: a segment that
                // copied its whole position, and not just its z, would fail the centre line test.
                Target.Transform.LocalPosition = new Vector3(3, 2, 300);
                Builder.target_road = Target;
            });
            // One frame has already run when a test receives the rig; tests that count frames must
            // include it.
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public SceneObject Truck { get; private set; } = null!;
        public road_new Builder { get; private set; } = null!;
        public SceneObject? Target { get; private set; }

        private static SceneObject[] Templates(World w, string theme, int count)
        {
            var list = new SceneObject[count];
            for (int i = 0; i < count; i++)
            {
                var t = w.CreateTemplate(theme + " piece " + i);
                t.Tag = "road";
                // Each template carries its own marker at its origin, so a segment laid 300 ahead
                // brings a new marker 300 ahead of the truck, out of reach until the truck drives
                // there.
                var marker = w.Create("marker", t);
                marker.Tag = theme;
                marker.Add<BoxCollider>().IsTrigger = true;
                list[i] = t;
            }
            return list;
        }

        /// <summary>A lone object with a trigger at z, in the truck's way.</summary>
        public SceneObject Place(string tag, float z, float x = 0)
        {
            var o = Host.World.Create(tag + " at " + z);
            o.Tag = tag;
            o.Transform.Position = new Vector3(x, 0, z);
            o.Add<BoxCollider>().IsTrigger = true;
            return o;
        }

        /// <summary>
        /// Sets the truck down at the point instead of moving it through the space between, so
        /// markers it jumps over are not met. The single step lets the triggers there touch.
        /// </summary>
        public void DriveTo(float z, float x = 0)
        {
            Truck.Transform.Position = new Vector3(x, 0, z);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Goes by tag alone, so a lone "road" object that a test has placed counts as a segment too.
    /// </summary>
    private static List<SceneObject> Segments(World w)
    {
        var list = new List<SceneObject>();
        w.FindAllWithTag("road", list);
        return list;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_marker_orders_one_segment_of_its_own_theme_and_only_the_marker_goes(int theme)
    {
        using var rig = new RoadRig();
        var segment = rig.Host.World.Create("old segment");
        segment.Tag = "road";
        var marker = rig.Host.World.Create("marker", segment);
        marker.Tag = Themes[theme];
        marker.Transform.LocalPosition = new Vector3(0, 0, 50);
        marker.Add<BoxCollider>().IsTrigger = true;

        rig.DriveTo(50);
        // The truck stays on the spot for one more frame, so a marker that ordered twice would
        // show up as a second new segment.
        rig.Host.Step();

        Assert.True(marker.IsDestroyed);
        Assert.False(segment.IsDestroyed);
        var fresh = Segments(rig.Host.World).Where(s => s != segment).ToList();
        var made = Assert.Single(fresh);
        // The " piece " part matters: "NewRoad" alone is also the start of the other three theme
        // names. The number after it is left open, as the rig has two templates per theme.
        Assert.StartsWith(Themes[theme] + " piece ", made.Name);
    }

    [Fact]
    public void With_one_template_every_new_segment_is_that_template()
    {
        using var rig = new RoadRig(templatesPerTheme: 1);
        // The truck stops at z 0, 50, 100, 150 and 200, and the segments land at 300 to 500. Their
        // own markers are not reached, so five placed markers give exactly five segments.
        for (int k = 0; k < 5; k++)
        {
            rig.Place("NewRoadDesert", 50 * k);
            rig.DriveTo(50 * k);
        }
        rig.Host.Step();
        var made = Segments(rig.Host.World);
        Assert.Equal(5, made.Count);
        Assert.All(made, s => Assert.Equal("NewRoadDesert piece 0", s.Name));
    }

    [Fact]
    public void A_new_segment_sits_on_the_centre_line_at_the_targets_z_wherever_the_truck_is()
    {
        using var rig = new RoadRig();
        rig.Place("NewRoadBeach", 40, x: 6);
        rig.DriveTo(40, x: 6);
        var made = Assert.Single(Segments(rig.Host.World));
        // The truck is at x 6 and z 40, which puts the target at (9, 2, 340); only the 340 may
        // reach the segment.
        Assert.Equal(new Vector3(0, 0, 40 + 300), made.Transform.Position);
        Assert.Equal(Quaternion.Identity, made.Transform.Rotation);
    }

    [Fact]
    public void Road_pieces_pass_the_builder_and_markers_pass_the_clearer()
    {
        using var rig = new RoadRig();
        var w = rig.Host.World;
        var clearer = w.Create("clearer");
        clearer.Add<Body>().UseGravity = false;
        clearer.Add<BoxCollider>().IsTrigger = true;
        clearer.Add<destoryroad>();
        // Far from the truck, so that the builder and the clearer each meet only what is placed
        // for them.
        clearer.Transform.Position = new Vector3(0, 0, -500);

        var piece = rig.Place("road", 20);
        rig.DriveTo(20);
        Assert.False(piece.IsDestroyed);
        // The one segment found is the placed piece itself, so the builder has laid nothing for
        // it.
        Assert.Single(Segments(w));

        var marker = rig.Place("NewRoadNight", -500);
        var other = rig.Place("side_block", -500);
        var doomed = rig.Place("road", -500);
        rig.Host.Step();
        Assert.False(marker.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void Without_a_target_the_builder_complains_every_frame()
    {
        using var rig = new RoadRig(withTarget: false);
        rig.Host.Run(3);
        // Three frames run here and one in the rig's constructor make four complaints.
        Assert.Equal(4, rig.Host.Log.CountOf("kuch to ha"));
    }

    /// <summary>Pieces every segment carries along its whole length: together they must read as one road.</summary>
    private static readonly string[] RunningPieces = ["ground", "asphalt", "edge_line", "kerb", "side_block", "sea", "neon_left", "neon_right"];

    /// <summary>Frame lengths a run may see: fixed rates, and a loaded machine's uneven frames.</summary>
    public enum Frames { Sixty, HundredFortyFour, Thirty, Stall, Uneven }

    /// <summary>
    /// Gives the next frame's length in seconds. Uneven draws from 0.008 up to just under 0.034,
    /// and only that case uses the random numbers; Sixty falls to the default.
    /// </summary>
    private static float FrameLength(Frames frames, Random random) => frames switch
    {
        Frames.HundredFortyFour => 1f / 144,
        Frames.Thirty => 1f / 30,
        Frames.Stall => 0.1f,
        Frames.Uneven => 0.008f + 0.026f * random.NextSingle(),
        _ => 1f / 60,
    };

    /// <summary>
    /// Where each running piece is drawn, by name and side: the z stretches of every live segment's
    /// copy, and the cross-section (x and y bounds) each copy has.
    /// </summary>
    private static Dictionary<(string Name, int Side), List<(float Start, float End, Vector4 Section)>> Pieces(World w)
    {
        var pieces = new Dictionary<(string, int), List<(float, float, Vector4)>>();
        foreach (var segment in Segments(w))
            foreach (var part in segment.Children)
            {
                if (Array.IndexOf(RunningPieces, part.Name) < 0 || part.Get<MeshRenderer>() is not { } mesh) continue;
                mesh.WorldBounds(out var min, out var max);
                // The sum of the x bounds is twice the piece's centre, so its sign gives the side:
                // a piece from 4 to 5 gives 1, one from -5 to -4 gives -1, one from -4 to 4 gives
                // 0. Rounding keeps a tiny float error from moving a centred piece to a side.
                // Without the side in the key, a left piece could hide a gap on the right.
                var key = (part.Name, Math.Sign(MathF.Round(min.X + max.X, 2)));
                if (!pieces.TryGetValue(key, out var list)) pieces[key] = list = new();
                list.Add((min.Z, max.Z, new Vector4(min.X, max.X, min.Y, max.Y)));
            }
        // The gap check walks the stretches from back to front and takes the first as the
        // rearmost, so they must be in order of start.
        foreach (var list in pieces.Values) list.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return pieces;
    }

    [Theory]
    [InlineData(1, 200f, Frames.Uneven)]
    [InlineData(1, 200f, Frames.Sixty)]
    [InlineData(1, 120f, Frames.Uneven)]
    [InlineData(1, 50f, Frames.HundredFortyFour)]
    [InlineData(2, 120f, Frames.Uneven)]
    [InlineData(2, 200f, Frames.Stall)]
    [InlineData(3, 200f, Frames.Uneven)]
    [InlineData(4, 200f, Frames.Thirty)]
    [InlineData(5, 150f, Frames.Uneven)]
    [InlineData(6, 200f, Frames.Uneven)]
    [InlineData(7, 90f, Frames.Uneven)]
    [InlineData(8, 200f, Frames.Uneven)]
    [InlineData(9, 10f, Frames.Stall)]
    [InlineData(15, 200f, Frames.Uneven)]
    [InlineData(12, 90f, Frames.Sixty)]
    public void The_road_runs_on_without_a_seam_and_old_segments_vanish_behind(int level, float speed, Frames frames)
    {
        using var game = new GameplayHost(level).WithTilt();
        var truck = game.Truck;
        // The minimum is raised along with the speed, as the distance check at the end counts on
        // the truck keeping this speed for the whole run.
        truck.Minspeed = speed;
        truck.speed = speed;
        // Later levels' roads carry mines; a completed level's truck drives on through them.
        truck.gamecompleat = true;
        string marker = RoadKit.MarkerTag(GameRules.Standard.Level(level).Theme);
        // Seeded by the level, so a failing run of uneven frames can be repeated exactly.
        var random = new Random(level);

        for (double time = 0; time < 40; )
        {
            float dt = FrameLength(frames, random);
            game.Host.Step(dt);
            time += dt;
            float z = truck.Transform.Position.Z;
            var segments = Segments(game.World);
            Assert.InRange(segments.Count, 4, 7);
            foreach (var ((name, side), spans) in Pieces(game.World))
            {
                Assert.True(spans[0].Start <= z - 40, $"no {name} under the camera at truck z {z}");
                // Reach is the furthest z covered so far, and each next stretch must start no
                // later than that, give or take 0.001. With stretches 0 to 10, 10 to 20 and 20.5
                // to 30, reach is 20 at the third and the check fails. The maximum below keeps a
                // short stretch inside a longer one from pulling reach back.
                float reach = spans[0].End;
                for (int i = 1; i < spans.Count; i++)
                {
                    Assert.True(spans[i].Start <= reach + 0.001f, $"{name} ({side}) breaks off from {reach} to {spans[i].Start} at truck z {z}");
                    // Every copy must have the same x and y bounds as the first, or the road would
                    // show a step or a change of width where segments meet.
                    Assert.Equal(spans[0].Section, spans[i].Section);
                    reach = MathF.Max(reach, spans[i].End);
                }
                Assert.True(reach >= z + 3 * RoadKit.SegmentLength, $"{name} ends at {reach}, truck at {z}");
            }
            float oldest = float.MaxValue;
            foreach (var s in segments) oldest = MathF.Min(oldest, s.Transform.Position.Z);
            // Allows one frame's travel on top of the 110, as the truck may move that far before a
            // segment is cleared: at speed 200 with 0.1 second frames the limit is 130 behind.
            Assert.True(oldest + RoadKit.SegmentLength >= z - 110 - speed * dt, "a segment far behind was kept");
        }
        var markers = new List<SceneObject>();
        // The level's own markers must still be there to order more road, and no marker of another
        // theme may have been laid.
        Assert.NotEqual(0, game.World.FindAllWithTag(marker, markers));
        foreach (var other in Themes)
            if (other != marker) Assert.Equal(0, game.World.FindAllWithTag(other, markers));
        // Shows that the truck really drove the distance; the checks above would prove little
        // about a truck that had stopped.
        Assert.True(truck.Transform.Position.Z > 40 * speed * 0.99f);
    }
    /// <summary>The segments and markers the scene holds, in the order it keeps them, with the count of drawn and colliding parts.</summary>
    private static string RoadState(World w, bool withDrawOrder)
    {
        var text = new System.Text.StringBuilder();
        foreach (var s in Segments(w)) text.Append(s.Name).Append('@').Append(s.Transform.Position.Z).Append(';');
        var markers = new List<SceneObject>();
        foreach (var theme in Themes)
        {
            w.FindAllWithTag(theme, markers);
            foreach (var m in markers) text.Append(theme).Append('@').Append(m.Transform.Position.Z).Append(';');
        }
        // The counts go in on each call, so a part left over or missing in a reused segment shows
        // even when the long renderer list is left out.
        text.Append(w.Renderers.Count).Append(' ').Append(w.Physics.ColliderCount).Append(';');
        if (withDrawOrder)
            foreach (var r in w.Renderers) text.Append(r.Object.Name).Append('@').Append(r.Transform.Position.Z).Append(';');
        return text.ToString();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Reused_segments_lay_the_same_road_as_new_clones_would(int level)
    {
        using var reused = new GameplayHost(level).WithTilt();
        using var cloned = new GameplayHost(level).WithTilt();
        var builder = cloned.Host.Behaviour<road_new>();
        // With no pool on its templates, this game copies each segment anew, which makes it the
        // standard for the reusing game. It has to be done before the first step below.
        foreach (var themed in new[] { builder.road, builder.road_beach, builder.road_desert, builder.road_night })
            foreach (var template in themed) template.Pool = null;
        var seen = new HashSet<SceneObject>();
        foreach (var game in new[] { reused, cloned })
        {
            game.Truck.Minspeed = game.Truck.speed = 200;
            game.Truck.gamecompleat = true;
        }

        for (int frame = 0; frame < 3000; frame++)
        {
            reused.Host.Step();
            cloned.Host.Step();
            // Positions and counts are compared on each frame, the full draw order only on every
            // hundredth, 30 times in the run.
            Assert.Equal(RoadState(cloned.World, frame % 100 == 0), RoadState(reused.World, frame % 100 == 0));
            foreach (var s in Segments(reused.World)) seen.Add(s);
        }
        int laid = (int)(reused.Truck.Transform.Position.Z / RoadKit.SegmentLength);
        // Without reuse there would be about as many objects as segments laid. If 200 were laid,
        // 100 or more distinct objects would fail.
        Assert.True(seen.Count < laid / 2, $"{seen.Count} segment objects for {laid} segments laid: not reused");
    }
}
