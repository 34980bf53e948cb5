using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Opens the garage when the menu loads on the way back from the showcase, as if the player had
/// gone through the level map to the chosen level, so the back keys lead on from there as usual,
/// with the truck that was on show before. When the menu opens on the map after a win, the garage
/// is made ready with the truck just driven, so Enter, Enter drives it on the next level.
/// </summary>
public sealed class GarageReturn : Behaviour
{
    public ManMenueManager? menu;
    public truck_selection? selection;

    protected override void Create()
    {
        if (menu == null) return;
        var mark = World.Find(ObjectNames.BackToGarage);
        if (mark == null)
        {
            if (menu.HandedOverLevel > 1) selection?.Show(GameRules.Of(World).GarageOrder.IndexOf(Store.Read(ProgressKeys.TruckSelected)));
            return;
        }
        World.Destroy(mark);
        menu.play();
        menu.stage_panal?.SetActive(false);
        menu.play_panal?.SetActive(true);
        menu.newTRuck();
        selection?.Show(GarageVisit.Of(World).ShownEntry);
    }
}
