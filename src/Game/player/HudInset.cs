using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.Player;

/// <summary>Shows an inset view (a window drawn by a camera of its own) only while its panel is up: the driving HUD, the garage.</summary>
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
