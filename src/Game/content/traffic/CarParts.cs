using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>Parts the civilian cars share: turning wheels, lights, bumpers and a glazed cabin.</summary>
internal static class CarParts
{
    public const string WheelName = "wheel";

    /// <summary>
    /// A wheel as a group at its axle (named <see cref="WheelName"/>, so it can be turned about its
    /// x axis) holding the tyre, the hub and a bar across the hub that shows the wheel turning.
    /// </summary>
    public static void Wheel(SceneObject car, float x, float z, float diameter, float width)
    {
        var wheel = Prims.Group(car, WheelName, new Vector3(x, diameter / 2, z));
        Prims.Drum(wheel, "tyre", Palette.Tyre, Vector3.Zero, diameter, width);
        float face = MathF.Sign(x) * 0.03f;
        Prims.Drum(wheel, "hub", Palette.Chrome, new Vector3(face, 0, 0), diameter * 0.55f, width + 0.04f);
        Prims.Box(wheel, "spoke", CombatPalette.Bumper, new Vector3(face, 0, 0), new Vector3(width + 0.08f, diameter * 0.5f, 0.09f));
        Prims.Box(wheel, "spoke", CombatPalette.Bumper, new Vector3(face, 0, 0), new Vector3(width + 0.08f, 0.09f, diameter * 0.5f));
    }

    /// <summary>A pair of wheels at each of the given axle positions, at x = ±track/2.</summary>
    public static void Axles(SceneObject car, float track, float diameter, float width, ReadOnlySpan<float> axles)
    {
        foreach (float z in axles)
        {
            Wheel(car, -track / 2, z, diameter, width);
            Wheel(car, track / 2, z, diameter, width);
        }
    }

    /// <summary>Headlights on the front face and tail lights with amber indicators on the rear face.</summary>
    public static void Lights(SceneObject car, float spread, float y, float frontZ, float rearZ, float size = 1)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * spread / 2;
            Prims.Glow(car, "headlight", Palette.HeadLight, new Vector3(x, y, frontZ), new Vector3(0.34f, 0.16f, 0.06f) * size);
            Prims.Glow(car, "taillight", Palette.TailLight, new Vector3(x, y, rearZ), new Vector3(0.34f, 0.16f, 0.06f) * size);
            Prims.Glow(car, "indicator", CombatPalette.Indicator, new Vector3(x - side * 0.26f * size, y, rearZ), new Vector3(0.12f, 0.12f, 0.05f) * size);
        }
    }

    /// <summary>Dark bumpers across the front and rear faces.</summary>
    public static void Bumpers(SceneObject car, float width, float y, float frontZ, float rearZ)
    {
        Prims.Box(car, "bumper", CombatPalette.Bumper, new Vector3(0, y, frontZ), new Vector3(width + 0.04f, 0.2f, 0.16f));
        Prims.Box(car, "bumper", CombatPalette.Bumper, new Vector3(0, y, rearZ), new Vector3(width + 0.04f, 0.2f, 0.16f));
    }

    /// <summary>A cabin: a band of glass all round under a painted roof, with pillars at the corners.</summary>
    public static void Cabin(SceneObject car, Color paint, Vector3 centre, Vector3 size)
    {
        Prims.Box(car, "windows", Palette.Glass, centre, size);
        Prims.Box(car, "roof", paint, centre + new Vector3(0, size.Y / 2 + 0.04f, 0), new Vector3(size.X - 0.06f, 0.1f, size.Z - 0.1f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
                Prims.Box(car, "pillar", paint, centre + new Vector3(side * (size.X / 2 - 0.02f), 0, end * (size.Z / 2 - 0.06f)), new Vector3(0.08f, size.Y, 0.12f));
        }
    }
}
