namespace ArmoredRun.Engine.Core;

/// <summary>
/// One clone of a template as it was made: every object of its hierarchy with its template
/// counterpart, parent and parts, so that after any use (parts destroyed, objects moved, hidden,
/// renamed or given new children) it can be put back exactly as a fresh clone starts.
/// </summary>
internal sealed class ReusableCopy
{
    private readonly SceneObject[] nodes;
    private readonly SceneObject[] sources;
    private readonly int[] parents;
    private readonly Component[] parts;
    private readonly Component[] partSources;
    private readonly int[] firstPart;
    private readonly int[] childCounts;

    public ReusableCopy(ClonePool pool, SceneObject template, SceneObject clone)
    {
        Pool = pool;
        var nodeList = new List<SceneObject>();
        var sourceList = new List<SceneObject>();
        var parentList = new List<int>();
        var partList = new List<Component>();
        var partSourceList = new List<Component>();
        var firstList = new List<int>();
        var childList = new List<int>();
        Walk(clone, template, -1);
        nodes = nodeList.ToArray();
        sources = sourceList.ToArray();
        parents = parentList.ToArray();
        parts = partList.ToArray();
        partSources = partSourceList.ToArray();
        firstList.Add(parts.Length);
        firstPart = firstList.ToArray();
        childCounts = childList.ToArray();

        void Walk(SceneObject copy, SceneObject source, int parent)
        {
            int index = nodeList.Count;
            nodeList.Add(copy);
            sourceList.Add(source);
            parentList.Add(parent);
            firstList.Add(partList.Count);
            childList.Add(source.Children.Count);
            for (int k = 0; k < copy.Components.Count; k++)
            {
                partList.Add(copy.Components[k]);
                partSourceList.Add(source.Components[k]);
            }
            for (int k = 0; k < copy.Children.Count; k++) Walk(copy.Children[k], source.Children[k], index);
        }
    }

    public ClonePool Pool { get; }
    public SceneObject Root => nodes[0];

    /// <summary>False when an object of the copy was moved out of it and still lives elsewhere: such a copy is not taken back.</summary>
    public bool IsWhollyDestroyed
    {
        get
        {
            foreach (var node in nodes)
                if (!node.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>False once the template has gained or lost objects or parts: a fresh clone would no longer look like this copy.</summary>
    public bool MatchesTemplate
    {
        get
        {
            for (int i = 0; i < sources.Length; i++)
                if (sources[i].Children.Count != childCounts[i] || sources[i].Components.Count != firstPart[i + 1] - firstPart[i]) return false;
            return true;
        }
    }

    /// <summary>Every object and part back to the template's values, in the order a clone makes them.</summary>
    public void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            node.ResetForReuse(sources[i]);
            if (parents[i] >= 0) nodes[parents[i]].AttachChildRaw(node);
            for (int k = firstPart[i]; k < firstPart[i + 1]; k++)
            {
                var part = parts[k];
                part.RestoreFrom(partSources[k]);
                part.OnCloned();
                node.AddComponentRaw(part);
            }
        }
    }
}
