using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.Ads;
using ArmoredRun.Game.Controls;
using ArmoredRun.Game.Gameplay;

namespace ArmoredRun.Game.Ui;

/// <summary>
/// The main menu on "GameManager": coin total, music and sound switches, quit with its
/// confirmation, the maker's page, the level map behind lock covers, the way through the garage
/// to the loading screen, and the background load of "GamePlay" while that bar fills. A player
/// coming back from a completed level ("nextLevel") lands on the level map at the next level.
/// </summary>
public sealed class ManMenueManager : Behaviour
{
    public const int LevelCount = Gamemanager.LevelCount;
    public const float MusicVolume = 0.5f;

    /// <summary>The loading screen's points: a video ad, an interstitial, then the background load of the level.</summary>
    public const float VideoAdPoint = 0.05f, InterstitialPoint = 0.4f, LoadPoint = 0.7f;

    public SceneObject? man_panal;
    public SceneObject? play_panal;
    public SceneObject? stage_panal;
    public SceneObject? txt_loading;
    public AudioClip? button_sound;
    private SoundSource? Sound_Source;
    private SoundSource? Sound_game;
    public SceneObject? btn_musicON;
    public SceneObject? btn_musicOFF;
    public SceneObject? btn_soundON;
    public SceneObject? btn_soundOFF;
    private bool menue = true;
    private bool level;
    public SceneObject? btn_quit;
    public SceneObject? panal_menur_btn;
    private bool btns = true;
    public UiText? ScoreText;

    public SceneObject? load_2, load_3, load_4, load_5, load_6, load_7, load_8, load_9, load_10, load_11, load_12, load_13, load_14, load_15;
    public float loadingTime = 3;
    public UiSlider? loadingBar;
    private bool loaded;
    private bool ads1;
    private bool ads2;
    public SceneObject? bg;
    public SceneObject? bacck_truck;
    private int LEVEL_NEXT;
    public SceneObject? panalStages;

    /// <summary>Address of the maker's page, opened by "More games" and "Rate us".</summary>
    public string makerPage = "";

    /// <summary>Tells the player how opening the maker's page went.</summary>
    public PageOpenNotice? pageNotice;

    protected override void Create()
    {
        Time.TimeScale = 1;
        int next = Store.Read(ProgressKeys.NextLevel);
        if (next > 1)
        {
            LEVEL_NEXT = next;
            Store.Write(ProgressKeys.NextLevel, 0);
            stage_panal?.SetActive(true);
            man_panal?.SetActive(false);
            menue = false;
            level = true;
            fromNext();
        }
        Sound_Source = Object.Get<SoundSource>();
        Sound_game = World.Find(ObjectNames.MenuCanvas)?.Get<SoundSource>();
        World.Platform.KeepScreenAwake(true);
        check_sound();
        LockOrUnlockCheck();
        initlizePlayerPrafrance();
        ScoreText?.SetNumber(Store.Read(ProgressKeys.Coins));
        // A look round the showcase and back to the garage is not a new visit to the menu: no video ad for it.
        if (World.Find(ObjectNames.BackToGarage) == null) AdsManager.Of(World).ShowVideoAds();
    }

    protected override void Frame()
    {
        BackKey();
        LoadingScreen();
    }

    // ---- back key: two states, "at rest" (menue, not level) and "away" (level, not menue) ----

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

