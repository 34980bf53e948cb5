/*
 * Draws a repeatable road scene through raylib in one of three ways: vertices sent each frame
 * ("immediate"), uploaded meshes ("mesh"), or those meshes with a lighting shader ("mesh-lit").
 * The constructor prepares what the mode needs, Draw renders the scene for a time t, and Box, Coin
 * and Sphere or their mesh counterparts hide the difference between the modes. Positions depend on
 * t alone, so equal times give equal pictures. Create it after the window opens and dispose of it
 * before the window closes, since meshes and shader live in the GL context. DrawHud is separate
 * and goes after Draw.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Bench.RawRaylib;

/// <summary>
/// A road scene drawn straight with raylib: ground, 60 road boxes, 20 three-box cars, 6 coins and a
/// five-box helicopter (132 objects), plus extra spheres beside the road so that the object and
/// vertex counts can match another scene's. Counts are triangle corners, as the game counts them.
/// </summary>
internal sealed unsafe class RawScene : IDisposable
{
    public const int BaseObjects = 132;
    /// <summary>
    /// The 125 boxes are 60 road segments, 20 cars of three and the helicopter's five; with the
    /// ground and six coins that makes 132 objects. In corners: 6 + 125 * 36 + 6 * 288 = 6234.
    /// These are worked out, not measured, so a change to DrawBase must be carried over here.
    /// </summary>
    public const int BaseVertices = PlaneVertices + 125 * BoxVertices + Coins * CoinVertices;
    private const int PlaneVertices = 6, BoxVertices = 36, CoinVertices = 288, CoinSides = 24;
    private const int RoadSegments = 60, Cars = 20, Coins = 6;
    private static readonly Color[] CarColors = [Color.Red, Color.Blue, Color.Orange, Color.Purple, Color.Maroon, Color.DarkBlue, Color.Lime, Color.Yellow];
    private readonly string mode;
    private readonly bool withBase;
    /// <summary>
    /// Both stay null when there are no extra objects; Vertices, DrawExtra and Dispose rely on
    /// that.
    /// </summary>
    private readonly SphereShape? coarse, fine;
    private readonly int extra, fineCount;
    /// <summary>
    /// The camera looks towards negative z, so throughout this class a smaller z is further away.
    /// </summary>
    private Camera3D camera = new() { Position = new(0, 7, 14), Target = new(0, 1, -25), Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective };
    private Mesh cube, cylinder, plane, coarseMesh, fineMesh;
    private Material material;
    private Shader lit;
    private readonly int viewPosLocation = -1;

    /// <param name="extraVertices">The vertices of all the extra objects together.</param>
    public RawScene(string mode, bool withBase, int extra, int extraVertices)
    {
        this.mode = mode;
        this.withBase = withBase;
        this.extra = extra;
        // The extra objects share two resolutions: the first fineCount use the fine shape, the
        // rest the coarse one. Vertices and DrawExtra both go by this split.
        if (extra > 0) (coarse, fine, fineCount) = SphereShape.Sharing(extra, extraVertices);
        // Immediate mode makes no meshes, material or shader, and Dispose leaves at the same
        // point. Anything loaded below here has to stay behind the same test there.
        if (mode == "immediate") return;
        cube = GenMeshCube(1, 1, 1);
        cylinder = GenMeshCylinder(0.8f, 0.25f, CoinSides);
        plane = GenMeshPlane(600, 800, 1, 1);
        if (coarse != null && fine != null)
        {
            coarseMesh = Upload(coarse);
            fineMesh = Upload(fine);
        }
        material = LoadMaterialDefault();
        if (mode != "mesh-lit") return;
        lit = LoadShaderFromMemory(LitVs, LitFs);
        viewPosLocation = GetShaderLocation(lit, "viewPos");
        // The light does not move, so its direction is set once. It is normalised here because the
        // fragment shader uses it in dot products as it comes.
        SetShaderValue(lit, GetShaderLocation(lit, "lightDir"), Vector3.Normalize(new Vector3(-0.4f, 1f, 0.3f)), ShaderUniformDataType.Vec3);
        material.Shader = lit;
    }

    public int Objects => (withBase ? BaseObjects : 0) + extra;

    /// <summary>
    /// Coarse and fine spheres are counted apart, and a missing shape counts as 0: with the base
    /// scene and no extras the result is 6234.
    /// </summary>
    public int Vertices => (withBase ? BaseVertices : 0) + (extra - fineCount) * (coarse?.VertexCount ?? 0) + fineCount * (fine?.VertexCount ?? 0);

    public void Dispose()
    {
        if (mode == "immediate") return;
        UnloadMesh(cube);
        UnloadMesh(cylinder);
        UnloadMesh(plane);
        if (coarse != null)
        {
            UnloadMesh(coarseMesh);
            UnloadMesh(fineMesh);
        }
        if (mode == "mesh-lit") UnloadShader(lit);
    }

    /// <summary>
    /// Copies a shape into a mesh without indices, three positions to a triangle. The position also
    /// serves as the normal, which is right for a sphere of radius 1 about the origin; the 0.6
    /// radius is applied only when drawing. The arrays must be allocated before they are filled and
    /// filled before the upload.
    /// </summary>
    private static Mesh Upload(SphereShape shape)
    {
        var p = shape.Positions;
        var mesh = new Mesh(p.Length, p.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        for (int i = 0; i < p.Length; i++)
        {
            mesh.VerticesAs<Vector3>()[i] = p[i];
            mesh.NormalsAs<Vector3>()[i] = p[i];
        }
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Draw(float t)
    {
        BeginMode3D(camera);
        // The shader needs the eye position for its highlights, and it must be set before the
        // first mesh is drawn.
        if (mode == "mesh-lit") SetShaderValue(lit, viewPosLocation, camera.Position, ShaderUniformDataType.Vec3);
        if (withBase) DrawBase(t);
        DrawExtra(t);
        EndMode3D();
    }

    private void DrawBase(float t)
    {
        // Segments are 8 long and their two greys alternate, so the pattern repeats every 16. At t
        // = 0.6 the road has run 18 units and is drawn shifted by 2, which looks the same.
        float scroll = t * 30f % 16f; // two segments, so the stripes keep their parity
        var ground = new Color(70, 140, 60, 255);
        if (mode == "immediate") DrawPlane(new Vector3(0, -0.05f, -250), new Vector2(600, 800), ground);
        else
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ground;
            DrawMesh(plane, material, Raymath.MatrixTranslate(0, -0.05f, -250));
        }
        for (int i = 0; i < RoadSegments; i++)
        {
            // The bend is taken from where the segment is now and not from its number, so the
            // curve stays in place while the segments slide along it.
            float z = 8f - i * 8f + scroll;
            Box(new Vector3(RoadX(z), 0.05f, z), new Vector3(12, 0.1f, 8), (i & 1) == 0 ? new Color(80, 80, 85, 255) : new Color(60, 60, 65, 255));
        }
        for (int k = 0; k < Cars; k++)
        {
            float speed = 8f + k % 5 * 3f;
            // Cars drive away from the camera and start again at z = 4 after 420 units. Car 7 at t
            // = 10 has speed 8 + 2 * 3 = 14, so z = 4 - (161 + 140) = -297, and lane 7 % 4 = 3
            // puts it 4.5 right of the road's middle.
            float z = 4f - (k * 23f + t * speed) % 420f;
            float x = RoadX(z) - 4.5f + k % 4 * 3f;
            Box(new Vector3(x, 0.55f, z), new Vector3(2f, 0.7f, 4f), CarColors[k % CarColors.Length]);
            Box(new Vector3(x, 1.2f, z + 0.3f), new Vector3(1.6f, 0.6f, 2f), Color.SkyBlue);
            Box(new Vector3(x, 1.1f, z + 1.9f), new Vector3(2f, 0.15f, 0.5f), Color.Black);
        }
        for (int k = 0; k < Coins; k++)
        {
            float z = -12f - k * 14f + scroll;
            Coin(new Vector3(RoadX(z) - 3f + k % 3 * 3f, 1.5f, z), t * 4f + k);
        }
        var h = new Vector3(MathF.Sin(t * 0.5f) * 8f, 11f + MathF.Sin(t) * 1.2f, -45f + MathF.Cos(t * 0.3f) * 10f);
        Box(h, new Vector3(2.5f, 1.6f, 4f), Color.DarkGreen);
        Box(h + new Vector3(0, 0.3f, 4f), new Vector3(0.4f, 0.4f, 4.5f), Color.DarkGreen);
        Box(h + new Vector3(0, -1.0f, 0), new Vector3(2.2f, 0.15f, 3.6f), Color.DarkGray);
        // The rotor, the one box given a turn: 900 degrees a second is two and a half turns, and
        // the remainder keeps the angle below 360.
        Box(h + new Vector3(0, 1.0f, 0), new Vector3(9f, 0.08f, 0.4f), Color.Black, t * 900f % 360f);
        Box(h + new Vector3(0.3f, 0.3f, 6.1f), new Vector3(0.1f, 1.4f, 0.25f), Color.Black);
    }

    private static float RoadX(float z) => 3f * MathF.Sin(z * 0.02f);

    /// <summary>The extra objects in a grid on both sides of the road, all in view: 20 columns, rows going away.</summary>
    private void DrawExtra(float t)
    {
        if (coarse == null || fine == null) return;
        for (int k = 0; k < extra; k++)
        {
            int column = k % 20, row = k / 20;
            // Columns 0 to 9 run from x = -34 to -10.6 and 10 to 19 from 9 to 32.4, leaving the
            // road clear between them. Object 25 is column 5 of row 1, at x = -21 and z = -1.
            float x = column < 10 ? -34f + column * 2.6f : 9f + (column - 10) * 2.6f;
            var c = new Vector3(x, 0.6f + 0.3f * MathF.Sin(t + k), 2f - row * 3f);
            var color = CarColors[k % CarColors.Length];
            bool isFine = k < fineCount;
            if (mode == "immediate") Sphere(isFine ? fine : coarse, c, 0.6f, color);
            else
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                DrawMesh(isFine ? fineMesh : coarseMesh, material, Raymath.MatrixMultiply(Raymath.MatrixScale(0.6f, 0.6f, 0.6f), Raymath.MatrixTranslate(c.X, c.Y, c.Z)));
            }
        }
    }

    /// <summary>The same vertex stream raylib's own DrawSphereEx sends, at the matched resolution.</summary>
    private static void Sphere(SphereShape shape, Vector3 centre, float radius, Color color)
    {
        var positions = shape.Positions;
        // Asked before the triangles begin: if the batch has no room left for this many vertices,
        // what it holds is drawn first.
        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, centre.Z);
        // The call nearest the vertices acts on them first, so the unit sphere is scaled and then
        // moved. The other way round, the centre would be scaled too.
        Rlgl.Scalef(radius, radius, radius);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var p in positions) Rlgl.Vertex3f(p.X, p.Y, p.Z);
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>A box at a centre with a size and a turn about its own vertical axis, in degrees.</summary>
    private void Box(Vector3 c, Vector3 s, Color color, float yawDegrees = 0)
    {
        if (mode == "immediate")
        {
            if (yawDegrees == 0)
            {
                DrawCube(c, s.X, s.Y, s.Z, color);
                return;
            }
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.X, c.Y, c.Z);
            Rlgl.Rotatef(yawDegrees, 0, 1, 0);
            // Drawn at the origin because the translation above already places it; giving the
            // centre here as well would swing the box round a point away from its own middle.
            DrawCube(Vector3.Zero, s.X, s.Y, s.Z, color);
            Rlgl.PopMatrix();
            return;
        }
        // Raymath applies the left matrix first: scale, turn, then move. Turning before an uneven
        // scale would skew the box, and moving before the turn would swing it round the world's
        // axis.
        var m = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Raymath.MatrixScale(s.X, s.Y, s.Z),
            Raymath.MatrixRotateY(yawDegrees * MathF.PI / 180f)), Raymath.MatrixTranslate(c.X, c.Y, c.Z));
        // One material serves all the meshes, so the colour has to be set before each DrawMesh;
        // otherwise the mesh takes the colour of the one drawn before.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        DrawMesh(cube, material, m);
    }

    private void Coin(Vector3 c, float spin)
    {
        if (mode == "immediate")
        {
            // Half the coin's thickness to each side of the centre, 0.25 in all, to match the
            // height of the mesh cylinder.
            var axis = new Vector3(MathF.Cos(spin), 0, MathF.Sin(spin)) * 0.125f;
            DrawCylinderEx(c - axis, c + axis, 0.8f, 0.8f, CoinSides, Color.Gold);
            return;
        }
        // The mesh cylinder stands on y from 0 to its height: centre it, lay it down, spin it, place it.
        var m = Raymath.MatrixMultiply(Raymath.MatrixTranslate(0, -0.125f, 0), Raymath.MatrixRotateZ(MathF.PI / 2));
        // The minus sign makes both modes spin the same way: turning the x axis by -spin gives
        // (cos, 0, sin), the direction used in the immediate branch.
        m = Raymath.MatrixMultiply(Raymath.MatrixMultiply(m, Raymath.MatrixRotateY(-spin)), Raymath.MatrixTranslate(c.X, c.Y, c.Z));
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.Gold;
        DrawMesh(cylinder, material, m);
    }

    /// <summary>Six rectangles and four labels, like a driving game's HUD.</summary>
    public static void DrawHud(float t, int frame)
    {
        DrawRectangle(0, 0, GetScreenWidth(), 44, new Color(0, 0, 0, 140));
        DrawRectangle(20, 660, 300, 24, new Color(30, 30, 30, 200));
        // The bar swings between 0 and 296 pixels, the inside of the 300 wide frame less 2 on each
        // side; at t = 0 it is 148. Apart from the top strip's width, the layout is in fixed
        // pixels and does not follow the window size.
        DrawRectangle(22, 662, (int)(296 * (0.5f + 0.5f * MathF.Sin(t))), 20, Color.Orange);
        DrawRectangle(960, 660, 300, 24, new Color(30, 30, 30, 200));
        DrawRectangle(962, 662, 200, 20, Color.Red);
        DrawRectangle(1100, 60, 160, 160, new Color(0, 0, 0, 120));
        DrawText($"SCORE {frame * 10:D6}", 20, 10, 24, Color.White);
        DrawText($"SPEED {(int)(120 + 60 * MathF.Sin(t))} km/h", 330, 10, 24, Color.White);
        DrawText($"TIME {t:F2}", 700, 10, 24, Color.White);
        DrawText("LAP 2/3", 1140, 10, 24, Color.Yellow);
    }

    /// <summary>
    /// raylib finds the vertex attributes, the matrices and colDiffuse by these default names, so
    /// renaming one cuts it off from its data. The normal goes through matNormal because boxes are
    /// scaled unevenly, and its w of 0 leaves out any translation.
    /// </summary>
    private const string LitVs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec3 fragNormal;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A face turned away from the light keeps 0.35 of its colour and one facing it gets all of it,
    /// with a white highlight of up to 0.25 on top. The normal is normalised again because blending
    /// between corners shortens it.
    /// </summary>
    private const string LitFs = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            float diff = max(dot(n, lightDir), 0.0);
            vec3 v = normalize(viewPos - fragPos);
            float specular = pow(max(dot(reflect(-lightDir, n), v), 0.0), 32.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * diff) + vec3(0.25 * specular), colDiffuse.a);
        }
        """;
}
