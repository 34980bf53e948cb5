using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.Ads;
using ArmoredRun.Game.Player;

namespace ArmoredRun.Game.Gameplay;

/// <summary>
/// Runs one level of the gameplay scene: sets up the chosen layout and truck, keeps the HUD
/// labels and the engine sound, pauses, fills the loading screen with its ad points, and decides
/// how the run ends and where the player goes next.
/// </summary>
public sealed class Gamemanager : Behaviour
{
    public const int LevelCount = 15;
    public const int TruckCount = 6;

    /// <summary>Civilian cars that may be destroyed before the run is lost.</summary>
    public const int CiviliansAllowed = 9;

    public const float EnginePitchStep = 0.005f;
    public const float EngineRestVolume = 0.5f;
    public const float EngineResetSeconds = 3;
    public const float FailedPanelDelay = 2;
    public const float CompletePanelDelay = 3;
    public const float LoadingScreenDelay = 1;

    public SceneObject? gamPlay_panal;
    public SceneObject? Panal_levelfaild;
    public SceneObject? tomanycivilindestory;
    public SceneObject? panal_compleate;
    public SceneObject? panal_pause;
    public SceneObject? loading_img;
    public UiText? ScoreText;
    public UiText? speedText;
    public UiText? enemyText;
    public AudioClip? button_sound;
    public AudioClip? crashSound;
    private SoundSource? hit_sound;
    private playerControler? playerSControl;
    public SceneObject? broken_glass;
    private bool game_compleat;
    public int level_loaded;
    public SceneObject? level_1, level_2, level_3, level_4, level_5, level_6, level_7, level_8, level_9, level_10;
    public SceneObject?[] truckBody = Array.Empty<SceneObject?>();
    public float loadingTime = 2;
    public UiSlider? loadingBar;
    private bool escape;
    private bool game_over;
    private bool adnative;
    private bool adrand;
    private bool nextadd;
    private bool restartadd;
    private bool next_level;
    private bool restart_levelboo;
    private bool soundCrash;
    private float speed_1;
    public SceneObject?[] Steering = Array.Empty<SceneObject?>();
    private int enrmyleft;
    private bool volume_1;
    private int scorepoint;
    public SceneObject? soundon;
    public SceneObject? soundOFF;
    private int enemyDestroiedCount;
    private int traficDestroiedCount;

    protected override void Create()
    {
        playerSControl = World.Find("player")?.Get<playerControler>();
        level_loaded = Store.Read("level");
        truckActive();
        open_level();
        World.Platform.KeepScreenAwake(true);
        loading_img?.SetActive(false);
        hit_sound = Object.Get<SoundSource>();
        Time.TimeScale = 1;
        AdsManager.Instance(World).ShowVideoAds();
    }

    protected override void Frame()
    {
        BackKey();
        EngineSound();
        LoadingBar();
        if (playerSControl != null) speedText?.SetNumber(NumberText.RoundEven(playerSControl.speed));
    }

    private void BackKey()
    {
        if (!World.Input.BackDown || IsShown(loading_img) || IsShown(panal_compleate) || IsShown(Panal_levelfaild)) return;
        if (escape)
        {
            Resume();
            escape = false;
        }
        else
        {
            pause();
            escape = true;
        }
    }

    private void EngineSound()
    {
        if (playerSControl == null || game_over || game_compleat) return;
        if (!playerSControl.accaratorDn)
        {
            acclerator_up();
            return;
        }
        if (hit_sound != null)
        {
            hit_sound.Pitch += EnginePitchStep;
            hit_sound.Volume = 1;
        }
        if (!volume_1)
        {
            StartRoutine(volume());
            volume_1 = true;
        }
    }

