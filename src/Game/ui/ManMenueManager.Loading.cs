/*
 * Each frame advances the bar while txt_loading is shown and fires, in rising order, two ad
 * requests and the level load. The flags ads1, ads2 and loaded hold each to one firing, since a
 * full bar keeps stepping.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.ads;

namespace ArmoredRun.Game.ui;

/// <summary>The loading screen before a level: its ads as the bar fills, then the background load of "GamePlay".</summary>
public sealed partial class ManMenueManager
{
    private void LoadingScreen()
    {
        if (!LoadingBarFill.Step(loadingBar, loadingTime, Time.FrameTime, IsShown(txt_loading))) return;
        if (LoadingBarFill.Passes(loadingBar, VideoAdPoint, ref ads1))
        {
            Log.Write("Ad");
            AdsManager.Of(World).ShowVideoAds();
        }
        if (LoadingBarFill.Passes(loadingBar, InterstitialPoint, ref ads2))
        {
            Log.Write("Ad");
            AdsManager.Of(World).ShowInterstitial();
        }
        // With the default loadingTime of 3, this comes after about 2.1 seconds.
        if (LoadingBarFill.Passes(loadingBar, LoadPoint, ref loaded))
        {
            Log.Write("lllllllllllllllllll");
            StartRoutine(LoadYourAsyncScene());
        }
    }

    private IEnumerator<Wait> LoadYourAsyncScene()
    {
        Log.Write("salam0000000000000000000");
        // A null load ends the routine at once.
        var load = World.LoadSceneInBackground(SceneNames.Gameplay);
        while (load is { IsDone: false }) yield return Wait.NextFrame;
    }
}
