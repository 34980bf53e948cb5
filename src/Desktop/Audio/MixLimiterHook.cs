using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Audio;

/// <summary>
/// Puts the <see cref="MixLimiter"/> on raylib's whole output: the device hands every mixed buffer
/// (32-bit floats, <see cref="Channels"/> interleaved) to the callback on its own thread, just before
/// the samples go out. The limiter is the callback's alone; nothing else touches it.
/// </summary>
internal static unsafe class MixLimiterHook
{
    /// <summary>raylib's device plays stereo at 48 kHz here (a 44.1 kHz device only makes the release a touch longer).</summary>
    public const int Channels = 2;

    private const int SampleRate = 48000;

    private static readonly MixLimiter limiter = new(SampleRate);

    public static void Attach() => AttachAudioMixedProcessor(&Process);

    public static void Detach() => DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) => limiter.Process(new Span<float>(buffer, (int)frames * Channels), Channels);
}
