using System.Runtime.InteropServices;
using System.Text;

namespace ArmoredRun.Desktop.Input;

/// <summary>
/// A gamepad raylib's mappings do not know, read straight from the kernel's joystick interface
/// (/dev/input/js0 to js3 on Linux; nowhere else) by the default layout of <see cref="JoystickState"/>.
/// While none is open it looks about once a second, so a pad plugged in later is found; once one
/// is, each reading takes every event waiting without blocking, and a pad pulled out is closed and
/// looked for again. A device that is there but will not open (no permission) is said once.
/// Allocates nothing in a reading.
/// </summary>
public sealed unsafe class JoystickDevice : IDisposable
{
    /// <summary>Seconds between two looks for a device while none is open.</summary>
    public const float LookEvery = 1f;

    private const int ReadOnlyNonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int Interrupted = 4, TryAgain = 11, NoEntry = 2, NotDirectory = 20;
    private const int NameLength = 128;
    private const uint AskName = (2u << 30) | (NameLength << 16) | ('j' << 8) | 0x13; // JSIOCGNAME(128)

    /// <summary>Reads per reading at most: a file that never ends (a wrong link) must not hold the frame.</summary>
    private const int MostReads = 8;

    private static readonly string[] SystemPaths = ["/dev/input/js0", "/dev/input/js1", "/dev/input/js2", "/dev/input/js3"];

    private readonly string[] paths;
    private readonly byte[][] cPaths;
    private readonly bool[] refusalSaid;
    private readonly byte[] buffer = new byte[64 * JoystickState.EventSize];
    private int fd = -1;
    private float sinceLook;
    private bool noLibrary;

    /// <param name="paths">Where to look, in order (the system's joystick devices, or files a test writes).</param>
    public JoystickDevice(params string[] paths)
    {
        this.paths = paths;
        cPaths = new byte[paths.Length][];
        for (int i = 0; i < paths.Length; i++) cPaths[i] = Encoding.UTF8.GetBytes(paths[i] + "\0");
        refusalSaid = new bool[paths.Length];
    }

    public static JoystickDevice OfThisSystem() => new(OperatingSystem.IsLinux() ? SystemPaths : []);

    public JoystickState State { get; } = new();

    public bool IsOpen => fd >= 0;

    /// <summary>The open pad's name as its driver gives it, else "unknown gamepad".</summary>
    public string Name { get; private set; } = "";

    /// <summary>A line for the log from this reading (a device there that would not open), else null.</summary>
    public string? Notice { get; private set; }

    /// <summary>
    /// One reading, <paramref name="seconds"/> after the last. Unless <paramref name="wanted"/> (the
    /// pad is read another way) the device is closed and nothing is looked for.
    /// </summary>
    public void Read(float seconds, bool wanted)
    {
        Notice = null;
        State.BeginReading();
        if (!wanted)
        {
            Close();
            sinceLook = 0;
            return;
        }
        if (fd < 0)
        {
            sinceLook += seconds;
            if (sinceLook < LookEvery) return;
            sinceLook = 0;
            Look();
            if (fd < 0) return;
        }
        Drain();
    }

    public void Dispose() => Close();

    private void Look()
    {
        if (noLibrary) return;
        try
        {
            for (int i = 0; i < paths.Length && fd < 0; i++)
            {
                int opened;
                fixed (byte* path = cPaths[i]) opened = open(path, ReadOnlyNonBlocking | CloseOnExec);
                if (opened >= 0)
                {
                    fd = opened;
                    State.Reset();
                    Name = NameOf(opened);
                    return;
                }
                int error = Marshal.GetLastPInvokeError();
                if (error is NoEntry or NotDirectory || refusalSaid[i] || Notice != null) continue;
                refusalSaid[i] = true;
                Notice = "gamepad at " + paths[i] + " cannot be opened (" + Marshal.GetPInvokeErrorMessage(error) + ")";
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            noLibrary = true;
        }
    }

    private void Drain()
    {
        fixed (byte* start = buffer)
        {
            for (int i = 0; i < MostReads; i++)
            {
                nint n = read(fd, start, buffer.Length);
                if (n > 0)
                {
                    State.Feed(buffer.AsSpan(0, (int)n));
                    continue;
                }
                // Nothing: the end of what a file or pipe holds for now.
                if (n == 0) return;
                int error = Marshal.GetLastPInvokeError();
                if (error == Interrupted) continue;
                if (error == TryAgain) return;
                // Anything else (no such device) is the pad pulled out.
                Close();
                return;
            }
        }
    }

    private void Close()
    {
        if (fd < 0) return;
        close(fd);
        fd = -1;
        Name = "";
        State.Reset();
    }

    /// <summary>Asked once, as the pad opens; a file that is no joystick has none.</summary>
    private static string NameOf(int device)
    {
        byte* name = stackalloc byte[NameLength];
        int length = ioctl(device, AskName, name);
        if (length <= 0) return "unknown gamepad";
        var text = new ReadOnlySpan<byte>(name, Math.Min(length, NameLength));
        int end = text.IndexOf((byte)0);
        string result = Encoding.UTF8.GetString(end >= 0 ? text[..end] : text).Trim();
        return result.Length > 0 ? result : "unknown gamepad";
    }

    [DllImport("libc", SetLastError = true)] private static extern int open(byte* path, int flags);
    [DllImport("libc", SetLastError = true)] private static extern nint read(int fd, byte* buffer, nint count);
    [DllImport("libc", SetLastError = true)] private static extern int ioctl(int fd, nuint request, byte* argument);
    [DllImport("libc")] private static extern int close(int fd);
}
