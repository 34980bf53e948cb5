/*
 * Runs the desktop program in process, headless for a few frames, and checks what it did to
 * settings.txt. Each test prepares the folder, changes PlayerSettings through the callback given
 * to Program.Run, and reads the file back once the run has returned its exit code. The methods
 * share just the folder path, which is new for each test because xUnit makes a new instance per
 * test.
 */
using ArmoredRun.Engine.Storage;
using ArmoredRun.Desktop;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Tests.Desktop;

/// <summary>The desktop program headless with a temporary data folder: whose settings.txt is read, written and left alone.</summary>
public sealed class SettingsFileStartupTests : IDisposable
{
    /// <summary>
    /// This only forms a path, so a test has to create the folder before it writes or locks
    /// anything there.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-settings-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    /// <summary>A short headless run in which the player turns the music down to <paramref name="music"/>.</summary>
    private int RunChangingMusic(int music, params string[] more) =>
        Program.Run(["--headless", "--frames", "5", "--quiet", "--data-dir", folder, .. more],
            world => PlayerSettings.Of(world).MusicVolume = music);

    [Fact]
    public void A_run_reads_the_players_file_at_start_and_saves_a_change_at_exit()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, "sound_volume = 35\n");
        // No volume in the file is -1, so the check on it also fails if the callback never ran.
        int seen = -1;

        int code = Program.Run(["--headless", "--frames", "3", "--quiet", "--data-dir", folder], world =>
        {
            seen = PlayerSettings.Of(world).SoundVolume;
            PlayerSettings.Of(world).MusicVolume = 20;
        });

        Assert.Equal(0, code);
        Assert.Equal(35, seen);
        string text = File.ReadAllText(SettingsPath);
        // The newlines on both sides pin a whole line, so 200 could not pass for 20.
        Assert.Contains("\nmusic_volume = 20\n", text);
        Assert.Contains("\nsound_volume = 35\n", text);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_second_copy_on_a_held_data_folder_writes_no_settings()
    {
        Directory.CreateDirectory(folder);
        // Held until the method ends, so the run inside finds the folder taken; it is released
        // before Dispose deletes the folder.
        using var first = DataFolderLock.Take(folder);
        Assert.Equal(FolderClaim.Held, first.Claim);

        Assert.Equal(0, RunChangingMusic(10));

        Assert.False(File.Exists(SettingsPath));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void The_window_options_of_one_run_are_not_saved()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, "window_size = 1024x600\nfullscreen = off\nframe_cap = display\n");

        // The options contradict all three lines of the file. The music change gives the run
        // something to save, as a file left untouched would prove nothing.
        Assert.Equal(0, RunChangingMusic(60, "--size", "800x600", "--fullscreen", "--uncapped"));

        string text = File.ReadAllText(SettingsPath);
        Assert.Contains("\nwindow_size = 1024x600\n", text);
        Assert.Contains("\nfullscreen = off\n", text);
        Assert.Contains("\nframe_cap = display\n", text);
        Assert.Contains("\nmusic_volume = 60\n", text);
    }
}
