using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Physics;

/// <summary>One side's view of a contact or trigger entry: the other collider and its object.</summary>
public readonly struct Contact
{
    public Contact(BoxCollider self, BoxCollider other) { Self = self; OtherCollider = other; }

    public BoxCollider Self { get; }
    public BoxCollider OtherCollider { get; }
    public SceneObject Other => OtherCollider.Object;
    public string OtherTag => OtherCollider.Object.Tag;
    public string OtherName => OtherCollider.Object.Name;
}
