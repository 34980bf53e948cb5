using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// A wreck left where a car blew up: it rolls on from the truck's speed, loses speed every frame
/// (past zero it runs backwards, faster and faster), and goes once the truck has left it behind.
/// </summary>
public sealed class demagecar : Behaviour
{
    /// <summary>Speed lost every frame step, whatever the frame's length.</summary>
    public const float SpeedLossPerFrame = 2.5f;
    public const float StopAfter = 2;
    public const float BehindLimit = 15;

    private SceneObject? playerBody;
    private float traficSpeed;
    private DelayedStep? stop;

    internal float Speed => traficSpeed;

    protected override void Create()
    {
        playerBody = World.Find(ObjectNames.Truck);
        traficSpeed = playerBody?.Get<playerControler>()?.speed ?? 0;
        StartRoutine(speedlow(StopAfter));
    }

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template) => traficSpeed = 0;

    protected override void Frame()
    {
        Transform.Translate(new Vector3(0, 0, traficSpeed * Time.FrameTime));
        traficSpeed -= SpeedLossPerFrame;
        if (playerBody != null && Transform.Position.Z < playerBody.Transform.Position.Z - BehindLimit) World.Destroy(Object);
    }

    /// <summary>
    /// Stops the wreck once, <paramref name="sec"/> seconds after it appeared; the per-frame loss
    /// goes on from there. One kept routine serves every life of a reused wreck.
    /// </summary>
    public IEnumerator<Wait> speedlow(float sec) => (stop ??= new DelayedStep(sec, () => traficSpeed = 0)).Again(sec);
}
