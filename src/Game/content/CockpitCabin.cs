using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// The inside of the cab as seen from the driver's seat, built in the cockpit camera's own space
/// (x right, y up, z ahead) so it frames the view whatever the truck does: the dashboard with
/// its gauges along the bottom, the bonnet in the truck's paint beyond it, the two windscreen
/// pillars at the sides, and the roof edge with the mirror hanging from its middle. The mirror
/// hangs low enough to clear the HUD's top row, so it never stands as a dark slab behind a card,
/// and its glass shows the pale sky behind the truck.
/// </summary>
public static class CockpitCabin
{
    public const string Name = "cabin";

    /// <summary>The bonnet's parts are named from this.</summary>
    public const string BonnetName = "bonnet";

    /// <summary>Nearest part to the eye; the cockpit camera's near plane must be closer.</summary>
    public const float NearestZ = 0.59f;

    /// <summary>The mirror's centre in the eye's space: in the middle, its top edge a fifth of the view's height below the top.</summary>
    public static readonly Vector3 MirrorAt = new(0, 0.3f, 0.96f);

    public static readonly Vector3 MirrorSize = new(0.26f, 0.08f, 0.04f);

    private static readonly Color mirrorGlass = Color.Hex(0xB9CCDA);

    public static SceneObject Build(SceneObject eye, Color paint)
    {
        var cabin = Prims.Group(eye, Name, Vector3.Zero);
        var trim = paint.Scale(0.55f);
        Prims.Box(cabin, BonnetName, paint, new Vector3(0, -0.6f, 2.1f), new Vector3(2.3f, 0.3f, 2.4f), new Vector3(-4, 0, 0));
        Prims.Box(cabin, BonnetName + "_ridge", trim, new Vector3(0, -0.45f, 2.0f), new Vector3(0.4f, 0.04f, 2.0f), new Vector3(-4, 0, 0));
        Prims.Box(cabin, "dashboard", Palette.Dashboard, new Vector3(0, -0.45f, 0.75f), new Vector3(3.2f, 0.5f, 0.3f));
        Prims.Box(cabin, "dash_top", Palette.DashboardTop, new Vector3(0, -0.2f, 0.76f), new Vector3(3.2f, 0.02f, 0.32f));
        Prims.Box(cabin, "binnacle", Palette.DashboardTop, new Vector3(0, -0.175f, 0.7f), new Vector3(0.5f, 0.05f, 0.14f));
        // The gauges sit high on the dashboard either side of the wheel, clear of the banner's strip along the bottom of the window.
        foreach (float x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
        {
            Prims.Add(cabin, "gauge", Shape.Cylinder, Palette.GaugeRim, new Vector3(x, -0.24f, NearestZ), new Vector3(0.064f, 0.01f, 0.064f), new Vector3(90, 0, 0));
            Prims.Add(cabin, "gauge_face", Shape.Cylinder, Palette.GaugeFace, new Vector3(x, -0.24f, NearestZ - 0.006f), new Vector3(0.052f, 0.005f, 0.052f), new Vector3(90, 0, 0), emissive: true);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Box(cabin, "pillar", trim, new Vector3(side * 0.86f, 0.12f, 1.0f), new Vector3(0.16f, 1.1f, 0.12f), new Vector3(0, 0, side * 24));
            Prims.Box(cabin, "door_sill", trim, new Vector3(side * 1.2f, -0.32f, 1.1f), new Vector3(0.3f, 0.16f, 1.2f));
        }
        Prims.Box(cabin, "roof_edge", trim, new Vector3(0, 0.56f, 1.0f), new Vector3(2.8f, 0.26f, 0.2f));
        float stemTop = 0.45f, stemBottom = MirrorAt.Y + MirrorSize.Y / 2;
        Prims.Box(cabin, "mirror_stem", Palette.Dashboard, new Vector3(0, (stemTop + stemBottom) / 2, MirrorAt.Z + 0.01f), new Vector3(0.025f, stemTop - stemBottom, 0.02f));
        Prims.Box(cabin, "mirror", Palette.Dashboard, MirrorAt, MirrorSize);
        Prims.Add(cabin, "mirror_glass", Shape.Box, mirrorGlass, MirrorAt - new Vector3(0, 0, 0.022f), new Vector3(0.23f, 0.06f, 0.01f), default, emissive: true);
        return cabin;
    }
}
