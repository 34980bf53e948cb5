using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.Content;
using ArmoredRun.Game.Road;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game;

public class RoadTests
{
    private static readonly string[] Themes = ["NewRoad", "NewRoadBeach", "NewRoadDesert", "NewRoadNight"];

    /// <summary>A bare truck carrying the road builder and its target, and two named templates per theme.</summary>
    private sealed class RoadRig : IDisposable
    {
        public RoadRig(int templatesPerTheme = 2, bool withTarget = true)
        {
            Host = TestScenes.Empty(w =>
            {
                Truck = w.Create("truck");
                Truck.Add<Body>().UseGravity = false;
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
                Target.Transform.LocalPosition = new Vector3(3, 2, 300);
                Builder.target_road = Target;
            });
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

        public void DriveTo(float z, float x = 0)
        {
            Truck.Transform.Position = new Vector3(x, 0, z);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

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
        rig.Host.Step();

        Assert.True(marker.IsDestroyed);
        Assert.False(segment.IsDestroyed);
        var fresh = Segments(rig.Host.World).Where(s => s != segment).ToList();
        var made = Assert.Single(fresh);
        Assert.StartsWith(Themes[theme] + " piece ", made.Name);
    }

    [Fact]
    public void With_one_template_every_new_segment_is_that_template()
    {
        using var rig = new RoadRig(templatesPerTheme: 1);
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
        clearer.Transform.Position = new Vector3(0, 0, -500);

        var piece = rig.Place("road", 20);
        rig.DriveTo(20);
        Assert.False(piece.IsDestroyed);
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
        Assert.Equal(4, rig.Host.Log.CountOf("kuch to ha"));
    }

    /// <summary>Stretches of z covered by live road segments (each covers its z to z + length + lip).</summary>
    private static List<(float Start, float End)> Coverage(World w)
    {
        var spans = new List<(float, float)>();
        foreach (var s in Segments(w))
        {
            float z = s.Transform.Position.Z;
            spans.Add((z, z + RoadKit.BuiltLength));
        }
        spans.Sort();
        return spans;
    }

    [Theory]
    [InlineData(1, 50f)]
    [InlineData(2, 120f)]
    [InlineData(3, 200f)]
    [InlineData(4, 200f)]
    [InlineData(15, 90f)]
    public void The_road_never_ends_and_old_segments_vanish_behind(int level, float speed)
    {
        using var game = new GameplayHost(level).WithTilt();
        var truck = game.Truck;
        truck.Minspeed = speed;
        truck.speed = speed;
        string marker = RoadKit.MarkerTag(RoadKit.LayoutTheme(level == 15 ? 10 : level));

        for (int frame = 0; frame < 60 * 40; frame++)
        {
            game.Frames(1);
            if (frame % 15 != 0) continue;
            float z = truck.Transform.Position.Z;
            var spans = Coverage(game.World);
            Assert.InRange(spans.Count, 4, 7);
            Assert.True(spans[0].Start <= z - 40, $"no road under the camera at z {z}");
            float reach = spans[0].End;
            for (int i = 1; i < spans.Count; i++)
            {
                Assert.True(spans[i].Start <= reach, $"gap before {spans[i].Start} at truck z {z}");
                reach = MathF.Max(reach, spans[i].End);
            }
            Assert.True(reach >= z + 3 * RoadKit.SegmentLength, $"road ends at {reach}, truck at {z}");
            Assert.True(spans[0].End >= z - 110, "a segment far behind was kept");
        }
        var markers = new List<SceneObject>();
        Assert.NotEqual(0, game.World.FindAllWithTag(marker, markers));
        foreach (var other in Themes)
            if (other != marker) Assert.Equal(0, game.World.FindAllWithTag(other, markers));
        Assert.True(truck.Transform.Position.Z > 40 * speed * 0.99f);
    }
}
