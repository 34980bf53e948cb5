namespace ArmoredRun.Engine.Core;

/// <summary>
/// Anything attached to a scene object: behaviours, colliders, bodies, sound sources, renderers,
/// UI parts. A clone of an object gets a copy of each of its components.
/// </summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public World World => Object.World;
    public Transform Transform => Object.Transform;

    /// <summary>A field-by-field copy; references into the cloned hierarchy are remapped afterwards.</summary>
    internal Component CopyForClone() => (Component)MemberwiseClone();

    /// <summary>Called on the copy once it is attached to the clone, to reset per-instance state.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>
    /// Whether a used copy can be made to start again like a fresh clone, through
    /// <see cref="RestoreFrom"/>, so the world may hand it out again instead of copying anew.
    /// </summary>
    protected internal virtual bool IsReusable => false;

    /// <summary>Takes every value a fresh clone would copy from the template's component (same kind), then <see cref="OnCloned"/> runs.</summary>
    protected internal virtual void RestoreFrom(Component template) =>
        throw new InvalidOperationException(GetType().Name + " cannot be reused");

    /// <summary>Called when the component joins a live scene (also for clones and scene builds).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when its object is destroyed.</summary>
    protected internal virtual void OnDetached() { }
}
