using System.Runtime.InteropServices;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// A picture of the scene's still objects kept off screen with its depth, copied into the window at
/// the start of a frame so only what moves is drawn over it. The copy is the driver's plain block
/// copy (same size, no scaling), far cheaper on the software renderer than shading the pixels again.
/// Direct GL: raylib's depth buffers carry no stencil, and a depth copy needs the window's own format.
/// </summary>
public sealed class StillPicture : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, Complete = 0x8CD5;
    private const uint Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0, Nearest = 0x2600;
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;
    private uint framebuffer, color, depth;
    private bool unavailable;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the picture's buffers the drawing target, sized to the window; false when the driver cannot.</summary>
    public bool BeginCapture(int width, int height)
    {
        if (unavailable) return false;
        try
        {
            if (framebuffer == 0 || width != Width || height != Height)
            {
                Release();
                Create(width, height);
            }
            if (framebuffer == 0) return false;
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            glBindFramebuffer(Framebuffer, framebuffer);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    /// <summary>Back to the window.</summary>
    public void EndCapture()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(Framebuffer, 0);
    }

    /// <summary>
    /// Copies the picture over the whole window: its colour, and its depth (with the stencil that
    /// shares its words) only when something is to be drawn over it, as each half costs about as much.
    /// </summary>
    public void CopyToWindow(bool withDepth)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(ReadFramebuffer, framebuffer);
        glBindFramebuffer(DrawFramebuffer, 0);
        glBlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, withDepth ? ColorBit | DepthBit | StencilBit : ColorBit, Nearest);
        glBindFramebuffer(Framebuffer, 0);
    }

    private unsafe void Create(int width, int height)
    {
        uint id;
        glGenFramebuffers(1, &id);
        framebuffer = id;
        glGenRenderbuffers(1, &id);
        color = id;
        glGenRenderbuffers(1, &id);
        depth = id;
        glBindRenderbuffer(Renderbuffer, color);
        glRenderbufferStorage(Renderbuffer, Rgba8, width, height);
        glBindRenderbuffer(Renderbuffer, depth);
        glRenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        glBindRenderbuffer(Renderbuffer, 0);
        glBindFramebuffer(Framebuffer, framebuffer);
        glFramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, color);
        glFramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        bool complete = glCheckFramebufferStatus(Framebuffer) == Complete;
        glBindFramebuffer(Framebuffer, 0);
        Width = width;
        Height = height;
        if (complete) return;
        Release();
        unavailable = true;
    }

    private unsafe void Release()
    {
        if (framebuffer == 0) return;
        uint id = framebuffer;
        glDeleteFramebuffers(1, &id);
        id = color;
        glDeleteRenderbuffers(1, &id);
        id = depth;
        glDeleteRenderbuffers(1, &id);
        framebuffer = color = depth = 0;
    }

    public void Dispose()
    {
        if (!unavailable) Release();
    }

    [DllImport("libGL.so.1")] private static extern unsafe void glGenFramebuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glDeleteFramebuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glGenRenderbuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glDeleteRenderbuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern void glBindFramebuffer(uint target, uint id);
    [DllImport("libGL.so.1")] private static extern void glBindRenderbuffer(uint target, uint id);
    [DllImport("libGL.so.1")] private static extern void glRenderbufferStorage(uint target, uint format, int width, int height);
    [DllImport("libGL.so.1")] private static extern void glFramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint id);
    [DllImport("libGL.so.1")] private static extern uint glCheckFramebufferStatus(uint target);
    [DllImport("libGL.so.1")] private static extern void glBlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);
}
