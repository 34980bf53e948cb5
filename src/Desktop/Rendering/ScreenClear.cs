using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil together. raylib clears colour and depth only, which leaves the
/// stencil bits that share each depth word: Mesa's software renderer then has to keep them word by
/// word in every tile of every frame (about a tenth of its time here), where a full clear is plain
/// filling. Falls back to raylib's clear where the GL library cannot be reached directly.
/// </summary>
public sealed class ScreenClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;
    private bool direct = true;

    public void Clear(Color color)
    {
        if (direct)
        {
            try
            {
                Rlgl.ClearColor(color.R, color.G, color.B, color.A);
                glClear(ColorBit | DepthBit | StencilBit);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                direct = false;
            }
        }
        ClearBackground(color);
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);
}
