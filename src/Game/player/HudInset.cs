using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>Shows an inset view (a window drawn by a camera of its own) only while its panel is up: the driving HUD, the garage.</summary>
public sealed class HudInset : Behaviour
{
    public SceneObject? view;
    public SceneObject? hud;

    /// <summary>A sheet over the HUD (the steering choice): while it is up the view stays hidden.</summary>
    public SceneObject? cover;

    protected override void AfterFrame()
    {
        if (view == null) return;
        bool show = hud is { ActiveInHierarchy: true } && cover is not { ActiveInHierarchy: true };
        if (view.ActiveSelf != show) view.SetActive(show);
    }
}
