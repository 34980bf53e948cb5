using System.Globalization;

namespace ArmoredRun.Engine.Diagnostics;

/// <summary>
/// The platform log. Every line is kept in memory (the newest <see cref="Capacity"/> of them) and
/// written to an optional log file and to standard error. Numbers are stored unformatted and only
/// turned into text when written out, so logging a value every frame allocates nothing.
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
    private TextWriter? file;

    public GameLog(bool toStandardError = false) { ToStandardError = toStandardError; }

    public bool ToStandardError { get; set; }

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
            Write("Log file " + path + " cannot be opened (" + e.Message + "); logging to memory only");
        }
    }

    public void Write(string line) => Add(new LogEntry(line, 0, false, false));

    public void Write(double number) => Add(new LogEntry(null, number, true, false));

    /// <summary>A float is written in its own shortest form (90.3, not 90.30000305175781).</summary>
    public void Write(float number) => Add(new LogEntry(null, number, true, true));

    public void Write(int number) => Add(new LogEntry(null, number, true, false));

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
        if (ToStandardError) Emit(Console.Error, entry);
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

    private readonly record struct LogEntry(string? Text, double Number, bool IsNumber, bool IsFloat)
    {
        public override string ToString() =>
            !IsNumber ? Text ?? ""
            : IsFloat ? ((float)Number).ToString(CultureInfo.InvariantCulture)
            : Number.ToString(CultureInfo.InvariantCulture);
    }
}
