using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content.road;

namespace ArmoredRun.Game.content;

/// <summary>
/// Road segments of the four themes in ten scenery styles, and the ten level layouts.
///
/// A segment's root is tagged "road" and carries a trigger over its whole footprint, so a road
/// destroyer removes it in one go (it meets the footprint at the segment's start, so it has to
/// trail the truck by more than a segment length). Its children: ground, asphalt with its top at
/// y = 0, lane paint, kerbs, the two solid barriers tagged "side_block" at x = ±HalfWidth, the
/// trigger child "marker" tagged with the theme's marker tag, street lamps at night, and props
/// beyond the barriers without colliders.
/// </summary>
public static class RoadKit
{
    /// <summary>
    /// A segment and every piece running along it (ground, road, paint, kerbs, barriers) cover
    /// local z 0..SegmentLength exactly: segments are laid end to end on this grid, so a join is
    /// neither a gap nor two coplanar surfaces fighting over the same pixels.
    /// </summary>
    public const float SegmentLength = 120f;

    /// <summary>Barriers stand at x = ±HalfWidth; the drivable band is x -6.5..7 over three lanes of 4.5.</summary>
    public const float HalfWidth = 10f;

    /// <summary>Three lanes of this width, centred at x = -LaneWidth, 0 and +LaneWidth.</summary>
    public const float LaneWidth = 4.5f;

    /// <summary>z of the marker inside its segment.</summary>
    public const float MarkerLocalZ = 0f;

    public const int LayoutCount = 10;

    private static readonly RoadTheme[] layoutThemes =
    [
        RoadTheme.Plain, RoadTheme.Beach, RoadTheme.Desert, RoadTheme.Night, RoadTheme.Plain,
        RoadTheme.Beach, RoadTheme.Desert, RoadTheme.Night, RoadTheme.Plain, RoadTheme.Night,
    ];

    public static string MarkerTag(RoadTheme theme) => theme switch
    {
        RoadTheme.Beach => Tags.NewRoadBeach,
        RoadTheme.Desert => Tags.NewRoadDesert,
        RoadTheme.Night => Tags.NewRoadNight,
        _ => Tags.NewRoad,
    };

    /// <summary>
    /// Spawn templates of one theme in one scenery style (any variant, taken modulo 10): its
    /// interchangeable pieces, each <paramref name="copies"/> times (piece i % Pieces), so that
    /// copies can carry different things on the road.
    /// </summary>
    public static SceneObject[] BuildTemplates(World world, RoadTheme theme, int sceneryVariant, int copies = 1)
    {
        var style = SceneryStyles.Of(sceneryVariant);
        var templates = new SceneObject[Scenery.Pieces * copies];
        for (int i = 0; i < templates.Length; i++)
        {
            int piece = i % Scenery.Pieces;
            string name = SegmentName(theme, style, piece);
            templates[i] = world.CreateTemplate(i < Scenery.Pieces ? name : name + " " + (i / Scenery.Pieces));
            Fill(templates[i], theme, style, piece);
        }
        return templates;
    }

    /// <summary>Interchangeable pieces per scenery style.</summary>
    public const int Pieces = Scenery.Pieces;

    /// <summary>A live segment (same structure as a template) at local z under parent, or at world z when parent is null.</summary>
    public static SceneObject BuildSegment(World world, RoadTheme theme, int sceneryVariant, int pieceIndex, SceneObject? parent, float z)
    {
        var style = SceneryStyles.Of(sceneryVariant);
        int piece = SceneryStyles.Wrap(pieceIndex, Scenery.Pieces);
        var root = world.Create(SegmentName(theme, style, piece), parent);
        root.Transform.LocalPosition = new Vector3(0, 0, z);
        Fill(root, theme, style, piece);
        return root;
    }

    /// <summary>The theme of level layout 1..10 (other numbers wrap round).</summary>
    public static RoadTheme LayoutTheme(int layout) => layoutThemes[LayoutIndex(layout)];

    /// <summary>The scenery variant of level layout 1..10: each layout has its own style.</summary>
    public static int LayoutScenery(int layout) => LayoutIndex(layout);

    /// <summary>What a scenery style shows, in a few words ("green fields").</summary>
    public static string SceneryName(int sceneryVariant) => SceneryStyles.Of(sceneryVariant).Name;

    /// <summary>Whether a style is a night scene of its own, rather than a day scene a night road darkens.</summary>
    public static bool IsNightScenery(int sceneryVariant) => SceneryStyles.Of(sceneryVariant).IsNight;

    /// <summary>Sky, fog and light of a style; a night road turns a day style's look to night.</summary>
    public static SceneLook Look(RoadTheme theme, int sceneryVariant)
    {
        var style = SceneryStyles.Of(sceneryVariant);
        var look = style.Look();
        if (theme == RoadTheme.Night && !style.IsNight) Nightfall(look);
        return look;
    }

    private static int LayoutIndex(int layout) => SceneryStyles.Wrap(layout - 1, LayoutCount);

    private static string SegmentName(RoadTheme theme, Scenery style, int piece) => "road " + theme + " " + style.Name + " " + piece;

    private static void Fill(SceneObject root, RoadTheme theme, Scenery style, int piece)
    {
        RoadSurface.Build(root, theme, style.Ground);
        style.Build(root, piece);
    }

    private static void Nightfall(SceneLook look)
    {
        look.Sky = Color.Lerp(look.Sky, Color.Hex(0x0A1024), 0.9f);
        look.Fog = Color.Lerp(look.Fog, Color.Hex(0x141A2E), 0.9f);
        look.Ambient = Color.Hex(0x343C54);
        look.Light = Color.Hex(0x6070A0);
        look.FogStart = 90;
        look.FogEnd = 480;
    }
}
