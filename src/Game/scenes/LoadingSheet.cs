using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The loading screen before a level, built the same way wherever a level is loaded (from the
/// garage and on restart or going on), so the player always meets the same screen: the chosen
/// level, the truck, a caption, the bar with its percentage and a tip. Starts hidden.
/// </summary>
internal static class LoadingSheet
{
    public const string Caption = "Loading the road…";
    public const string Tip = "Tip: destroy the enemy cars and spare the traffic — ten wrecked civilians end the run.";

    public static LoadingParts Build(SceneObject canvas, string name)
    {
        var sheet = UiKit.Backdrop(canvas, name, MenuUi.Sheet);
        var level = canvas.Add<ChosenLevelLabel>();
        level.label = UiKit.Label(sheet, "level", "", UiPlace.Center(0, -170, 800, 70), 56, TextAlign.Center, UiKit.Accent);
        UiKit.Icon(sheet, "truck", Icon.Truck, UiPlace.Center(0, -50, 150, 150), Color.White);
        UiKit.Label(sheet, "loading", Caption, UiPlace.Center(0, 50, 800, 40), 28, TextAlign.Center, UiKit.Caption);
        Spinner(sheet, UiPlace.Center(-162, 50, 36, 36));
        var bar = UiKit.Slider(sheet, "loadingBar", UiPlace.Center(-40, 110, 720, 26), UiKit.Go);
        var percent = sheet.Add<SliderPercentLabel>();
        percent.slider = bar;
        percent.label = UiKit.Label(sheet, "percent", "0%", UiPlace.Center(375, 110, 90, 40), 28, TextAlign.Left);
        UiKit.Label(sheet, "tip", Tip, UiPlace.Center(0, 190, 1100, 32), 22, TextAlign.Center, UiKit.Caption);
        sheet.SetActive(false);
        return new LoadingParts(sheet, bar, level);
    }

    /// <summary>The spinner that turns beside a loading caption while the bar fills.</summary>
    public static void Spinner(SceneObject parent, UiPlace place) =>
        UiKit.Icon(parent, "spinner", Icon.Spinner, place, UiKit.Accent).Object.Add<loadingroutation>();
}
