using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// The shape cues over what is on the road, for players who cannot tell the things apart by colour:
/// flat glowing signs standing upright above each, facing the truck, each with a dark outline so it
/// reads against sky, road and fire alike. The enemy car wears a downward chevron, a mine a warning
/// triangle with an exclamation mark, a coin a coin, a rocket pickup a rocket; civilian cars wear
/// none, so "no sign" is the harmless kind. Each is built hidden; the owner's cue switch shows it.
/// </summary>
public static class CueMarks
{
    public enum Kind { Enemy, Mine, Coin, Rocket }

    public const string MarkName = "shape cue";

    /// <summary>How thick the signs are; thin, so they read as flat signs from behind and from the cockpit.</summary>
    private const float Depth = 0.05f;

    private static readonly Color outline = Color.Hex(0x0B0F15);

    /// <summary>Builds the hidden sign of <paramref name="kind"/> under <paramref name="owner"/>, at the height that clears its model.</summary>
    public static SceneObject Build(SceneObject owner, Kind kind)
    {
        var mark = Prims.Group(owner, MarkName, new Vector3(0, Height(kind), 0));
        switch (kind)
        {
            case Kind.Enemy: Chevron(mark); break;
            case Kind.Mine: Warning(mark); break;
            case Kind.Coin: Coin(mark); break;
            case Kind.Rocket: Rocket(mark); break;
        }
        mark.SetActive(false);
        return mark;
    }

    public static float Height(Kind kind) => kind switch
    {
        Kind.Enemy => 4.4f,
        Kind.Mine => 2.4f,
        Kind.Coin => 2.9f,
        _ => 3.4f,
    };

    /// <summary>A chevron pointing down at the car, in the enemy's red with a white rim: "this one is the target".</summary>
    private static void Chevron(SceneObject mark)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.42f, 0.2f, 0);
            Plate(mark, "chevron rim", Color.White, at, new Vector2(1.25f, 0.5f), side * 38, 1);
            Plate(mark, "chevron", Palette.BeaconRed, at, new Vector2(1.05f, 0.3f), side * 38, 0);
        }
    }

    /// <summary>A yellow warning triangle with a black exclamation mark, the road sign for danger.</summary>
    private static void Warning(SceneObject mark)
    {
        Triangle(mark, "warning rim", outline, new Vector3(0, 0, 0), new Vector2(1.55f, 1.35f), 1);
        Triangle(mark, "warning", PickupPalette.HazardYellow, new Vector3(0, -0.04f, 0), new Vector2(1.25f, 1.08f), 0);
        Plate(mark, "warning bar", PickupPalette.HazardBlack, new Vector3(0, 0.02f, 0), new Vector2(0.12f, 0.4f), 0, -1);
        Plate(mark, "warning dot", PickupPalette.HazardBlack, new Vector3(0, -0.3f, 0), new Vector2(0.12f, 0.12f), 0, -1);
    }

    /// <summary>The coin's own face: a gold disc with a pale bar, rimmed dark.</summary>
    private static void Coin(SceneObject mark)
    {
        Disc(mark, "coin rim", outline, Vector3.Zero, 0.95f, 1);
        Disc(mark, "coin", PickupPalette.CoinFace, Vector3.Zero, 0.78f, 0);
        Plate(mark, "coin emblem", PickupPalette.CoinEmblem, Vector3.Zero, new Vector2(0.16f, 0.42f), 0, -1);
    }

    /// <summary>A rocket standing on its fins, nose up, in the pickup's colours on a cyan plate rimmed dark.</summary>
    private static void Rocket(SceneObject mark)
    {
        Plate(mark, "rocket rim", outline, new Vector3(0, -0.06f, 0), new Vector2(0.62f, 1.3f), 0, 2);
        Plate(mark, "rocket glow", PickupPalette.PickupPad, new Vector3(0, -0.08f, 0), new Vector2(0.5f, 1.2f), 0, 1);
        Plate(mark, "rocket body", PickupPalette.RocketBody, new Vector3(0, -0.1f, 0), new Vector2(0.3f, 0.8f), 0, 0);
        Triangle(mark, "rocket nose", PickupPalette.RocketNose, new Vector3(0, 0.46f, 0), new Vector2(0.34f, 0.36f), 0);
        for (int side = -1; side <= 1; side += 2)
            Plate(mark, "rocket fin", PickupPalette.RocketFin, new Vector3(side * 0.24f, -0.42f, 0), new Vector2(0.14f, 0.36f), side * 25, 0);
    }

    /// <summary>
    /// A flat piece facing down the road; <paramref name="layer"/> steps it back from the view
    /// (1 behind, -1 in front), so rims frame the faces and marks lie on them.
    /// </summary>
    private static void Plate(SceneObject mark, string name, Color color, Vector3 at, Vector2 size, float roll, int layer) =>
        Prims.Add(mark, name, Shape.Box, color, at + new Vector3(0, 0, layer * Depth), new Vector3(size.X, size.Y, Depth), new Vector3(0, 0, roll), emissive: true);

    /// <summary>A cone pressed flat, its point up: a triangle seen from the road.</summary>
    private static void Triangle(SceneObject mark, string name, Color color, Vector3 at, Vector2 size, int layer) =>
        Prims.Add(mark, name, Shape.Cone, color, at + new Vector3(0, 0, layer * Depth), new Vector3(size.X, size.Y, Depth), default, emissive: true);

    /// <summary>A disc facing down the road.</summary>
    private static void Disc(SceneObject mark, string name, Color color, Vector3 at, float diameter, int layer) =>
        Prims.Add(mark, name, Shape.Cylinder, color, at + new Vector3(0, 0, layer * Depth), new Vector3(diameter, Depth, diameter), new Vector3(90, 0, 0), emissive: true);
}
