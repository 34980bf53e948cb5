using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.HudTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The driving HUD of the gameplay scene: labels, pause, pedals, the turn panel of button
/// steering, camera and sound buttons, the cockpit image of the eye view and the control choice.
/// The corners the ad banner may take stay free; the margins are in <see cref="HudTuning"/>.
/// </summary>
internal static partial class GamePlayHud
{
    /// <summary>The HUD canvas with its control panel, the cockpit image and the driving panel; the control choice comes last, from <see cref="BuildChoice"/>.</summary>
    public static HudParts Build(World world, Gamemanager manager, GamePlayCameras cameras)
    {
        var canvas = UiKit.Canvas(world, "HUD");
        var controls = canvas.Add<InGameOnclickCanves>();
        controls.camreaHead = cameras.HeadCamera;
        controls.camreaEye = cameras.EyeCamera;
        controls.playerCanvesBody = BuildCockpitImage(canvas);
        var (driving, fire) = BuildDrivingPanel(canvas, manager, controls);
        manager.gamPlay_panal = driving;
        return new HudParts(canvas, controls, driving, fire);
    }

    /// <summary>
    /// The steering choice, built after every other piece of the driving HUD so that it is drawn
    /// over all of them. It belongs to driving: pause, failure and completion hide it with the
    /// driving panel, so no panel is drawn over its cards, and resuming brings it back undecided.
    /// </summary>
    public static SceneObject BuildChoice(HudParts hud)
    {
        var choice = BuildControlChoice(hud.DrivingPanel, hud.Controls);
        hud.Controls.selectControlpanal = choice;
        return choice;
    }

    private static (SceneObject Panel, FireParts Fire) BuildDrivingPanel(SceneObject canvas, Gamemanager manager, InGameOnclickCanves controls)
    {
        var panel = UiKit.Fill(canvas, "gamPlay_panal");
        StatusStrip(panel, manager);
        var help = UiKit.Panel(panel, "help", UiPlace.TopLeft(Edge, 96, 640, 34), UiKit.Card);
        UiKit.HintLabel(help, "keys", ControlHints.Driving, UiPlace.Center(0, 0, 620, 30), 17, TextAlign.Center, UiKit.Caption);

        var pause = UiKit.Button(panel, "pause", UiPlace.TopLeft(Edge, 14, 64, 72), new ButtonLook("", Icon.Pause, UiKit.Neutral, GameActions.Pause));
        pause.OnClick = manager.pause;
        panel.Add<FocusPause>().pauseButton = pause;
        var fire = FireControls(panel);

        controls.btnHead = CameraButton(panel, "btnHead", Icon.Eye, "COCKPIT", controls.changeCamera);
        controls.btnEye = CameraButton(panel, "btnEye", Icon.Camera, "CHASE", controls.changeCameraHead);
        controls.btnEye.SetActive(false);

        manager.soundon = SoundButton(panel, "soundon", Icon.SpeakerOn, manager.btnRing);
        manager.soundOFF = SoundButton(panel, "soundOFF", Icon.SpeakerOff, manager.btnRingOFF);
        manager.soundOFF.SetActive(false);

        var brake = Pedal(panel, "breakbtn", UiPlace.BottomLeft(24, PedalBottom, 150, 150), false, controls, manager);
        var gas = Pedal(panel, "acclarationbtn", UiPlace.BottomRight(24, PedalBottom, 160, 200), true, controls, manager);
        controls.breakbtn = brake;
        controls.acclarationbtn = gas;

        controls.touchpanal = TurnPanel(panel, controls, manager);
        // Hold buttons and the HUD's corner buttons have keys of their own; menus' focus stays off the road.
        UiKit.KeepFocusOff(panel);
        return (panel, fire);
    }

    private static void StatusStrip(SceneObject panel, Gamemanager manager)
    {
        manager.speedText = StatCard(panel, "speed", "SPEED", UiPlace.TopLeft(92, 14, 150, 72), Icon.None);
        manager.ScoreText = StatCard(panel, "coins", "COINS", UiPlace.TopLeft(254, 14, 130, 72), Icon.Coin);
        var enemies = StatCard(panel, "enemies", "ENEMIES LEFT", UiPlace.TopLeft(396, 14, 160, 72), Icon.Truck);
        enemies.Text = "–";
        manager.enemyText = enemies;
    }

    /// <summary>A dark card with a caption on top and the big number under it; returns the number's label.</summary>
    private static UiText StatCard(SceneObject parent, string name, string caption, UiPlace place, IconDrawing icon)
    {
        var card = UiKit.Panel(parent, name, place, UiKit.Card);
        float w = place.Size.X;
        UiKit.Label(card, "caption", caption, UiPlace.At(0.5f, 0, w - 12, 22, 0, 15), 16, TextAlign.Center, UiKit.Caption);
        float numberLeft = 10;
        if (!icon.IsEmpty)
        {
            UiKit.Icon(card, "icon", icon, UiPlace.At(0, 0, 30, 30, 12 + 15, 47), UiKit.Accent);
            numberLeft = 46;
        }
        var number = UiKit.Label(card, "value", "0", UiPlace.At(0, 0, w - numberLeft - 10, 38, numberLeft + (w - numberLeft - 10) / 2, 48), 34);
        number.Object.Name = name + "Text";
        return number;
    }

