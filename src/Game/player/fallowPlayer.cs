using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// A camera that keeps the offset from the truck it had at the start and never turns: it follows
/// after every frame step, so after the truck has moved.
/// </summary>
public sealed class fallowPlayer : Behaviour
{
    public SceneObject? player;
    public playerControler? pc;
    private Vector3 offset;

    protected override void Create()
    {
        if (player == null) return;
        offset = Transform.Position - player.Transform.Position;
        pc = player.Get<playerControler>();
    }

    protected override void AfterFrame()
    {
        if (player != null) Transform.Position = player.Transform.Position + offset;
    }
}
