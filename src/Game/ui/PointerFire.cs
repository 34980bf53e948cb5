using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Holds the gun's fire while the pointer is held down on the open view of the road. A press
/// on a button, a card or a sheet over the view is theirs, so steering or pausing never shoots.
/// It lives on the driving panel, so it stops with it.
/// </summary>
public sealed class PointerFire : Behaviour
{
    public blutfire? gun;
    private bool holding;

    /// <summary>Whether the pointer is holding fire now.</summary>
    public bool Holding => holding;

    protected override void Frame()
    {
        var input = World.Input;
        if (input.PointerDown && !holding && OverRoad(input.PointerPosition))
        {
            holding = true;
            gun?.fireON();
        }
        if (holding && (input.PointerUp || !input.PointerHeld))
        {
            holding = false;
            gun?.fireOf();
        }
    }

    private bool OverRoad(Vector2 point)
    {
        foreach (var rect in World.Ui.DrawList)
        {
            if (!rect.ScreenRect.Contains(point)) continue;
            if (rect.Object.Get<UiButton>() != null || rect.Object.Get<UiImage>() != null) return false;
        }
        return true;
    }
}
