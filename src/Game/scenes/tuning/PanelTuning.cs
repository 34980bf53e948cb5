namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The panels over the driving view: their buttons and the loading screen's fill time.</summary>
public static class PanelTuning
{
    public const float ButtonWidth = 190;
    public const float ButtonHeight = 78;
    public const float ButtonGap = 18;

    /// <summary>Seconds the loading bar takes to fill on restart and on going on.</summary>
    public const float LoadingSeconds = 2;
}
