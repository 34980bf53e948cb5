using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The helicopter's searchlight shines only while an enemy car's mark is there to hold it on.
/// Between cars the light would hang wherever it last pointed, and as the truck drives under the
/// hovering helicopter the pale cone would sweep across the chase camera's view.
/// </summary>
public sealed class SearchlightBeam : Behaviour
{
    public SceneObject? beam;

    protected override void Frame()
    {
        bool on = World.Index.CountWithTag(Tags.Pointer) > 0;
        if (beam != null && beam.ActiveSelf != on) beam.SetActive(on);
    }
}
