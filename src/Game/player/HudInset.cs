using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Player;

/// <summary>Shows an inset view (a HUD window drawn by a camera of its own) only while the driving HUD is up.</summary>
public sealed class HudInset : Behaviour
{
    public SceneObject? view;
    public SceneObject? hud;

    protected override void AfterFrame()
    {
        if (view == null) return;
        bool show = hud is { ActiveInHierarchy: true };
        if (view.ActiveSelf != show) view.SetActive(show);
    }
}
