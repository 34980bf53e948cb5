using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A mine lying on the road. It spins in place; the truck that drives into it blows up with it
/// and stops dead, which loses the run. It clears itself away once the truck has passed it, or at
/// once if it lies off the road. A completed level makes every mine harmless.
/// </summary>
public sealed class bomb : Behaviour
{
    /// <summary>Degrees turned every frame, whatever the frame's length.</summary>
    public const float SpinPerFrame = 5;

    /// <summary>A bomb further out to either side than this is off the road.</summary>
    public const float Band = 7;

    public const float RemoveAfterPassed = 2;

    private SoundSource? hit_sound;
    public SceneObject? fire;
    public SceneObject? bombe;
    private SceneObject? playerB;
    private Gamemanager? gamemanager;
    private playerControler? playerControler;
    private bool collision;

    // The first frame the truck is past starts the removal; later frames' starts would end no
    // sooner. The one routine is made with the behaviour, so a reused copy starts it without allocating.
    private readonly DelayedStep removal;
    private bool removing;

    public bomb() => removal = new DelayedStep(RemoveAfterPassed, () => World.Destroy(Object));

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template)
    {
        (hit_sound, playerB, gamemanager, playerControler) = (null, null, null, null);
        collision = false;
        removing = false;
    }

    protected override void Create()
    {
        hit_sound = Object.Get<SoundSource>();
        gamemanager = World.Find(ObjectNames.GameplayManager)?.Get<Gamemanager>();
        playerB = World.Find(ObjectNames.Truck);
        playerControler = playerB?.Get<playerControler>();
    }

    protected override void Frame()
    {
        Transform.Rotate(System.Numerics.Vector3.UnitY, SpinPerFrame, Space.Self);
        float x = Transform.Position.X;
        if (x > Band || x < -Band) World.Destroy(Object);
        if (playerB != null && Transform.Position.Z < playerB.Transform.Position.Z) DestoryCoin(RemoveAfterPassed);
    }

    protected override void OnTriggerEntry(in Contact contact)
    {
        if (contact.OtherTag != Tags.Player || playerControler == null || playerControler.gamecompleat) return;
        playerControler.collisionBomb();
        fire?.SetActive(true);
        bombe?.SetActive(false);
        playerControler.accaratorDn = false;
        playerControler.speed = 0;
        playerControler.gameover = true;
        if (!collision)
        {
            collision = true;
            hit_sound?.Play();
            gamemanager?.scorAdd();
            Log.Write("ya lo janab....");
        }
        gamemanager?.gameover();
    }

    /// <summary>Removes the bomb after <paramref name="sec"/> seconds of game time.</summary>
    private void DestoryCoin(float sec)
    {
        if (removing) return;
        removing = true;
        StartRoutine(removal.Again(sec));
    }
}
