using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.PanelTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The panels over the driving view: pause, level failed, too many civilians, level complete,
/// the broken-glass overlay and the loading screen. Each starts hidden; the confirm key works the
/// panel's first button, the restart key its Restart button, the way-back key its Menu button. The button sizes are in <see cref="PanelTuning"/>.
/// </summary>
internal static class GamePlayPanels
{
    public static void Build(SceneObject canvas, Gamemanager manager, GamePlayCameras cameras)
    {
        manager.broken_glass = BrokenGlass(canvas, cameras);
        manager.panal_pause = ResultPanel(canvas, "panal_pause", "Paused", "The road waits for you.", Icon.Pause, UiKit.Accent,
            Choice("resume", "Resume", Icon.Play, UiKit.Go, manager.Resume, GameActions.Confirm, GameActions.Pause),
            Choice("pauseRestart", "Restart", Icon.Restart, UiKit.Neutral, manager.Restart, GameActions.Restart),
            Choice("pauseSettings", "Settings", Icon.Gear, UiKit.Neutral, manager.settings, GameActions.Settings),
            Choice("pauseMenu", "Menu", Icon.Home, UiKit.Neutral, manager.menue, GameActions.WayBack)).Sheet;
        var failed = ResultPanel(canvas, "Panal_levelfaild", "Level failed", FailedPanelReason.Crashed, Icon.Cross, UiKit.Stop,
            Choice("failedRestart", "Restart", Icon.Restart, UiKit.Primary, manager.Restart, GameActions.Restart, GameActions.Confirm),
            Choice("failedMenu", "Menu", Icon.Home, UiKit.Neutral, manager.menue, GameActions.WayBack));
        manager.Panal_levelfaild = failed.Sheet;
        manager.panal_compleate = ResultPanel(canvas, "panal_compleate", "Level complete!", "Every enemy car is destroyed.", Icon.Star, UiKit.Accent,
            Choice("next", "Next", Icon.Next, UiKit.Go, manager.next_btn, GameActions.Confirm),
            Choice("completeRestart", "Restart", Icon.Restart, UiKit.Neutral, manager.Restart, GameActions.Restart),
            Choice("completeMenu", "Menu", Icon.Home, UiKit.Neutral, manager.menue, GameActions.WayBack)).Sheet;
        var civilians = CivilianMessage(canvas);
        manager.tomanycivilindestory = civilians;
        var reason = failed.Sheet.Add<FailedPanelReason>();
        reason.message = failed.Message;
        reason.civilianBanner = civilians;
        var loading = LoadingSheet.Build(canvas, "loading_img");
        manager.loading_img = loading.Sheet;
        manager.loadingBar = loading.Bar;
        manager.loadingLevel = loading.Level;
    }

    private readonly record struct PanelChoice(string Name, string Text, IconDrawing Icon, Color Color, Action Handler, ActionId[] Actions);

    /// <summary>A result panel's sheet, and its message line for the panels that word it after the run.</summary>
    private readonly record struct ResultSheet(SceneObject Sheet, UiText Message);

    private static PanelChoice Choice(string name, string text, IconDrawing icon, Color color, Action handler, params ActionId[] actions) =>
        new(name, text, icon, color, handler, actions);

    /// <summary>A dimmed, modal sheet with a card: icon, title, message and a row of buttons.</summary>
    private static ResultSheet ResultPanel(SceneObject canvas, string name, string title, string message, IconDrawing icon, Color iconColor, params PanelChoice[] choices)
    {
        var sheet = UiKit.Backdrop(canvas, name, UiKit.Dim);
        float width = MathF.Max(560, choices.Length * (ButtonWidth + ButtonGap) + 60);
        var card = UiKit.Panel(sheet, "card", UiPlace.Center(0, 40, width, 340), UiKit.Card, modal: true);
        UiKit.Icon(card, "icon", icon, UiPlace.TopCenter(22, 64, 64), iconColor);
        UiKit.Label(card, "title", title, UiPlace.TopCenter(94, width - 40, 56), 44);
        var line = UiKit.Label(card, "message", message, UiPlace.TopCenter(156, width - 40, 34), 24, TextAlign.Center, UiKit.Caption);
        float rowWidth = choices.Length * ButtonWidth + (choices.Length - 1) * ButtonGap;
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            float dx = -rowWidth / 2 + ButtonWidth / 2 + i * (ButtonWidth + ButtonGap);
            var button = UiKit.Button(card, c.Name, UiPlace.At(0.5f, 1, ButtonWidth, ButtonHeight, dx, -28 - ButtonHeight / 2),
                new ButtonLook(c.Text, c.Icon, c.Color, c.Actions) { FontSize = 26 });
            button.OnClick = c.Handler;
        }
        sheet.SetActive(false);
        return new ResultSheet(sheet, line);
    }

    /// <summary>The crash overlay: its behaviour stages the wreck; the cracks are the windscreen's, for a crash seen from the cockpit.</summary>
    private static SceneObject BrokenGlass(SceneObject canvas, GamePlayCameras cameras)
    {
        var glass = UiKit.Fill(canvas, "broken_glass");
        // A child of its own, so the cracks can be switched without switching off the object that
        // carries the crash behaviour.
        var cracks = UiKit.Fill(glass, "cracks");
        var image = cracks.Add<UiImage>();
        image.Shape = ImageShape.Rect;
        // The rectangle itself is clear, leaving just the crack drawing visible over the scene.
        image.Color = Color.Clear;
        image.Icon = Icon.BrokenGlass;
        image.IconColor = Color.Hex(0xE8F2FF, 150);
        var crash = glass.Add<CrashScene>();
        crash.cracks = cracks;
        crash.eyeCamera = cameras.EyeCamera;
        crash.cabin = cameras.Cabin;
        glass.SetActive(false);
        return glass;
    }

    /// <summary>Shown at once when the tenth civilian car goes; sits above the failed panel's card.</summary>
    private static SceneObject CivilianMessage(SceneObject canvas)
    {
        // A child of the canvas, not of the failed sheet, so it can be shown while that sheet is
        // still hidden.
        var message = UiKit.Panel(canvas, "tomanycivilindestory", UiPlace.TopCenter(100, 720, 76), Color.Hex(0x7A1C14, 235));
        UiKit.Label(message, "text", "Too many civilian cars destroyed!", UiPlace.Center(0, 0, 700, 60), 32);
        message.SetActive(false);
        return message;
    }
}
