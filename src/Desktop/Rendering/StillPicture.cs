using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// A picture of the scene's still objects kept off screen with its depth, copied into the window at
/// the start of a frame so only what moves is drawn over it. The copy is one window-sized triangle
/// of a small shader of ours that fetches the picture's colour and depth texel for texel: the window
/// and an off-screen picture store their rows in opposite directions, so the driver's own block copy
/// is a shader too, and Mesa's software renderer compiles that one on first use (about 0.1 s), where
/// ours is readied by <see cref="Prepare"/> over early frames, the last a one-pixel copy. Direct GL: raylib's
/// depth textures carry no stencil, and its render textures no depth texture beside a colour one.
/// </summary>
public sealed class StillPicture : IDisposable
{
    private const uint Framebuffer = 0x8D40, ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, Complete = 0x8CD5;
    private const uint Texture2D = 0x0DE1, Texture0 = 0x84C0, MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600;
    private const uint Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const uint Depth24Stencil8 = 0x88F0, DepthStencil = 0x84F9, UnsignedInt248 = 0x84FA;
    private const int Steps = 3;
    private const uint Triangles = 0x0004, DepthTest = 0x0B71, Blend = 0x0BE2, ScissorTest = 0x0C11, Always = 0x0207, LessOrEqual = 0x0203;

    private const string VertexSource = """
        #version 330
        void main()
        {
            vec2 corner = vec2(float((gl_VertexID & 1) << 2) - 1.0, float((gl_VertexID & 2) << 1) - 1.0);
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform sampler2D pictureColor;
        uniform sampler2D pictureDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 texel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(pictureColor, texel, 0);
            gl_FragDepth = texelFetch(pictureDepth, texel, 0).r;
        }
        """;

    // Colour alone where nothing is drawn over the picture: without a depth to write the copy is cheaper.
    private const string ColorOnlySource = """
        #version 330
        uniform sampler2D pictureColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = texelFetch(pictureColor, ivec2(gl_FragCoord.xy), 0);
        }
        """;

    private uint framebuffer, color, depth, vertexArray;
    private Shader shader, colorOnly;
    private int step;
    private bool unavailable;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>True once the copy is compiled, the buffers made and the driver's pixel path built.</summary>
    public bool Prepared => step == Steps;

    /// <summary>
    /// Does the next step of readying the copy, one a frame as each takes a few milliseconds on the
    /// software renderer: compile it, make the buffers, then a one-pixel copy into the window's corner
    /// (which the frame then clears) so the driver builds its pixel path now rather than with the first
    /// picture; false when the driver cannot keep a picture.
    /// </summary>
    public bool Prepare(int width, int height)
    {
        if (unavailable || Prepared) return !unavailable;
        try
        {
            switch (step++)
            {
                case 0: return Compile();
                case 1: return Resize(width, height);
                default:
                    glEnable(ScissorTest);
                    glScissor(0, 0, 1, 1);
                    Copy(withDepth: true);
                    Copy(withDepth: false);
                    glDisable(ScissorTest);
                    return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return GiveUp("the GL library cannot be reached directly");
        }
    }

    private unsafe bool Compile()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        colorOnly = LoadShaderFromMemory(VertexSource, ColorOnlySource);
        if (!Compiled(shader) || !Compiled(colorOnly)) return GiveUp("its copy shader did not compile");
        glUseProgram(shader.Id);
        glUniform1i(glGetUniformLocation(shader.Id, "pictureColor"), 0);
        glUniform1i(glGetUniformLocation(shader.Id, "pictureDepth"), 1);
        glUseProgram(colorOnly.Id);
        glUniform1i(glGetUniformLocation(colorOnly.Id, "pictureColor"), 0);
        glUseProgram(0);
        uint id;
        glGenVertexArrays(1, &id);
        vertexArray = id;
        return true;
    }

    /// <summary>Makes the picture's buffers the drawing target, sized to the window; false when the driver cannot.</summary>
    public bool BeginCapture(int width, int height)
    {
        while (!Prepared)
            if (!Prepare(width, height)) return false;
        if (!Resize(width, height)) return false;
        Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(Framebuffer, framebuffer);
        return true;
    }

    /// <summary>Back to the window.</summary>
    public void EndCapture()
    {
        Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(Framebuffer, 0);
    }

    private static bool Compiled(Shader s) => IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Copies the picture's colour over the whole window, and its depth when something is drawn over it.</summary>
    public void CopyToWindow(bool withDepth)
    {
        Rlgl.DrawRenderBatchActive();
        Copy(withDepth);
    }

