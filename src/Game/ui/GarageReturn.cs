using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Opens the garage when the menu loads on the way back from the showcase, as if the player had
/// gone through the level map to the chosen level, so the back keys lead on from there as usual.
/// </summary>
public sealed class GarageReturn : Behaviour
{
    public ManMenueManager? menu;

    protected override void Create()
    {
        var mark = World.Find(ObjectNames.BackToGarage);
        if (mark == null || menu == null) return;
        World.Destroy(mark);
        menu.play();
        menu.stage_panal?.SetActive(false);
        menu.play_panal?.SetActive(true);
        menu.newTRuck();
    }
}
