using System.Globalization;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// What a demo run of the attract mode shows over the road: the road dimmed, the game's title and
/// tagline as the main menu has them, which level the demo plays and how to get back to the menu;
/// and the demo's quieter sound. Nothing of it takes the pointer or the focus. Added to the
/// gameplay scene only while a demo runs.
/// </summary>
public static class AttractCard
{
    public const string CanvasName = "attract card";

    /// <summary>Drawn over the HUD and the panels.</summary>
    private const int SortOrder = 50;

    /// <summary>Dim enough to set the title off, light enough to watch the run through.</summary>
    private static readonly Color Veil = Color.Hex(0x05080C, 120);

    public static void AddIfRunning(World world)
    {
        if (!AttractMode.IsRunning(world)) return;
        var canvas = UiKit.Canvas(world, CanvasName, SortOrder);
        canvas.Add<DemoVolume>();
        UiKit.Backdrop(canvas, "veil", Veil, modal: false);
        UiKit.Label(canvas, "title", "ARMORED RUN", UiPlace.Center(0, -150, 900, 100), 84, TextAlign.Center, UiKit.Accent);
        UiKit.Label(canvas, "tagline", "Hunt the enemy cars. Spare the traffic.", UiPlace.Center(0, -82, 900, 36), 26, TextAlign.Center, UiKit.Caption);
        var card = UiKit.Panel(canvas, "press any key", UiPlace.Center(0, 40, 460, 84), UiKit.Card);
        UiKit.Label(card, "text", "Press any key", UiPlace.Center(0, 0, 420, 60), 36);
        string level = "Demo  ·  Level " + AttractMode.Of(world).Level.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(canvas, "demo level", level, UiPlace.Center(0, 112, 460, 32), 22, TextAlign.Center, UiKit.Caption);
    }
}
