using System.Runtime.InteropServices;

namespace ArmoredRun.Bench.RawRaylib;

/// <summary>What the GL driver in use says about itself: renderer name, samples, swap interval.</summary>
internal static unsafe class GlInfo
{
    [DllImport("libGL.so.1")] private static extern IntPtr glGetString(uint name);
    [DllImport("libGL.so.1")] private static extern void glGetIntegerv(uint pname, out int data);
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetProcAddressARB(string name);

    public readonly record struct Info(string Renderer, int Samples, int SwapInterval);

    public static Info Read()
    {
        const uint Renderer = 0x1F01, Samples = 0x80A9;
        string r = Marshal.PtrToStringAnsi(glGetString(Renderer)) ?? "?";
        glGetIntegerv(Samples, out int samples);
        // glXQueryDrawable(GLX_SWAP_INTERVAL_EXT) crashes Mesa's drisw under Xvfb; the MESA query does not.
        var fp = glXGetProcAddressARB("glXGetSwapIntervalMESA");
        int si = fp == IntPtr.Zero ? -1 : ((delegate* unmanaged<int>)fp)();
        return new Info(r, samples, si);
    }
}
