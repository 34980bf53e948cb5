using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Desktop.Input;
using ArmoredRun.Tests.Game;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// Tilt steering from the keys, as the desktop reads them (the same ramp), on the real truck in
/// the gameplay scene: how far a tap, a press and a hold of D take it across the road, and how far
/// its body yaws on the way.
/// </summary>
public class KeyTiltSteeringTests
{
    /// <summary>A keyboard and nothing else: the keys held now and those that went down since the last reading.</summary>
    private sealed class Keyboard : IInputDevices
    {
        private readonly HashSet<KeyCode> held = new(), pressed = new();

        public void Down(KeyCode key)
        {
            held.Add(key);
            pressed.Add(key);
        }

        public void Up(KeyCode key) => held.Remove(key);

        public void NextReading() => pressed.Clear();

        public bool KeyHeld(KeyCode key) => held.Contains(key);
        public bool KeyWentDown(KeyCode key) => pressed.Contains(key);
        public bool PointerHeld(PointerButton button) => false;
        public bool PointerWentDown(PointerButton button) => false;
        public bool PadPresent => false;
        public bool PadHeld(PadButton button) => false;
        public bool PadWentDown(PadButton button) => false;
        public float PadAxisValue(PadAxis axis) => 0;
    }

    /// <summary>The truck in tilt steering with the gas held on W, read and run frame by frame as the window does at 60 frames a second.</summary>
    private sealed class Drive : IDisposable
    {
        private readonly ActionReader reader = new();
        public readonly Keyboard Keys = new();
        public readonly GameplayHost Game = new GameplayHost().WithTilt().WithoutTraffic();

        public Drive()
        {
            Game.Truck.EnemyCar = [];
            Keys.Down(KeyCode.W);
        }

        public float X => Game.Truck.playerBody!.Transform.Position.X;

        /// <summary>The body's yaw in degrees, -180..180.</summary>
        public float Yaw
        {
            get
            {
                float y = Game.Truck.playerBody!.Transform.EulerAngles.Y;
                return y > 180 ? y - 360 : y;
            }
        }

        /// <summary>Runs the frames of <paramref name="seconds"/>; the largest yaw seen.</summary>
        public float Run(float seconds)
        {
            float most = 0;
            for (int f = (int)MathF.Round(seconds * 60); f > 0; f--)
            {
                reader.Read(ControlsTable.Of(Game.World), Keys, Game.World.Input, 1f / 60);
                Game.Host.Step();
                Keys.NextReading();
                if (MathF.Abs(Yaw) > MathF.Abs(most)) most = Yaw;
            }
            return most;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Seconds D is held, from where (the centre lane, or the left barrier for a hold that crosses
    /// the road), the distance moved once the truck runs straight again and the largest yaw.
    /// A tap of 0.15 s is about a lane (4.5); a hold crosses the road at a steady 10 a second.
    /// </summary>
    [Theory]
    [InlineData(0.10f, false, 3.75f, 12.5f)]
    [InlineData(0.15f, false, 4.35f, 12.5f)]
    [InlineData(0.25f, false, 5.35f, 12.5f)]
    [InlineData(0.50f, true, 7.5f, 12.5f)]
    [InlineData(1.00f, true, 12.5f, 12.5f)]
    public void A_tap_of_the_key_moves_about_a_lane_and_a_hold_sweeps_across_the_road(float seconds, bool fromTheLeftBarrier, float moved, float yaw)
    {
        using var drive = new Drive();
        drive.Run(0.5f);
        if (fromTheLeftBarrier)
        {
            drive.Keys.Down(KeyCode.A);
            drive.Run(2);
            drive.Keys.Up(KeyCode.A);
            drive.Run(1);
        }
        float start = drive.X;
        Assert.Equal(0, drive.Yaw, 2);

        drive.Keys.Down(KeyCode.D);
        float most = drive.Run(seconds);
        drive.Keys.Up(KeyCode.D);
        most = MathF.Max(most, drive.Run(1));

        Assert.Equal(moved, drive.X - start, 0.3f);
        Assert.Equal(yaw, most, 0.3f);
        Assert.Equal(0, drive.Yaw, 2);
        Assert.Equal(0, drive.Game.Host.Input.TiltX);
    }
}