    // ---- the loading screen before a level ----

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
        if (LoadingBarFill.Passes(loadingBar, LoadPoint, ref loaded))
        {
            Log.Write("lllllllllllllllllll");
            StartRoutine(LoadYourAsyncScene());
        }
    }

    private IEnumerator<Wait> LoadYourAsyncScene()
    {
        Log.Write("salam0000000000000000000");
        var load = World.LoadSceneInBackground(SceneNames.Gameplay);
        while (load is { IsDone: false }) yield return Wait.NextFrame;
    }

    // ---- set-up at the start of the menu ----

    /// <summary>Moves the level map so that the handed-over level is in view (offsets from its scene position).</summary>
    private void fromNext()
    {
        if (panalStages == null) return;
        var t = panalStages.Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X + MapShift(LEVEL_NEXT), p.Y, 0);
    }

    public static float MapShift(int levelNext) => levelNext switch
    {
        3 => -754,
        4 => -990,
        5 => -1277,
        6 => -1477,
        7 => -1874,
        8 => -2174,
        9 or 10 => -2390,
        _ => 0,
    };

    /// <summary>Hides the cover of every level up to "un_lock", all the way to level 15.</summary>
    private void LockOrUnlockCheck()
    {
        int unlocked = Store.Read(ProgressKeys.Unlocked);
        for (int k = 2; k <= LevelCount; k++)
            if (unlocked >= k) Cover(k)?.SetActive(false);
    }

    /// <summary>The lock cover of level <paramref name="k"/> (level 1 has none).</summary>
    public SceneObject? Cover(int k) => k switch
    {
        2 => load_2,
        3 => load_3,
        4 => load_4,
        5 => load_5,
        6 => load_6,
        7 => load_7,
        8 => load_8,
        9 => load_9,
        10 => load_10,
        11 => load_11,
        12 => load_12,
        13 => load_13,
        14 => load_14,
        15 => load_15,
        _ => null,
    };

    private void initlizePlayerPrafrance()
    {
        if (!Store.Exists(ProgressKeys.Unlocked)) Store.Write(ProgressKeys.Unlocked, 1);
        if (!Store.Exists(ProgressKeys.Coins)) Store.Write(ProgressKeys.Coins, 100);
    }

    public void check_sound()
    {
        if (Store.Read(ProgressKeys.Sound) == 1) game_soundOn();
        if (Store.Read(ProgressKeys.Sound) == 2) game_soundOF();
    }

    // ---- buttons ----

    private void Click() => Sound_Source?.PlayOneShot(button_sound);

    public void play()
    {
        Click();
        stage_panal?.SetActive(true);
        man_panal?.SetActive(false);
        menue = false;
        level = true;
    }

    public void click_stage_1()
    {
        Click();
        play_panal?.SetActive(true);
    }

    public void click_stage_2() => Click();

    public void click_stage_3() { }

    public void back_stage()
    {
        Click();
        man_panal?.SetActive(true);
        stage_panal?.SetActive(false);
    }

    public void back()
    {
        Click();
        play_panal?.SetActive(false);
        stage_panal?.SetActive(true);
    }

    /// <summary>Handler of the "music on" face: silences the music.</summary>
    public void music_ON()
    {
        Click();
        if (Sound_game != null) Sound_game.Volume = 0;
        btn_musicOFF?.SetActive(true);
        btn_musicON?.SetActive(false);
    }

    /// <summary>Handler of the "music off" face: the music starts again from its beginning.</summary>
    public void music_Off()
    {
        Click();
        if (Sound_game != null) Sound_game.Volume = MusicVolume;
        if (Sound_Source != null) Sound_Source.Mute = false;
        Sound_game?.Play();
        btn_musicOFF?.SetActive(false);
        btn_musicON?.SetActive(true);
    }

    public void game_soundOn()
    {
        Store.Write(ProgressKeys.Sound, 1);
        World.Audio.Paused = false;
        btn_soundON?.SetActive(true);
        btn_soundOFF?.SetActive(false);
        Store.Write(ProgressKeys.Sound, 1);
    }

    public void game_soundOF()
    {
        Click();
        Store.Write(ProgressKeys.Sound, 2);
        World.Audio.Paused = true;
        btn_soundON?.SetActive(false);
        btn_soundOFF?.SetActive(true);
    }

    public void quit()
    {
        Click();
        World.Platform.Quit();
    }

    public void no_quit()
    {
        Click();
        btn_quit?.SetActive(false);
        panal_menur_btn?.SetActive(true);
    }

    public void more()
    {
        Click();
        OpenMakerPage();
    }

    public void rateUS()
    {
        Click();
        OpenMakerPage();
    }

    /// <summary>Only absolute http and https addresses go to the browser; the player sees how it went.</summary>
    private void OpenMakerPage()
    {
        if (Uri.TryCreate(makerPage.Trim(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
        {
            var answer = World.Platform.OpenUrl(uri.AbsoluteUri);
            pageNotice?.Follow(answer, uri.AbsoluteUri);
            return;
        }
        Log.Write("Not opening the maker's page: \"" + makerPage + "\" is not an http or https address (setting maker.page)");
        pageNotice?.NoAddress();
    }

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

    public void level_1() => play_game(1);
    public void level_2() => play_game(2);
    public void level_3() => play_game(3);
    public void level_4() => play_game(4);
    public void level_5() => play_game(5);
    public void level_6() => play_game(6);
    public void level_7() => play_game(7);
    public void level_8() => play_game(8);
    public void level_9() => play_game(9);
    public void level_10() => play_game(10);
    public void level_11() => play_game(11);
    public void level_12() => play_game(12);
    public void level_13() => play_game(13);
    public void level_14() => play_game(14);
    public void level_15() => play_game(15);

    /// <summary>The level button of level <paramref name="k"/>: remembers it and opens the garage.</summary>
    private void play_game(int k)
    {
        Store.Write(ProgressKeys.Level, k);
        Time.TimeScale = 1;
        stage_panal?.SetActive(false);
        play_panal?.SetActive(true);
        newTRuck();
    }

    private static bool IsShown(SceneObject? o) => o != null && o.ActiveSelf;
}
