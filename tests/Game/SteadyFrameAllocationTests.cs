using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.content;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Frames that only go on with what a scene already has allocate nothing: the collector never has
/// a reason to stop the game. Each run first plays long enough for every list and cache to reach
/// its size, then counts the managed bytes of the frames after. A collection, whichever thread
/// starts it, can settle part of this thread's allocation buffer into its count, so these run on
/// their own, after the heap has been collected.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public class SteadyFrameAllocationTests
{
    private sealed class Meter
    {
        public long Bytes;

        /// <summary>Lets the collections other tests left running finish first: one ending settles this thread's buffer too.</summary>
        public Meter()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }

        public void Step(HeadlessHost host)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static Meter BytesOver(HeadlessHost host, int frames)
    {
        var meter = new Meter();
        for (int f = 0; f < frames; f++) meter.Step(host);
        return meter;
    }

    /// <summary>
    /// Frames of a player at the wheel: the gas held (the engine sound's reset routine starts every
    /// few seconds), braking now and then, leaning the phone from side to side into the barriers
    /// and round the mines and cars, collecting coins, switching cameras, pausing and going on.
    /// </summary>
    private static Meter BytesDriving(GameplayHost game, int frames)
    {
        var h = game.Host;
        var pilot = new Autopilot(game);
        var meter = new Meter();
        for (int f = 0; f < frames; f++)
        {
            switch (f % 600)
            {
                case 300: h.Release("acclarationbtn"); h.Press("breakbtn"); break;
                case 360: h.Release("breakbtn"); h.Press("acclarationbtn"); break;
                case 400: h.Click("btnHead"); break;
                case 450: h.Click("btnEye"); break;
                case 500: h.Click("pause"); break;
                case 530: h.Click("resume"); break;
            }
            h.Input.TiltX = pilot.Tilt(f);
            meter.Step(h);
        }
        return meter;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(15)]
    public void Driving_on_an_endless_road_allocates_nothing(int level)
    {
        using var game = new GameplayHost(level).WithTilt();
        game.Truck.MaxDistance = float.MaxValue;
        // The road with its mines, coins and rocket pickups; civilian cars have allocation tests of their own.
        game.WithoutTraffic();
        game.Host.Press("acclarationbtn");
        // Long enough for the busiest moment of a mined road (most mines in reach at once) to have come by.
        BytesDriving(game, 2400);
        Assert.Equal(0, BytesDriving(game, 6000).Bytes);
        Assert.False(game.Truck.gameover);
        Assert.True(game.Truck.Transform.Position.Z > 8400 * 100 / 60f, "the truck hardly moved");
    }

    [Fact]
    public void Holding_fire_on_an_empty_road_allocates_nothing()
    {
        using var game = new GameplayHost(2).WithTilt();
        game.Truck.MaxDistance = float.MaxValue;
        game.Truck.trafic = [];
        game.Truck.EnemyCar = [];
        game.Host.Press("acclarationbtn");
        game.Host.Press("fire");
        // Long enough for the shots to fill the headless host's list of unplayed one-shots to its cap.
        BytesDriving(game, 3600);
        Assert.Equal(0, BytesDriving(game, 6000).Bytes);
        Assert.True(game.Host.Behaviour<ArmoredRun.Game.combat.blutfire>().FireOn);
    }

    [Fact]
    public void Driving_and_firing_with_every_comfort_and_cue_setting_on_allocates_nothing()
    {
        using var game = new GameplayHost(4).WithTilt();
        var settings = ArmoredRun.Game.settings.PlayerSettings.Of(game.World);
        (settings.ReducedShake, settings.ReducedFlashes, settings.ShapeCues) = (true, true, true);
        game.Truck.MaxDistance = float.MaxValue;
        // The road's mines, coins and pickups wear their signs; cars and enemies have allocation tests of their own.
        game.WithoutTraffic();
        game.Truck.EnemyCar = [];
        game.Host.Press("acclarationbtn");
        game.Host.Press("fire");
        BytesDriving(game, 3600);
        Assert.Equal(0, BytesDriving(game, 4000).Bytes);
        Assert.False(game.Truck.gameover);
    }

    [Fact]
    public void A_paused_run_allocates_nothing()
    {
        using var game = new GameplayHost(2).WithTilt();
        game.Host.Press("acclarationbtn");
        BytesDriving(game, 600);
        game.Host.Click("pause");
        game.Frames(600);
        Assert.Equal(0, BytesOver(game.Host, 6000).Bytes);
        Assert.True(game.Shown("resume"));
    }

    /// <summary>The focus ring shown and a held direction stepping it round the main menu, then the pad taking over the badges.</summary>
    [Fact]
    public void The_focus_stepping_on_a_held_direction_allocates_nothing()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.Load(SceneNames.Menu);
        host.Run(60);
        host.Input.LastDevice = ArmoredRun.Engine.Input.InputDevice.Pad;
        host.Input.Set(ArmoredRun.Game.controls.GameActions.MenuDown, true);
        host.Run(600);
        var meter = BytesOver(host, 600);
        Assert.NotNull(host.World.Ui.Focus.Highlighted);
        host.Input.Set(ArmoredRun.Game.controls.GameActions.MenuDown, false);
        Assert.Equal(0, meter.Bytes);
    }

    /// <summary>The menu scene's screens, each reached by its buttons: the main menu, the level map, the garage on a truck.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("play")]
    [InlineData("play level_1")]
    [InlineData("play level_1 btnNext btnNext")]
    [InlineData("btn_settings")]
    [InlineData("btn_settings tab_Controls")]
    public void A_menu_screen_left_alone_allocates_nothing(string buttons)
    {
        using var host = new HeadlessHost(GameScenes.Register);
        // The menu itself, left alone for longer than the attract mode waits.
        AttractMode.Of(host.World).Enabled = false;
        host.Load(SceneNames.Menu);
        host.Run(60);
        foreach (var button in buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Click(button);
            host.Run(60);
        }
        host.Run(600);
        Assert.Equal(0, BytesOver(host, 6000).Bytes);
    }

    [Fact]
    public void The_showcase_spinning_a_model_allocates_nothing()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.Load(SceneNames.Showcase);
        host.Run(600);
        Assert.Equal(0, BytesOver(host, 3000).Bytes);
    }
}

[CollectionDefinition(nameof(SteadyFrameAllocationTests), DisableParallelization = true)]
public sealed class SteadyFrameAllocationCollection;
