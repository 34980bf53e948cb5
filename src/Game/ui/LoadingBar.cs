using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The start-up loading screen: fills the bar over <see cref="loadingTime"/> seconds with its
/// percentage, asks for an interstitial once past 70%, and opens the main menu (scene position 1)
/// when full.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    public const float AdPoint = 0.7f;

    public float loadingTime = 3;
    public UiSlider? loadingBar;
    public UiText? percent;
    private bool ads1;

    protected override void Create()
    {
        if (loadingBar != null) loadingBar.Value = 0;
    }

    protected override void Frame()
    {
        if (!LoadingBarFill.Step(loadingBar, loadingTime, Time.FrameTime)) return;
        if (LoadingBarFill.Passes(loadingBar, AdPoint, ref ads1))
        {
            Log.Write("Ad1 at inital ");
            AdsManager.Of(World).ShowInterstitial();
        }
        if (LoadingBarFill.IsFull(loadingBar)) World.LoadScene(SceneNames.MenuPosition);
        if (percent != null) percent.Text = NumberText.Percent(loadingBar.Value);
    }
}
