using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The shader the UI pass draws with. For text, icons and plain shapes it is raylib's default
/// (texture times colour); a quad whose vertices carry a code in z instead (<see cref="RoundedBoxes"/>)
/// is a piece of a rounded box or of its outline, cut out per pixel by its distance to the box's
/// rounded corner. A panel is then a few quads instead of a fan of small triangles per corner,
/// which is what the software renderer pays for most in the UI.
/// </summary>
public sealed class UiShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float fragBox;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragBox = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    // A box piece's code is 1 + radius + 2048 for a circle + 4096 * (outline width in eighths of a
    // pixel); raylib's own vertices have a z below 0. A box piece's texture coordinates are the
    // pixel's offset past its corner circle's centre on both axes (|p - centre| - (half size - radius));
    // a circle's are the offset from its centre.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float fragBox;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            if (fragBox > 0.5)
            {
                float outline = floor((fragBox - 0.5) / 4096.0);
                float rest = fragBox - 1.0 - outline * 4096.0;
                bool circle = rest >= 2048.0;
                float radius = circle ? rest - 2048.0 : rest;
                float width = outline / 8.0;
                vec2 q = circle ? abs(fragTexCoord) : fragTexCoord;
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
                bool inside = width > 0.0 ? (d > 0.0 && d <= width) : d <= 0.0;
                texel = vec4(1.0, 1.0, 1.0, inside ? 1.0 : 0.0);
            }
            finalColor = texel * fragColor;
        }
        """;

    private readonly Shader shader;

    public UiShader()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the shader did not compile; the UI's shapes are then drawn with raylib's fans.</summary>
    public bool IsValid { get; }

    public void Begin()
    {
        if (!IsValid) return;
        BeginShaderMode(shader);
        RoundedBoxes.Enabled = true;
    }

    public void End()
    {
        if (!IsValid) return;
        RoundedBoxes.Enabled = false;
        EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid) UnloadShader(shader);
    }
}
