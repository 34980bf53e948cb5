using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// A whole journey with no pointer at all, once by keys and once by a gamepad: the main menu, the
/// level map, the garage (a truck bought), a run (the steering chosen, gas held), the pause panel,
/// the settings screen over it (a volume turned down) and back to the menu. Every step goes through the focus the highlight shows.
/// </summary>
public class ActionJourneyTests
{
    /// <summary>The journey's moves on one device.</summary>
    public sealed record Device(string Name, Action<HeadlessHost> Up, Action<HeadlessHost> Down, Action<HeadlessHost> Left, Action<HeadlessHost> Right, Action<HeadlessHost> Press,
        Action<HeadlessHost> Back, Action<HeadlessHost> Pause, Action<HeadlessHost> Settings, Action<HeadlessHost, bool> Gas);

    private static readonly Dictionary<string, Device> Devices = new()
    {
        ["keyboard"] = new("keyboard", h => TapKey(h, KeyCode.Up), h => TapKey(h, KeyCode.Down), h => TapKey(h, KeyCode.Left), h => TapKey(h, KeyCode.Right), h => TapKey(h, KeyCode.Enter),
            h => TapKey(h, KeyCode.Backspace), h => TapKey(h, KeyCode.P), h => TapKey(h, KeyCode.O), (h, held) => HoldKey(h, KeyCode.W, held)),
        ["gamepad"] = new("gamepad", h => TapPad(h, PadButton.DpadUp), h => TapPad(h, PadButton.DpadDown), h => TapPad(h, PadButton.DpadLeft), h => TapPad(h, PadButton.DpadRight), h => TapPad(h, PadButton.FaceDown),
            h => TapPad(h, PadButton.FaceRight), h => TapPad(h, PadButton.Start), h => TapPad(h, PadButton.Select), (h, held) => HoldPad(h, PadButton.DpadUp, held)),
    };

    public static TheoryData<string> DeviceNames => new(Devices.Keys);

    private static string? Highlighted(HeadlessHost host) => host.World.Ui.Focus.Highlighted?.Object.Name;

    private static void RunUntil(HeadlessHost host, Func<bool> done, int frames, string what)
    {
        for (int i = 0; i < frames && !done(); i++) host.Step();
        Assert.True(done(), what);
    }

    [Theory]
    [MemberData(nameof(DeviceNames))]
    public void Menu_map_garage_purchase_run_pause_settings_and_back_by_actions_alone(string deviceName)
    {
        var device = Devices[deviceName];
        using var game = new FakeAdsGame();
        game.Host.Store.Write(ProgressKeys.Coins, 1000);
        var host = game.StartMenu();
        Assert.Null(Highlighted(host));

        // The first press only shows where the focus is: on Play.
        device.Down(host);
        Assert.Equal("play", Highlighted(host));
        device.Press(host);
        Assert.True(Shown(host, "stage_panal"));
        Assert.Equal("level_1", Highlighted(host));

        device.Press(host);
        Assert.True(Shown(host, "play_panal"));
        var rules = GameRules.Standard;
        int starter = rules.StarterTruck, forSale = rules.GarageOrder[1];
        Assert.Equal("selectbtn" + starter, Highlighted(host));
        // Right steps the garage to the next truck, which is for sale: the focus offers its price.
        device.Right(host);
        Assert.Equal("bye" + forSale, Highlighted(host));
        device.Press(host);
        Assert.Equal(1000 - rules.Truck(forSale).Price, host.Store.Read(ProgressKeys.Coins));
        // Drive takes the focus at once, although it answers only a moment after the purchase.
        Assert.Equal("selectbtn" + forSale, Highlighted(host));
        host.RunSeconds(1);

        device.Press(host);
        RunUntil(host, () => host.World.SceneName == "GamePlay", 2000, "the run loads");
        RunUntil(host, () => Shown(host, "selectControlpanal"), 2000, "the steering choice comes up");
        host.Step();
        Assert.Equal("tilt", Highlighted(host));
        device.Right(host);
        Assert.Equal("touch", Highlighted(host));
        device.Press(host);
        Assert.False(Shown(host, "selectControlpanal"));
        Assert.True(Shown(host, "touchpanal"));

        var truck = host.Behaviour<playerControler>();
        float before = truck.DistanceTravelled;
        device.Gas(host, true);
        host.Run(60);
        device.Gas(host, false);
        Assert.True(truck.DistanceTravelled > before, "the truck drives on the gas");

        device.Pause(host);
        Assert.True(Shown(host, "panal_pause"));
        Assert.Equal(0, host.TimeScale);
        Assert.Equal("resume", Highlighted(host));
        device.Right(host);
        Assert.Equal("pauseRestart", Highlighted(host));

        // The settings screen over the pause panel: its first row is the music's level, turned down a step.
        device.Settings(host);
        var screen = host.Behaviour<SettingsScreen>();
        Assert.True(screen.IsOpen);
        int step = screen.FocusedRow!.StepSize;
        device.Left(host);
        device.Left(host);
        Assert.Equal(PlayerSettings.MaxVolume - 2 * step, PlayerSettings.Of(host.World).MusicVolume);
        device.Back(host);
        host.Step();
        Assert.False(screen.IsOpen);
        Assert.True(Shown(host, "panal_pause"));
        Assert.Equal(0, host.TimeScale);

        // Back takes the pause panel's way back, to the menu.
        device.Back(host);
        RunUntil(host, () => host.World.SceneName == "menue", 2000, "back at the menu");
    }

    [Theory]
    [MemberData(nameof(DeviceNames))]
    public void The_pause_panels_how_to_play_sheet_takes_the_focus_and_gives_it_back_to_its_button(string deviceName)
    {
        var device = Devices[deviceName];
        using var game = new GameplayHost(guideSeen: true).WithButtons();
        var host = game.Host;
        device.Pause(host);
        Assert.Equal("resume", Highlighted(host));
        device.Up(host);
        Assert.Equal("howToPlay", Highlighted(host));
        device.Press(host);
        Assert.True(game.Shown("howToPlayNext"));
        Assert.Equal("howToPlayNext", Highlighted(host));
        device.Back(host);
        Assert.False(game.Shown("howToPlayNext"));
        Assert.Equal("howToPlay", Highlighted(host));
    }
}
