namespace ArmoredRun.Engine.Core;

/// <summary>
/// An entity of the scene graph: name, tag, active flag, parent and children, components.
/// Spawn templates are scene objects too; they stay outside the live scene until cloned.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private string name;
    private string tag = "Untagged";
    private bool activeSelf = true;

    internal SceneObject(World world, string name, bool isTemplate)
    {
        World = world;
        this.name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public ReadOnlyItems<SceneObject> Children => new(children);
    public ReadOnlyItems<Component> Components => new(components);

    /// <summary>A template (or part of one): never stepped, drawn or found; only cloned.</summary>
    public bool IsTemplate { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destruction has been asked for; it takes effect at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>
    /// The spawn template this object was cloned from (every object of a cloned hierarchy has its
    /// own counterpart; a copy of a copy goes back to the same template); null for objects built
    /// in the scene. It stays the same when the world hands the copy out again.
    /// </summary>
    public SceneObject? Template { get; internal set; }

    /// <summary>On a template root whose clones are reused: the copies destroyed whole, ready to go again.</summary>
    internal ClonePool? Pool { get; set; }

    /// <summary>On the root of a reusable clone: how to make it start again like a fresh one.</summary>
    internal ReusableCopy? Reuse { get; set; }

    public string Name
    {
        get => name;
        set { if (name == value) return; World.Index.Rename(this, name, value); name = value; }
    }

    public string Tag
    {
        get => tag;
        set { if (tag == value) return; World.Index.Retag(this, tag, value); tag = value; }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return !IsTemplate;
        }
    }

    public void SetActive(bool active) => activeSelf = active;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("The component is already attached to " + component.Object.Name);
        component.Object = this;
        components.Add(component);
        if (!IsTemplate) World.Attach(component);
        return component;
    }

    /// <summary>The first component of the given kind, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t) results.Add(t);
    }

    /// <summary>A direct or deeper child by name, or null.</summary>
    public SceneObject? FindChild(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName) return child;
            var deeper = child.FindChild(childName);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Reparents; with <paramref name="keepWorldPosition"/> the object stays where it is in the world.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsTemplate != IsTemplate) throw new InvalidOperationException("Templates and live objects cannot be mixed in one hierarchy");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant");
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        Parent?.children.Remove(this);
        if (Parent == null && !IsTemplate) World.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else if (!IsTemplate) World.AddRoot(this);
        if (keepWorldPosition)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
    }

    internal void AttachChildRaw(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void DetachChildRaw(SceneObject child) => children.Remove(child);

    internal void AddComponentRaw(Component c)
    {
        c.Object = this;
        components.Add(c);
    }

    internal void SetTagRaw(string value) => tag = value;

    /// <summary>Back to a fresh clone's own state (name, tag, active flag, local transform), detached and with no parts.</summary>
    internal void ResetForReuse(SceneObject source)
    {
        name = source.name;
        tag = source.tag;
        activeSelf = source.activeSelf;
        IsDestroyed = false;
        IsDestroyRequested = false;
        SurvivesSceneLoads = false;
        Parent = null;
        children.Clear();
        components.Clear();
        Transform.LocalPosition = source.Transform.LocalPosition;
        Transform.LocalRotation = source.Transform.LocalRotation;
        Transform.LocalScale = source.Transform.LocalScale;
    }

    public override string ToString() => name;
}
