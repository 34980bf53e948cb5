/*
 * Copy works in two passes that share one map from each source object and component to its copy.
 * CopyTree builds the hierarchy parent first and fills the map; only then does Remap redirect the
 * fields of the copied components, since a field may refer to something copied later in the walk.
 * The fields are found by reflection and cached per component type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ArmoredRun.Engine.Core;

/// <summary>
/// Copies a template hierarchy. Engine parts are copied field by field; behaviours are made new
/// and get their public fields (the values a scene sets) copied, so their private state starts
/// fresh. References that point into the copied hierarchy are redirected to the copies.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> publicFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    public static SceneObject Copy(World world, SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(world, template, null, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        return root;
    }

    private static SceneObject CopyTree(World world, SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(world, source.Name, false) { Template = source.IsTemplate ? source : source.Template };
        // The raw setter skips the index: the Tag property would enter this copy in its look-ups
        // while it is still being built.
        copy.SetTagRaw(source.Tag);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent != null) parent.AttachChildRaw(copy);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c is Behaviour b ? CopyBehaviour(b) : c.CopyForClone();
            // Runs before the copy is attached: a field-by-field copy still has the source's
            // Object here, and references are not yet remapped, so an override must not rely on
            // either.
            cc.OnCloned();
            copy.AddComponentRaw(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children) CopyTree(world, child, copy, map);
        return copy;
    }

    private static Behaviour CopyBehaviour(Behaviour source)
    {
        var type = source.GetType();
        var copy = (Behaviour)(Activator.CreateInstance(type, nonPublic: true) ?? throw new InvalidOperationException("Cannot create " + type.Name));
        // Inherited public fields are included. Values are copied as they are, so an array is
        // shared with the source until Remap replaces it.
        foreach (var f in publicFields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public)))
            f.SetValue(copy, f.GetValue(source));
        copy.Enabled = source.Enabled;
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in referenceFields.GetOrAdd(c.GetType(), FindReferenceFields))
        {
            var value = f.GetValue(c);
            if (value is SceneObject or Component)
            {
                if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is Array array)
            {
                Array? copy = null;
                for (int i = 0; i < array.Length; i++)
                {
                    var item = array.GetValue(i);
                    if (item == null || !map.TryGetValue(item, out var mapped)) continue;
                    // The array is still the source's own, so it is cloned before the first write.
                    // With a child, a null and an outside object in it, the clone holds the
                    // child's copy, the null and the same outside object. An array with nothing to
                    // redirect stays shared.
                    copy ??= (Array)array.Clone();
                    copy.SetValue(mapped, i);
                }
                if (copy != null) f.SetValue(c, copy);
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var result = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is asked for its
        // own. Stopping before Component leaves out its Object, which AddComponentRaw has already
        // set.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
                if (ft == typeof(SceneObject) || typeof(Component).IsAssignableFrom(ft)) result.Add(f);
            }
        }
        return result.ToArray();
    }
}
