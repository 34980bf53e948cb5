using ArmoredRun.Engine.Animation;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.player;

/// <summary>
/// A figure held up by its animation until its button lets it drop: at the start every body in
/// it is held still (kinematic); the button stops the animation and hands the bodies to physics.
/// </summary>
public sealed class ragdollscript : Behaviour
{
    public SceneObject?[] other = [];
    public Animator? anm;

    protected override void Create()
    {
        SetKinematic(Object, true);
        anm = Object.GetInChildren<Animator>();
    }

    public void btnclick()
    {
        if (anm != null) anm.Enabled = false;
        SetKinematic(Object, false);
    }

    private static void SetKinematic(SceneObject o, bool kinematic)
    {
        foreach (var c in o.Components)
            if (c is Body body) body.IsKinematic = kinematic;
        foreach (var child in o.Children) SetKinematic(child, kinematic);
    }
}
