using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>
/// Low-poly roadside props standing on the ground at (x, z) of the segment. Each costs one to
/// three renderers; the comment on each says how many, since segments have a renderer budget.
/// </summary>
internal static class Props
{
    /// <summary>The hub a windmill's sails hang on; it turns about its own z.</summary>
    public const string SailsName = "sails";

    /// <summary>Trunk and round crown (2).</summary>
    public static void RoundTree(SceneObject p, float x, float z, float height, Color crown)
    {
        float crownSize = height * 0.55f;
        float trunk = height - crownSize * 0.6f;
        Prims.Add(p, "tree_trunk", Shape.Cylinder, Palette.Bark, new Vector3(x, trunk / 2, z), new Vector3(height * 0.07f, trunk, height * 0.07f));
        Prims.Add(p, "tree_crown", Shape.Sphere, crown, new Vector3(x, height - crownSize / 2, z), new Vector3(crownSize, crownSize * 0.95f, crownSize));
    }

    /// <summary>A conifer as one cone (1).</summary>
    public static void Pine(SceneObject p, float x, float z, float height, Color color) =>
        Prims.Add(p, "pine", Shape.Cone, color, new Vector3(x, height / 2, z), new Vector3(height * 0.42f, height, height * 0.42f));

    /// <summary>A conifer with snow on its top (2).</summary>
    public static void SnowPine(SceneObject p, float x, float z, float height)
    {
        Pine(p, x, z, height, Palette.Pine);
        float cap = height * 0.42f;
        Prims.Add(p, "pine_snow", Shape.Cone, Palette.Snow, new Vector3(x, height - cap / 2 + 0.05f, z), new Vector3(cap * 0.44f, cap, cap * 0.44f));
    }

    /// <summary>A leaning trunk with three drooping fronds (4). Positive lean tips the top towards -x.</summary>
    public static void Palm(SceneObject p, float x, float z, float height, float leanDegrees, Color trunk, Color leaves)
    {
        const float droop = 26f;
        float a = MathUtil.Radians(leanDegrees);
        var top = new Vector3(x - MathF.Sin(a) * height, MathF.Cos(a) * height, z);
        Prims.Add(p, "palm_trunk", Shape.Cylinder, trunk, new Vector3(x - MathF.Sin(a) * height / 2, MathF.Cos(a) * height / 2, z),
            new Vector3(0.45f, height, 0.45f), new Vector3(0, 0, leanDegrees));
        float frond = height * 0.55f;
        float reach = MathF.Cos(MathUtil.Radians(droop)) * frond / 2, drop = MathF.Sin(MathUtil.Radians(droop)) * frond / 2;
        for (int k = 0; k < 3; k++)
        {
            float yaw = 20f + leanDegrees * 3 + 120f * k;
            float r = MathUtil.Radians(yaw);
            var centre = top + new Vector3(MathF.Sin(r) * reach, -drop, MathF.Cos(r) * reach);
            // A flattened cone laid outward and down: broad at the crown, pointed at the tip.
            Prims.Add(p, "palm_frond", Shape.Cone, leaves, centre, new Vector3(frond * 0.38f, frond, 0.15f), new Vector3(90 + droop, yaw, 0));
        }
    }

    /// <summary>A saguaro with one raised arm on the given side (3).</summary>
    public static void Cactus(SceneObject p, float x, float z, float height, float armSide)
    {
        float w = height * 0.13f;
        Prims.Add(p, "cactus", Shape.Cylinder, Palette.Cactus, new Vector3(x, height / 2, z), new Vector3(w, height, w));
        Prims.Add(p, "cactus_elbow", Shape.Box, Palette.Cactus, new Vector3(x + armSide * w, height * 0.45f, z), new Vector3(w * 1.6f, w * 0.7f, w * 0.7f));
        Prims.Add(p, "cactus_arm", Shape.Cylinder, Palette.Cactus, new Vector3(x + armSide * w * 1.5f, height * 0.6f, z), new Vector3(w * 0.75f, height * 0.32f, w * 0.75f));
    }

