using System.Diagnostics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;

namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// The system's opener program at work on a web address. The page is open once the opener exits
/// cleanly or is still running after a few seconds (it has become the browser, or waits on it);
/// an opener that exits with an error code found no browser. Looked at only when the game asks.
/// </summary>
public sealed class OpenerProcess : UrlOpening
{
    public const double PatienceSeconds = 3;

    private readonly Process process;
    private readonly string url;
    private readonly GameLog log;
    private readonly long started = Stopwatch.GetTimestamp();
    private UrlOpenState known = UrlOpenState.Pending;

    public OpenerProcess(Process process, string url, GameLog log) : base(UrlOpenState.Pending)
    {
        this.process = process;
        this.url = url;
        this.log = log;
    }

    public override UrlOpenState State
    {
        get
        {
            if (known != UrlOpenState.Pending) return known;
            if (process.HasExited)
            {
                known = process.ExitCode == 0 ? UrlOpenState.Opened : UrlOpenState.Failed;
                if (known == UrlOpenState.Failed) log.Message("No browser opened " + url + " (" + process.StartInfo.FileName + " exited with code " + process.ExitCode + ")");
                process.Dispose();
            }
            else if (Stopwatch.GetElapsedTime(started).TotalSeconds >= PatienceSeconds)
            {
                known = UrlOpenState.Opened;
                process.Dispose();
            }
            return known;
        }
    }
}
