using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// Ends a drawn frame as raylib's EndDrawing does (send the batch, swap, wait for the frame rate
/// cap, then take the window's events, so input is as fresh as it can be when the next frame
/// starts), with a wait of its own. raylib's wait counts from the end of the last frame, so one
/// late frame delays all that follow, and spins on its clock through the last 5% of every wait,
/// a few percent of a core at 60 fps. This one waits for fixed beats of the cap: a late frame is
/// made up by the next wait, and a stall of more than a frame starts the beat afresh instead of
/// rushing frames out to catch up. It sleeps until just before the beat and spins only through
/// the last quarter millisecond, as much as a sleeping thread may wake up late.
/// </summary>
public sealed unsafe class FrameCap
{
    private static readonly long SpinTicks = Stopwatch.Frequency / 4000;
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
        long wake = start - SpinTicks;
        for (long left = wake - now; left > 0; left = wake - Stopwatch.GetTimestamp()) Sleep(left);
        while (Stopwatch.GetTimestamp() < start) Thread.SpinWait(16);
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
