using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// For --stats: when each scene's first frame was drawn, as wall-clock time (Unix seconds, so a
/// launcher can subtract the moment it started the program) and as seconds after the process
/// started (from /proc, to a hundredth of a second), and the longest frame around the change:
/// from <see cref="Before"/> frames before the new scene's first drawing to <see cref="After"/>
/// after it. The first scene's line is the time to the first drawn frame. A frame is the time
/// between the ends of two drawings, so the frame that builds a scene counts its building.
/// </summary>
public sealed class SceneStartTimes
{
    public const int Before = 10;
    public const int After = 60;

    private readonly double[] recent = new double[Before];
    private readonly Action<string> report;
    private long lastEnd;
    private int frames;
    private int lastLoads = -1;
    private string? watched;
    private string? firstDrawn;
    private double longest;
    private int left;

    public SceneStartTimes(Action<string> report) => this.report = report;

    /// <summary>Call right after each drawing has been handed to the screen.</summary>
    public void FrameDrawn(World world)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = frames == 0 ? 0 : Stopwatch.GetElapsedTime(lastEnd, now).TotalMilliseconds;
        lastEnd = now;
        if (watched != null)
        {
            longest = Math.Max(longest, ms);
            if (--left == 0) Close();
        }
        if (world.SceneLoads != lastLoads)
        {
            if (watched != null) Close();
            lastLoads = world.SceneLoads;
            Open(world, ms);
        }
        recent[frames % Before] = ms;
        frames++;
    }

    /// <summary>Reports a change whose frames after it did not all come before the run ended.</summary>
    public void Finish()
    {
        if (watched != null) Close();
    }

    private void Open(World world, double ms)
    {
        watched = world.ScenePosition >= 0 ? world.Scenes.NameAt(world.ScenePosition) : "?";
        var inv = CultureInfo.InvariantCulture;
        double unix = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        double? age = ProcessAge();
        firstDrawn = string.Format(inv, "Scene \"{0}\" first drawn at {1:0.000000} (Unix seconds){2}", watched, unix,
            age is double a ? string.Format(inv, ", {0:0.00} s after the process started", a) : "");
        longest = ms;
        for (int i = 0; i < Math.Min(frames, Before); i++) longest = Math.Max(longest, recent[i]);
        left = After;
    }

    private void Close()
    {
        report(string.Format(CultureInfo.InvariantCulture, "{0}; longest frame around the change {1:0.0} ms ({2} frames before to {3} after)",
            firstDrawn, longest, Before, After - left));
        watched = null;
    }

    /// <summary>Seconds since this process started, from Linux's /proc in its hundredths of a second; null elsewhere.</summary>
    private static double? ProcessAge()
    {
        try
        {
            string stat = File.ReadAllText("/proc/self/stat");
            // The fields after the program's name (which may hold spaces) start after its closing parenthesis; start time is the 22nd field.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            double started = long.Parse(fields[19], CultureInfo.InvariantCulture) / 100.0;
            double uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return uptime - started;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