    /// <summary>A rounded mound half sunk into the ground: dunes, hills, rocks, bushes (1). Only its dome is drawn.</summary>
    public static void Mound(SceneObject p, float x, float z, float width, float length, float height, Color color) =>
        Prims.Add(p, "mound", Shape.Dome, color, new Vector3(x, 0, z), new Vector3(width, height * 2, length));

    /// <summary>A flat patch lying on the ground: fields, ponds, parking lots (1).</summary>
    public static void Patch(SceneObject p, float x, float z, float width, float length, Color color) =>
        Prims.Box(p, "patch", color, new Vector3(x, 0, z), new Vector3(width, 0.06f, length));

    /// <summary>A plain block standing on the ground (1).</summary>
    public static void Block(SceneObject p, float x, float z, float width, float length, float height, Color color) =>
        Prims.Box(p, "block", color, new Vector3(x, height / 2, z), new Vector3(width, height, length));

    /// <summary>A house or barn with a gable roof running along z (2).</summary>
    public static void Barn(SceneObject p, float x, float z, float width, float length, float height, Color walls, Color roof)
    {
        Block(p, x, z, width, length, height, walls);
        float side = width * 0.72f;
        Prims.Box(p, "roof", roof, new Vector3(x, height, z), new Vector3(side, side, length * 1.04f), new Vector3(0, 0, 45));
    }

    /// <summary>A tower block with bands of lit windows (floors) on the face towards the road (1 + bands).</summary>
    public static void Tower(SceneObject p, float x, float z, float width, float length, float height, Color body, Color windows, int bands)
    {
        Block(p, x, z, width, length, height, body);
        float face = x < 0 ? x + width / 2 + 0.05f : x - width / 2 - 0.05f;
        float band = MathF.Min(2.2f, height * 0.07f);
        for (int i = 0; i < bands; i++)
            Prims.Glow(p, "windows", windows, new Vector3(face, height * (i + 1) / (bands + 1), z), new Vector3(0.2f, band, length * 0.8f));
    }

    /// <summary>A windmill tower with two crossed sails facing the road, on a hub that can turn (3).</summary>
    public static void Windmill(SceneObject p, float x, float z, float height)
    {
        Prims.Add(p, "windmill", Shape.Cylinder, Palette.White, new Vector3(x, height / 2, z), new Vector3(height * 0.18f, height, height * 0.18f));
        float face = x - MathF.Sign(x) * height * 0.12f;
        // The sails hang on a hub whose own z points across the road, the axis they turn about.
        var hub = Prims.Group(p, SailsName, new Vector3(face, height * 0.92f, z), new Vector3(0, 90, 0));
        for (int i = 0; i < 2; i++)
            Prims.Box(hub, "sail", Palette.Wood, Vector3.Zero, new Vector3(height * 0.1f, height * 0.9f, 0.3f), new Vector3(0, 0, i == 0 ? 40 : -50));
    }

    /// <summary>A round bale of hay lying along x (1).</summary>
    public static void HayBale(SceneObject p, float x, float z) =>
        Prims.Drum(p, "hay", Palette.HayBale, new Vector3(x, 0.8f, z), 1.6f, 1.6f);

    /// <summary>A fence rail running along z (1).</summary>
    public static void Fence(SceneObject p, float x, float z0, float z1, Color color) =>
        Prims.Box(p, "fence", color, new Vector3(x, 0.8f, (z0 + z1) / 2), new Vector3(0.2f, 0.25f, z1 - z0));

    /// <summary>A beach umbrella (2).</summary>
    public static void Umbrella(SceneObject p, float x, float z, Color shade)
    {
        Prims.Add(p, "umbrella_pole", Shape.Cylinder, Palette.White, new Vector3(x, 1.3f, z), new Vector3(0.12f, 2.6f, 0.12f));
        Prims.Add(p, "umbrella", Shape.Cone, shade, new Vector3(x, 2.7f, z), new Vector3(3.4f, 0.9f, 3.4f));
    }

