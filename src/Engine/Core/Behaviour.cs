using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Engine.Core;

/// <summary>
/// A piece of game logic on a scene object. The world runs its creation step once (before its
/// first frame step), its frame, after-frame and physics steps every frame while it is enabled and its
/// object is active, its contact and trigger entry events from the physics step, and its GUI pass.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled { get => enabled; set => enabled = value; }

    /// <summary>True once the creation step has run.</summary>
    public bool Created { get; internal set; }

    /// <summary>Whether the world should run its steps now.</summary>
    public bool IsLive => enabled && !Object.IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>
    /// A behaviour whose clones may be reused overrides <see cref="Component.IsReusable"/> to say so
    /// and puts its own state back in <see cref="Restart"/>; its creation step then runs again.
    /// </summary>
    protected internal sealed override void RestoreFrom(Component template)
    {
        var source = (Behaviour)template;
        enabled = source.enabled;
        Created = false;
        Restart(source);
    }

    /// <summary>
    /// Puts back every field this behaviour changes after it is made to what a fresh clone of
    /// <paramref name="template"/> starts with: private state fresh, public values the template's
    /// (references into the clone's own hierarchy were redirected when it was first made and still hold).
    /// </summary>
    protected virtual void Restart(Behaviour template) { }

    protected internal virtual void Create() { }
    protected internal virtual void Frame() { }
    protected internal virtual void AfterFrame() { }

    /// <summary>Runs right after the physics step, once per frame.</summary>
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void OnContact(in Contact contact) { }
    protected internal virtual void OnTriggerEntry(in Contact contact) { }
    protected internal virtual void OnGui(UI.GuiPass gui) { }

    /// <summary>Starts a delayed routine. It runs at once up to its first wait.</summary>
    public void StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    /// <summary>Shorthands used throughout the game code.</summary>
    protected Clock Time => World.Time;
    protected Diagnostics.GameLog Log => World.Log;
    protected Storage.ProgressStore Store => World.Store;
}
