/*
 * Each back press on the main panel swaps the menu buttons and the quit confirmation, tracked by
 * btns and by the menue and level flags shared with play() and Create().
 */
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui;

/// <summary>The back key, with two states: "at rest" (menue, not level) and "away" (level, not menue).</summary>
public sealed partial class ManMenueManager
{
    private void BackKey()
    {
        if (!World.Input.Down(GameActions.Back) || !IsShown(man_panal)) return;
        if (IsShown(stage_panal))
        {
            man_panal?.SetActive(true);
            stage_panal?.SetActive(false);
        }
        bool bothSet = level && menue;
        if (level && !menue)
        {
            man_panal?.SetActive(true);
            play_panal?.SetActive(false);
            menue = true;
            level = false;
            // Cleared so the next block restores the buttons in this same press; left true, the
            // else branch would open the quit confirmation instead.
            btns = false;
        }
        if (!btns)
        {
            btn_quit?.SetActive(false);
            panal_menur_btn?.SetActive(true);
            btns = true;
        }
        else if (!bothSet && menue)
        {
            btn_quit?.SetActive(true);
            panal_menur_btn?.SetActive(false);
            menue = false;
            level = true;
        }
    }
}
