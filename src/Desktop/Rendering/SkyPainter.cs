using System.Numerics;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: the sky colour overhead fading into the fog colour at the horizon,
/// so far objects that fade into fog meet a horizon of the same colour. The screen is cleared to
/// the fog colour first (<see cref="ScreenClear"/>); the gradient comes after the opaque objects, on
/// the far plane, so the depth test leaves out every pixel they already cover.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    // Just the interpolated colour: raylib's default shader would fetch its white texture for every sky pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader shader = LoadShaderFromMemory(VertexSource, FragmentSource);

    /// <summary>Call inside 3D mode, after the opaque objects.</summary>
    public void Draw(SceneLook look, in ViewPoint view, int width, int height, ref SceneCounts counts)
    {
        float pitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float horizon = height * 0.5f * (1 + MathF.Tan(pitch) / tanHalf);
        if (horizon <= 0 || height <= 0 || width <= 0) return;
        // The gradient's lower edge in clip space: y runs up from -1 at the bottom of the screen.
        float bottom = 1 - 2 * MathF.Ceiling(horizon) / height;
        Raylib_cs.Color sky = look.Sky.Ray(), fog = look.Fog.Ray();

        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(sky.R, sky.G, sky.B, sky.A);
        Rlgl.Vertex3f(-1, 1, 1);
        Rlgl.Color4ub(fog.R, fog.G, fog.B, fog.A);
        Rlgl.Vertex3f(-1, bottom, 1);
        Rlgl.Vertex3f(1, bottom, 1);
        Rlgl.Color4ub(sky.R, sky.G, sky.B, sky.A);
        Rlgl.Vertex3f(1, 1, 1);
        Rlgl.End();
        EndShaderMode();
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.SetMatrixProjection(projection);
        counts.Add(1, 1, 4);
    }

    public void Dispose() => UnloadShader(shader);
}
