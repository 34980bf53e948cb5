/*
 * Checks the attract mode, which starts a demo level after the menu has been idle, lets a driver
 * play it and gives the menu back when the player presses something. AttractGame builds the
 * headless game with its own temporary folder and ready ads, and its StartDemo idles until a demo
 * is on the road. A test then feeds input or lets time run, and compares the scene, store, files,
 * ad counts or volumes with what it read before. Those baselines have to be taken once the menu
 * has settled, since the menu shows ads and saves settings on its own account.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game.Attract;

public class AttractModeTests
{
    /// <summary>
    /// The seconds are written out here instead of taken from AttractMode.IdleSeconds, so changing
    /// that constant fails this test. The two extra frames let the demo's scene load and run.
    /// </summary>
    [Fact]
    public void A_demo_starts_after_thirty_idle_seconds_on_the_menu_and_not_before()
    {
        using var game = new AttractGame();
        game.Host.RunSeconds(29);
        Assert.False(game.Mode.Running);
        Assert.Equal(SceneNames.Menu, game.Host.World.SceneName);
        game.Host.RunSeconds(1);
        game.Host.Run(2);
        Assert.True(game.InDemo);
        Assert.NotNull(game.Host.Find(AttractCard.CanvasName));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("pointer motion")]
    [InlineData("wheel")]
    [InlineData("pad button")]
    [InlineData("pad stick")]
    public void Any_input_on_the_menu_starts_the_count_again(string input)
    {
        using var game = new AttractGame();
        var host = game.Host;
        host.RunSeconds(20);
        switch (input)
        {
            case "key":
                host.Input.NotePressed(InputBinding.Keyboard(KeyCode.Q));
                host.Step();
                break;
            case "click":
                // A drag of no length is a click. The point must miss every menu button, which the
                // AtRest check below confirms.
                Drag(host, new Vector2(640, 330), 0, 0);
                break;
            case "pointer motion":
                // Moved relative to where it was, so that it is a change wherever the pointer
                // stood.
                host.Input.PointerPosition += new Vector2(3, 0);
                host.Step();
                break;
            case "wheel":
                host.Input.Wheel = 1;
                host.Step();
                break;
            case "pad button":
                TapPad(host, PadButton.FaceLeft);
                break;
            case "pad stick":
                host.Input.TiltX = 0.6f;
                host.Step();
                // The stick is let go so that the lean is over before the next 20 seconds are
                // counted.
                host.Input.TiltX = 0;
                break;
        }
        // An open screen also keeps demos from starting, so without this check the next one could
        // pass for the wrong reason.
        Assert.True(host.Behaviour<ManMenueManager>().AtRest);
        // By now 40 s have passed since the start but 20 s since the input, so a count that had
        // not restarted would be over its 30 s. The 10.1 s below bring it to 30.1 s, a little over
        // the limit to allow for rounding.
        host.RunSeconds(20);
        Assert.False(game.Mode.Running, "the count started again at the " + input);
        host.RunSeconds(10.1);
        Assert.True(game.InDemo);
    }

    [Theory]
    [InlineData("quit card")]
    [InlineData("settings")]
    [InlineData("level map")]
    public void Nothing_starts_while_a_screen_is_open_over_the_menu(string open)
    {
        using var game = new AttractGame();
        var host = game.Host;
        switch (open)
        {
            case "quit card": Tap(host, GameActions.Back); break;
            case "settings": host.Click("btn_settings"); break;
            case "level map": host.Click("play"); break;
        }
        host.Run(2);
        // Confirms that the screen really opened; otherwise the wait below would be an ordinary
        // idle menu.
        Assert.False(host.Behaviour<ManMenueManager>().AtRest);
        host.RunSeconds(AttractMode.IdleSeconds + 10);
        Assert.False(game.Mode.Running);
        Assert.Equal(SceneNames.Menu, host.World.SceneName);
    }

    /// <summary>
    /// Covers the window until the test clears IsActive, and gives no input of its own.
    /// </summary>
    private sealed class AdOverTheWindow : IModal
    {
        public bool IsActive { get; set; } = true;
        public void Update(InputState input, float realSeconds) { }
    }

    [Fact]
    public void An_ad_over_the_window_starts_the_count_again()
    {
        using var game = new AttractGame();
        var host = game.Host;
        host.RunSeconds(20);
        var ad = new AdOverTheWindow();
        host.World.Modal = ad;
        host.RunSeconds(20);
        ad.IsActive = false;
        // Tells a restart from a pause: the idle time outside the ad is now 40 s, so a count that
        // merely stopped during the ad would have started a demo. Counted from the ad's end it is
        // 20 s.
        host.RunSeconds(20);
        Assert.False(game.Mode.Running);
        host.RunSeconds(10.1);
        Assert.True(game.InDemo);
    }

    [Fact]
    public void The_demo_plays_an_unlocked_level_and_the_driver_drives_it()
    {
        using var game = new AttractGame(unlocked: 4);
        game.StartDemo();
        Assert.InRange(game.Mode.Level, 1, 4);
        var truck = game.Host.Behaviour<playerControler>();
        float z = truck.Transform.Position.Z;
        game.Host.RunSeconds(5);
        // Speed and distance are both checked, so a truck that has speed but does not move along
        // the road would fail.
        Assert.True(truck.speed > 55, "the gas was held");
        Assert.True(truck.Transform.Position.Z > z + 100, "the truck drove on");
    }

    [Fact]
    public void The_levels_are_drawn_among_the_unlocked_ones_only()
    {
        // The fixed seed makes the draws repeatable, so the check for more than one level cannot
        // fail by chance on some runs.
        using var game = new AttractGame(unlocked: 3, seed: 11);
        var seen = new HashSet<int>();
        game.StartDemo();
        for (int i = 0; i < 12; i++)
        {
            seen.Add(game.Mode.Level);
            // Leaves for the menu, where the next StartDemo has to idle its full time again. The
            // level is noted first, while its demo is still running.
            TapKey(game.Host, KeyCode.Q);
            game.StartDemo();
        }
        Assert.Subset(new HashSet<int> { 1, 2, 3 }, seen);
        Assert.True(seen.Count > 1, "always the same level");
    }

    /// <summary>What leaves the demo, pressed as the desktop reports it: each action bound to it goes down, and the press is noted.</summary>
    public static TheoryData<string> Leavers => ["Enter", "Escape", "Q", "click on Play", "pad A", "pad Start"];

    [Theory]
    [MemberData(nameof(Leavers))]
    public void A_key_click_or_pad_button_brings_the_menu_back_at_once_and_does_nothing_else(string leaver)
    {
        using var game = new AttractGame();
        var host = game.Host;
        // Read while the menu is up, since the button belongs to the menu's scene and the demo
        // replaces it.
        var play = host.Get("play").Get<UiRect>()!.ScreenRect.Center;
        game.StartDemo();
        host.RunSeconds(3);
        Press(host, leaver, play, down: true);
        // A single frame must be enough to bring the menu back. The release comes after that, over
        // the menu itself, where it could otherwise count as a click on Play or a confirm.
        host.Step();
        Assert.Equal(SceneNames.Menu, host.World.SceneName);
        Assert.False(game.Mode.Running);
        Press(host, leaver, play, down: false);
        // Gives a page or card that the press had wrongly opened a second to appear.
        host.Run(60);
        var menu = host.Behaviour<ManMenueManager>();
        Assert.True(menu.AtRest, "the menu's first page with nothing open over it");
        Assert.False(Shown(host, "stage_panal"), "Play was not pressed");
        // A key or pad press that leaked into the menu could also move its focus, so nothing may
        // be highlighted.
        Assert.Null(host.World.Ui.Focus.Highlighted);
        Assert.False(host.Platform.QuitRequested);
    }

    /// <summary>
    /// Goes through both halves of a press: the press is noted on the way down, while the held
    /// state is set both ways. Names without a case of their own must be KeyCode names, or
    /// Enum.Parse throws.
    /// </summary>
    private static void Press(ArmoredRun.Engine.Hosting.HeadlessHost host, string leaver, Vector2 play, bool down)
    {
        switch (leaver)
        {
            case "click on Play":
                host.Input.PointerPosition = play;
                host.Input.PointerDown = down;
                host.Input.PointerHeld = down;
                host.Input.PointerUp = !down;
                return;
            case "pad A":
            case "pad Start":
                var button = leaver == "pad A" ? PadButton.FaceDown : PadButton.Start;
                if (down) host.Input.NotePressed(InputBinding.Pad(button));
                HoldPad(host, button, down);
                return;
            default:
                var key = Enum.Parse<KeyCode>(leaver);
                if (down) host.Input.NotePressed(InputBinding.Keyboard(key));
                HoldKey(host, key, down);
                return;
        }
    }

    [Fact]
    public void The_players_input_never_reaches_the_demo_and_the_plugged_in_driver_drives_it()
    {
        using var game = new AttractGame();
        var driver = new BrakingDriver();
        // Plugged in before the demo starts, so that it also makes the steering choice at the
        // beginning of the run.
        game.Mode.Driver = driver;
        game.StartDemo();
        var host = game.Host;
        var truck = host.Behaviour<playerControler>();
        int calls = driver.Calls;
        host.Input.PointerPosition = new Vector2(100, 100);
        host.Input.TiltX = 0.8f;
        host.Run(30);
        // One call a frame. The baseline leaves out the calls made while the demo was starting.
        Assert.Equal(calls + 30, driver.Calls);
        Assert.True(driver.SawNothingOfThePlayer);
        Assert.True(truck.breakDn, "the driver's brake reached the run");
        // The same motion and lean would restart the count on the menu, but in a demo they are not
        // a press and must not end it.
        Assert.True(game.InDemo, "motion and a stick lean do not leave the demo");
    }

    /// <summary>Chooses button steering, then brakes, and notes whether the player's pointer or stick ever showed in its input.</summary>
    private sealed class BrakingDriver : IDemoDriver
    {
        public int Calls;
        /// <summary>
        /// Starts true and can only be cleared, so a single frame that let the player's input
        /// through is remembered.
        /// </summary>
        public bool SawNothingOfThePlayer = true;

        public void Drive(World world, InputState input)
        {
            Calls++;
            if (input.PointerPosition != Vector2.Zero || input.TiltX != 0) SawNothingOfThePlayer = false;
            bool choosing = world.Ui.ButtonFor(GameActions.ChooseButtons) != null;
            // While the choice is up this alternates: held on one frame, released on the next,
            // held again. A fresh press therefore keeps coming until the choice is gone, where a
            // steady hold would give just one.
            input.Set(GameActions.ChooseButtons, choosing && !input.Held(GameActions.ChooseButtons));
            input.Set(GameActions.Brake, !choosing);
        }
    }

    [Fact]
    public void Nothing_of_the_demo_reaches_the_progress_or_the_settings()
    {
        using var game = new AttractGame(unlocked: 6, guideSeen: false);
        var host = game.Host;
        var settings = PlayerSettings.Of(host.World);
        settings.SoundVolume = 80;
        // The changed volume is saved a little later, so the file must exist before its bytes are
        // read. File returns an empty array for a missing file, and comparing two of those would
        // prove nothing.
        host.RunSeconds(2);
        Assert.True(File.Exists(Path.Combine(game.Folder, SettingsStore.FileName)));
        var before = Snapshot(host.Store);
        byte[] progress = game.File("progress.txt"), settingsFile = game.File(SettingsStore.FileName);

        game.StartDemo();
        bool changed = false;
        // Stops once a second run has begun, so the end of a run, where progress would be stored,
        // is covered. The 240 s limit keeps a stuck demo from looping forever.
        for (int s = 0; s < 240 && game.Mode.Runs < 2; s++)
        {
            host.RunSeconds(1);
            // Kept once seen, because the coins may be back at their old number by the time the
            // loop ends.
            changed |= host.Store.Read(ProgressKeys.Coins) != before[ProgressKeys.Coins];
        }
        Assert.True(changed, "the demo took no coins, so this shows nothing");
        Assert.True(game.Mode.Runs >= 2, "a second demo follows the first");
        TapKey(host, KeyCode.Q);
        // Leaves time for a delayed save, which would otherwise reach the files after the
        // comparison.
        host.RunSeconds(3);

        Assert.Equal(before, Snapshot(host.Store));
        Assert.False(host.Store.Exists(ProgressKeys.GuideSeen));
        Assert.Equal(progress, game.File("progress.txt"));
        Assert.Equal(settingsFile, game.File(SettingsStore.FileName));
    }

    /// <summary>
    /// A copy, since the store itself goes on changing. Keys are compared along with values, so one
    /// added by the demo fails the test even if its value is 0.
    /// </summary>
    private static Dictionary<string, int> Snapshot(ArmoredRun.Engine.Storage.ProgressStore store)
    {
        var values = new Dictionary<string, int>();
        foreach (var key in store.Keys) values[key] = store.Read(key);
        return values;
    }

    [Fact]
    public void No_ad_shows_in_a_demo_nor_for_the_menu_it_leaves_to()
    {
        using var game = new AttractGame(unlocked: 6);
        var host = game.Host;
        host.RunSeconds(2);
        int hides = game.Mobile.BannerHides;
        // Banners are left out of this count because the menu may show its banner again on return.
        // It is read before the demo, so it also covers an ad shown on the way in.
        int fullScreen = game.Video.Shows + game.Mobile.InterstitialShows + game.Mobile.NativeShows;
        game.StartDemo();
        // Counts every kind, banners included, and is read once the demo is running, so nothing at
        // all may show until the player leaves.
        int shown = game.AdsShown;
        Assert.True(game.Mobile.BannerHides > hides, "the banner is put away");
        for (int s = 0; s < 240 && game.Mode.Runs < 2; s++) host.RunSeconds(1);
        Assert.True(game.Mode.Runs >= 2, "a run ended (where ads come) and another began");
        Assert.Equal(shown, game.AdsShown);
        TapKey(host, KeyCode.Q);
        host.RunSeconds(3);
        Assert.Equal(SceneNames.Menu, host.World.SceneName);
        Assert.Equal(fullScreen, game.Video.Shows + game.Mobile.InterstitialShows + game.Mobile.NativeShows);
    }

    [Fact]
    public void A_demo_plays_at_a_share_of_the_players_volumes_and_the_menu_at_them_again()
    {
        using var game = new AttractGame();
        var host = game.Host;
        var settings = PlayerSettings.Of(host.World);
        settings.MusicVolume = 80;
        settings.SoundVolume = 50;
        game.StartDemo();
        host.Run(10);
        // The setting is a percentage, so 80 gives a level of 0.8 before the demo's share is
        // applied. The last argument is the number of decimal places compared.
        Assert.Equal(0.8f * AttractMode.VolumeShare, host.World.Audio.MusicLevel, 4);
        Assert.Equal(0.5f * AttractMode.VolumeShare, host.World.Audio.EffectsLevel, 4);
        TapKey(host, KeyCode.Q);
        host.Run(2);
        Assert.Equal(0.8f, host.World.Audio.MusicLevel, 4);
        Assert.Equal(0.5f, host.World.Audio.EffectsLevel, 4);
    }

    [Fact]
    public void A_first_run_guide_never_shows_in_a_demo()
    {
        // The guide has not been seen, so it would be due in an ordinary run.
        using var game = new AttractGame(guideSeen: false);
        game.StartDemo();
        var guide = game.Host.Behaviour<FirstRunGuide>();
        for (int f = 0; f < 600; f++)
        {
            game.Host.Step();
            // Looked at on every frame, because a guide that opened and closed again would not be
            // noticed at the end.
            Assert.Equal(-1, guide.Showing);
        }
        Assert.False(guide.Running);
    }
}