    private void Copy(bool withDepth)
    {
        // Depth is written only while its test is on (raylib turns it off outside its 3D mode).
        bool blend = glIsEnabled(Blend) != 0, depthTest = glIsEnabled(DepthTest) != 0;
        if (blend) glDisable(Blend);
        if (withDepth && !depthTest) glEnable(DepthTest);
        else if (!withDepth && depthTest) glDisable(DepthTest);
        glDepthFunc(Always);
        glUseProgram(withDepth ? shader.Id : colorOnly.Id);
        glActiveTexture(Texture0 + 1);
        glBindTexture(Texture2D, depth);
        glActiveTexture(Texture0);
        glBindTexture(Texture2D, color);
        glBindVertexArray(vertexArray);
        glDrawArrays(Triangles, 0, 3);
        glBindVertexArray(0);
        glBindTexture(Texture2D, 0);
        glActiveTexture(Texture0 + 1);
        glBindTexture(Texture2D, 0);
        glActiveTexture(Texture0);
        glUseProgram(0);
        glDepthFunc(LessOrEqual);
        if (withDepth && !depthTest) glDisable(DepthTest);
        else if (!withDepth && depthTest) glEnable(DepthTest);
        if (blend) glEnable(Blend);
    }

    private bool Resize(int width, int height)
    {
        if (framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        color = NewTexture(Rgba8, Rgba, UnsignedByte, width, height);
        depth = NewTexture(Depth24Stencil8, DepthStencil, UnsignedInt248, width, height);
        uint id;
        unsafe { glGenFramebuffers(1, &id); }
        framebuffer = id;
        glBindFramebuffer(Framebuffer, framebuffer);
        glFramebufferTexture2D(Framebuffer, ColorAttachment, Texture2D, color, 0);
        glFramebufferTexture2D(Framebuffer, DepthStencilAttachment, Texture2D, depth, 0);
        bool complete = glCheckFramebufferStatus(Framebuffer) == Complete;
        glBindFramebuffer(Framebuffer, 0);
        Width = width;
        Height = height;
        return complete || GiveUp("its picture with a depth texture is not a complete target");
    }

    private static unsafe uint NewTexture(uint internalFormat, uint format, uint type, int width, int height)
    {
        uint id;
        glGenTextures(1, &id);
        glBindTexture(Texture2D, id);
        glTexImage2D(Texture2D, 0, (int)internalFormat, width, height, 0, format, type, null);
        glTexParameteri(Texture2D, MinFilter, (int)Nearest);
        glTexParameteri(Texture2D, MagFilter, (int)Nearest);
        glBindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Says once why the scene is drawn whole every frame from now on.</summary>
    private bool GiveUp(string reason)
    {
        Console.Error.WriteLine("ArmoredRun: no kept picture of still objects, " + reason + "; the scene is drawn whole each frame");
        Dispose();
        unavailable = true;
        return false;
    }

    private unsafe void Release()
    {
        if (framebuffer == 0 && color == 0 && depth == 0) return;
        uint id = framebuffer;
        if (id != 0) glDeleteFramebuffers(1, &id);
        id = color;
        if (id != 0) glDeleteTextures(1, &id);
        id = depth;
        if (id != 0) glDeleteTextures(1, &id);
        framebuffer = color = depth = 0;
    }

    public unsafe void Dispose()
    {
        if (unavailable) return;
        try
        {
            Release();
            uint id = vertexArray;
            if (id != 0) glDeleteVertexArrays(1, &id);
            vertexArray = 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) UnloadShader(shader);
        if (colorOnly.Id != 0 && colorOnly.Id != Rlgl.GetShaderIdDefault()) UnloadShader(colorOnly);
        shader = colorOnly = default;
    }

    [DllImport("libGL.so.1")] private static extern unsafe void glGenFramebuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glDeleteFramebuffers(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glGenTextures(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glDeleteTextures(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glGenVertexArrays(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern unsafe void glDeleteVertexArrays(int n, uint* ids);
    [DllImport("libGL.so.1")] private static extern void glBindFramebuffer(uint target, uint id);
    [DllImport("libGL.so.1")] private static extern void glBindTexture(uint target, uint id);
    [DllImport("libGL.so.1")] private static extern void glBindVertexArray(uint id);
    [DllImport("libGL.so.1")] private static extern void glActiveTexture(uint unit);
    [DllImport("libGL.so.1")] private static extern unsafe void glTexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);
    [DllImport("libGL.so.1")] private static extern void glTexParameteri(uint target, uint name, int value);
    [DllImport("libGL.so.1")] private static extern void glFramebufferTexture2D(uint target, uint attachment, uint textureTarget, uint id, int level);
    [DllImport("libGL.so.1")] private static extern uint glCheckFramebufferStatus(uint target);
    [DllImport("libGL.so.1")] private static extern void glUseProgram(uint program);
    [DllImport("libGL.so.1")] private static extern int glGetUniformLocation(uint program, string name);
    [DllImport("libGL.so.1")] private static extern void glUniform1i(int location, int value);
    [DllImport("libGL.so.1")] private static extern byte glIsEnabled(uint capability);
    [DllImport("libGL.so.1")] private static extern void glEnable(uint capability);
    [DllImport("libGL.so.1")] private static extern void glDisable(uint capability);
    [DllImport("libGL.so.1")] private static extern void glScissor(int x, int y, int width, int height);
    [DllImport("libGL.so.1")] private static extern void glDepthFunc(uint function);
    [DllImport("libGL.so.1")] private static extern void glDrawArrays(uint mode, int first, int count);
}
