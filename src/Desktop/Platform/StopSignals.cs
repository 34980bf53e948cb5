using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Ctrl+C (SIGINT), SIGTERM and SIGHUP (the terminal closed) end the run as the game's own quit
/// does: the loop stops after the frame, the progress is saved, the log writes out the repeats it
/// is still counting and its closing line; the program then exits with the code shells expect for
/// the signal (128 + its number). A second signal, when the first has not ended the run, stops
/// the program at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();

    public StopSignals(DesktopPlatform platform)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (platform.QuitRequested) return;
                    context.Cancel = true;
                    Received ??= context.Signal;
                    platform.Quit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that ended the run, if one did.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>The exit code for the signal that ended the run: 130 for Ctrl+C, 143 for SIGTERM, 129 for SIGHUP.</summary>
    public int? ExitCode => Received switch
    {
        PosixSignal.SIGINT => 128 + 2,
        PosixSignal.SIGTERM => 128 + 15,
        PosixSignal.SIGHUP => 128 + 1,
        _ => null,
    };

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
