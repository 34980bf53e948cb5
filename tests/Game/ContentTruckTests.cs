/*
 * Builds the trucks, the steering wheel, the celebration, the finish line and the night headlights
 * without a window and checks what can be measured of them: size, position, colour, movement and
 * allocation. Most tests take an empty scene from TestScenes, build one prefab in its world and
 * read the result back from the scene objects. Renderers walks an object's subtree for its mesh
 * renderers, and Bounds merges their world bounds into one box. The headlight test needs a running
 * level, so it drives a GameplayHost instead. No state is shared: each test creates and disposes
 * its own host.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game;

public class ContentTruckTests
{
    [Fact]
    public void Six_distinct_trucks_each_sized_for_the_road_with_a_forward_gun_and_muzzle()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var player = w.Create("player");
        var looks = new HashSet<string>();
        for (int i = 0; i < TruckModels.Count; i++)
        {
            var body = TruckPrefabs.Truck(w, player, i);
            Assert.Same(player, body.Parent);
            Bounds(body, out var min, out var max);
            Assert.InRange(max.X - min.X, 2.3f, 2.9f);
            // Z is the length axis, with the front towards positive Z. The centre check below
            // keeps the origin near the middle: a body from -2.7 to 2.7 has its centre at 0, while
            // one from 0 to 5.4 is long enough but fails at 2.7.
            Assert.InRange(max.Z - min.Z, 5f, 6.2f);
            Assert.InRange(max.Y, 2.5f, 3.2f);
            Assert.InRange(min.Y, -0.01f, 0.05f);
            Assert.InRange((min.Z + max.Z) / 2, -0.5f, 0.5f);

            var gun = body.FindChild("gun")!;
            var muzzle = gun.FindChild("muzzle")!;
            Assert.NotNull(gun.GetInChildren<MeshRenderer>());
            Assert.True(muzzle.Transform.Position.Z > gun.Transform.Position.Z + 1.5f, "the barrel points forward");
            Assert.True(muzzle.Transform.Position.Y > 2.2f, "the barrel clears the cab");
            // The upper limit moves with the truck's own length: the muzzle may pass the nose by
            // at most half a unit.
            Assert.InRange(muzzle.Transform.Position.Z, -0.5f, max.Z + 0.5f);
            // The expected count hangs on the model's name and the found count on objects named
            // "wheel", so renaming either breaks this check without any change in shape.
            Assert.Equal(TruckModels.Info(i).Name == "Goliath 6x6" ? 6 : 4, Renderers(body).Count(r => r.Object.Name == "wheel"));
            Assert.Null(body.GetInChildren<BoxCollider>());

            // Fingerprint of a truck: the shape and colour of its renderers, sorted so that build
            // order does not matter. Size and position are left out, so two trucks that differ in
            // those alone count as one look and make the set too small.
            looks.Add(string.Join(",", Renderers(body).Select(r => r.Shape + "" + r.Color).Order()));
        }
        Assert.Equal(TruckModels.Count, looks.Count);
        var infos = Enumerable.Range(0, TruckModels.Count).Select(TruckModels.Info).ToList();
        Assert.Equal(TruckModels.Count, infos.Select(t => t.Name).Distinct().Count());
        Assert.Equal(TruckModels.Count, infos.Select(t => t.Paint).Distinct().Count());
        Assert.All(infos, t => { Assert.InRange(t.SpeedRating, 1, 5); Assert.InRange(t.ArmourRating, 1, 5); });
    }

    [Fact]
    public void A_steering_wheel_is_a_ring_about_its_z_axis_that_turns_with_its_root()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var cockpit = w.Create("cockpit");
        var wheel = TruckModels.BuildSteeringWheel(w, cockpit, 5);
        Bounds(wheel, out var min, out var max);
        Assert.InRange(max.X - min.X, 0.36f, 0.44f);
        Assert.InRange(max.Y - min.Y, 0.36f, 0.44f);
        // Nearly equal width and height with little depth mean that the ring lies in the XY plane,
        // as turning about Z requires.
        Assert.True(max.Z - min.Z < 0.12f, "flat across z");

        var rim = wheel.Children.First(c => c.Name == "rim");
        var before = rim.Transform.Position;
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var after = rim.Transform.Position;
        // A quarter turn moves a point at radius r by r times the square root of 2. The allowed
        // 0.2 to 0.3 therefore means a radius of about 0.14 to 0.21, which fits a ring about 0.4
        // wide. An unchanged Z shows that the turn is about the wheel's own axis.
        Assert.InRange(after.Z - before.Z, -0.001f, 0.001f);
        Assert.InRange(Vector3.Distance(before, after), 0.2f, 0.3f);
    }

    [Fact]
    public void The_celebration_animates_while_shown_freezes_when_paused_and_allocates_nothing()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var player = w.Create("player");
        var party = TruckPrefabs.Celebration(w, player);
        Assert.True(party.ActiveSelf);
        Assert.NotNull(party.Get<CelebrationBurst>());
        var piece = party.Children.First(c => c.Name == Effects.ConfettiName).Transform;
        host.Run(3);

        // The position is a struct, so this is a snapshot, while piece keeps giving the current
        // value.
        var at = piece.LocalPosition;
        host.Run(10);
        Assert.True(Vector3.Distance(at, piece.LocalPosition) > 0.3f, "confetti moves");

        host.TimeScale = 0;
        at = piece.LocalPosition;
        host.Run(10);
        Assert.Equal(at, piece.LocalPosition);
        // Time must run again before allocation is measured; otherwise the frozen celebration
        // would be measured instead of the moving one.
        host.TimeScale = 1;

        Assert.Equal(0, Allocations.LeastOf(() => host.Run(60)));

        // Time is running here, so a standing piece can be put down to the hidden object and not
        // to the pause tested above.
        party.SetActive(false);
        at = piece.LocalPosition;
        host.Run(5);
        Assert.Equal(at, piece.LocalPosition);
    }

    [Fact]
    public void The_finish_line_template_spans_the_road_with_a_checkered_banner_at_z_zero()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var template = Effects.BuildFinishLineTemplate(w);
        Assert.True(template.IsTemplate);
        // Cloning to Z 500 also tests the template's own origin: the clone's centre stays within
        // one unit of 500 if the template was built around Z zero.
        var line = w.Clone(template, new Vector3(0, 0, 500));
        Bounds(line, out var min, out var max);
        Assert.True(min.X <= -RoadKit.HalfWidth && max.X >= RoadKit.HalfWidth);
        Assert.InRange((min.Z + max.Z) / 2, 499, 501);
        Assert.True(max.Y > 5);
        var colours = Renderers(line).Select(r => r.Color).ToHashSet();
        Assert.Contains(Palette.CheckerBlack, colours);
        Assert.Contains(Palette.CheckerWhite, colours);
    }

    /// <summary>Seen from the chase camera at night only what glows shows: the black starter truck's outline must.</summary>
    [Fact]
    public void The_black_starter_truck_glows_along_its_rear_and_sides()
    {
        using var host = TestScenes.Empty();
        // The truck is found by its paint, so reordering the models does no harm. Single throws if
        // no model, or more than one, has this paint.
        int scout = Enumerable.Range(0, TruckModels.Count).Single(i => TruckModels.Info(i).Paint == Palette.ArmourBlack);
        var body = TruckPrefabs.Truck(host.World, host.World.Create("player"), scout);
        // Emissive alone is not enough; the colour must be bright too. Channels of 200, 60 and 50
        // add up to 310 and count, while 90, 90 and 90 give 270 and do not.
        var glowing = Renderers(body).Where(r => r.Emissive && r.Color.R + r.Color.G + r.Color.B > 300).ToList();
        float rearWidth = 0, sideLength = 0;
        foreach (var r in glowing)
        {
            r.WorldBounds(out var min, out var max);
            // The whole renderer must lie behind Z -2.4. The widest single piece is kept, not a
            // sum, so a band cut into short pieces would fail.
            if (max.Z < -2.4f) rearWidth = MathF.Max(rearWidth, max.X - min.X);
            // The sum of both edges is twice the centre, so this picks pieces centred more than
            // 1.2 from the middle: edges at 1.2 and 1.3 add up to 2.5 and pass.
            if (MathF.Abs(min.X + max.X) > 2.4f) sideLength = MathF.Max(sideLength, max.Z - min.Z);
        }
        Assert.True(rearWidth > 2, "a glowing band across the rear");
        Assert.True(sideLength > 4, "a glowing band along each side");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(10, true)]
    [InlineData(1, false)]
    public void On_night_roads_the_headlights_light_the_asphalt_ahead_until_the_truck_is_gone(int level, bool night)
    {
        using var game = new GameplayHost(level, truck: 6).WithTilt();
        // A function rather than a list, because visibility has to be asked again after the game
        // is over.
        List<MeshRenderer> Pools() => game.World.Renderers.Where(r => r.Object.Name == "headlight_pool" && r.IsVisible).ToList();
        var pools = Pools();
        Assert.Equal(night, pools.Count > 0);
        foreach (var pool in pools)
        {
            Assert.True(pool.Transform.Position.Z > game.Truck.Transform.Position.Z + 3, "ahead of the truck");
            Assert.InRange(pool.Color.A, 20, 120);
        }
        game.Manager.gameover();
        game.Frames(30);
        Assert.Empty(Pools());
    }

    private static IEnumerable<MeshRenderer> Renderers(SceneObject root)
    {
        // Yields the object's own renderer first, then its children's, depth first. Active state
        // and visibility are not looked at, so hidden parts count as well.
        var own = root.Get<MeshRenderer>();
        if (own != null) yield return own;
        foreach (var child in root.Children)
            foreach (var r in Renderers(child)) yield return r;
    }

    /// <summary>World bounds of every primitive under root.</summary>
    private static void Bounds(SceneObject root, out Vector3 min, out Vector3 max)
    {
        // Starting from reversed extremes lets the first renderer set both corners. With no
        // renderer the box stays inside out, and the size checks fail instead of passing on zeros.
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var r in Renderers(root))
        {
            r.WorldBounds(out var low, out var high);
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
        }
    }
}
