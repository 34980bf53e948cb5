namespace ArmoredRun.Engine.Core;

/// <summary>Live scene objects by name and by tag, so look-ups never scan the whole scene.</summary>
public sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    internal void Add(SceneObject o)
    {
        Bucket(byName, o.Name).Add(o);
        Bucket(byTag, o.Tag).Add(o);
    }

    internal void Remove(SceneObject o)
    {
        if (byName.TryGetValue(o.Name, out var names)) names.Remove(o);
        if (byTag.TryGetValue(o.Tag, out var tags)) tags.Remove(o);
    }

    internal void Rename(SceneObject o, string oldName, string newName)
    {
        if (o.IsTemplate || o.IsDestroyed) return;
        if (byName.TryGetValue(oldName, out var list)) list.Remove(o);
        Bucket(byName, newName).Add(o);
    }

    internal void Retag(SceneObject o, string oldTag, string newTag)
    {
        if (o.IsTemplate || o.IsDestroyed) return;
        if (byTag.TryGetValue(oldTag, out var list)) list.Remove(o);
        Bucket(byTag, newTag).Add(o);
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

    private static SceneObject? FirstActive(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    private static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<SceneObject>();
            map[key] = list;
        }
        return list;
    }
}