    private static SceneObject CameraButton(SceneObject panel, string name, IconDrawing icon, string text, Action switchView)
    {
        var button = UiKit.Button(panel, name, UiPlace.TopRight(Edge, 104, 96, 88), new ButtonLook(text, icon, UiKit.Neutral, GameActions.Camera) { FontSize = 16 });
        button.OnClick = switchView;
        return button.Object;
    }

    private static SceneObject SoundButton(SceneObject panel, string name, IconDrawing icon, Action toggle)
    {
        var button = UiKit.Button(panel, name, UiPlace.TopRight(Edge + 96 + 12, 104, 72, 88), new ButtonLook("", icon, UiKit.Neutral));
        button.OnClick = toggle;
        return button.Object;
    }

    /// <summary>A pedal holds its flag exactly while pressed.</summary>
    private static SceneObject Pedal(SceneObject parent, string name, UiPlace place, bool accelerator, InGameOnclickCanves controls, Gamemanager manager)
    {
        var look = accelerator
            ? new ButtonLook("GAS", Icon.ArrowUp, UiKit.Go, GameActions.Gas) { FontSize = 30 }
            : new ButtonLook("BRAKE", Icon.ArrowDown, UiKit.Stop, GameActions.Brake) { FontSize = 26 };
        var button = UiKit.Button(parent, name, place, look);
        if (accelerator)
        {
            button.OnPress = () => { controls.btnacclratorDn(); manager.acclerator_dwn(); };
            button.OnRelease = () => { controls.btnacclratorUp(); manager.acclerator_up(); };
        }
        else
        {
            button.OnPress = () => { controls.btnBreakDn(); manager.Break_dwn(); };
            button.OnRelease = () => { controls.btnBreakUP(); manager.Break_up(); };
        }
        return button.Object;
    }

    /// <summary>Button steering: left and right turn buttons, and pedals of its own on the right.</summary>
    private static SceneObject TurnPanel(SceneObject parent, InGameOnclickCanves controls, Gamemanager manager)
    {
        var panel = UiKit.Fill(parent, "touchpanal");
        var left = UiKit.Button(panel, "btnLeft", UiPlace.BottomLeft(24, PedalBottom, 140, 140), new ButtonLook("LEFT", Icon.ArrowLeft, UiKit.Primary, GameActions.SteerLeft));
        left.OnPress = controls.btnleftDn;
        left.OnRelease = controls.btnleftUp;
        var right = UiKit.Button(panel, "btnRight", UiPlace.BottomLeft(24 + 140 + 16, PedalBottom, 140, 140), new ButtonLook("RIGHT", Icon.ArrowRight, UiKit.Primary, GameActions.SteerRight));
        right.OnPress = controls.btnRightDn;
        right.OnRelease = controls.btnRightUp;
        Pedal(panel, "touchBrake", UiPlace.BottomRight(24 + 160 + 16, PedalBottom, 140, 140), false, controls, manager);
        Pedal(panel, "touchGas", UiPlace.BottomRight(24, PedalBottom, 160, 200), true, controls, manager);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The cockpit wheel drawn over the eye camera's view, in front of the cabin's dashboard; hidden in the chase view.</summary>
    public static SceneObject BuildCockpitImage(SceneObject canvas)
    {
        var wheel = UiKit.Icon(canvas, "playerCanvesBody", Icon.Steering, UiPlace.BottomCenter(BottomClearance - 30, 250, 250), Color.Hex(0x1E1F23));
        return wheel.Object;
    }

    /// <summary>The choice of tilt or button steering that opens every run.</summary>
    public static SceneObject BuildControlChoice(SceneObject parent, InGameOnclickCanves controls)
    {
        var sheet = UiKit.Backdrop(parent, "selectControlpanal", UiKit.Dim);
        var table = ControlsTable.Of(parent.World);
        UiKit.Label(sheet, "title", "Choose your controls", UiPlace.Center(0, -190, 900, 64), 46);
        var tilt = UiKit.Button(sheet, "tilt", UiPlace.Center(-240, 10, 440, 260),
            new ButtonLook("Tilt steering", Icon.Tilt, UiKit.Primary, GameActions.ChooseTilt) { FontSize = 34, Detail = table.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight) });
        tilt.OnClick = controls.tild;
        var detail = tilt.Object.FindChild("texts")!.FindChild("detail")!.Get<UiText>()!;
        ControlBadges.Of(sheet).Line(detail, static t => t.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight));
        var buttons = UiKit.Button(sheet, "touch", UiPlace.Center(240, 10, 440, 260),
            new ButtonLook("Button steering", Icon.Steering, UiKit.Go, GameActions.ChooseButtons) { FontSize = 34, Detail = "on-screen buttons" });
        buttons.OnClick = controls.touch;
        UiKit.HintLabel(sheet, "hint", ControlHints.SteeringChoice, UiPlace.Center(0, 180, 900, 36), 22, TextAlign.Center, UiKit.Caption);
        return sheet;
    }
}
