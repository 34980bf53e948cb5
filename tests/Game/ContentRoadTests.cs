/*
 * Checks the road segments that RoadPrefabs builds, both as templates and clones and as live
 * pieces under a parent, and the themes and colours RoadKit assigns to the layouts. AssertSegment
 * holds the rules a segment must keep, from its colliders and tags to its drawing cost, and the
 * structure tests call it with the world z where the segment starts. One test moves a probe along
 * the road instead and records what it touches.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game;

public class ContentRoadTests
{
    /// <summary>
    /// About five segments are on screen at once; each must stay this cheap to draw. The ground counts
    /// twice: it is two strips beside the asphalt, which costs far fewer pixels than one under it.
    /// </summary>
    private const int RendererBudget = 31;

    /// <summary>A sign's lettering comes on top: one small glowing bar per stroke (measured: +0.15 ms a frame on level 8).</summary>
    private const int LetteringBudget = 12;

    /// <summary>
    /// Pairs each theme with variants 0 to 9, including pairs that none of the ten layouts uses, so
    /// a builder that fails for one combination is found here.
    /// </summary>
    public static TheoryData<RoadTheme, int> ThemesAndStyles()
    {
        var data = new TheoryData<RoadTheme, int>();
        foreach (var theme in Enum.GetValues<RoadTheme>())
            for (int variant = 0; variant < 10; variant++) data.Add(theme, variant);
        return data;
    }

    [Theory]
    [MemberData(nameof(ThemesAndStyles))]
    public void Every_template_and_its_clone_has_the_segment_structure(RoadTheme theme, int variant)
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var templates = RoadPrefabs.Templates(w, theme, variant);

        Assert.InRange(templates.Length, 2, 3);
        foreach (var template in templates)
        {
            Assert.True(template.IsTemplate);
            AssertSegment(template, 0, theme);
            // Cloned at z 360 so that a part left at the template's own position fails the checks.
            var clone = w.Clone(template, new Vector3(0, 0, 360));
            AssertSegment(clone, 360, theme);
            // The tag lookup must return the clone's marker and not the template's, which carries
            // the same tag.
            Assert.Same(clone, w.FindWithTag(RoadKit.MarkerTag(theme))!.Parent);
            // The clone is removed and a frame run before the next one is made; a leftover marker
            // with the same tag could otherwise be found in its place.
            w.Destroy(clone);
            host.Step();
        }
    }

    /// <summary>The neon highway's gantry sign (level 8) carries lettering: bright strokes on its face, inside it, towards the driver.</summary>
    [Fact]
    public void The_gantry_sign_is_lettered_on_the_face_the_driver_sees()
    {
        using var host = TestScenes.Empty();
        // Theme and scenery are both taken from layout 8, so the segment matches what that level
        // shows.
        var segment = RoadPrefabs.Segment(host.World, RoadKit.LayoutTheme(8), RoadKit.LayoutScenery(8), 1, null, 0);
        var sign = Assert.Single(Descendants(segment), o => o.Name == "gantry_sign");
        var board = sign.Get<MeshRenderer>()!;
        board.WorldBounds(out var min, out var max);
        var strokes = Descendants(segment).Where(o => o.Name == "sign_letter").ToList();
        // At least six strokes, so that there is real lettering, and no more than the drawing
        // budget allows.
        Assert.InRange(strokes.Count, 6, LetteringBudget);
        foreach (var stroke in strokes)
        {
            var look = stroke.Get<MeshRenderer>()!;
            Assert.True(look.Emissive);
            Assert.True(Brightness(look.Color) > Brightness(board.Color) + 150, "lettering stands out from the board");
            var p = stroke.Transform.Position;
            // The centre of the stroke is tested, not its whole extent.
            Assert.InRange(p.X, min.X, max.X);
            Assert.InRange(p.Y, min.Y, max.Y);
            // The truck drives towards larger z, so the face it sees is the one at the board's
            // smallest z.
            Assert.True(p.Z < min.Z, "lettering on the face towards the truck");
        }
    }

    [Fact]
    public void A_live_segment_is_built_under_its_parent_at_the_given_z()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var layout = w.Create("level_4");
        // The parent sits at 100 and the segment is asked for at 240, so 340 in the world shows
        // that the given z is local to the parent.
        layout.Transform.LocalPosition = new Vector3(0, 0, 100);
        var segment = RoadPrefabs.Segment(w, RoadTheme.Night, 3, 1, layout, 240);

        Assert.Same(layout, segment.Parent);
        AssertSegment(segment, 340, RoadTheme.Night);
        Assert.Contains(w.Renderers, r => r.Emissive && r.Object.Name == "lamp_head");
    }

    [Fact]
    public void A_probe_driven_down_the_road_meets_the_marker_footprint_and_barriers()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        // The clones all lie on the same stretch, so the probe meets them together and each count
        // below is one per clone.
        foreach (var template in RoadPrefabs.Templates(w, RoadTheme.Desert, 2))
            w.Clone(template, new Vector3(0, 0, 0));
        var probe = w.Create("probe");
        probe.Add(new BoxCollider { Size = new Vector3(2.6f, 2.5f, 5.5f), Center = new Vector3(0, 1.25f, 0) });
        probe.Add<Body>().UseGravity = false;
        var hits = probe.Add<Hits>();
        // The probe is 5.5 long and starts clear of the road, so the entries counted later come
        // from the drive itself.
        probe.Transform.Position = new Vector3(0, 0, -20);
        host.Step();
        Assert.Empty(hits.Triggers);

        // The step of 1.5 is shorter than both the probe and the 2-deep marker gate, so the probe
        // cannot jump over the gate.
        for (float z = -20; z < 130; z += 1.5f)
        {
            probe.Transform.Position = new Vector3(0, 0, z);
            host.Step();
        }
        // One entry per clone, although the probe stays inside the footprint for many frames.
        Assert.Equal(3, hits.Triggers.Count(t => t == "NewRoadDesert"));
        Assert.Equal(3, hits.Triggers.Count(t => t == "road"));
        // The middle of the road must be free of solid colliders.
        Assert.Empty(hits.Contacts);

        // The probe is 2.6 wide, so at 1 inside the edge its side reaches 0.3 past it and into the
        // barrier. Going back to the middle for two frames ends the contact before the other side
        // is tried.
        foreach (float x in (ReadOnlySpan<float>)[RoadKit.HalfWidth - 1, -RoadKit.HalfWidth + 1])
        {
            probe.Transform.Position = new Vector3(x, 0, 60);
            host.Step();
            probe.Transform.Position = new Vector3(0, 0, 60);
            host.Run(2);
        }
        // Two sides times three clones.
        Assert.Equal(6, hits.Contacts.Count);
        Assert.All(hits.Contacts, tag => Assert.Equal("side_block", tag));
    }

    [Fact]
    public void The_ten_layouts_each_have_their_own_style_and_use_all_four_themes()
    {
        var themes = new HashSet<RoadTheme>();
        var styles = new HashSet<int>();
        for (int layout = 1; layout <= 10; layout++)
        {
            var theme = RoadKit.LayoutTheme(layout);
            Assert.True(Enum.IsDefined(theme));
            themes.Add(theme);
            styles.Add(RoadKit.LayoutScenery(layout));
        }
        Assert.Equal(4, themes.Count);
        // As many styles as layouts, so no two layouts share one.
        Assert.Equal(10, styles.Count);
        // The layouts repeat after the tenth.
        Assert.Equal(RoadKit.LayoutTheme(1), RoadKit.LayoutTheme(11));
    }

    [Fact]
    public void Looks_differ_by_style_and_night_roads_are_dark_with_glowing_lamps()
    {
        var skies = new HashSet<Color>();
        for (int layout = 1; layout <= 10; layout++)
        {
            var theme = RoadKit.LayoutTheme(layout);
            var look = RoadKit.Look(theme, RoadKit.LayoutScenery(layout));
            skies.Add(look.Sky);
            if (theme == RoadTheme.Night)
            {
                Assert.True(Brightness(look.Sky) < 60, "night sky of layout " + layout);
                Assert.True(Brightness(look.Ambient) < 90, "night ambient of layout " + layout);
            }
            else Assert.True(Brightness(look.Sky) > 120, "day sky of layout " + layout);
        }
        // A set drops duplicates, so ten entries prove that no two layouts have the same sky.
        Assert.Equal(10, skies.Count);
        // Asked for directly, so that style 0 is dark at night whichever layouts use it.
        Assert.True(Brightness(RoadKit.Look(RoadTheme.Night, 0).Sky) < 60);
    }

    /// <summary>
    /// z0 is the world z at which the segment begins, which for a segment under a parent includes
    /// the parent's offset.
    /// </summary>
    private static void AssertSegment(SceneObject root, float z0, RoadTheme theme)
    {
        Assert.Equal("road", root.Tag);
        // The footprint sits on the root itself; colliders on children are checked separately
        // below.
        var footprint = Assert.Single(Colliders(root, o => o == root));
        Assert.True(footprint.IsTrigger);
        footprint.WorldBounds(out var min, out var max);
        Assert.True(min.Z <= z0 && max.Z >= z0 + RoadKit.SegmentLength, "footprint covers the segment's length");
        Assert.True(min.X <= -RoadKit.HalfWidth && max.X >= RoadKit.HalfWidth, "footprint covers the road's width");

        // Found by tag prefix first, so a second marker of another theme would fail here as well.
        var marker = Assert.Single(Descendants(root), o => o.Tag.StartsWith("NewRoad", StringComparison.Ordinal));
        Assert.Equal("marker", marker.Name);
        Assert.Equal(RoadKit.MarkerTag(theme), marker.Tag);
        var gate = Assert.Single(Colliders(root, o => o == marker));
        Assert.True(gate.IsTrigger);
        gate.WorldBounds(out min, out max);
        // The gate spans the road from edge to edge, from the ground up to 6 and 2 deep, so a
        // truck cannot pass beside it.
        AssertNear(-RoadKit.HalfWidth, min.X);
        AssertNear(RoadKit.HalfWidth, max.X);
        AssertNear(0, min.Y);
        AssertNear(6, max.Y);
        AssertNear(2, max.Z - min.Z);
        Assert.InRange(z0 + RoadKit.MarkerLocalZ, min.Z, max.Z);

        var barriers = Descendants(root).Where(o => o.Tag == "side_block").ToList();
        Assert.Equal(2, barriers.Count);
        var sides = new List<float>();
        foreach (var barrier in barriers)
        {
            var rail = Assert.Single(Colliders(root, o => o == barrier));
            Assert.False(rail.IsTrigger);
            rail.WorldBounds(out min, out max);
            // The middle of the rail is stored, and sorting puts the left one first whatever order
            // they were built in.
            sides.Add((min.X + max.X) / 2);
            Assert.True(min.Z <= z0 && max.Z >= z0 + RoadKit.SegmentLength, "barrier runs the whole segment");
            Assert.True(max.Y >= 1, "barrier stands at truck height");
        }
        sides.Sort();
        AssertNear(-RoadKit.HalfWidth, sides[0]);
        AssertNear(RoadKit.HalfWidth, sides[1]);

        // Footprint, gate and two rails make four, so scenery that brings its own collider fails
        // here.
        Assert.Equal(4, Colliders(root, _ => true).Count);
        var asphalt = Assert.Single(Descendants(root), o => o.Name == "asphalt");
        // The asphalt's top face has to lie at height 0, where cars and the truck are placed. Half
        // the scale is half the height only for a mesh one unit high.
        AssertNear(0, asphalt.Transform.Position.Y + asphalt.Transform.LossyScale.Y / 2);
        // Letter strokes are left out here and counted against their own budget below. Both ends
        // of the range count, so 15 to 30 renderers pass.
        int renderers = Descendants(root).Count(o => o.Get<MeshRenderer>() != null && o.Name != "sign_letter");
        Assert.InRange(renderers, 15, RendererBudget - 1);
        Assert.InRange(Descendants(root).Count(o => o.Name == "sign_letter"), 0, LetteringBudget);
    }

    /// <summary>
    /// The root is put in front because Descendants leaves it out. GetAll adds to the same list for
    /// each object, so the result covers the whole tree.
    /// </summary>
    private static List<BoxCollider> Colliders(SceneObject root, Func<SceneObject, bool> on)
    {
        var found = new List<BoxCollider>();
        foreach (var o in Descendants(root).Prepend(root))
            if (on(o)) o.GetAll(found);
        return found;
    }

    /// <summary>
    /// Walks depth first, giving a child before its own children, and does not return the starting
    /// object.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var deeper in Descendants(child)) yield return deeper;
        }
    }

    private static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.01f);

    /// <summary>
    /// The plain average of the three channels, rounded down by integer division; it is not
    /// weighted for how the eye sees them.
    /// </summary>
    private static int Brightness(Color c) => (c.R + c.G + c.B) / 3;

    /// <summary>
    /// Keeps the tags met by the probe, with solid contacts apart from trigger entries. Nothing is
    /// cleared, so the counts add up over the whole test.
    /// </summary>
    private sealed class Hits : Behaviour
    {
        public readonly List<string> Contacts = new();
        public readonly List<string> Triggers = new();
        protected internal override void OnContact(in Contact c) => Contacts.Add(c.OtherTag);
        protected internal override void OnTriggerEntry(in Contact c) => Triggers.Add(c.OtherTag);
    }
}
