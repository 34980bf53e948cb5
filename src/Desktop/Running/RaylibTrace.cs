using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArmoredRun.Engine.Diagnostics;
using Raylib_cs;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// raylib's own lines (its warnings about the sound device, the GL driver, textures) go to the
/// game's log instead of straight to standard error, where they would stand among the player's
/// messages and repeat what the game already says in its own words. The log keeps them, and
/// `--verbose` shows them; raylib's errors are still messages the player sees.
/// </summary>
internal static unsafe class RaylibTrace
{
    private const string Prefix = "raylib: ";

    private static GameLog? log;
    private static int mainThread;

    public static void SendTo(GameLog target)
    {
        log = target;
        mainThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogCallback(&Forward);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* format, sbyte* args)
    {
        // The log is the main thread's; a rare line from the sound device's own thread is dropped rather than written alongside it.
        var target = log;
        if (target == null || Environment.CurrentManagedThreadId != mainThread) return;
        string text = Prefix + Logging.GetLogMessage((nint)format, (nint)args);
        if (level >= (int)TraceLogLevel.Error) target.Message(text);
        else target.Write(text);
    }
}
