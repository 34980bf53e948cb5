/*
 * Builds the Bulwark under the body object it is given, from boxes of its own and the wheels,
 * lights and gun of TruckParts. Unlike the civilian cars, Build takes no paint: its colours are
 * fixed here.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.content.trucks;

/// <summary>A steel-blue armoured SUV with a sloped windscreen, chrome bull bar and roof rack.</summary>
internal static class Bulwark
{
    /// <summary>
    /// The colour given here is the one Build uses for the body and cabin, so change them together.
    /// </summary>
    public static readonly TruckInfo Info = new("Bulwark", "An armoured SUV: a good balance of speed and protection.", 3, 3, Palette.SteelBlue);

    public static void Build(SceneObject body)
    {
        TruckParts.FourWheels(body, 2.2f, 1.8f, -1.8f, 1.05f, 0.45f, Palette.Chrome);
        Prims.Box(body, "chassis", Palette.GunMetal, new Vector3(0, 0.65f, 0), new Vector3(2.0f, 0.35f, 5.2f));
        Prims.Box(body, "body", Palette.SteelBlue, new Vector3(0, 1.2f, 0), new Vector3(2.5f, 0.85f, 5.6f));
        Prims.Box(body, "cabin", Palette.SteelBlue, new Vector3(0, 2.0f, -0.7f), new Vector3(2.35f, 0.75f, 3.5f));
        // Tilting the 0.85 pane by 38 degrees leaves it about 0.67 high, which fits the 0.75 cabin
        // front.
        Prims.Box(body, "windscreen", Palette.Glass, new Vector3(0, 1.98f, 1.28f), new Vector3(2.15f, 0.85f, 0.08f), new Vector3(-38, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Prims.Box(body, "side_windows", Palette.Glass, new Vector3(side * 1.18f, 2.05f, -0.7f), new Vector3(0.05f, 0.38f, 2.8f));
            // Posts span y = 0.775 to 1.525, so they reach both cross bars, at 1.0 and 1.45; x =
            // 0.7 also lies within the shorter bar's half width of 0.8.
            Prims.Box(body, "bull_bar_post", Palette.Chrome, new Vector3(side * 0.7f, 1.15f, 2.95f), new Vector3(0.12f, 0.75f, 0.12f));
        }
        Prims.Box(body, "bull_bar", Palette.Chrome, new Vector3(0, 1.0f, 2.95f), new Vector3(2.3f, 0.12f, 0.12f));
        Prims.Box(body, "bull_bar_top", Palette.Chrome, new Vector3(0, 1.45f, 2.95f), new Vector3(1.6f, 0.12f, 0.12f));
        TruckParts.SpareWheel(body, 1.55f, -2.8f, 0.9f, Palette.Chrome);
        Prims.Box(body, "roof_rack", Palette.GunMetal, new Vector3(0, 2.42f, -1.9f), new Vector3(2.0f, 0.08f, 1.2f));
        TruckParts.Lights(body, 1.9f, 1.35f, 2.81f, -2.81f);
        // The gun's y is the cabin roof, 2.0 + 0.375.
        TruckParts.Gun(body, new Vector3(0, 2.375f, -0.3f), Palette.SteelBlue.Scale(0.7f), 1.8f);
    }
}
