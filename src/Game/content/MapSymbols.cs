using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// The mini-map's picture: flat glowing shapes on a renderer layer of their own, which only the
/// map's camera draws. Each symbol is built in map pixels (one unit is one pixel of the map at the
/// reference screen size) under a group that the map scales to the road; its shape tells what it
/// stands for at a glance: a truck with a windscreen, pale car boxes, the enemy as a red diamond, a
/// mine as an orange cross, a coin as a gold disc, a rocket pickup as a cyan plus (the shape cues,
/// <see cref="Cue"/>, sharpen these further). Higher symbols draw over lower ones, so the truck and
/// the enemy are never hidden under a car.
/// </summary>
public static class MapSymbols
{
    /// <summary>The renderer layer of everything on the map.</summary>
    public const int Layer = 1;

    public enum Kind { Truck, Car, Enemy, Mine, Coin, Pickup }

    public static readonly Color Ground = Color.Hex(0x18202B);
    public static readonly Color Carriageway = Color.Hex(0x3B4656);
    public static readonly Color Edge = Color.Hex(0x9AA6B6);
    public static readonly Color Lane = Color.Hex(0x6E7A8A);
    public static readonly Color Truck = Color.Hex(0x52E07A);
    public static readonly Color Car = Color.Hex(0xE4E9F0);
    public static readonly Color Enemy = Color.Hex(0xFF3B30);
    public static readonly Color Mine = Color.Hex(0xFF9A1F);
    public static readonly Color Coin = Color.Hex(0xFFD23F);
    public static readonly Color Pickup = Color.Hex(0x3FE0FF);
    private static readonly Color outline = Color.Hex(0x0B0F15);

    /// <summary>Heights above the road: the ground, the road and its lines, then the symbols, the truck on top.</summary>
    public const float GroundHeight = 0.1f, RoadHeight = 0.2f, LineHeight = 0.3f;

    /// <summary>How tall (world units) each flat part is.</summary>
    private const float Thin = 0.02f;

    /// <summary>How long a lane dash is, in map pixels, and how far (world units) one starts from the next.</summary>
    public const float DashPixels = 7, DashSpacing = 12;

    /// <summary>Where a symbol of this kind floats above the road, so it draws over the lower kinds.</summary>
    public static float Height(Kind kind) => kind switch
    {
        Kind.Truck => 1.2f,
        Kind.Enemy => 1.0f,
        Kind.Car => 0.8f,
        _ => 0.6f,
    };

    /// <summary>Builds a symbol's shapes, in map pixels, under <paramref name="group"/>.</summary>
    public static void Build(SceneObject group, Kind kind)
    {
        switch (kind)
        {
            case Kind.Truck:
                Flat(group, "truck outline", outline, 0, 0, 15, 21);
                Flat(group, "truck", Truck, 0, 0, 12, 18, lift: 1);
                Flat(group, "truck windscreen", Color.White, 0, 5, 8, 4, lift: 2);
                break;
            case Kind.Car:
                Flat(group, "car outline", outline, 0, 0, 12, 17);
                Flat(group, "car", Car, 0, 0, 9, 14, lift: 1);
                break;
            case Kind.Enemy:
                Flat(group, "enemy outline", Color.White, 0, 0, 17, 17, angle: 45);
                Flat(group, "enemy", Enemy, 0, 0, 12, 12, angle: 45, lift: 1);
                break;
            case Kind.Mine:
                Flat(group, "mine bar", Mine, 0, 0, 14, 4, angle: 45);
                Flat(group, "mine bar", Mine, 0, 0, 14, 4, angle: -45);
                break;
            case Kind.Coin:
                Flat(group, "coin", Coin, 0, 0, 8, 8, shape: Shape.Cylinder);
                break;
            case Kind.Pickup:
                Flat(group, "pickup bar", Pickup, 0, 0, 12, 4);
                Flat(group, "pickup bar", Pickup, 0, 0, 4, 12);
                break;
        }
    }

    /// <summary>The name of the group that holds a symbol's shape cue, hidden until the cue set is chosen.</summary>
    public const string CueName = "cue";

