using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The main menu scene "menue": the showroom with the turning truck, the ads set-up, the menu
/// manager on "GameManager" with its click source, and the canvas "Canvas" carrying the menu
/// music and every panel (drawn in this order: header band, main menu, level map, garage with the
/// chosen-level panel inside it, loading screen).
/// </summary>
public static class MenuScene
{
    public const float LoadingSeconds = 3;

    public static void Build(World world)
    {
        var settings = GameSettings.Of(world);
        var trucks = MenuStage.Build(world);

        // Set up before the menu manager asks for its first ad.
        var ads = world.Create("InitializeAdsManager").Add<InitializeAdsManager>();
        ads.myBannerPosition = settings[GameSettings.BannerPosition] == "Top" ? BannerPos.Top : BannerPos.Bottom;
        ads.myBannerAdID = settings[GameSettings.BannerId];
        ads.myIntersAdID = settings[GameSettings.InterstitialId];
        ads.myNativeAdID = settings[GameSettings.NativeId];
        ads.myVideoGameID = settings[GameSettings.VideoGameId];

        var managerObject = world.Create(ObjectNames.MenuManager);
        managerObject.Add<SoundSource>();
        var menu = managerObject.Add<ManMenueManager>();
        menu.button_sound = SoundSynth.ButtonClick();
        menu.makerPage = settings[GameSettings.MakerPage];
        menu.loadingTime = LoadingSeconds;

        var canvas = UiKit.Canvas(world, ObjectNames.MenuCanvas);
        canvas.Add(new SoundSource { Clip = SoundSynth.MenuMusic(), Loop = true, IsMusic = true, Volume = ManMenueManager.MusicVolume, PlayOnStart = true });
        menu.bg = MenuPanels.Background(canvas);
        MenuPanels.BuildMain(canvas, menu);
        LevelMap.Build(canvas, menu);
        var garage = GaragePanel.Build(canvas, menu, trucks);
        var orbit = world.Create("garage view").Add<HudInset>();
        orbit.view = MenuStage.GarageCamera(world);
        orbit.hud = garage;
        GaragePanel.RagdollButton(garage, MenuStage.Mechanic(world));
        menu.play_panal = MenuPanels.PlayPanel(canvas, garage);
        MenuPanels.BuildLoading(canvas, menu);
        menu.settingsScreen = SettingsSheet.Build(canvas);
        var garageReturn = managerObject.Add<GarageReturn>();
        garageReturn.menu = menu;
        garageReturn.selection = garage.Get<truck_selection>();

        if (AdsSetup.For(world).AdTest) world.Create("DisplayAdsScript").Add<DisplayAdsScript>();
    }
}
