/*
 * Checks how a world takes destroyed clones of a template back and hands them out again.
 * ReuseClonesOf registers the template, Clone gives a copy, Destroy asks for its end, and the next
 * Step takes it back, so a later Clone can return the same object. The tests wear a copy out
 * between those calls and compare it with a fresh clone, or check when reuse is refused or given
 * up. Mine shows what a behaviour must do to take part: declare itself reusable and reset its own
 * fields in Restart.
 */
using System.Numerics;
using System.Reflection;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Tests.Engine;

public class CloneReuseTests
{
    /// <summary>Counts the trigger entries of its body's colliders, by the other object's name.</summary>
    private sealed class Meter : Behaviour
    {
        /// <summary>
        /// Repeated names are kept, so the list shows how often each object was met.
        /// </summary>
        public readonly List<string> Met = new();
        protected internal override void OnTriggerEntry(in Contact contact) => Met.Add(contact.Other.Name);
    }

    /// <summary>A post with a lamp and a trigger gate, the way a road piece is made.</summary>
    private static SceneObject Piece(World w)
    {
        var root = w.CreateTemplate("piece");
        root.Tag = "road";
        // Size 100 about a centre at 50 spans z 0 to 100 from the piece's origin, and the gate
        // further down spans -1 to 1. The lap test drives into both at once.
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(20, 6, 100), Center = new Vector3(0, 3, 50) });
        var post = w.Create("post", root);
        post.Transform.LocalPosition = new Vector3(-8, 2, 30);
        post.Transform.LocalScale = new Vector3(0.3f, 4, 0.3f);
        post.Add(new MeshRenderer { Shape = Shape.Cylinder, Color = Color.Hex(0x808080) });
        var lamp = w.Create("lamp", post);
        lamp.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        lamp.Add(new MeshRenderer { Shape = Shape.Sphere, Emissive = true });
        var gate = w.Create("gate", root);
        gate.Tag = "NewRoad";
        gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(20, 6, 2) });
        var hidden = w.Create("hidden", root);
        // Switched off in the template, so a copy that had it switched on must come back with it
        // off and its body at rest.
        hidden.SetActive(false);
        hidden.Add<Body>().UseGravity = false;
        return root;
    }

    /// <summary>Everything a later user could have changed on a copy.</summary>
    private static void WearOut(World w, SceneObject copy)
    {
        copy.Tag = "wreck";
        copy.Name = "old piece";
        copy.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
        // Removes a part the template has, so reuse has to bring it back. Like any destroy it is
        // carried out by a later step.
        w.Destroy(copy.FindChild("gate"));
        var post = copy.FindChild("post")!;
        post.Transform.LocalPosition += new Vector3(5, 5, 5);
        post.Get<MeshRenderer>()!.Color = Color.White;
        post.Get<MeshRenderer>()!.Enabled = false;
        copy.FindChild("lamp")!.SetActive(false);
        copy.FindChild("hidden")!.SetActive(true);
        copy.FindChild("hidden")!.Get<Body>()!.Velocity = new Vector3(1, 2, 3);
        copy.Get<BoxCollider>()!.Size = Vector3.One;
        // An object the template does not have, which must not come back with the copy.
        var extra = w.Create("extra", copy);
        extra.Add<BoxCollider>();
    }

    /// <summary>
    /// Walks both trees together, parts in the same order. The two copies live in different worlds,
    /// so templates and parents are compared by name, while links within the actual copy are
    /// checked by reference.
    /// </summary>
    private static void AssertSameStart(SceneObject expected, SceneObject actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Tag, actual.Tag);
        Assert.Equal(expected.ActiveSelf, actual.ActiveSelf);
        Assert.Equal(expected.ActiveInHierarchy, actual.ActiveInHierarchy);
        Assert.False(actual.IsDestroyed);
        Assert.False(actual.IsDestroyRequested);
        Assert.Equal(expected.Transform.LocalPosition, actual.Transform.LocalPosition);
        Assert.Equal(expected.Transform.LocalRotation, actual.Transform.LocalRotation);
        Assert.Equal(expected.Transform.LocalScale, actual.Transform.LocalScale);
        Assert.Equal(expected.Template?.Name, actual.Template?.Name);
        Assert.Equal(expected.Parent?.Name, actual.Parent?.Name);
        Assert.Equal(expected.Components.Count, actual.Components.Count);
        for (int k = 0; k < expected.Components.Count; k++)
        {
            var (e, a) = (expected.Components[k], actual.Components[k]);
            Assert.Equal(e.GetType(), a.GetType());
            Assert.Same(actual, a.Object);
            // Reflection compares the fields without listing them, so a field added to a component
            // is covered too. Id is left out, as it differs between objects. GetFields does not
            // return private fields declared in a base type, so the owner has its own check above.
            foreach (var f in e.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (f.Name != "Id") Assert.True(Equals(f.GetValue(e), f.GetValue(a)), actual.Name + ": " + e.GetType().Name + "." + f.Name + " differs");
        }
        Assert.Equal(expected.Children.Count, actual.Children.Count);
        for (int i = 0; i < expected.Children.Count; i++)
        {
            Assert.Same(actual, actual.Children[i].Parent);
            AssertSameStart(expected.Children[i], actual.Children[i]);
        }
    }

    [Fact]
    public void A_copy_taken_back_after_any_use_starts_again_exactly_like_a_fresh_clone()
    {
        using var fresh = TestScenes.Empty();
        // A clone in a world without reuse serves as the model; it stands at z 240 because the
        // reused copy will be placed there too.
        var expected = fresh.World.Clone(Piece(fresh.World), new Vector3(0, 0, 240));

        SceneObject? template = null;
        // The template is built while the scene is set up, and the callback hands it out through
        // the captured variable.
        using var host = TestScenes.Empty(w => w.ReuseClonesOf(template = Piece(w)));
        var w = host.World;
        var first = w.Clone(template!, new Vector3(0, 0, 120));
        host.Step();
        WearOut(w, first);
        var extra = first.FindChild("extra")!;
        // Carries out the destroy requested by WearOut, so the copy really lacks its gate when it
        // is taken back.
        host.Step();
        w.Destroy(first);
        host.Step();
        Assert.True(first.IsDestroyed);
        // A copy waiting for reuse must not be found by its tag, and neither must the template.
        Assert.Null(w.FindWithTag("road"));

        var again = w.Clone(template!, new Vector3(0, 0, 240));
        Assert.Same(first, again);
        AssertSameStart(expected, again);
        Assert.True(extra.IsDestroyed);
        Assert.Same(again, w.FindWithTag("road"));
        Assert.Same(again.FindChild("gate"), w.FindWithTag("NewRoad"));
        // The post and the lamp draw, the root and the gate collide: two of each, so nothing was
        // registered twice and the extra collider is gone.
        Assert.Equal(2, w.Renderers.Count);
        Assert.Equal(2, w.Physics.ColliderCount);
    }

    [Fact]
    public void A_reused_copy_meets_triggers_again_and_the_world_keeps_no_trace_of_its_last_use()
    {
        SceneObject? template = null;
        using var host = TestScenes.Empty(w => w.ReuseClonesOf(template = Piece(w), ready: 2));
        var w = host.World;
        var car = w.Create("car");
        car.Add<Body>().UseGravity = false;
        car.Add(new BoxCollider { IsTrigger = true });
        var meter = car.Add<Meter>();

        var copies = new HashSet<SceneObject>();
        for (int lap = 0; lap < 4; lap++)
        {
            var piece = w.Clone(template!, new Vector3(0, 0, 1000 * lap));
            copies.Add(piece);
            // Each lap starts 5 short of the piece and moves to 1 past its origin, inside both
            // triggers, so the entries happen in the second step. Laps lie 1000 apart, clear of
            // the last piece.
            car.Transform.Position = new Vector3(0, 1, 1000 * lap - 5);
            host.Step();
            car.Transform.Position = new Vector3(0, 1, 1000 * lap + 1);
            host.Step();
            w.Destroy(piece);
            host.Step();
            Assert.Empty(w.Renderers);
            // Only the car's own collider is left.
            Assert.Equal(1, w.Physics.ColliderCount);
            Assert.Null(w.Find("post"));
        }
        // The set holds one object after four laps, so each lap got the same copy.
        Assert.Single(copies);
        Assert.Equal(4, meter.Met.Count(name => name == "piece"));
        Assert.Equal(4, meter.Met.Count(name => name == "gate"));
        // Four laps with two triggers each make 8, so no entry was repeated or came from anything
        // else.
        Assert.Equal(8, meter.Met.Count);
    }

    [Fact]
    public void Only_templates_whose_parts_all_start_again_can_have_reused_clones()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var live = w.Create("live");
        // Three refusals follow: an object that is not a template, a template with a part whose
        // behaviour is not reusable, and a part from inside a template.
        Assert.Throws<InvalidOperationException>(() => w.ReuseClonesOf(live));
        var car = w.CreateTemplate("car");
        w.Create("driver", car).Add<Meter>();
        Assert.Throws<InvalidOperationException>(() => w.ReuseClonesOf(car));
        Assert.Throws<InvalidOperationException>(() => w.ReuseClonesOf(car.FindChild("driver")!));
    }

    [Fact]
    public void A_copy_whose_part_lives_on_elsewhere_is_not_taken_back()
    {
        SceneObject? template = null;
        using var host = TestScenes.Empty(w => w.ReuseClonesOf(template = Piece(w)));
        var w = host.World;
        var first = w.Clone(template!, Vector3.Zero);
        var post = first.FindChild("post")!;
        // Out of the tree, the post is not destroyed with the copy. Taking the copy back would
        // then either pull a living object out of the world or hand out a piece without its post.
        post.SetParent(null);
        w.Destroy(first);
        host.Step();

        var next = w.Clone(template!, Vector3.Zero);
        Assert.NotSame(first, next);
        Assert.Same(post, w.Find("post"));
        Assert.Null(post.Parent);
    }

    [Fact]
    public void After_the_template_changes_shape_its_clones_are_made_anew()
    {
        SceneObject? template = null;
        using var host = TestScenes.Empty(w => w.ReuseClonesOf(template = Piece(w), ready: 2));
        var w = host.World;
        // Added after the template was registered, so a copy made to the earlier shape can no
        // longer serve.
        w.Create("sign", template!).Add(new MeshRenderer());
        var clone = w.Clone(template!, Vector3.Zero);
        Assert.NotNull(clone.FindChild("sign"));
        // This time a component is added while a clone is in use; that clone must not be handed
        // out again once destroyed.
        template!.FindChild("gate")!.Add(new MeshRenderer());
        w.Destroy(clone);
        host.Step();
        Assert.NotNull(w.Clone(template, Vector3.Zero).FindChild("gate")!.Get<MeshRenderer>());
    }

    [Fact]
    public void Every_clone_knows_its_template_part_for_part_also_through_a_copy_of_a_copy()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var template = Piece(w);
        var a = w.Clone(template, Vector3.Zero);
        // Copied from a clone, yet its Template is the first template and not the clone in
        // between, for the nested lamp as well.
        var b = w.Clone(a, Vector3.Zero);
        Assert.Same(template, a.Template);
        Assert.Same(template, b.Template);
        Assert.Same(template.FindChild("lamp"), b.FindChild("lamp")!.Template);
        Assert.Null(w.Create("built").Template);
    }
}

