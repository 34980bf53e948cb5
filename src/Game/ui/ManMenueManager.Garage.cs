namespace ArmoredRun.Game.ui;

/// <summary>The way into and out of the garage, and from it to the loading screen.</summary>
public sealed partial class ManMenueManager
{
    public void newTRuck() => bacck_truck?.SetActive(true);

    public void newTRuck_back()
    {
        stage_panal?.SetActive(true);
        bg?.SetActive(true);
        bacck_truck?.SetActive(false);
    }

    /// <summary>Called by the garage once a truck is selected: the loading screen takes over.</summary>
    public void play_level()
    {
        txt_loading?.SetActive(true);
        bacck_truck?.SetActive(false);
    }
}
