using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// With --stats, two signals let a bench measure one screen of a run it drives from outside:
/// SIGUSR1 starts the figures afresh, SIGUSR2 reports them (and goes on). The handlers only raise
/// a flag; the frame loop takes it between two frames, so nothing of it lands in a frame's figures.
/// Only on Linux and macOS; elsewhere the figures come at exit as always.
/// </summary>
public sealed class StatsSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool restart, report;

    public StatsSignals()
    {
        // .NET names no user signals; their numbers differ between the two systems.
        (int usr1, int usr2) = OperatingSystem.IsLinux() ? (10, 12) : OperatingSystem.IsMacOS() ? (30, 31) : (0, 0);
        if (usr1 == 0) return;
        registrations.Add(PosixSignalRegistration.Create((PosixSignal)usr1, context => { context.Cancel = true; restart = true; }));
        registrations.Add(PosixSignalRegistration.Create((PosixSignal)usr2, context => { context.Cancel = true; report = true; }));
    }

    /// <summary>True once after SIGUSR1.</summary>
    public bool TakeRestart()
    {
        if (!restart) return false;
        restart = false;
        return true;
    }

    /// <summary>True once after SIGUSR2.</summary>
    public bool TakeReport()
    {
        if (!report) return false;
        report = false;
        return true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