public class ReusableBehaviourTests
{
    /// <summary>Counts its creation steps, keeps a hit count and a flag, and ends itself a second after a hit.</summary>
    private sealed class Mine : Behaviour
    {
        /// <summary>
        /// Static, so it counts over all instances and carries over between tests; a test sets it
        /// to 0 before counting.
        /// </summary>
        public static int Creations;
        public SceneObject? flash;
        public float power = 1;
        private int hits;
        private SoundSource? sound;

        public int Hits => hits;
        public SoundSource? Sound => sound;

        /// <summary>
        /// Reuse has to be declared: a template with a behaviour that leaves this alone is refused
        /// by ReuseClonesOf.
        /// </summary>
        protected internal override bool IsReusable => true;

        /// <summary>
        /// Puts back what a use changes. The power comes from the template because Hit sets it to
        /// 0. The flash is not copied, since the template's field points at the template's own
        /// child and this copy must keep pointing at its own.
        /// </summary>
        protected override void Restart(Behaviour template)
        {
            hits = 0;
            sound = null;
            power = ((Mine)template).power;
        }

        protected internal override void Create()
        {
            Creations++;
            // Looked up again on each use, after Restart has cleared it.
            sound = Object.Get<SoundSource>();
        }

        public void Hit()
        {
            hits++;
            power = 0;
            flash?.SetActive(true);
            // Left running into the next use, this routine would set the hits to 100 a second
            // later, which is how the test would notice it.
            StartRoutine(Later());
        }

