using System.Globalization;

namespace ArmoredRun.Engine.Diagnostics;

/// <summary>Which entries of the log are copied to the terminal (standard error).</summary>
public enum TerminalCopy
{
    /// <summary>Nothing: the log goes to memory and the file only.</summary>
    None,

    /// <summary>Only messages (<see cref="GameLog.Message"/>): start-up, warnings, errors, reports.</summary>
    Messages,

    /// <summary>Every entry, the behaviours' lines and numbers too.</summary>
    Everything,
}

/// <summary>
/// The platform log. Every entry is kept in memory (the newest <see cref="Capacity"/> of them) and
/// written to an optional log file; the terminal gets a copy of the messages or of everything.
/// A line (<see cref="Write(string)"/> and the number overloads) is what the game's behaviours
/// log, many of them every frame; a message (<see cref="Message"/>) is the program speaking to
/// the player or developer: start-up, a warning, an error, a report. Numbers are stored
/// unformatted and only turned into text when written out, so logging a value every frame
/// allocates nothing. The file tells the run's story rather than every frame: a line, or a group
/// of up to <see cref="RepeatFolder.MaxPeriod"/> lines, that comes again and again in a row is
/// written once, with how many times it came ("ready (x600)", "0.5 | 3 (x120)"), when the repeats
/// end; messages are never folded and write out what is held before them, and closing writes out
/// the rest. The file never grows past twice <see cref="RotateBytes"/>: when it reaches that size
/// it becomes "NAME.1" and a new file starts. Lines are added at the file's end as it stands, so
/// two programs sharing a log file do not overwrite each other's lines. A file that
/// cannot be written (a full disk) is tried again every second, and the log says how many lines
/// it missed once it works again.
/// </summary>
public sealed class GameLog : IDisposable, IFoldedLines
{
    public const int Capacity = 65536;

    /// <summary>A log file this big is moved to "NAME.1" (replacing the one before), at start and while running.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly LogEntry[] entries = new LogEntry[Capacity];
    private readonly char[] scratch = new char[64];
    private readonly RepeatFolder toFile;
    private int start;
    private int count;
    private readonly TextWriter? terminalWriter;
    private string? filePath;
    private FileStream? fileStream;
    private StreamWriter? file;
    private long lastFileAttempt;
    private int lostLines;
    private bool fileFailing;
    private string header = "";
    private string mark = "";
    private bool onlyMarkedFiles;
    private bool stoppedFull;

    /// <param name="terminalWriter">Where the terminal copy goes; standard error when null.</param>
    public GameLog(TerminalCopy terminal = TerminalCopy.None, TextWriter? terminalWriter = null)
    {
        Terminal = terminal;
        this.terminalWriter = terminalWriter;
        toFile = new RepeatFolder(this);
    }

    public TerminalCopy Terminal { get; set; }

    public int Count => count;

