using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The main menu's own panels: the header band, the main panel with its button column and
/// switches, the quit confirmation, the chosen-level panel inside the garage, and the loading
/// screen. The bottom centre stays free for the banner, the top right for a top banner.
/// </summary>
public static class MenuPanels
{
    private static readonly Color Band = Color.Hex(0x0A0F16, 150);

    /// <summary>A dark band across the top that keeps titles readable over the showroom.</summary>
    public static SceneObject Background(SceneObject canvas)
    {
        var bg = UiKit.Element(canvas, "bg", UiPlace.At(0.5f, 0, 4000, 150, 0, 75));
        var image = bg.Add<UiImage>();
        image.Color = Band;
        image.Shape = ImageShape.Rect;
        return bg;
    }

    public static void BuildMain(SceneObject canvas, ManMenueManager menu)
    {
        var main = UiKit.Fill(canvas, "man_panal");
        menu.man_panal = main;

        var buttons = UiKit.Fill(main, "panal_menur_btn");
        menu.panal_menur_btn = buttons;
        UiKit.Label(buttons, "game title", "ARMORED RUN", UiPlace.TopLeft(44, 26, 600, 80), 68, TextAlign.Left, UiKit.Accent);
        UiKit.Label(buttons, "tagline", "Hunt the enemy cars. Spare the traffic.", UiPlace.TopLeft(48, 102, 600, 32), 22, TextAlign.Left, UiKit.Caption);
        menu.ScoreText = MenuUi.CoinChip(buttons, "coin total", UiPlace.TopLeft(44, 160, 200, 56));

        UiKit.Button(buttons, "play", UiPlace.TopRight(48, 200, 340, 96),
            new ButtonLook("Play", Icon.Play, UiKit.Go, GameActions.Confirm) { FontSize = 40 }).OnClick = menu.play;
        UiKit.Button(buttons, "more", UiPlace.TopRight(48, 322, 340, 70),
            new ButtonLook("More games", Icon.Home, UiKit.Neutral)).OnClick = menu.more;
        UiKit.Button(buttons, "rateUS", UiPlace.TopRight(48, 406, 340, 70),
            new ButtonLook("Rate us", Icon.Star, UiKit.Neutral)).OnClick = menu.rateUS;
        UiKit.Button(buttons, "btn_exit", UiPlace.TopRight(48, 490, 340, 70),
            new ButtonLook("Quit", Icon.Cross, UiKit.Stop)).OnClick = menu.quit;

        menu.btn_musicON = Switch(buttons, "btn_musicON", 0, Icon.MusicOn, "Music", menu.music_ON, true);
        menu.btn_musicOFF = Switch(buttons, "btn_musicOFF", 0, Icon.MusicOff, "Music", menu.music_Off, false);
        menu.btn_soundON = Switch(buttons, "btn_soundON", 1, Icon.SpeakerOn, "Sound", menu.game_soundOF, true);
        menu.btn_soundOFF = Switch(buttons, "btn_soundOFF", 1, Icon.SpeakerOff, "Sound", menu.game_soundOn, false);
        menu.btn_settings = Switch(buttons, "btn_settings", 2, Icon.Gear, "Settings", menu.settings, true, GameActions.Settings);

        // The bottom-right corner is clear of both banner places.
        UiKit.Label(buttons, "version", "Version " + GameVersion.Number, UiPlace.BottomRight(28, 18, 260, 26), 17, TextAlign.Right, UiKit.Caption);

        menu.pageNotice = PageNotice(buttons);
        NotSavingNotice(buttons);
        menu.btn_quit = QuitConfirmation(main, menu);
    }

    /// <summary>The note on how opening the maker's page went, low in the middle above the banner's strip.</summary>
    private static PageOpenNotice PageNotice(SceneObject buttons)
    {
        var card = UiKit.Panel(buttons, "page notice", UiPlace.BottomCenter(78, 720, 74), UiKit.Card);
        var notice = card.Add<PageOpenNotice>();
        notice.card = card;
        notice.label = UiKit.Label(card, "text", "", UiPlace.Center(0, 0, 690, 64), 21);
        card.SetActive(false);
        return notice;
    }

    /// <summary>
    /// A standing note under the button column when this run keeps its progress in memory only (for
    /// example while another copy of the game holds the data folder), so a player knows before
    /// spending coins or winning levels that they will not be kept.
    /// </summary>
    private static void NotSavingNotice(SceneObject buttons)
    {
        string? why = buttons.World.Store.NotSavingReason;
        if (why == null) return;
        var card = UiKit.Panel(buttons, "not saving", UiPlace.TopRight(48, 576, 340, 84), NoticeColor);
        UiKit.Label(card, "text", MenuUi.Wrap("Progress is not being saved: " + why + ".", 36), UiPlace.Center(0, 0, 316, 76), 17);
    }

    private static readonly Color NoticeColor = Color.Hex(0x8A2A1E, 235);

    /// <summary>One face of a two-faced switch in the bottom-left corner; the "on" faces show at start.</summary>
    private static SceneObject Switch(SceneObject parent, string name, int slot, IconDrawing icon, string text, Action handler, bool shown, params ActionId[] actions)
    {
        var look = new ButtonLook(text, icon, shown ? UiKit.Neutral : UiKit.Disabled, actions) { FontSize = 18 };
        var button = UiKit.Button(parent, name, UiPlace.BottomLeft(44 + slot * 104, 80, 92, 92), look);
        button.OnClick = handler;
        button.Object.SetActive(shown);
        return button.Object;
    }

    private static SceneObject QuitConfirmation(SceneObject main, ManMenueManager menu)
    {
        var sheet = UiKit.Backdrop(main, "btn_quit", UiKit.Dim);
        var card = UiKit.Panel(sheet, "card", UiPlace.Center(0, 0, 580, 300), UiKit.Card, modal: true);
        UiKit.Label(card, "question", "Quit Armored Run?", UiPlace.At(0.5f, 0, 520, 56, 0, 70), 40);
        UiKit.Label(card, "note", "Your coins, trucks and levels are saved.", UiPlace.At(0.5f, 0, 520, 32, 0, 122), 22, TextAlign.Center, UiKit.Caption);
        UiKit.Button(card, "no_quit", UiPlace.BottomLeft(40, 36, 240, 76), new ButtonLook("Stay", Icon.ArrowLeft, UiKit.Primary, GameActions.WayBack) { Shows = GameActions.Back }).OnClick = menu.no_quit;
        UiKit.Button(card, "quit", UiPlace.BottomRight(40, 36, 240, 76), new ButtonLook("Quit", Icon.Cross, UiKit.Stop, GameActions.Confirm)).OnClick = menu.quit;
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>
    /// Holds the title of the garage: the level the player is about to drive. It lies inside the
    /// garage, since leaving the garage for the map or the main menu does not hide it.
    /// </summary>
    public static SceneObject PlayPanel(SceneObject canvas, SceneObject garage)
    {
        var panel = UiKit.Fill(garage, "play_panal");
        var badge = canvas.Add<ChosenLevelLabel>();
        // Ends short of the top-right corner, the top banner's, even for "Level 15".
        badge.label = UiKit.Label(panel, "title", "", UiPlace.TopLeft(UiKit.WayBackWidth + 44, 24, 500, 60), 34, TextAlign.Left);
        badge.suffix = " · choose your truck";
        panel.SetActive(false);
        return panel;
    }

    public static void BuildLoading(SceneObject canvas, ManMenueManager menu)
    {
        var loading = LoadingSheet.Build(canvas, "txt_loading");
        menu.txt_loading = loading.Sheet;
        menu.loadingBar = loading.Bar;
    }
}
