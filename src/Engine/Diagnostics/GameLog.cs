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
/// allocates nothing.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const int Capacity = 65536;

    /// <summary>A log file this big is moved to "NAME.1" (replacing the one before) when the game starts.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly LogEntry[] entries = new LogEntry[Capacity];
    private readonly char[] scratch = new char[64];
    private int start;
    private int count;
    private readonly TextWriter? terminalWriter;
    private TextWriter? file;

    /// <param name="terminalWriter">Where the terminal copy goes; standard error when null.</param>
    public GameLog(TerminalCopy terminal = TerminalCopy.None, TextWriter? terminalWriter = null)
    {
        Terminal = terminal;
        this.terminalWriter = terminalWriter;
    }

    public TerminalCopy Terminal { get; set; }

    public int Count => count;

    /// <summary>Also append every line to this file. A file that cannot be opened is reported once and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length >= RotateBytes) File.Move(path, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            Message("Log file " + path + " cannot be opened (" + e.Message + "); logging to memory only");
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
        if (file != null) Emit(file, entry);
        if (Terminal == TerminalCopy.Everything || (Terminal == TerminalCopy.Messages && entry.IsMessage))
            Emit(terminalWriter ?? Console.Error, entry);
    }

    private void Emit(TextWriter writer, in LogEntry entry)
    {
        try
        {
            if (!entry.IsNumber) { writer.WriteLine(entry.Text); return; }
            int written;
            if (entry.IsFloat) ((float)entry.Number).TryFormat(scratch, out written, default, CultureInfo.InvariantCulture);
            else entry.Number.TryFormat(scratch, out written, default, CultureInfo.InvariantCulture);
            writer.WriteLine(scratch.AsSpan(0, written));
        }
        catch (IOException)
        {
            if (ReferenceEquals(writer, file)) file = null;
        }
    }

    public void Dispose() { file?.Dispose(); file = null; }

    private readonly record struct LogEntry(string? Text, double Number, bool IsNumber, bool IsFloat, bool IsMessage)
    {
        public override string ToString() =>
            !IsNumber ? Text ?? ""
            : IsFloat ? ((float)Number).ToString(CultureInfo.InvariantCulture)
            : Number.ToString(CultureInfo.InvariantCulture);
    }
}