    private void LoadingBar()
    {
        if (loadingBar == null || loadingBar.Value > 1 || !IsShown(loading_img)) return;
        loadingBar.Value += 1 / loadingTime * Time.FrameTime;
        if (loadingBar.Value > 0.05f && !adnative)
        {
            adnative = true;
            Log.Write("Ad");
            AdsManager.Instance(World).ShowInterstitial();
        }
        if (loadingBar.Value > 0.4f && !adrand)
        {
            adrand = true;
            if (nextadd)
            {
                nextadd = false;
                if (World.Random.Range(3) > 0)
                {
                    Log.Write("Ad restart 22222 ");
                    AdsManager.Instance(World).ShowVideoAds();
                }
                else
                {
                    Log.Write("Ad restart 1111 ");
                    AdsManager.Instance(World).ShowInterstitial();
                }
            }
            if (restartadd)
            {
                restartadd = false;
                Log.Write("restart");
                AdsManager.Instance(World).ShowVideoAds();
            }
        }
        if (loadingBar.Value == 1)
        {
            if (restart_levelboo) World.LoadScene(World.ScenePosition);
            if (next_level)
            {
                Store.Write("nextLevel", level_loaded + 1);
                World.LoadScene("menue");
            }
        }
    }

    /// <summary>Shows the stored level's layout and writes its enemy count; other values set up nothing.</summary>
    public void open_level()
    {
        if (!IsLevel(level_loaded)) return;
        Layout(level_loaded)?.SetActive(true);
        enrmyleft = EnemyCount(level_loaded);
        enemyText?.SetNumber(enrmyleft);
    }

    /// <summary>Whether a "level" value is one of the playable levels.</summary>
    public static bool IsLevel(int level) => level is >= 1 and <= LevelCount;

    /// <summary>Enemy cars to destroy in a level: two per level number.</summary>
    public static int EnemyCount(int level) => 2 * level;

    /// <summary>Layout number (1 to 10) a level plays on: levels 10 to 14 replay 1 to 5, level 15 has its own.</summary>
    public static int LayoutOf(int level) => level switch
    {
        >= 1 and <= 9 => level,
        >= 10 and <= 14 => level - 9,
        15 => 10,
        _ => 0,
    };

    private SceneObject? Layout(int level) => LayoutOf(level) switch
    {
        1 => level_1,
        2 => level_2,
        3 => level_3,
        4 => level_4,
        5 => level_5,
        6 => level_6,
        7 => level_7,
        8 => level_8,
        9 => level_9,
        10 => level_10,
        _ => null,
    };

    /// <summary>Steering-wheel entry shown with a truck (truck 6 has its wheel at entry 15).</summary>
    public static int SteeringEntryOf(int truck) => truck == TruckCount ? 15 : truck - 1;

    private void truckActive()
    {
        int truck = Store.Read("truckSelected");
        if (!IsTruck(truck)) return;
        Entry(truckBody, truck - 1)?.SetActive(true);
        Entry(Steering, SteeringEntryOf(truck))?.SetActive(true);
        if (playerSControl != null) playerSControl.DB = truck - 1;
    }

    /// <summary>The body of the stored truck, or null when the stored value names no truck.</summary>
    private SceneObject? ChosenBody()
    {
        int truck = Store.Read("truckSelected");
        return IsTruck(truck) ? Entry(truckBody, truck - 1) : null;
    }

    private static bool IsTruck(int truck) => truck is >= 1 and <= TruckCount;

    private static SceneObject? Entry(SceneObject?[] entries, int index) =>
        index >= 0 && index < entries.Length ? entries[index] : null;

    private static bool IsShown(SceneObject? o) => o != null && o.ActiveSelf;

    public void pause()
    {
        if (playerSControl != null)
        {
            speed_1 = playerSControl.speed;
            playerSControl.speed = 0;
        }
        hit_sound?.PlayOneShot(button_sound);
        gamPlay_panal?.SetActive(false);
        panal_pause?.SetActive(true);
        Time.TimeScale = 0;
    }

    public void Resume()
    {
        hit_sound?.PlayOneShot(button_sound);
        gamPlay_panal?.SetActive(true);
        panal_pause?.SetActive(false);
        Time.TimeScale = 1;
        if (playerSControl != null) playerSControl.speed = speed_1;
    }

    public void acclerator_dwn() => Log.Write("downnnn");

