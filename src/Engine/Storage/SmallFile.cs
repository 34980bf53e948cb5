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
