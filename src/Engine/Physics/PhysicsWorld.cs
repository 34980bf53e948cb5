using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Physics;

/// <summary>
/// Box contacts for the frame loop. Each physics step moves falling bodies, finds the colliders
/// that overlap (sweeping each moving body's boxes over the path since the last step, so a fast
/// small box cannot skip through another), and reports each pair once when it begins to touch.
/// A pair is only considered when at least one side belongs to a body, and never within one body.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<BoxCollider> colliders = new();
    private readonly List<Body> bodies = new();
    // Room from the start for the contacts that begin in one busy frame, so a new high mid-run allocates nothing.
    private readonly List<PendingEvent> events = new(256);
    private HashSet<long> touching = new();
    private HashSet<long> nextTouching = new();
    private Entry[] entries = new Entry[64];
    private int entryCount;
    private int pairRoom;
    private bool removed;

    public Vector3 Gravity = new(0, -9.81f, 0);
    public float GroundHeight;

    public int ColliderCount => colliders.Count;

    internal void Add(BoxCollider c) => colliders.Add(c);
    internal void Add(Body b) => bodies.Add(b);

    /// <summary>Its object is being destroyed: the collider leaves the list with the others at the end of the frame.</summary>
    internal void Remove(BoxCollider c) => removed = true;

    internal void Remove(Body b) => removed = true;

    /// <summary>Drops the parts of destroyed objects in one pass, keeping the order of the rest.</summary>
    internal void RemoveDestroyed()
    {
        if (!removed) return;
        colliders.RemoveAll(static c => c.Object.IsDestroyed);
        bodies.RemoveAll(static b => b.Object.IsDestroyed);
        removed = false;
    }

    internal void Clear()
    {
        touching.Clear();
        nextTouching.Clear();
        events.Clear();
    }

    internal void Step(float dt)
    {
        MakePairRoom();
        MoveFallingBodies(dt);
        Gather();
        FindPairs();
        (touching, nextTouching) = (nextTouching, touching);
        nextTouching.Clear();
        Dispatch();
    }

    /// <summary>
    /// The sets of touching pairs keep room for as many pairs as there have been colliders at
    /// once, so the first crowded moment late in a scene (two moving bodies passing the same row
    /// of triggers at once) does not have them grow mid-play.
    /// </summary>
    private void MakePairRoom()
    {
        if (colliders.Capacity <= pairRoom) return;
        pairRoom = colliders.Capacity;
        touching.EnsureCapacity(pairRoom);
        nextTouching.EnsureCapacity(pairRoom);
        events.EnsureCapacity(pairRoom);
    }

    private void MoveFallingBodies(float dt)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic || !body.UseGravity || !body.Object.ActiveInHierarchy || dt <= 0) continue;
            body.Velocity += Gravity * dt;
            var t = body.Object.Transform;
            t.Position += body.Velocity * dt;
            float bottom = LowestPoint(body.Object);
            if (bottom < GroundHeight)
            {
                t.Position += new Vector3(0, GroundHeight - bottom, 0);
                if (body.Velocity.Y < 0) body.Velocity.Y = 0;
            }
        }
    }

    private static float LowestPoint(SceneObject o)
    {
        float lowest = float.PositiveInfinity;
        LowestPoint(o, ref lowest);
        return float.IsPositiveInfinity(lowest) ? o.Transform.Position.Y : lowest;
    }

    private static void LowestPoint(SceneObject o, ref float lowest)
    {
        foreach (var c in o.Components)
        {
            if (c is not BoxCollider box || !box.Enabled || box.IsTrigger) continue;
            box.WorldBounds(out var min, out _);
            if (min.Y < lowest) lowest = min.Y;
        }
        foreach (var child in o.Children)
            if (child.ActiveSelf) LowestPoint(child, ref lowest);
    }

    private void Gather()
    {
        if (entries.Length < colliders.Count) entries = new Entry[colliders.Count * 2];
        int before = entryCount;
        entryCount = 0;
        foreach (var c in colliders)
        {
            if (!c.IsLive) { c.HasPrevious = false; continue; }
            c.OwnerBody = FindBody(c.Object);
            c.WorldBounds(out var min, out var max);
            var center = (min + max) * 0.5f;
            if (c.OwnerBody != null && c.HasPrevious)
            {
                var back = c.PreviousCenter - center;
                min = Vector3.Min(min, min + back);
                max = Vector3.Max(max, max + back);
            }
            c.PreviousCenter = center;
            c.HasPrevious = true;
            c.Min = min;
            c.Max = max;
            InsertSorted(new Entry(min.Z, c));
        }
        // Slots past this frame's count would keep colliders of earlier frames, and of scenes left
        // long ago, alive with their whole objects.
        if (before > entryCount) Array.Clear(entries, entryCount, before - entryCount);
    }

    private void InsertSorted(Entry e)
    {
        int i = entryCount++;
        while (i > 0 && entries[i - 1].MinZ > e.MinZ)
        {
            entries[i] = entries[i - 1];
            i--;
        }
        entries[i] = e;
    }

    private void FindPairs()
    {
        for (int i = 0; i < entryCount; i++)
        {
            var a = entries[i].Collider;
            for (int j = i + 1; j < entryCount; j++)
            {
                var b = entries[j].Collider;
                if (b.Min.Z > a.Max.Z) break;
                if (a.OwnerBody == null && b.OwnerBody == null) continue;
                if (a.OwnerBody == b.OwnerBody) continue;
                if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) continue;
                long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
                nextTouching.Add(key);
                if (!touching.Contains(key)) events.Add(new PendingEvent(a, b, a.IsTrigger || b.IsTrigger));
            }
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Deliver(e.A, e.B, e.IsTrigger);
            Deliver(e.B, e.A, e.IsTrigger);
        }
        events.Clear();
    }

    private static void Deliver(BoxCollider self, BoxCollider other, bool trigger)
    {
        var contact = new Contact(self, other);
        for (var o = self.Object; o != null; o = o.Parent)
        {
            if (!o.ActiveInHierarchy) return;
            var list = o.Components;
            for (int k = 0; k < list.Count; k++)
            {
                if (list[k] is not Behaviour b || !b.Created || !b.IsLive) continue;
                if (trigger) b.OnTriggerEntry(contact);
                else b.OnContact(contact);
            }
            if (self.OwnerBody == null || o == self.OwnerBody.Object) return;
        }
    }

    private static Body? FindBody(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var list = p.Components;
            for (int k = 0; k < list.Count; k++)
                if (list[k] is Body b) return b;
        }
        return null;
    }

    private readonly record struct Entry(float MinZ, BoxCollider Collider);
    private readonly record struct PendingEvent(BoxCollider A, BoxCollider B, bool IsTrigger);
}
