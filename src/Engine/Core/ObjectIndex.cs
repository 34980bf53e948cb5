namespace ArmoredRun.Engine.Core;

/// <summary>Live scene objects by name and by tag, so look-ups never scan the whole scene.</summary>
public sealed class ObjectIndex
{
    private readonly Dictionary<string, Bucket> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Bucket> byTag = new(StringComparer.Ordinal);
    private readonly List<Bucket> withDestroyed = new();

    /// <summary>Live objects in the scene, active or not, children too (templates are not in the scene).</summary>
    public int Count { get; private set; }

    internal void Add(SceneObject o)
    {
        Count++;
        BucketOf(byName, o.Name).Add(o);
        BucketOf(byTag, o.Tag).Add(o);
    }

    /// <summary>
    /// A destroyed object: look-ups pass over it at once (it is no longer active), and it leaves
    /// its lists in <see cref="RemoveDestroyed"/>, one pass per list however many went.
    /// </summary>
    internal void Remove(SceneObject o)
    {
        Count--;
        if (byName.TryGetValue(o.Name, out var names)) MarkForRemoval(names);
        if (byTag.TryGetValue(o.Tag, out var tags)) MarkForRemoval(tags);
    }

    internal void RemoveDestroyed()
    {
        foreach (var bucket in withDestroyed)
        {
            bucket.RemoveAll(static o => o.IsDestroyed);
            bucket.HasDestroyed = false;
        }
        withDestroyed.Clear();
    }

    private void MarkForRemoval(Bucket bucket)
    {
        if (bucket.HasDestroyed) return;
        bucket.HasDestroyed = true;
        withDestroyed.Add(bucket);
    }

    internal void Rename(SceneObject o, string oldName, string newName)
    {
        if (o.IsTemplate || o.IsDestroyed) return;
        if (byName.TryGetValue(oldName, out var list)) list.Remove(o);
        BucketOf(byName, newName).Add(o);
    }

    internal void Retag(SceneObject o, string oldTag, string newTag)
    {
        if (o.IsTemplate || o.IsDestroyed) return;
        if (byTag.TryGetValue(oldTag, out var list)) list.Remove(o);
        BucketOf(byTag, newTag).Add(o);
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name) => FirstActive(byName, name);

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FirstActive(byTag, tag);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects carrying the tag.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        if (!byTag.TryGetValue(tag, out var list)) return 0;
        foreach (var o in list)
            if (o.ActiveInHierarchy) results.Add(o);
        return results.Count;
    }

    public int CountWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return 0;
        int n = 0;
        foreach (var o in list)
            if (o.ActiveInHierarchy) n++;
        return n;
    }

    /// <summary>Adds the live objects of each name to <paramref name="counts"/> (a report's look at what the scene holds; not for every frame).</summary>
    public void CountByName(Dictionary<string, int> counts)
    {
        foreach (var (name, bucket) in byName)
        {
            int live = 0;
            foreach (var o in bucket)
                if (!o.IsDestroyed) live++;
            if (live > 0) counts[name] = counts.GetValueOrDefault(name) + live;
        }
    }

    private static SceneObject? FirstActive(Dictionary<string, Bucket> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    private static Bucket BucketOf(Dictionary<string, Bucket> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new Bucket();
            map[key] = list;
        }
        return list;
    }

    /// <summary>The objects of one name or tag in the order they joined the scene.</summary>
    private sealed class Bucket : List<SceneObject>
    {
        public bool HasDestroyed;
    }
}
