using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A coin on the road. It spins in place; the truck that drives through it collects it once: a
/// chime, the coin vanishes from view and one coin is added to the run's score and the saved
/// total. It clears itself away a second after the truck has passed, at once if it lies off the
/// road or touches a barrier.
/// </summary>
public sealed class coinRoutaion : Behaviour
{
    public const float SpinPerFrame = 5;
    public const float Band = 7;
    public const float RemoveAfterPassed = 1;

    private SoundSource? hit_sound;
    private SceneObject? truckB;
    private Gamemanager? gamemanager;
    private bool collision;

    // The first frame the truck is past starts the removal; later frames' starts would end no
    // sooner. The one routine is made with the behaviour, so a reused copy starts it without allocating.
    private readonly DelayedStep removal;
    private bool removing;

    public coinRoutaion() => removal = new DelayedStep(RemoveAfterPassed, () => World.Destroy(Object));

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        (hit_sound, truckB, gamemanager) = (null, null, null);
        collision = false;
        removing = false;
    }

    protected override void Create()
    {
        hit_sound = Object.Get<SoundSource>();
        gamemanager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        truckB = World.Find(ObjectNames.Truck);
    }

    protected override void Frame()
    {
        Transform.Rotate(System.Numerics.Vector3.UnitY, SpinPerFrame, Space.Self);
        if (truckB != null && Transform.Position.Z < truckB.Transform.Position.Z) DestoryCoin(RemoveAfterPassed);
        float x = Transform.Position.X;
        if (x > Band) World.Destroy(Object);
        if (x < -Band) World.Destroy(Object);
    }

    protected override void OnTriggerEntry(in Contact contact)
    {
        if (contact.OtherTag == Tags.Player && !collision)
        {
            collision = true;
            hit_sound?.Play();
            HideFromView(Object);
            gamemanager?.scorAdd();
        }
        if (contact.OtherTag == Tags.SideBlock) World.Destroy(Object);
    }

    /// <summary>
    /// The coin is drawn by its disc and rim, children turned to face the road, so switching off
    /// what draws the coin means every renderer of it. The object stays so its chime plays out.
    /// </summary>
    private static void HideFromView(SceneObject o)
    {
        var look = o.Get<MeshRenderer>();
        if (look != null) look.Enabled = false;
        foreach (var child in o.Children) HideFromView(child);
    }

    /// <summary>Removes the coin after <paramref name="sec"/> seconds of game time.</summary>
    private void DestoryCoin(float sec)
    {
        if (removing) return;
        removing = true;
        StartRoutine(removal.Again(sec));
    }
}
