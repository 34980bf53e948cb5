using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM end the run as the game's own quit does: the loop stops after the
/// frame, the progress is saved and the log writes out the repeats it is still counting. A second
/// signal, when the first has not ended the run, stops the program at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();

    public StopSignals(DesktopPlatform platform)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (platform.QuitRequested) return;
                    context.Cancel = true;
                    platform.Quit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
