using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.trucks;

/// <summary>
/// A cockpit steering wheel about 0.4 across, lying in the xy plane so that turning it about its
/// local z axis turns the wheel: a rim of short tangent bars, three spokes and a hub in the truck's paint.
/// </summary>
internal static class SteeringWheel
{
    private const int RimBars = 12;
    private const float RimRadius = 0.185f;
    private const float Thickness = 0.032f;

    /// <summary>Adds the wheel's parts under <paramref name="wheel"/>, centred on its origin.</summary>
    public static void Build(SceneObject wheel, Color paint)
    {
        float bar = 2 * RimRadius * MathF.Sin(MathF.PI / RimBars) + Thickness * 0.6f;
        for (int i = 0; i < RimBars; i++)
        {
            float a = 360f * i / RimBars;
            float r = MathUtil.Radians(a);
            Prims.Box(wheel, "rim", Palette.SteeringGrip, new Vector3(RimRadius * MathF.Cos(r), RimRadius * MathF.Sin(r), 0),
                new Vector3(Thickness, bar, Thickness), new Vector3(0, 0, a));
        }
        // Spokes to the left, right and bottom of the hub.
        foreach (float a in (ReadOnlySpan<float>)[0f, 180f, 270f])
        {
            float r = MathUtil.Radians(a);
            float mid = RimRadius / 2;
            Prims.Box(wheel, "spoke", Palette.GunMetal, new Vector3(mid * MathF.Cos(r), mid * MathF.Sin(r), 0.01f),
                new Vector3(RimRadius, 0.035f, 0.02f), new Vector3(0, 0, a));
        }
        Prims.Tube(wheel, "hub", Palette.GunMetal, new Vector3(0, 0, 0.02f), 0.09f, 0.06f);
        Prims.Box(wheel, "badge", paint, new Vector3(0, 0, -0.015f), new Vector3(0.05f, 0.05f, 0.01f));
    }
}
