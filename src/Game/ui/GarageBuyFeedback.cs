using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Makes the garage's buy buttons answer. A purchase shows on the truck's drive button, which
/// then ignores clicks for a moment: it appears where Buy was, and the rest of a double click on
/// Buy must not start the run. A buy the coins do not cover shakes the button and flashes the
/// card's status line (with reduced shake a slight shake, with reduced flashes a steady colour). The buying rules themselves are <see cref="truck_selection"/>'s.
/// </summary>
public sealed class GarageBuyFeedback : Behaviour
{
    /// <summary>Seconds the drive button ignores clicks after a purchase (longer than a double click).</summary>
    public const float DriveDelay = 0.8f;
    public const float ShakeSeconds = 0.45f;
    public const float ShakeWidth = 10;
    public const float ShakesPerSecond = 8;
    public const float PulseSeconds = 0.4f;
    public const string BoughtText = "Bought!";

    /// <summary>By truck number (entry 0 unused), sized by the garage for the world's trucks: the buy and drive buttons and the status line.</summary>
    public UiButton?[] buy = Array.Empty<UiButton?>();
    public UiButton?[] drive = Array.Empty<UiButton?>();
    public UiText?[] status = Array.Empty<UiText?>();

    /// <summary>The garage's coin chip, which swells briefly as the price is taken.</summary>
    public SceneObject? coins;

    public string driveText = "Drive this truck";
    public Color driveColor = Color.Hex(0x2F6FD0);
    public Color boughtColor = Color.Hex(0x2E9E4E);
    public Color flashColor = Color.White;

    private int boughtTruck;
    private float boughtTime;
    private int refusedTruck;
    private float refusedTime;
    private float refusedHomeX;
    private Color statusColor;

    /// <summary>Runs after a buy button's handler: the store tells a purchase from a refusal.</summary>
    public void AfterBuy(int truck)
    {
        if (Store.Read(ProgressKeys.TruckOwned(truck)) == 1) ShowBought(truck);
        else ShowRefused(truck);
    }

    protected override void Frame()
    {
        float dt = Time.UnscaledFrameTime;
        if (boughtTruck != 0) BoughtStep(dt);
        if (refusedTruck != 0) RefusedStep(dt);
    }

    private void ShowBought(int truck)
    {
        EndBought();
        boughtTruck = truck;
        boughtTime = 0;
        if (drive[truck] is not { } button) return;
        button.Interactable = false;
        SetDriveLook(button, BoughtText, boughtColor);
    }

    private void BoughtStep(float dt)
    {
        boughtTime += dt;
        if (coins != null)
        {
            float swell = boughtTime < PulseSeconds ? 0.15f * MathF.Sin(MathF.PI * boughtTime / PulseSeconds) : 0;
            coins.Transform.LocalScale = new Vector3(1 + swell, 1 + swell, 1);
        }
        if (boughtTime >= DriveDelay) EndBought();
    }

    private void EndBought()
    {
        if (boughtTruck == 0) return;
        if (drive[boughtTruck] is { } button)
        {
            button.Interactable = true;
            SetDriveLook(button, driveText, driveColor);
        }
        if (coins != null) coins.Transform.LocalScale = Vector3.One;
        boughtTruck = 0;
    }

    private static void SetDriveLook(UiButton button, string text, Color color)
    {
        if (button.Object.Get<UiImage>() is { } face) face.Color = color;
        if (button.Object.FindChild("text")?.Get<UiText>() is { } label) label.Text = text;
    }

    private void ShowRefused(int truck)
    {
        EndRefused();
        if (buy[truck] is not { } button) return;
        refusedTruck = truck;
        refusedTime = 0;
        refusedHomeX = button.Transform.LocalPosition.X;
        if (status[truck] is { } line) statusColor = line.Color;
    }

    private void RefusedStep(float dt)
    {
        refusedTime += dt;
        if (refusedTime >= ShakeSeconds)
        {
            EndRefused();
            return;
        }
        var settings = PlayerSettings.Of(World);
        float fade = 1 - refusedTime / ShakeSeconds;
        MoveBuyTo(refusedHomeX + MathF.Sin(refusedTime * ShakesPerSecond * 2 * MathF.PI) * ShakeWidth * fade * Comfort.Shake(settings));
        // With reduced flashes the line holds the flash colour instead of blinking.
        bool lit = settings.ReducedFlashes || (int)(refusedTime * ShakesPerSecond) % 2 == 0;
        if (status[refusedTruck] is { } line) line.Color = lit ? flashColor : statusColor;
    }

    private void EndRefused()
    {
        if (refusedTruck == 0) return;
        MoveBuyTo(refusedHomeX);
        if (status[refusedTruck] is { } line) line.Color = statusColor;
        refusedTruck = 0;
    }

    private void MoveBuyTo(float x)
    {
        if (buy[refusedTruck] is not { } button) return;
        var p = button.Transform.LocalPosition;
        button.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
