using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The main menu on "GameManager": coin total, music and sound switches, quit with its
/// confirmation, the maker's page, the level map behind lock covers, the way through the garage
/// to the loading screen, and the background load of "GamePlay" while that bar fills. A player
/// coming back from a completed level ("nextLevel") lands on the level map at the next level.
/// </summary>
public sealed partial class ManMenueManager : Behaviour
{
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
    public SceneObject? btn_settings;
    public SettingsScreen? settingsScreen;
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

    /// <summary>The level handed over through "nextLevel" when this menu opened after a win (0 when none was).</summary>
    public int HandedOverLevel => LEVEL_NEXT;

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
        // A look round the showcase and back to the garage, or a demo left, is not a new visit to the menu: no video ad for it.
        if (World.Find(ObjectNames.BackToGarage) == null && !AttractMode.TakeCameBack(World)) AdsManager.Of(World).ShowVideoAds();
    }

    protected override void Frame()
    {
        BackKey();
        LoadingScreen();
    }

    private void initlizePlayerPrafrance()
    {
        if (!Store.Exists(ProgressKeys.Unlocked)) Store.Write(ProgressKeys.Unlocked, 1);
        if (!Store.Exists(ProgressKeys.Coins)) Store.Write(ProgressKeys.Coins, GameRules.Of(World).StartingCoins);
    }

    private static bool IsShown(SceneObject? o) => o != null && o.ActiveSelf;
}