        private IEnumerator<Wait> Later()
        {
            yield return Wait.ForSeconds(1);
            hits = 100;
        }
    }

    private static SceneObject MineTemplate(World w)
    {
        var root = w.CreateTemplate("mine");
        root.Add(new SoundSource { Volume = 0.5f, Pitch = 1.5f });
        var flash = w.Create("flash", root);
        flash.SetActive(false);
        // Points at a child of the template; in each clone the field has to point at that clone's
        // child instead.
        root.Add<Mine>().flash = flash;
        return root;
    }

    [Fact]
    public void A_reused_behaviour_starts_again_with_its_creation_step_fresh_state_and_none_of_its_last_routines()
    {
        Mine.Creations = 0;
        SceneObject? template = null;
        using var host = TestScenes.Empty(w => w.ReuseClonesOf(template = MineTemplate(w), ready: 1));
        var w = host.World;
        var first = w.Clone(template!, Vector3.Zero);
        host.Step();
        var mine = first.Get<Mine>()!;
        mine.Hit();
        // From here on the switch, the volume and the playing state are changed as well, to show
        // that reuse resets the engine's part and not only what Restart covers.
        mine.Enabled = false;
        var sound = first.Get<SoundSource>()!;
        sound.Volume = 1;
        sound.Play();
        w.Destroy(first);
        host.Step();

        var again = w.Clone(template!, Vector3.Zero);
        Assert.Same(first, again);
        Assert.Same(mine, again.Get<Mine>());
        Assert.Equal(0, mine.Hits);
        Assert.Equal(1, mine.power);
        Assert.True(mine.Enabled);
        // The creation step is still due at this point and runs in the next step, so the count and
        // the sound are checked after that.
        Assert.False(mine.Created);
        Assert.Same(again.FindChild("flash"), mine.flash);
        Assert.False(mine.flash!.ActiveSelf);
        Assert.False(sound.IsPlaying);
        Assert.Equal(0.5f, sound.Volume);
        Assert.Equal(1.5f, sound.Pitch);
        host.Step();
        // One creation for each of the two uses; a copy that is only kept ready does not count.
        Assert.Equal(2, Mine.Creations);
        Assert.Same(sound, mine.Sound);
        // Two seconds outlast the routine's one, so a routine left from the first use would have
        // shown itself.
        host.RunSeconds(2);
        Assert.Equal(0, mine.Hits);
    }

    [Fact]
    public void A_behaviour_that_does_not_say_it_starts_again_keeps_its_template_from_reuse()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var t = w.CreateTemplate("plain");
        t.Add<PlainBehaviour>();
        Assert.Throws<InvalidOperationException>(() => w.ReuseClonesOf(t));
        var ok = w.CreateTemplate("mine");
        ok.Add<Mine>();
        ok.Add<SoundSource>();
        // Passes by not throwing, which shows that a SoundSource does not stand in the way of
        // reuse.
        w.ReuseClonesOf(ok);
    }

    /// <summary>
    /// Left empty so that IsReusable keeps the default it has in Behaviour.
    /// </summary>
    private sealed class PlainBehaviour : Behaviour;
}
