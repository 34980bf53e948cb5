/*
 * Builds small scenes of boxes and steps them to check contact and trigger reports, fast movers,
 * landing, and the release of destroyed objects. A test takes a host from TestScenes.Empty(),
 * fills its World mostly through Box, and advances it with Step, Run or RunSeconds before it
 * asserts. Hits gathers the reports that reach its object, so it has to be added before the steps
 * under test. Movement comes from setting a transform, from Mover, or from a body that is not
 * kinematic.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Contacts keeps the other side's tag while Triggers keeps its name, so expected values differ
    /// in kind: "trafic" is a tag, "coin" a name.
    /// </summary>
    private sealed class Hits : Behaviour
    {
        public readonly List<string> Contacts = new();
        public readonly List<string> Triggers = new();
        protected internal override void OnContact(in Contact c) => Contacts.Add(c.OtherTag);
        protected internal override void OnTriggerEntry(in Contact c) => Triggers.Add(c.OtherName);
    }

    /// <summary>Moves its object along z at a fixed speed, as bullets do.</summary>
    private sealed class Mover : Behaviour
    {
        public float Speed;
        protected internal override void Frame() => Transform.Translate(new Vector3(0, 0, Speed * Time.FrameTime));
    }

    /// <summary>
    /// The size is the full extent, not the half: a box of height 1 comes to rest with its centre
    /// at 0.5. Without a body the object is a static collider, which reports nothing against
    /// another static one.
    /// </summary>
    private static SceneObject Box(World w, string name, string tag, Vector3 at, Vector3 size, bool trigger = false, bool body = false)
    {
        var o = w.Create(name);
        o.Tag = tag;
        o.Transform.Position = at;
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        if (body) o.Add(new Body());
        return o;
    }

    [Fact]
    public void Contact_fires_once_per_entry_to_both_sides_and_again_after_separating()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var truck = Box(w, "player", "Player", new Vector3(0, 1, 0), new Vector3(2, 2, 4), body: true);
        var truckHits = truck.Add<Hits>();
        var car = Box(w, "car", "trafic", new Vector3(0, 1, 20), new Vector3(2, 2, 4));
        var carHits = car.Add<Hits>();
        host.Step();

        // The truck now spans z 15 to 19 and the car begins at 18, so they overlap by 1. Five
        // steps in that overlap must still give a single report on either side.
        truck.Transform.Position = new Vector3(0, 1, 17);
        host.Run(5);
        Assert.Equal(new[] { "trafic" }, truckHits.Contacts);
        Assert.Equal(new[] { "Player" }, carHits.Contacts);

        truck.Transform.Position = new Vector3(0, 1, 0);
        host.Run(2); // the first step still sweeps over the jump back
        truck.Transform.Position = new Vector3(0, 1, 17);
        host.Step();
        Assert.Equal(2, truckHits.Contacts.Count);
        Assert.Empty(truckHits.Triggers);
    }

    [Fact]
    public void Trigger_entry_reaches_the_body_owner_through_a_child_collider()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var root = w.Create("player");
        root.Add<Body>();
        var hits = root.Add<Hits>();
        var part = w.Create("collider", root);
        part.Add(new BoxCollider { Size = new Vector3(2, 2, 4) });
        // The coin spans z 0.5 to 1.5, inside the child's -2 to 2. Body and Hits sit on the root
        // and the collider on the child, so the report has to climb to the parent.
        Box(w, "coin", "coins", new Vector3(0, 0, 1), Vector3.One, trigger: true);
        host.Run(3);
        Assert.Equal(new[] { "coin" }, hits.Triggers);
        Assert.Empty(hits.Contacts);
    }

    [Fact]
    public void Static_colliders_do_not_report_each_other()
    {
        using var host = TestScenes.Empty();
        var a = Box(host.World, "a", "road", Vector3.Zero, Vector3.One * 4, trigger: true);
        var hits = a.Add<Hits>();
        // The two cubes overlap from -1 to 2 on all axes, and one is a trigger; only the lack of a
        // body keeps them silent.
        Box(host.World, "b", "road", Vector3.One, Vector3.One * 4);
        host.Run(2);
        Assert.Empty(hits.Triggers);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_bullet_at_300_units_per_second_does_not_pass_through_a_two_unit_car(int fps)
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var bullet = Box(w, "bullet", "bullet", new Vector3(0, 1, 0.3f), new Vector3(0.2f, 0.2f, 0.4f), body: true);
        bullet.Add(new Mover { Speed = 300 });
        var car = Box(w, "enemy car", "enemy", new Vector3(0, 1, 20.7f), new Vector3(2, 2, 2));
        var hits = car.Add<Hits>();
        // Half a second of frames carries the bullet 150 units, well past the car at 20.7. One
        // frame moves it 10 units at 30 fps and 5 at 60, both longer than the car's depth of 2.
        host.Run(fps / 2, 1f / fps);
        Assert.Equal(new[] { "bullet" }, hits.Contacts);
    }

    [Fact]
    public void A_falling_body_lands_on_the_ground()
    {
        using var host = TestScenes.Empty();
        var crate = Box(host.World, "wreck", "Untagged", new Vector3(0, 10, 0), new Vector3(2, 1, 2), body: true);
        crate.Get<Body>()!.IsKinematic = false;
        host.RunSeconds(3);
        // The centre rests half the box's height of 1 above ground level 0, hence 0.5 with a small
        // tolerance.
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.51f);
        Assert.Equal(0, crate.Get<Body>()!.Velocity.Y);
    }

    [Fact]
    public void Colliders_of_destroyed_objects_are_let_go()
    {
        using var host = TestScenes.Empty();
        Box(host.World, "player", "Player", new Vector3(0, 1, 0), new Vector3(2, 2, 4), body: true);
        var gone = BoxesDestroyedAfterAFrame(host.World);
        // These steps run after the destruction, giving the world the chance to drop what it held
        // from the earlier frame.
        host.Run(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims objects that the first one only handed to their
        // finalizers.
        GC.Collect();

        Assert.All(gone, w => Assert.False(w.TryGetTarget(out _), "a destroyed box is still held"));
    }

    /// <summary>Two boxes that take part in one physics step and are then destroyed; out of line, so no local keeps them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject>[] BoxesDestroyedAfterAFrame(World w)
    {
        var a = Box(w, "car 1", "traffic", new Vector3(0, 1, 20), new Vector3(2, 2, 4), body: true);
        var b = Box(w, "car 2", "traffic", new Vector3(4, 1, 40), new Vector3(2, 2, 4));
        w.RunFrame(1 / 60f);
        w.Destroy(a);
        w.Destroy(b);
        return [new(a), new(b)];
    }
}
