namespace ArmoredRun.Engine.Core;

/// <summary>
/// The clones of one template that were destroyed whole, kept so the world can hand one out again
/// instead of copying the template anew: a scene that clones and clears the same pieces all the
/// time then allocates nothing once enough copies exist.
/// </summary>
internal sealed class ClonePool
{
    private readonly SceneObject template;
    private readonly Stack<ReusableCopy> free = new();

    private ClonePool(SceneObject template) { this.template = template; }

    /// <summary>The template's pool, made on first use; every part of the template must be able to start again.</summary>
    public static ClonePool Of(SceneObject template)
    {
        if (!template.IsTemplate || template.Parent != null) throw new InvalidOperationException(template.Name + " is not the root of a template");
        CheckReusable(template);
        return template.Pool ??= new ClonePool(template);
    }

    public int FreeCount => free.Count;

    /// <summary>The copies this pool keeps, handed out or free.</summary>
    public int Owned { get; private set; }

    /// <summary>Copies a scene's builder asked for that the world has still to make (0 when none are waiting).</summary>
    public int Ready { get; set; }

    /// <summary>A used copy made to start like a fresh clone, not yet in the scene; null when none is free (copies of the template's old shape are let go).</summary>
    public SceneObject? Take()
    {
        while (free.TryPop(out var copy))
        {
            if (!copy.MatchesTemplate)
            {
                Owned--;
                continue;
            }
            copy.Restore();
            return copy.Root;
        }
        return null;
    }

    /// <summary>Starts keeping a fresh clone of the template so it can come back when destroyed.</summary>
    public SceneObject Adopt(SceneObject clone)
    {
        clone.Reuse = new ReusableCopy(this, template, clone);
        Owned++;
        return clone;
    }

    public void Return(ReusableCopy copy) => free.Push(copy);

    private static void CheckReusable(SceneObject o)
    {
        foreach (var c in o.Components)
            if (!c.IsReusable) throw new InvalidOperationException(o.Name + ": a " + c.GetType().Name + " cannot start again, so clones of this template cannot be reused");
        foreach (var child in o.Children) CheckReusable(child);
    }
}
