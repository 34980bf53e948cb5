using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// Runs one level of the gameplay scene: sets up the chosen layout and truck, keeps the HUD
/// labels and the engine sound, pauses, fills the loading screen with its ad points, and decides
/// how the run ends and where the player goes next.
/// </summary>
public sealed partial class Gamemanager : Behaviour
{
    public const float EnginePitchStep = 0.005f;
    public const float EngineRestVolume = 0.5f;
    public const float EngineResetSeconds = 3;
    public const float FailedPanelDelay = 2;
    public const float CompletePanelDelay = 3;
    public const float LoadingScreenDelay = 1;

    /// <summary>The loading screen's ad points: an interstitial, then the ads asked for by "next" and "restart".</summary>
    public const float FirstAdPoint = 0.05f, SecondAdPoint = 0.4f;

    public SceneObject? gamPlay_panal;
    public SceneObject? Panal_levelfaild;
    public SceneObject? tomanycivilindestory;
    public SceneObject? panal_compleate;
    public SceneObject? panal_pause;
    public ui.SettingsScreen? settingsScreen;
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

    /// <summary>The loading screen's level label, told the next level as soon as the player goes on.</summary>
    public ChosenLevelLabel? loadingLevel;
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
    private DelayedStep? volumeSteps;
    private int scorepoint;
    public SceneObject? soundon;
    public SceneObject? soundOFF;
    private int enemyDestroiedCount;
    private int traficDestroiedCount;

    protected override void Create()
    {
        playerSControl = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        level_loaded = Store.Read(ProgressKeys.Level);
        truckActive();
        open_level();
        World.Platform.KeepScreenAwake(true);
        loading_img?.SetActive(false);
        hit_sound = Object.Get<SoundSource>();
        Time.TimeScale = 1;
        AdsManager.Of(World).ShowVideoAds();
    }

    protected override void Frame()
    {
        BackKey();
        EngineSound();
        LoadingBar();
        if (playerSControl != null) speedText?.SetNumber(NumberText.RoundEven(playerSControl.speed));
    }

    /// <summary>The world's rules: levels, trucks and the civilians a run may cost.</summary>
    private GameRules Rules => GameRules.Of(World);

    /// <summary>Shows the stored level's layout and writes its enemy count; other values set up nothing.</summary>
    public void open_level()
    {
        if (!Rules.IsLevel(level_loaded)) return;
        var level = Rules.Level(level_loaded);
        Layout(level.Layout)?.SetActive(true);
        enrmyleft = level.Enemies;
        enemyText?.SetNumber(enrmyleft);
    }

    private SceneObject? Layout(int layout) => layout switch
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

    private void truckActive()
    {
        int truck = Store.Read(ProgressKeys.TruckSelected);
        if (!Rules.IsTruck(truck)) return;
        Entry(truckBody, truck - 1)?.SetActive(true);
        Entry(Steering, Rules.Truck(truck).SteeringEntry)?.SetActive(true);
        if (playerSControl != null) playerSControl.DB = truck - 1;
    }

    /// <summary>The body of the stored truck, or null when the stored value names no truck.</summary>
    private SceneObject? ChosenBody()
    {
        int truck = Store.Read(ProgressKeys.TruckSelected);
        return Rules.IsTruck(truck) ? Entry(truckBody, truck - 1) : null;
    }

    private static SceneObject? Entry(SceneObject?[] entries, int index) =>
        index >= 0 && index < entries.Length ? entries[index] : null;

    private static bool IsShown(SceneObject? o) => o != null && o.ActiveSelf;
}
