namespace ArmoredRun.Game.ui;

/// <summary>Whether the menu rests on its first page with nothing open over it (what the attract mode waits on).</summary>
public sealed partial class ManMenueManager
{
    public bool AtRest =>
        IsShown(man_panal) && IsShown(panal_menur_btn) && !IsShown(btn_quit) && !IsShown(stage_panal)
        && !IsShown(play_panal) && !IsShown(txt_loading) && settingsScreen is not { IsOpen: true };
}
