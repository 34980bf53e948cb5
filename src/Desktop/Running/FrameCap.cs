using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// Ends a drawn frame as raylib's EndDrawing does (send the batch, swap, wait for the frame rate
/// cap, then take the window's events, so input is as fresh as it can be when the next frame
/// starts), with a wait of its own: raylib's sleeps 95% of the time and spins through the rest on
/// its clock, which costs a few percent of a core at 60 fps, and it counts each wait from the end
/// of the last frame, so one late frame delays all that follow. This one sleeps until fixed beats
/// of the cap: a late frame is made up by the next wait, and a stall of more than a frame starts
/// the beat afresh instead of rushing frames out to catch up.
/// </summary>
public sealed unsafe class FrameCap
{
    private readonly long period;
    private long beat;

    /// <param name="framesPerSecond">The cap; 0 for none.</param>
    public FrameCap(int framesPerSecond)
    {
        period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
        if (period > 0) Wait(Stopwatch.GetTimestamp());
        PollInputEvents();
    }

    /// <summary>When the next frame may start, given the time now: the next beat, or now after a stall.</summary>
    public long NextStart(long now)
    {
        beat += period;
        if (beat < now - period) beat = now;
        return Math.Max(beat, now);
    }

    private void Wait(long now)
    {
        long start = NextStart(now);
        for (long left = start - now; left > 0; left = start - Stopwatch.GetTimestamp()) Sleep(left);
    }

    private static void Sleep(long ticks)
    {
        double seconds = ticks / (double)Stopwatch.Frequency;
        if (OperatingSystem.IsWindows())
        {
            WaitTime(seconds);
            return;
        }
        var time = new Timespec { Seconds = (long)seconds, Nanoseconds = (long)((seconds - Math.Floor(seconds)) * 1e9) };
        nanosleep(&time, null);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")] private static extern int nanosleep(Timespec* request, Timespec* remaining);
}