    public void acclerator_up()
    {
        if (hit_sound == null) return;
        hit_sound.Pitch = 1;
        hit_sound.Volume = EngineRestVolume;
    }

    /// <summary>Braking belongs to the control panel and the truck; the brake button's own handlers stay empty.</summary>
    public void Break_dwn() { }

    public void Break_up() { }

    private IEnumerator<Wait> volume()
    {
        yield return Wait.ForSeconds(EngineResetSeconds);
        acclerator_up();
        volume_1 = false;
    }

    // ---- how a run ends ----

    public void enemyDestroied()
    {
        enemyDestroiedCount++;
        enrmyleft--;
        enemyText?.SetNumber(enrmyleft);
        if (!IsLevel(level_loaded) || enemyDestroiedCount < EnemyCount(level_loaded)) return;
        // Level 7 completes without the truck's celebration.
        if (level_loaded == 7) levelCompleat();
        else playerSControl?.gameCompleat();
    }

    public void traficDestroied()
    {
        Log.Write("trafic ko damaka huwa ha");
        traficDestroiedCount++;
        if (traficDestroiedCount <= CiviliansAllowed) return;
        if (playerSControl != null) playerSControl.gameover = true;
        gameoverCivilin();
    }

    public void scorAdd()
    {
        scorepoint++;
        ScoreText?.SetNumber(scorepoint);
        Store.Write("totalScore", Store.Read("totalScore") + 1);
    }

    /// <summary>A crash: the truck hit traffic too fast or drove into a bomb.</summary>
    public void gameover()
    {
        ChosenBody()?.SetActive(false);
        if (game_compleat) return;
        if (!soundCrash)
        {
            soundCrash = true;
            hit_sound?.PlayOneShot(crashSound);
        }
        broken_glass?.SetActive(true);
        Fail();
    }

    /// <summary>Too many civilian cars destroyed: fails like a crash, without the crash sound or the broken glass.</summary>
    public void gameoverCivilin()
    {
        ChosenBody()?.SetActive(false);
        if (game_compleat) return;
        soundCrash = true;
        tomanycivilindestory?.SetActive(true);
        Fail();
    }

    private void Fail()
    {
        game_over = true;
        Log.Write("game over");
        gamPlay_panal?.SetActive(false);
        StartRoutine(gameover1());
    }

    private IEnumerator<Wait> gameover1()
    {
        yield return Wait.ForSeconds(FailedPanelDelay);
        Panal_levelfaild?.SetActive(true);
        if (hit_sound != null) hit_sound.Volume = 0;
        if (playerSControl != null) playerSControl.Enabled = false;
    }

    public void levelCompleat()
    {
        gamPlay_panal?.SetActive(false);
        game_compleat = true;
        int unlocked = Store.Read("un_lock");
        if (level_loaded >= unlocked) Store.Write("un_lock", unlocked + 1);
        StartRoutine(gamfinish());
    }

    private IEnumerator<Wait> gamfinish()
    {
        yield return Wait.ForSeconds(CompletePanelDelay);
        if (playerSControl != null) playerSControl.Enabled = false;
        panal_compleate?.SetActive(true);
        if (hit_sound != null) hit_sound.Volume = 0;
        playerSControl?.offSound();
    }

    // ---- where the player goes next ----

    public void next_btn()
    {
        nextadd = true;
        hit_sound?.PlayOneShot(button_sound);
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
        Store.Write("level", Store.Read("level") + 1);
        ShowLoading();
        next_level = true;
    }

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

    private void ShowLoading()
    {
        Time.TimeScale = 1;
        loading_img?.SetActive(true);
    }

    public void menue()
    {
        Time.TimeScale = 1;
        hit_sound?.PlayOneShot(button_sound);
        World.LoadScene(1);
    }

    public void btnRing()
    {
        soundon?.SetActive(false);
        soundOFF?.SetActive(true);
    }

    public void btnRingOFF()
    {
        soundon?.SetActive(true);
        soundOFF?.SetActive(false);
    }
}
