/*
 * The next and restart buttons each show the loading screen, wait a second in a routine, and only
 * then raise the flag that says where to go. LoadingBar, which Frame calls, fills the bar, asks
 * for ads as it passes two points, and acts on that flag once the bar is full. The menu button
 * skips all this and loads its scene at once.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.gameplay;

/// <summary>Where the player goes next: the loading screen with its ad points, next level, restart, menu.</summary>
public sealed partial class Gamemanager
{
    private void LoadingBar()
    {
        if (!LoadingBarFill.Step(loadingBar, loadingTime, Time.FrameTime, IsShown(loading_img))) return;
        if (LoadingBarFill.Passes(loadingBar, FirstAdPoint, ref adnative))
        {
            Log.Write("Ad");
            AdsManager.Of(World).ShowInterstitial();
        }
        if (LoadingBarFill.Passes(loadingBar, SecondAdPoint, ref adrand))
        {
            if (nextadd)
            {
                nextadd = false;
                if (World.Random.Range(3) > 0)
                {
                    Log.Write("Ad restart 22222 ");
                    AdsManager.Of(World).ShowVideoAds();
                }
                else
                {
                    Log.Write("Ad restart 1111 ");
                    AdsManager.Of(World).ShowInterstitial();
                }
            }
            if (restartadd)
            {
                restartadd = false;
                Log.Write("restart");
                AdsManager.Of(World).ShowVideoAds();
            }
        }
        // A full bar loads nothing until a routine's one-second wait has ended and raised its
        // flag.
        if (LoadingBarFill.IsFull(loadingBar))
        {
            if (restart_levelboo) World.LoadScene(World.ScenePosition);
            if (next_level)
            {
                // level_loaded still holds the level just played, since next_play raises only the
                // stored one: after level 3 this writes 4.
                Store.Write(ProgressKeys.NextLevel, level_loaded + 1);
                World.LoadScene(SceneNames.Menu);
            }
        }
    }

    public void next_btn()
    {
        nextadd = true;
        hit_sound?.PlayOneShot(button_sound);
        // The screen names the level that will be played from its first frame, though "level" changes a second later.
        loadingLevel?.Expect(Store.Read(ProgressKeys.Level) + 1);
        StartRoutine(play_next());
    }

    private IEnumerator<Wait> play_next()
    {
        ShowLoading();
        yield return Wait.ForSeconds(LoadingScreenDelay);
        next_play();
    }

    private void next_play()
    {
        Store.Add(ProgressKeys.Level, 1);
        ShowLoading();
        next_level = true;
    }

    /// <summary>
    /// The stored level is left alone, so Create in the reloaded scene reads the same one again.
    /// </summary>
    public void Restart()
    {
        Time.TimeScale = 1;
        hit_sound?.PlayOneShot(button_sound);
        StartRoutine(play_Restart());
        restartadd = true;
    }

    private IEnumerator<Wait> play_Restart()
    {
        ShowLoading();
        yield return Wait.ForSeconds(LoadingScreenDelay);
        restart_level();
    }

    private void restart_level()
    {
        gamPlay_panal?.SetActive(true);
        ShowLoading();
        restart_levelboo = true;
    }

    /// <summary>
    /// pause sets the time scale to 0 and the bar fills by frame time, so game time must run again
    /// here.
    /// </summary>
    private void ShowLoading()
    {
        Time.TimeScale = 1;
        loading_img?.SetActive(true);
    }

    public void menue()
    {
        Time.TimeScale = 1;
        hit_sound?.PlayOneShot(button_sound);
        World.LoadScene(SceneNames.MenuPosition);
    }
}
