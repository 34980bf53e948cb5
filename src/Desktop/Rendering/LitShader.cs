using System.Numerics;
using ArmoredRun.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The scene shader: one directional light plus ambient, distance fog towards the fog colour, and
/// an emissive flag that draws full colour, unlit and unfogged. Both variants share the lighting.
/// The instanced one takes each object's model matrix per instance, with its colour and flags packed
/// into the matrix's unused bottom row (see <see cref="InstanceData"/>), over meshes that stay on the
/// GPU. The batched one takes vertices already in world space, coloured, with the emissive flag in the
/// texture coordinate's x.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Diffuse and ambient light per vertex: faces are flat or gently curved, so the light varies little across a
    // triangle and llvmpipe shades far fewer vertices than pixels. Fog (distance is not linear over the big ground
    // strips) and the emissive mix stay per pixel.
    private const string VertexLighting = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec3 fragPosition;
        out vec3 fragLit;
        out vec4 fragColor;
        out float fragEmissive;
        vec3 Light(vec3 color, vec3 normal)
        {
            vec3 n = normalize(normal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            // Faces turned to the ground get a little less of the sky's ambient light.
            float skyShare = 0.8 + 0.2 * n.y;
            return color * (ambientColor * skyShare + lightColor * diffuse);
        }
        """;

    private const string InstancedVertexSource = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        {{VertexLighting}}
        void main()
        {
            mat4 model = instanceTransform;
            vec4 extra = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactor matrix is the normal matrix times the determinant; its sign keeps mirrored objects' normals outward.
            vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
            mat3 cofactor = mat3(cross(y, z), cross(z, x), cross(x, y));
            fragEmissive = step(1.5, extra.a);
            fragColor = vec4(extra.rgb, extra.a - 2.0 * fragEmissive);
            fragLit = Light(fragColor.rgb, sign(dot(x, cross(y, z))) * (cofactor * vertexNormal));
            gl_Position = mvp * world;
        }
        """;

    private const string BatchedVertexSource = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        {{VertexLighting}}
        void main()
        {
            fragPosition = vertexPosition;
            fragColor = vertexColor;
            fragLit = Light(vertexColor.rgb, vertexNormal);
            fragEmissive = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLit;
        in vec4 fragColor;
        in float fragEmissive;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            float span = max(fogRange.y - fogRange.x, 0.001);
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / span, 0.0, 1.0);
            vec3 shaded = mix(min(fragLit, vec3(1.0)), fogColor, fog);
            finalColor = vec4(mix(shaded, fragColor.rgb, step(0.5, fragEmissive)), fragColor.a);
        }
        """;

    private readonly int lightDirection, lightColor, ambientColor, fogColor, fogRange, viewPosition;

    public LitShader(bool instanced)
    {
        Shader = LoadShaderFromMemory(instanced ? InstancedVertexSource : BatchedVertexSource, FragmentSource);
        Mvp = GetShaderLocation(Shader, "mvp");
        InstanceTransform = instanced ? GetShaderLocationAttrib(Shader, "instanceTransform") : -1;
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    public int Mvp { get; }

    /// <summary>First of the four attribute locations of the instance matrix (-1 when not instanced).</summary>
    public int InstanceTransform { get; }

    /// <summary>raylib hands back its default shader when ours fails to compile.</summary>
    public bool IsValid => IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the scene's light and fog; positions and directions in raylib's space.</summary>
    public void Apply(SceneLook look, Vector3 lightDir, Vector3 eye)
    {
        SetShaderValue(Shader, lightDirection, Vector3.Normalize(lightDir), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, Rgb(look.Light), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, Rgb(look.Ambient), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, Rgb(look.Fog), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogRange, new Vector2(look.FogStart, look.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose() => UnloadShader(Shader);
}
