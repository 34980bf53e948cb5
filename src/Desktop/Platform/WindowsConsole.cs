using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// The Windows build is a windowed program, so a double-click opens no console beside the game. Started from a
/// console (`ArmoredRun.exe --version`), it borrows that console for its text; output sent to a file or pipe
/// already has its handles and is left alone.
/// </summary>
public static partial class WindowsConsole
{
    private const int StdOutput = -11;
    private const int StdError = -12;
    private const int ParentProcess = -1;

    /// <summary>Runs before anything touches <see cref="Console"/>, which takes the handles on first use.</summary>
    public static void BorrowParents()
    {
        if (!OperatingSystem.IsWindows()) return;
        try
        {
            if (HasHandle(StdOutput) && HasHandle(StdError)) return;
            if (!AttachConsole(ParentProcess)) return;
            var screen = CreateFileW("CONOUT$", GenericReadWrite, FileShareReadWrite, 0, OpenExisting, 0, 0);
            if (screen == 0 || screen == -1) return;
            if (!HasHandle(StdOutput)) SetStdHandle(StdOutput, screen);
            if (!HasHandle(StdError)) SetStdHandle(StdError, screen);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the console calls the text is lost, never the game.
        }
    }

    private const uint GenericReadWrite = 0x80000000 | 0x40000000;
    private const uint FileShareReadWrite = 1 | 2;
    private const uint OpenExisting = 3;

    private static bool HasHandle(int which) => GetStdHandle(which) is not (0 or -1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
