using System.Globalization;

namespace ArmoredRun.Engine.Storage;

/// <summary>What came of reading a small file of the game's (a save file, a settings file).</summary>
public enum SmallFileRead
{
    Read,
    Missing,

    /// <summary>A FIFO, a device, a socket or a folder: never opened, so it cannot hang the game or be read without end.</summary>
    NotRegular,

    /// <summary>Larger than the cap: only that much was read, and the file is not the game's.</summary>
    TooLarge,

    /// <summary>It is there but cannot be read (permissions, a disk error).</summary>
    Unreadable,
}

/// <summary>
/// Reads the game's own small files safely: only regular files, at most a given number of bytes
/// (a link to an endless device or a huge file costs nothing), and names the place a broken one
/// is set aside under.
/// </summary>
public static class SmallFile
{
    /// <param name="problem">What went wrong, in a few words, when the answer is not <see cref="SmallFileRead.Read"/>.</param>
    public static SmallFileRead TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return SmallFileRead.Missing;
        if (kind is FileKind.Directory or FileKind.Special)
        {
            problem = kind == FileKind.Directory ? "it is a folder, not a file" : "it is not a regular file but a FIFO, a device or a socket";
            return SmallFileRead.NotRegular;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[maxBytes + 1];
            int total = 0, read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total > maxBytes)
            {
                problem = "it is larger than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes, far more than such a file holds";
                return SmallFileRead.TooLarge;
            }
            bytes = buffer[..total];
            return SmallFileRead.Read;
        }
        catch (FileNotFoundException)
        {
            return SmallFileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return SmallFileRead.Unreadable;
        }
    }

    /// <summary>Writes a file whole and flushes it to disk, throwing an <see cref="IOException"/> when it cannot.</summary>
    public delegate void FileWriter(string path, ReadOnlySpan<byte> content);

    /// <summary>
    /// Replaces <paramref name="path"/> whole: writes <paramref name="temp"/> (through
    /// <paramref name="writer"/> when given, keeping the mode the file has, or the owner's only for a
    /// new one), flushes it to disk, renames it over the file and flushes the folder
    /// <paramref name="folder"/> through <paramref name="syncFolder"/>, so a crash leaves the old file
    /// or the new one. On failure the temporary file is removed and the exception goes on.
    /// </summary>
    /// <exception cref="IOException">The disk refused (full, read-only, gone).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void Replace(string path, string temp, string folder, ReadOnlySpan<byte> bytes, Action<string>? syncFolder,
        Action? beforeReplace = null, FileWriter? writer = null)
    {
        try
        {
            (writer ?? WriteThroughHandle)(temp, bytes);
            KeepModeOf(path, temp);
            beforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        syncFolder?.Invoke(folder);
    }

    /// <summary>A bare handle rather than a stream: a stream's buffer would be garbage at every save.</summary>
    private static void WriteThroughHandle(string path, ReadOnlySpan<byte> content)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(file, content, 0);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>Removes a file; false when it cannot be removed.</summary>
    public static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A new file keeps the permissions the old one has (a private file stays private); the first is only the player's to read.</summary>
    private static void KeepModeOf(string path, string temp)
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.Exists(path) ? File.GetUnixFileMode(path) : UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.SetUnixFileMode(temp, mode);
    }

    /// <summary>A free name beside <paramref name="path"/> for keeping a file the game cannot use: "NAME.corrupt-DATE-TIME".</summary>
    public static string AsideName(string path)
    {
        string name = path + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = name;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