    /// <summary>
    /// Builds the shape cue of <paramref name="kind"/> under <paramref name="group"/>, hidden, and
    /// returns it (null for the truck and cars, which stay plain): the enemy gets a crosshair's
    /// ticks round its diamond, a mine becomes a warning triangle with an exclamation mark (its
    /// cross would otherwise be a pickup's plus turned), and the coin and the pickup get dark rims.
    /// <paramref name="replaced"/> receives the plain parts the cue stands in for.
    /// </summary>
    public static SceneObject? Cue(SceneObject group, Kind kind, List<SceneObject> replaced)
    {
        if (kind is Kind.Truck or Kind.Car) return null;
        var cue = Prims.Group(group, CueName, Vector3.Zero);
        switch (kind)
        {
            case Kind.Enemy:
                Flat(cue, "crosshair tick", Color.White, 0, 15, 2.5f, 7, lift: 2);
                Flat(cue, "crosshair tick", Color.White, 0, -15, 2.5f, 7, lift: 2);
                Flat(cue, "crosshair tick", Color.White, 15, 0, 7, 2.5f, lift: 2);
                Flat(cue, "crosshair tick", Color.White, -15, 0, 7, 2.5f, lift: 2);
                break;
            case Kind.Mine:
                foreach (var part in group.Children)
                    if (part.Name == "mine bar") replaced.Add(part);
                Triangle(cue, "warning rim", outline, 0, 1, 21, 19, lift: 0);
                Triangle(cue, "warning", Mine, 0, 0, 15, 13, lift: 1);
                Flat(cue, "warning bar", outline, 0, 1, 2.5f, 5, lift: 2);
                Flat(cue, "warning dot", outline, 0, -4, 2.5f, 2.5f, lift: 2);
                break;
            case Kind.Coin:
                Flat(cue, "coin rim", outline, 0, 0, 12, 12, lift: -1, shape: Shape.Cylinder);
                Flat(cue, "coin emblem", outline, 0, 0, 2, 5, lift: 1);
                break;
            case Kind.Pickup:
                Flat(cue, "pickup rim", outline, 0, 0, 15, 7, lift: -1);
                Flat(cue, "pickup rim", outline, 0, 0, 7, 15, lift: -1);
                break;
        }
        cue.SetActive(false);
        return cue;
    }

    /// <summary>A triangle <paramref name="w"/> by <paramref name="h"/> map pixels pointing ahead: a cone pressed flat onto the map.</summary>
    private static void Triangle(SceneObject group, string name, Color color, float x, float y, float w, float h, int lift)
    {
        var part = Prims.Add(group, name, Shape.Cone, color, new Vector3(x, lift * Thin, y), new Vector3(w, h, Thin), new Vector3(90, 0, 0), emissive: true);
        part.Get<MeshRenderer>()!.Layer = Layer;
    }

    /// <summary>One lane dash, in map pixels.</summary>
    public static void Dash(SceneObject group) => Flat(group, "dash", Lane, 0, 0, 2, DashPixels);

    /// <summary>
    /// The road in world units under <paramref name="group"/>: ground <paramref name="groundWidth"/>
    /// wide, the carriageway of half width <paramref name="halfWidth"/> with edge lines
    /// <paramref name="edgeWidth"/> wide, all <paramref name="length"/> long about the group's origin.
    /// </summary>
    public static void Road(SceneObject group, float groundWidth, float halfWidth, float edgeWidth, float length)
    {
        Strip(group, "map ground", Ground, 0, GroundHeight, groundWidth, length);
        Strip(group, "map carriageway", Carriageway, 0, RoadHeight, 2 * halfWidth, length);
        Strip(group, "map edge", Edge, -halfWidth, LineHeight, edgeWidth, length);
        Strip(group, "map edge", Edge, halfWidth, LineHeight, edgeWidth, length);
    }

    private static void Strip(SceneObject group, string name, Color color, float x, float height, float width, float length) =>
        Prims.Glow(group, name, color, new Vector3(x, height, 0), new Vector3(width, Thin, length)).Get<MeshRenderer>()!.Layer = Layer;

    /// <summary>A small upward chevron, in map pixels: the enemy is further ahead than the map reaches.</summary>
    public static void Beyond(SceneObject group)
    {
        Flat(group, "beyond", Enemy, -3, 12, 8, 3, angle: 45, lift: 1);
        Flat(group, "beyond", Enemy, 3, 12, 8, 3, angle: -45, lift: 1);
    }

    /// <summary>
    /// A flat shape <paramref name="w"/> by <paramref name="h"/> map pixels centred <paramref name="x"/>,
    /// <paramref name="y"/> pixels right and up (ahead) of the group's origin, turned by <paramref name="angle"/> degrees on the map.
    /// </summary>
    public static SceneObject Flat(SceneObject group, string name, Color color, float x, float y, float w, float h,
        float angle = 0, int lift = 0, Shape shape = Shape.Box)
    {
        var part = Prims.Add(group, name, shape, color, new Vector3(x, lift * Thin, y), new Vector3(w, Thin, h), new Vector3(0, angle, 0), emissive: true);
        part.Get<MeshRenderer>()!.Layer = Layer;
        return part;
    }
}
