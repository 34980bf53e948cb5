using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.HudTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>The fire controls and the rocket bar on the driving panel.</summary>
internal static partial class GamePlayHud
{
    private const float FireBottom = PedalBottom + 226;
    private const float FireHeight = 96;

    /// <summary>
    /// The FIRE button over the gas pedal, held by the pointer or the fire action's keys and pad
    /// inputs, fire by holding the pointer on the road, and the rocket bar above the button,
    /// hidden until a rocket phase. They stay under the steering choice, which is built later.
    /// </summary>
    private static FireParts FireControls(SceneObject panel)
    {
        var button = UiKit.Button(panel, "fire", UiPlace.BottomRight(24, FireBottom, 160, FireHeight),
            new ButtonLook("FIRE", Icon.Bullet, UiKit.Stop, GameActions.Fire) { FontSize = 26 });
        var pointer = panel.Add<PointerFire>();

        var bar = UiKit.Panel(panel, "rocket bar", UiPlace.BottomRight(24, FireBottom + FireHeight + 12, 160, 58), UiKit.Card);
        UiKit.Label(bar, "caption", "ROCKETS", UiPlace.At(0.5f, 0, 148, 22, 0, 16), 16, TextAlign.Center, UiKit.Accent);
        var time = UiKit.Slider(bar, "rocket time", UiPlace.At(0.5f, 0, 136, 14, 0, 40), UiKit.Accent);
        bar.SetActive(false);
        return new FireParts(button, pointer, bar, time);
    }

    /// <summary>Hands the driving panel's fire controls and rocket bar to the gun.</summary>
    public static void ArmFireControls(FireParts fire, blutfire gun)
    {
        fire.Button.OnPress = gun.fireON;
        fire.Button.OnRelease = gun.fireOf;
        fire.Pointer.gun = gun;
        gun.slider = fire.RocketBar;
        gun.loadingBar = fire.RocketTime;
    }
}