    /// <summary>How long a log file that cannot be written waits before it is tried again.</summary>
    internal TimeSpan FileRetryInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Whether a file may be taken as one of this program's logs: missing, empty, or starting with
    /// <paramref name="header"/>, the first line the log writes into every file it starts.
    /// </summary>
    public static bool IsLogFile(string path, string header)
    {
        try
        {
            if (!File.Exists(path)) return true;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var start = new byte[header.Length];
            int read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            return read == 0 || (read == start.Length && System.Text.Encoding.UTF8.GetString(start) == header);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    /// <summary>
    /// Also append every line to this file, each new file starting with <paramref name="header"/>.
    /// With <paramref name="onlyMarked"/> a file that does not start with <paramref name="mark"/>
    /// (the header's start that stays the same from version to version; the whole header when not
    /// given) is never rotated away or replaced (it is not this program's). A file that cannot be
    /// opened is reported once and tried again later.
    /// </summary>
    public void OpenFile(string path, string header = "", bool onlyMarked = false, string? mark = null)
    {
        if (mark != null && !header.StartsWith(mark, StringComparison.Ordinal))
            throw new ArgumentException("The mark must be the header's start: \"" + mark + "\", \"" + header + "\".", nameof(mark));
        this.header = header;
        this.mark = mark ?? header;
        onlyMarkedFiles = onlyMarked;
        try
        {
            filePath = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(filePath);
            // The log usually lies in the data folder and is opened before anything saves there, so it makes that folder as saving would.
            if (!string.IsNullOrEmpty(dir)) Storage.DataFolder.Create(dir);
            var existing = new FileInfo(filePath);
            if (existing.Exists && existing.Length >= RotateBytes && MayReplace(filePath + ".1")) File.Move(filePath, filePath + ".1", overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e) || e is ArgumentException or NotSupportedException)
        {
            if (filePath == null)
            {
                Message("Log file " + path + " cannot be opened (" + e.Message + "); logging to memory only");
                return;
            }
        }
        if (TryOpenFile(out string? problem)) return;
        fileFailing = true;
        Message("Log file " + filePath + " cannot be opened (" + problem + "); logging to memory and trying again");
    }

    private bool TryOpenFile(out string? problem)
    {
        problem = null;
        lastFileAttempt = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            fileStream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            file = new StreamWriter(fileStream);
            if (header.Length > 0 && fileStream.Length == 0)
            {
                file.WriteLine(header);
                file.Flush();
            }
            return true;
        }
        catch (Exception e) when (IsFileFailure(e) || e is ArgumentException or NotSupportedException)
        {
            CloseFile();
            problem = e.Message;
            return false;
        }
    }

    /// <summary>A line of the full log (what behaviours write); on the terminal only with <see cref="TerminalCopy.Everything"/>.</summary>
    public void Write(string line) => Add(new LogEntry(line, 0, false, false, false));

    public void Write(double number) => Add(new LogEntry(null, number, true, false, false));

    /// <summary>A float is written in its own shortest form (90.3, not 90.30000305175781).</summary>
    public void Write(float number) => Add(new LogEntry(null, number, true, true, false));

    public void Write(int number) => Add(new LogEntry(null, number, true, false, false));

    /// <summary>A message of the program itself (start-up, warning, error, report): on the terminal unless the copy is off.</summary>
    public void Message(string text) => Add(new LogEntry(text, 0, false, false, true));

    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return entries[(start + index) % Capacity].ToString();
        }
    }

    public string Last => count == 0 ? "" : this[count - 1];

    public bool Contains(string line) => CountOf(line) > 0;

    public int CountOf(string line)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[(start + i) % Capacity];
            if (!e.IsNumber && e.Text == line) n++;
        }
        return n;
    }

    public List<string> Lines()
    {
        var list = new List<string>(count);
        for (int i = 0; i < count; i++) list.Add(this[i]);
        return list;
    }

    public void Clear() { start = 0; count = 0; }

    private void Add(LogEntry entry)
    {
        Remember(entry);
        if (filePath != null)
        {
            if (!entry.IsMessage) toFile.Add(entry);
            else
            {
                toFile.Flush();
                ToFile(new ReadOnlySpan<LogEntry>(in entry), 1);
            }
        }
        ToTerminal(entry);
    }

    void IFoldedLines.Line(in LogEntry entry) => ToFile(new ReadOnlySpan<LogEntry>(in entry), 1);

    void IFoldedLines.Repeated(ReadOnlySpan<LogEntry> group, int times) => ToFile(group, times);

    private void Remember(in LogEntry entry)
    {
        if (count == Capacity)
        {
            entries[start] = entry;
            start = (start + 1) % Capacity;
        }
        else
        {
            entries[(start + count) % Capacity] = entry;
            count++;
        }
    }

    private void ToTerminal(in LogEntry entry)
    {
        if (Terminal != TerminalCopy.Everything && !(Terminal == TerminalCopy.Messages && entry.IsMessage)) return;
        try
        {
            var writer = terminalWriter ?? Console.Error;
            entry.WriteTo(writer, scratch);
            writer.WriteLine();
        }
        catch (Exception e) when (IsFileFailure(e) || e is ObjectDisposedException) { }
    }

    /// <summary>A note about the log file itself: memory and terminal, never back into the file's own error handling.</summary>
    private void Note(string text)
    {
        var entry = new LogEntry(text, 0, false, false, true);
        Remember(entry);
        ToTerminal(entry);
    }

    /// <summary>Writes one line of the file: an entry, or a group of entries with the times it came.</summary>
    private void ToFile(ReadOnlySpan<LogEntry> line, int times)
    {
        if (stoppedFull) return;
        if (file == null && !Reopen())
        {
            lostLines++;
            return;
        }
        try
        {
            if (lostLines > 0)
            {
                string note = "Log file " + filePath + " works again; " + lostLines.ToString(CultureInfo.InvariantCulture) + " lines could not be written to it";
                var noteEntry = new LogEntry(note, 0, false, false, true);
                WriteToFile(new ReadOnlySpan<LogEntry>(in noteEntry), 1);
                lostLines = 0;
                fileFailing = false;
                Note(note);
            }
            WriteToFile(line, times);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            CloseFile();
            lastFileAttempt = System.Diagnostics.Stopwatch.GetTimestamp();
            lostLines++;
            if (fileFailing) return;
            fileFailing = true;
            Note("Log file " + filePath + " cannot be written (" + e.Message + "); logging to memory and trying again");
        }
    }

    private void WriteToFile(ReadOnlySpan<LogEntry> line, int times)
    {
        // Another program appending to the same file moves its end.
        if (fileStream!.CanSeek) fileStream.Seek(0, SeekOrigin.End);
        var writer = file!;
        for (int i = 0; i < line.Length; i++)
        {
            if (i > 0) writer.Write(" | ");
            line[i].WriteTo(writer, scratch);
        }
        if (times > 1)
        {
            times.TryFormat(scratch, out int written, default, CultureInfo.InvariantCulture);
            writer.Write(" (x");
            writer.Write(scratch.AsSpan(0, written));
            writer.Write(')');
        }
        writer.WriteLine();
        // One write a line (up to the writer's buffer), so another program's lines land between ours.
        writer.Flush();
        if (fileStream.CanSeek && fileStream.Position >= RotateBytes) Rotate();
    }

    /// <summary>After a failure, tries the file again once the retry interval has passed; true when it is open.</summary>
    private bool Reopen() =>
        System.Diagnostics.Stopwatch.GetElapsedTime(lastFileAttempt) >= FileRetryInterval && TryOpenFile(out _);

    /// <summary>The full file becomes NAME.1 and a new one starts; when another program already did that, this one follows it to the new file.</summary>
    private void Rotate()
    {
        long mine = fileStream!.Position;
        CloseFile();
        var current = new FileInfo(filePath!);
        if (current.Exists && current.Length >= mine)
        {
            // A NAME.1 that is not one of ours is somebody's own file: it is never replaced, so the file log stops at its size.
            if (!MayReplace(filePath + ".1"))
            {
                stoppedFull = true;
                Note("Log file " + filePath + " is full and " + filePath + ".1 is not a log of this program's, so it is not replaced; logging to memory only from now on");
                return;
            }
            File.Move(filePath!, filePath + ".1", overwrite: true);
        }
        if (!TryOpenFile(out string? problem)) throw new IOException(problem);
    }

    private bool MayReplace(string path) => !onlyMarkedFiles || IsLogFile(path, mark);

    private void CloseFile()
    {
        try { file?.Dispose(); }
        catch (Exception e) when (IsFileFailure(e)) { }
        try { fileStream?.Dispose(); }
        catch (Exception e) when (IsFileFailure(e)) { }
        file = null;
        fileStream = null;
    }

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Writes out the repeats and lines held back for the file, then closes it.</summary>
    public void Dispose()
    {
        if (filePath != null) toFile.Flush();
        CloseFile();
        filePath = null;
    }
}
