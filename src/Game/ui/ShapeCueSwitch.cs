using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Shows the shape-and-icon cue set while the player's <see cref="PlayerSettings.ShapeCues"/> is on:
/// <see cref="withCues"/> show only then, <see cref="withoutCues"/> only when it is off. It looks
/// again whenever the settings change, so the switch takes effect mid-run. With <see cref="upright"/>
/// the cue objects keep a level pose facing down the road while their owner spins or swerves, so a
/// mark reads the same from the chase view and the cockpit.
/// </summary>
public sealed class ShapeCueSwitch : Behaviour
{
    public SceneObject?[] withCues = [];
    public SceneObject?[] withoutCues = [];
    public bool upright;

    private int seen = -1;
    private bool on;

    /// <summary>Whether the cue set shows now.</summary>
    public bool Showing => on;

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template) => seen = -1;

    protected override void Create() => Follow();

    protected override void Frame() => Follow();

    protected override void AfterFrame()
    {
        if (!on || !upright) return;
        foreach (var mark in withCues)
            if (mark != null) mark.Transform.Rotation = Quaternion.Identity;
    }

    private void Follow()
    {
        var settings = PlayerSettings.Of(World);
        if (settings.Version == seen) return;
        seen = settings.Version;
        on = settings.ShapeCues;
        foreach (var o in withCues) Show(o, on);
        foreach (var o in withoutCues) Show(o, !on);
    }

    private static void Show(SceneObject? o, bool active)
    {
        if (o != null && o.ActiveSelf != active) o.SetActive(active);
    }
}