    /// <summary>A striped lighthouse with a glowing lantern (3).</summary>
    public static void Lighthouse(SceneObject p, float x, float z, float height)
    {
        Prims.Add(p, "lighthouse", Shape.Cylinder, Palette.White, new Vector3(x, height / 2, z), new Vector3(height * 0.16f, height, height * 0.16f));
        Prims.Add(p, "lighthouse_band", Shape.Cylinder, Palette.UmbrellaRed, new Vector3(x, height * 0.6f, z), new Vector3(height * 0.165f, height * 0.18f, height * 0.165f));
        Prims.Glow(p, "lantern", Palette.LampLight, new Vector3(x, height + 0.9f, z), new Vector3(height * 0.12f, 1.8f, height * 0.12f), Shape.Cylinder);
    }

    /// <summary>A wooden pier reaching out over the water along x (3).</summary>
    public static void Pier(SceneObject p, float x0, float x1, float z)
    {
        Prims.Box(p, "pier", Palette.Wood, new Vector3((x0 + x1) / 2, 1.2f, z), new Vector3(x1 - x0, 0.35f, 3.5f));
        Prims.Box(p, "pier_hut", Palette.Wood, new Vector3(x1 - 3, 2.9f, z), new Vector3(4, 3.2f, 4));
        Prims.Box(p, "pier_roof", Palette.Roof, new Vector3(x1 - 3, 4.7f, z), new Vector3(5, 0.4f, 5));
    }

    /// <summary>A sailing boat on the water (2).</summary>
    public static void Sailboat(SceneObject p, float x, float z, Color sail)
    {
        Prims.Box(p, "hull", Palette.White, new Vector3(x, 0.5f, z), new Vector3(2.6f, 1.2f, 8));
        Prims.Add(p, "sail", Shape.Cone, sail, new Vector3(x, 5.6f, z + 0.5f), new Vector3(0.5f, 9, 5));
    }

    /// <summary>A flat-topped mesa with a paler band at its rim (2).</summary>
    public static void Mesa(SceneObject p, float x, float z, float width, float height)
    {
        Prims.Add(p, "mesa", Shape.Cylinder, Palette.CanyonWall, new Vector3(x, height / 2, z), new Vector3(width, height, width * 0.8f));
        Prims.Add(p, "mesa_rim", Shape.Cylinder, Palette.CanyonBand, new Vector3(x, height - height * 0.08f, z), new Vector3(width * 1.02f, height * 0.16f, width * 0.82f));
    }

    /// <summary>A cone mountain with a snow cap (2).</summary>
    public static void Mountain(SceneObject p, float x, float z, float width, float height)
    {
        Prims.Add(p, "mountain", Shape.Cone, Palette.Mountain, new Vector3(x, height / 2, z), new Vector3(width, height, width));
        float cap = height * 0.35f;
        Prims.Add(p, "snow_cap", Shape.Cone, Palette.Snow, new Vector3(x, height - cap / 2 + 0.5f, z), new Vector3(width * 0.37f, cap, width * 0.37f));
    }

    /// <summary>A billboard on one post with a glowing face turned towards oncoming drivers (2).</summary>
    public static void Billboard(SceneObject p, float x, float z, float height, Color face)
    {
        Prims.Add(p, "billboard_post", Shape.Cylinder, Palette.LampPost, new Vector3(x, height / 2, z), new Vector3(0.5f, height, 0.5f));
        Prims.Glow(p, "billboard", face, new Vector3(x, height + 2.5f, z - 0.4f), new Vector3(12, 5, 0.3f));
    }

    /// <summary>A farmhouse with a warm lit window towards the road (3).</summary>
    public static void LitHouse(SceneObject p, float x, float z, Color walls)
    {
        Barn(p, x, z, 7, 9, 4.5f, walls, Palette.Roof);
        float face = x < 0 ? x + 3.55f : x - 3.55f;
        Prims.Glow(p, "window", Palette.WindowWarm, new Vector3(face, 2.4f, z), new Vector3(0.15f, 1.4f, 3.2f));
    }
}
