using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.player;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Turns the speed card into a warning while a touch would end the run: the truck is faster than
/// the crash speed and a civilian car is close ahead on its line. "Close" is the road the truck
/// covers in <see cref="WarnSeconds"/> at its speed; "on its line" is near enough across for the
/// two to touch. The card turns red, its caption says so and a warning sign shows by the number,
/// so the cue does not rest on colour alone; it pulses while it lasts (holds steady with reduced flashes).
/// </summary>
public sealed class SpeedWarning : Behaviour
{
    public const float WarnSeconds = 1.5f;

    /// <summary>Half the truck's width, half a wide car's and a little room: nearer than this across, the two meet.</summary>
    public const float PathHalfWidth = 2.8f;

    /// <summary>A car up to this far behind the truck's middle is still alongside it.</summary>
    public const float Alongside = 4;

    public const string Caption = "SPEED";
    public const string WarningCaption = "CAR AHEAD";

    public static readonly Color CardWarning = Color.Hex(0xB3261E, 235);
    public static readonly Color NumberWarning = Color.Hex(0xFFE16B);

    public playerControler? truck;
    public UiImage? card;
    public UiText? number;
    public UiText? caption;
    public UiImage? sign;

    private readonly List<SceneObject> cars = new();
    private bool warning;
    private Color cardColor;
    private Color numberColor;
    private float clock;

    public bool Warns => warning;

    /// <summary>The card's own colour, back when the warning ends.</summary>
    public Color CalmColor => cardColor;

    protected override void Create()
    {
        if (card != null) cardColor = card.Color;
        if (number != null) numberColor = number.Color;
        Show(false);
    }

    protected override void Frame()
    {
        bool now = truck != null && !truck.gameover && truck.speed > playerControler.CrashSpeed && CarOnTheLine(truck);
        if (now != warning) Show(now);
        if (!warning || card == null) return;
        clock += Time.UnscaledFrameTime;
        // With reduced flashes the card holds its warning red: the caption and the sign say it too.
        float pulse = PlayerSettings.Of(World).ReducedFlashes ? 0 : 0.5f + 0.5f * MathF.Sin(clock * 9);
        card.Color = Color.Lerp(CardWarning, cardColor, 0.35f * pulse);
    }

    /// <summary>Whether a car this far ahead (z) and across (x) of the truck is close on its line at this speed.</summary>
    public static bool IsClose(float speed, float ahead, float across) =>
        ahead >= -Alongside && ahead <= speed * WarnSeconds && MathF.Abs(across) < PathHalfWidth;

    private bool CarOnTheLine(playerControler t)
    {
        var at = t.playerBody?.Transform.Position ?? t.Transform.Position;
        float z = t.Transform.Position.Z;
        World.FindAllWithTag(Tags.Traffic, cars);
        foreach (var car in cars)
        {
            var p = car.Transform.Position;
            if (IsClose(t.speed, p.Z - z, p.X - at.X)) return true;
        }
        return false;
    }

    private void Show(bool on)
    {
        warning = on;
        clock = 0;
        if (card != null) card.Color = on ? CardWarning : cardColor;
        if (number != null) number.Color = on ? NumberWarning : numberColor;
        if (caption != null) caption.Text = on ? WarningCaption : Caption;
        sign?.Object.SetActive(on);
    }
}
