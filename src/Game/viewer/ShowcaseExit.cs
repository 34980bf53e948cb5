using ArmoredRun.Engine.Core;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.viewer;

/// <summary>
/// The way out of the showcase, by the back key or its on-screen button: back to the garage it
/// was opened from. It leaves a mark that outlives the scene load, which the menu answers by
/// opening the garage instead of the main menu.
/// </summary>
public sealed class ShowcaseExit : Behaviour
{
    private bool leaving;

    protected override void Frame()
    {
        if (World.Input.Down(GameActions.Back)) Leave();
    }

    public void Leave()
    {
        if (leaving) return;
        leaving = true;
        World.KeepAcrossLoads(World.Create(ObjectNames.BackToGarage));
        World.LoadScene(SceneNames.Menu);
    }
}
