using System.Globalization;
using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.settings;

/// <summary>
/// The player's settings.txt in the data folder: read once at start into the world's
/// <see cref="PlayerSettings"/> and controls table, saved whole (a temporary file and a rename) a
/// second after the last change and at exit. A copy of the game that does not hold the data
/// folder reads the file but never writes it; a file that is no regular file, or cannot be read,
/// is left exactly as it is and not saved over. Settings the command line set for this run are
/// written as the file had them, unless the player changes them in the game.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.txt";

    /// <summary>A change is saved once the settings have stood still this long (a slider dragged is one save).</summary>
    public const float SaveDelay = 1f;

    private const string Tag = "Settings: ";

    private readonly GameLog log;
    private readonly string? tempPath;
    private bool saves;
    private SettingsOverrides overrides = new();
    private PlayerSettings? fileValues;
    private int seenVersion = -1;
    private InputBinding[][] seenBindings = [];
    private float dueIn = -1;
    private bool pending;
    private bool failing;

    /// <param name="folder">The data folder; null keeps the settings in memory.</param>
    /// <param name="saves">False (another copy holds the folder) reads the file and never writes it.</param>
    public SettingsStore(string? folder, GameLog log, bool saves)
    {
        this.log = log;
        if (folder == null) return;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.saves = saves;
        tempPath = FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ProgressStore.TempSuffix;
    }

    /// <summary>The world's store; null when its host keeps no settings file.</summary>
    public static SettingsStore? Find(World world) => world.Services.Find<SettingsStore>();

    public string? FilePath { get; }

    /// <summary>True while changes reach <see cref="FilePath"/>.</summary>
    public bool Saves => saves;

    /// <summary>Changes not yet on disk.</summary>
    public bool HasUnsavedChanges => pending;

    /// <summary>Asked before every save: whether this program still holds the data folder (see <see cref="ProgressStore.HoldsFolder"/>).</summary>
    public Func<bool>? HoldsFolder { get; set; }

    /// <summary>Makes a finished rename durable (the desktop flushes the folder).</summary>
    public Action<string>? SyncFolder { get; set; }

    /// <summary>Reads the file into the settings and the table; a bad line is reported and skipped, a missing key keeps its value.</summary>
    public void Load(PlayerSettings settings, ControlsTable table)
    {
        if (FilePath != null) Read(FilePath, settings, table);
        Seen(settings, table);
    }

    /// <summary>Sets this run's values from the command line; the file keeps what it had.</summary>
    public void Override(PlayerSettings settings, ControlsTable table, SettingsOverrides with)
    {
        overrides = with;
        fileValues = CopyOf(settings);
        if (with.Fullscreen is bool f) settings.Fullscreen = f;
        if (with.WindowSize is var (w, h))
        {
            settings.WindowWidth = w;
            settings.WindowHeight = h;
        }
        if (with.FrameCap is { } cap) settings.FrameCap = cap;
        Seen(settings, table);
    }

    /// <summary>Once a frame (unscaled seconds): notes a change of the settings or the bindings, and saves a second after the last.</summary>
    public void Watch(PlayerSettings settings, ControlsTable table, float seconds)
    {
        if (Changed(settings, table))
        {
            Seen(settings, table);
            pending = true;
            dueIn = SaveDelay;
        }
        if (!pending || (dueIn -= seconds) > 0) return;
        dueIn = SaveDelay;
        Save(settings, table);
    }

    /// <summary>The last chance at exit: saves what is pending now. True when nothing is left unsaved.</summary>
    public bool FlushNow(PlayerSettings settings, ControlsTable table)
    {
        if (Changed(settings, table)) pending = true;
        if (pending) Save(settings, table);
        return !pending || !saves;
    }

    private void Read(string path, PlayerSettings settings, ControlsTable table)
    {
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind == FileKind.Link)
        {
            // Replacing the file would turn the player's link into a file of its own: read through it, never save over it.
            log.Message(Tag + path + " is a symbolic link: it is read, and changes made in the game are not saved to it");
            saves = false;
        }
        var outcome = SmallFile.TryRead(path, GameSettings.MaxFileBytes, out byte[] bytes, out string problem);
        if (outcome == SmallFileRead.Missing) return;
        if (outcome != SmallFileRead.Read)
        {
            log.Message(Tag + path + " is not used (" + problem + "); leaving it as it is, playing with the default settings and not saving them");
            saves = false;
            return;
        }
        int bad = 0;
        SettingsFile.Decode(Encoding.UTF8.GetString(bytes), settings, table, (line, wrong) =>
        {
            if (++bad <= GameSettings.BadLinesReported) log.Message(Tag + path + " line " + line + " " + wrong + "; skipped");
        });
        if (bad > GameSettings.BadLinesReported)
            log.Message(Tag + path + " has " + (bad - GameSettings.BadLinesReported) + " more lines that were skipped, " + bad + " in all");
        else if (bad == 0) log.Message(Tag + "read " + path);
    }

    private void Save(PlayerSettings settings, ControlsTable table)
    {
        if (!saves || FilePath == null) return;
        if (HoldsFolder != null && !HoldsFolder())
        {
            saves = false;
            log.Message(Tag + "the data folder's lock was lost, so another copy may now save there; the settings of this run are not saved");
            return;
        }
        try
        {
            SmallFile.Replace(FilePath, tempPath!, Path.GetDirectoryName(FilePath)!, Encoding.UTF8.GetBytes(SettingsFile.Encode(AsWritten(settings), table)), SyncFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Message(Tag + "cannot save to " + FilePath + " (" + e.Message + "); trying again");
            failing = true;
            return;
        }
        pending = false;
        if (failing) log.Message(Tag + "saving to " + FilePath + " works again");
        failing = false;
    }

    /// <summary>The settings as the file gets them: a value the command line set, and the player left alone, as the file had it.</summary>
    private PlayerSettings AsWritten(PlayerSettings live)
    {
        if (fileValues == null) return live;
        var written = CopyOf(live);
        if (overrides.Fullscreen is bool f && live.Fullscreen == f) written.Fullscreen = fileValues.Fullscreen;
        if (overrides.WindowSize is var (w, h) && live.WindowWidth == w && live.WindowHeight == h)
        {
            written.WindowWidth = fileValues.WindowWidth;
            written.WindowHeight = fileValues.WindowHeight;
        }
        if (overrides.FrameCap is { } cap && live.FrameCap == cap) written.FrameCap = fileValues.FrameCap;
        return written;
    }

    private bool Changed(PlayerSettings settings, ControlsTable table)
    {
        if (settings.Version != seenVersion || seenBindings.Length != table.Entries.Length) return true;
        var entries = table.Entries;
        for (int i = 0; i < entries.Length; i++)
            if (!entries[i].Bindings.SequenceEqual(seenBindings[i])) return true;
        return false;
    }

    private void Seen(PlayerSettings settings, ControlsTable table)
    {
        seenVersion = settings.Version;
        var entries = table.Entries;
        seenBindings = new InputBinding[entries.Length][];
        for (int i = 0; i < entries.Length; i++) seenBindings[i] = entries[i].Bindings.ToArray();
    }

    private static PlayerSettings CopyOf(PlayerSettings s) => new()
    {
        MusicVolume = s.MusicVolume,
        SoundVolume = s.SoundVolume,
        Fullscreen = s.Fullscreen,
        WindowWidth = s.WindowWidth,
        WindowHeight = s.WindowHeight,
        FrameCap = s.FrameCap,
        KeySteering = s.KeySteering,
        StickSteering = s.StickSteering,
        StickDeadZone = s.StickDeadZone,
        PauseOnFocusLoss = s.PauseOnFocusLoss,
        ReducedShake = s.ReducedShake,
        ReducedFlashes = s.ReducedFlashes,
        ShapeCues = s.ShapeCues,
    };
}
