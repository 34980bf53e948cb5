using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// ALSA writes its own lines to standard error while the sound device is looked for: some sixty of
/// them on a machine without a sound card. The game's log already says once whether there is sound,
/// so ALSA's lines are turned off before the device opens.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        // The library stays loaded: the sound device opens the same copy, and the handler must outlive it.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a printf format and its arguments; the fixed ones are all a caller may read.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
