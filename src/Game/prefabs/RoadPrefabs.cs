/*
 * Builds road segments through RoadKit, then walks each finished tree to put an `extra` on the
 * parts named as sails, whether a whole template set or a single segment was asked for.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.prefabs;

/// <summary>The road's segments of <see cref="RoadKit"/>, their windmills' sails turning.</summary>
public static class RoadPrefabs
{
    /// <inheritdoc cref="RoadKit.BuildTemplates"/>
    public static SceneObject[] Templates(World world, RoadTheme theme, int sceneryVariant, int copies = 1)
    {
        var templates = RoadKit.BuildTemplates(world, theme, sceneryVariant, copies);
        foreach (var template in templates) TurnSails(template);
        return templates;
    }

    /// <inheritdoc cref="RoadKit.BuildSegment"/>
    public static SceneObject Segment(World world, RoadTheme theme, int sceneryVariant, int pieceIndex, SceneObject? parent, float z)
    {
        var segment = RoadKit.BuildSegment(world, theme, sceneryVariant, pieceIndex, parent, z);
        // The walk starts at the new segment, not at its parent, so siblings already under that
        // parent don't get a second `extra`.
        TurnSails(segment);
        return segment;
    }

    /// <summary>
    /// Tests the part itself before recursing into its children, so sails are found at any depth,
    /// the root included.
    /// </summary>
    private static void TurnSails(SceneObject part)
    {
        if (part.Name == content.road.Props.SailsName) part.Add<extra>();
        foreach (var child in part.Children) TurnSails(child);
    }
}
