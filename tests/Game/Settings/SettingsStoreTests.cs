/*
 * Checks how the player settings and the controls table are written to a text file and read back,
 * with damaged files, lost folder locks, special files and one-run overrides among the cases.
 * StartMenu loads the file into a world, registers the store there and starts the menu, after
 * which the running world saves changes by itself once they have stood still for a second.
 * FlushNow saves at once for the tests that do not wait. Reload then reads the file into fresh
 * objects, as the next start would, so a test compares what was really written and not what is
 * still in memory.
 */
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;
using static ArmoredRun.Engine.Input.InputBinding;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>settings.txt in a temporary data folder: saved by the running game, read back by the next start.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one works in a folder of its
    /// own, and Dispose removes it with whatever the test left there.
    /// </summary>
    private readonly string folder = TempFolder.Create();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, SettingsStore.FileName);

    /// <summary>A menu in a world whose settings come from (and go to) the folder's file, as the desktop starts one.</summary>
    private (HeadlessHost Host, SettingsStore Store) StartMenu(bool saves = true, GameLog? log = null)
    {
        var host = new HeadlessHost(GameScenes.Register, log: log);
        var store = new SettingsStore(folder, host.Log, saves);
        // The file is read before the menu loads, so the scene starts with the saved values.
        // Registering the store as a service lets the running world reach it for its timed saves.
        store.Load(PlayerSettings.Of(host.World), ControlsTable.Of(host.World));
        host.World.Services.Set(store);
        host.Load(SceneNames.Menu);
        host.Step();
        return (host, store);
    }

    /// <summary>What a new start reads from the folder.</summary>
    private (PlayerSettings Settings, ControlsTable Table, GameLog Log) Reload()
    {
        // Everything starts from the defaults, so a value that differs from them can only come
        // from the file. Saving is off so that looking at the file cannot change it, and the log
        // is new so that it holds the reports of this load alone.
        var settings = new PlayerSettings();
        var table = ControlsTable.Defaults();
        var log = new GameLog();
        new SettingsStore(folder, log, saves: false).Load(settings, table);
        return (settings, table, log);
    }

    [Fact]
    public void Every_setting_and_a_rebinding_changed_in_play_are_saved_a_second_later_and_read_by_the_next_start()
    {
        var (host, _) = StartMenu();
        var s = PlayerSettings.Of(host.World);
        s.MusicVolume = 30;
        s.SoundVolume = 65;
        s.Fullscreen = true;
        s.WindowWidth = 1024;
        s.WindowHeight = 600;
        s.FrameCap = FrameCapChoice.Display;
        s.KeySteering = 150;
        s.StickSteering = 50;
        s.StickDeadZone = 25;
        s.PauseOnFocusLoss = false;
        s.ReducedShake = s.ReducedFlashes = s.ShapeCues = true;
        // Covers three forms of binding in one line of the table: a plain key, a key with a
        // modifier, and a pad axis with a threshold.
        ControlsTable.Of(host.World).Replace(GameActions.Fire, Keyboard(KeyCode.F), Keyboard(KeyCode.Enter, KeyModifier.Alt), PadPast(PadAxis.LeftTrigger, 0.4f));

        // At 60 frames a second, 50 frames are too few and 65 in all are enough. The two checks
        // put the save on either side of the one-second wait.
        host.Run(50);
        Assert.False(File.Exists(FilePath), "saved before the settings stood still for a second");
        host.Run(15);
        Assert.True(File.Exists(FilePath));

        var (loaded, table, _) = Reload();
        // Comparing the encoded texts covers whatever the encoder writes. The checks below look at
        // some values directly, since a value missing from the encoding would be missing on both
        // sides here.
        Assert.Equal(SettingsFile.Encode(s, ControlsTable.Of(host.World)), SettingsFile.Encode(loaded, table));
        Assert.Equal([Keyboard(KeyCode.F), Keyboard(KeyCode.Enter, KeyModifier.Alt), PadPast(PadAxis.LeftTrigger, 0.4f)], table.Bindings(GameActions.Fire).ToArray());
        Assert.Equal(FrameCapChoice.Display, loaded.FrameCap);
        Assert.Equal((1024, 600), (loaded.WindowWidth, loaded.WindowHeight));
    }

    [Fact]
    public void A_slider_dragged_over_many_frames_is_one_save_and_nothing_is_written_while_nothing_changes()
    {
        var (host, _) = StartMenu();
        var s = PlayerSettings.Of(host.World);
        // Thirty-one frames, from 100 down to 40 in steps of 2. Each change starts the quiet
        // second again, so the save comes only in the 61 frames after the last one.
        for (int v = 100; v >= 40; v -= 2)
        {
            s.MusicVolume = v;
            host.Step();
        }
        host.Run(61);
        var written = File.GetLastWriteTimeUtc(FilePath);
        // The file's time is put back an hour, so any later write would show plainly, however
        // coarse the file system's clock is. Two more seconds without a change must leave that
        // time alone.
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        host.Run(120);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
        Assert.Equal(40, Reload().Settings.MusicVolume);
    }

    /// <summary>
    /// With saves off, neither the timed save, given two seconds here, nor a direct FlushNow may
    /// write. The folder has to be quite empty, so a temporary file would count as a failure too.
    /// </summary>
    [Fact]
    public void A_copy_that_does_not_hold_the_folder_never_writes_the_file()
    {
        var (host, store) = StartMenu(saves: false);
        PlayerSettings.Of(host.World).SoundVolume = 10;
        ControlsTable.Of(host.World).Replace(GameActions.Gas, Keyboard(KeyCode.G));
        host.Run(120);
        store.FlushNow(PlayerSettings.Of(host.World), ControlsTable.Of(host.World));

        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_lost_lock_stops_the_saves()
    {
        var (host, store) = StartMenu();
        bool held = true;
        // The lambda reads the variable anew at each call, so setting it to false afterwards acts
        // as a lock lost in the middle of a run.
        store.HoldsFolder = () => held;
        held = false;
        PlayerSettings.Of(host.World).SoundVolume = 10;
        host.Run(120);

        Assert.False(File.Exists(FilePath));
        // The loss is remembered: the store turns its own saving off and does not merely pass over
        // one save.
        Assert.False(store.Saves);
    }

    [Fact]
    public void A_file_of_an_older_version_without_most_keys_loads_and_the_rest_keep_their_defaults()
    {
        // Only two lines, both valid. A key that is missing altogether is no error, so nothing may
        // be reported as skipped.
        File.WriteAllText(FilePath, "music_volume = 40\nkey.fire = F\n");

        var (s, table, log) = Reload();

        Assert.Equal(40, s.MusicVolume);
        Assert.Equal(PlayerSettings.MaxVolume, s.SoundVolume);
        Assert.True(s.PauseOnFocusLoss);
        Assert.Equal(FrameCapChoice.Sixty, s.FrameCap);
        // The keys of the line replace the keys; the pad's bindings, which the line does not name, stay.
        Assert.Equal([Keyboard(KeyCode.F), PadPast(PadAxis.RightTrigger, 0.3f), Pad(PadButton.FaceDown)], table.Bindings(GameActions.Fire).ToArray());
        Assert.Equal(ControlsTable.Defaults().Bindings(GameActions.Gas).ToArray(), table.Bindings(GameActions.Gas).ToArray());
        Assert.DoesNotContain(log.Lines(), line => line.Contains("skipped"));
    }

    /// <summary>The file's first line names the version that saved it; the header of another version, or the one before versions, is passed over.</summary>
    [Theory]
    [InlineData("# Armored Run settings: key = value, one a line (bindings comma-separated)")]
    [InlineData("# Armored Run 0.9.0 settings: key = value, one a line (bindings comma-separated)")]
    public void The_saved_file_names_its_version_and_another_versions_header_is_passed_over(string header)
    {
        File.WriteAllText(FilePath, header + "\nmusic_volume = 40\n");
        var (host, store) = StartMenu();
        // The host is disposed before the file is read, and FlushNow has already written the
        // change without the one-second wait.
        using (host)
        {
            Assert.Equal(40, PlayerSettings.Of(host.World).MusicVolume);
            PlayerSettings.Of(host.World).MusicVolume = 30;
            store.FlushNow(PlayerSettings.Of(host.World), ControlsTable.Of(host.World));
        }

        var lines = File.ReadAllLines(FilePath);
        // The whole first line is compared, since saving has to replace the old header with one
        // that names the running version. Reading it back must not report it as a bad line either.
        Assert.Equal("# Armored Run " + GameVersion.Number + " settings: key = value, one a line (bindings comma-separated)", lines[0]);
        var (s, _, log) = Reload();
        Assert.Equal(30, s.MusicVolume);
        Assert.DoesNotContain(log.Lines(), line => line.Contains("skipped"));
    }

    [Fact]
    public void A_corrupt_file_keeps_its_good_lines_and_reports_each_bad_one_once_up_to_five_then_a_count()
    {
        File.WriteAllText(FilePath, string.Join('\n',
            "music_volume = 20",
            "this is no setting",
            "sound_volume = 150",
            "key.gas = W, NoSuchKey",
            "pad.fire = W",
            "frame_cap = 30",
            "fullscreen = maybe",
            "window_size = 10x10",
            "colour = red",
            "key.no_such_action = K",
            "key.brake = X, Down",
            "stick_dead_zone = 30"));

        var (s, table, log) = Reload();

        Assert.Equal(20, s.MusicVolume);
        Assert.Equal(30, s.StickDeadZone);
        Assert.Equal([Keyboard(KeyCode.X), Keyboard(KeyCode.Down), Pad(PadButton.DpadDown)], table.Bindings(GameActions.Brake).ToArray());
        Assert.Equal(PlayerSettings.MaxVolume, s.SoundVolume);
        Assert.Equal(FrameCapChoice.Sixty, s.FrameCap);
        Assert.False(s.Fullscreen);
        Assert.Equal((1280, 720), (s.WindowWidth, s.WindowHeight));
        // One unknown name spoils the whole line: the W in front of NoSuchKey is not taken by
        // itself, and Gas keeps all its default bindings. Fire keeps its own as well, because a
        // key name is not valid on a pad line.
        Assert.Equal(ControlsTable.Defaults().Bindings(GameActions.Gas).ToArray(), table.Bindings(GameActions.Gas).ToArray());
        Assert.Equal(ControlsTable.Defaults().Bindings(GameActions.Fire).ToArray(), table.Bindings(GameActions.Fire).ToArray());
        var reports = log.Lines().Where(line => line.Contains("skipped")).ToList();
        Assert.Equal(6, reports.Count);
        Assert.Contains("line 2 ", reports[0]);
        Assert.Contains("line 3 ", reports[1]);
        Assert.Contains("4 more lines that were skipped, 9 in all", reports[5]);
    }

    /// <summary>
    /// A save writes the current settings afresh and does not edit the old text, so the bad music
    /// line is gone from the file while the sound volume of 70 is carried over.
    /// </summary>
    [Fact]
    public void A_bad_line_is_reported_at_start_only_and_the_file_the_game_then_saves_holds_only_good_lines()
    {
        File.WriteAllText(FilePath, "music_volume = loud\nsound_volume = 70\n");
        var log = new GameLog();
        var (host, _) = StartMenu(log: log);
        PlayerSettings.Of(host.World).MusicVolume = 55;
        host.Run(120);

        // The log is the one the host used from its start, so a second report during the 120
        // frames or the save would be found here.
        Assert.Single(log.Lines(), line => line.Contains("skipped"));
        var (s, _, reloadLog) = Reload();
        Assert.Equal((55, 70), (s.MusicVolume, s.SoundVolume));
        Assert.DoesNotContain(reloadLog.Lines(), line => line.Contains("skipped"));
    }

    [UnixFact]
    public void A_fifo_in_place_of_the_file_is_left_alone_without_hanging_and_not_saved_over()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath])) mkfifo.WaitForExit();
        // Opening a FIFO to read waits until something opens it to write, and nothing here does.
        // The load therefore runs in a task with a time limit, so a hang becomes a failed test and
        // does not stop the whole run.
        var load = Task.Run(() => StartMenu());
        Assert.True(load.Wait(TimeSpan.FromSeconds(20)), "reading a FIFO hangs");
        var (host, store) = load.Result;
        PlayerSettings.Of(host.World).MusicVolume = 5;
        host.Run(120);

        // The store was started with saving on and turned it off when it met the special file. The
        // last check shows that no ordinary file was put in its place.
        Assert.False(store.Saves);
        Assert.Equal(FileKind.Special, FileKinds.Of(FilePath));
    }

    [Fact]
    public void Settings_set_for_one_run_are_used_and_the_file_keeps_its_own_unless_the_player_changes_them()
    {
        File.WriteAllText(FilePath, "window_size = 1024x600\nfullscreen = off\nframe_cap = display\n");
        var host = new HeadlessHost(GameScenes.Register);
        var s = PlayerSettings.Of(host.World);
        var table = ControlsTable.Of(host.World);
        var store = new SettingsStore(folder, host.Log, saves: true);
        // Load has to come before Override, so that the store knows the file's own values and can
        // write those back later.
        store.Load(s, table);
        store.Override(s, table, new SettingsOverrides { WindowSize = (800, 600), Fullscreen = true, FrameCap = FrameCapChoice.Off });
        Assert.Equal((800, 600, true, FrameCapChoice.Off), (s.WindowWidth, s.WindowHeight, s.Fullscreen, s.FrameCap));

        // The sound volume and fullscreen are changed after the override, as a player would change
        // them, and so are saved. The window size and frame cap are left as overridden: the run
        // uses 800x600 and no cap, but the file keeps 1024x600 and the display cap.
        s.SoundVolume = 45;
        s.Fullscreen = false;
        store.FlushNow(s, table);

        var (saved, _, _) = Reload();
        Assert.Equal((1024, 600), (saved.WindowWidth, saved.WindowHeight));
        Assert.Equal(FrameCapChoice.Display, saved.FrameCap);
        Assert.False(saved.Fullscreen);
        Assert.Equal(45, saved.SoundVolume);
    }

    [Fact]
    public void The_saved_file_is_the_owners_only_and_keeps_a_mode_the_player_gave_it()
    {
        // Unix file modes cannot be read on Windows, where the call throws, so the test ends there
        // at once.
        if (OperatingSystem.IsWindows()) return;
        var (host, store) = StartMenu();
        PlayerSettings.Of(host.World).MusicVolume = 1;
        store.FlushNow(PlayerSettings.Of(host.World), ControlsTable.Of(host.World));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));

        // The mode is widened by hand and the volume changed so that there is something new to
        // save. A save that put a fresh file in place without carrying the mode over would lose
        // the group's right to read.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);
        PlayerSettings.Of(host.World).MusicVolume = 2;
        store.FlushNow(PlayerSettings.Of(host.World), ControlsTable.Of(host.World));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, File.GetUnixFileMode(FilePath));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
