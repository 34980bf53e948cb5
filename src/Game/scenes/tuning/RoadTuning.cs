using System.Numerics;
using ArmoredRun.Game.content;

namespace ArmoredRun.Game.scenes.tuning;

/// <summary>How much road the gameplay scene keeps alive around the truck.</summary>
public static class RoadTuning
{
    /// <summary>Live segments each layout starts with at or ahead of the truck, and behind it.</summary>
    public const int SegmentsAhead = 4;
    public const int SegmentsBehind = 1;

    /// <summary>
    /// A met marker orders the segment <see cref="SegmentsAhead"/> lengths ahead of its own. The
    /// marker fires as the truck reaches it, anything up to a frame's drive late; the point where
    /// new segments go therefore keeps to the segment grid (see <c>TrailFollower</c>), so each
    /// segment starts exactly where the one before ends at every speed and frame time.
    /// </summary>
    public const float TargetRoadAhead = SegmentsAhead * RoadKit.SegmentLength;

    /// <summary>
    /// Copies of each segment template made with the scene: as many as can be alive at once (the
    /// layout's run ahead and behind, the one the truck is on, one more behind before the clearer
    /// reaches it) and one ordered in the frame that clears another, so a run of one template
    /// never has to copy it anew while driving.
    /// </summary>
    public const int SegmentCopiesReady = SegmentsAhead + SegmentsBehind + 3;

    /// <summary>Segments vanish once this far behind the truck's start line: out of the chase camera's sight.</summary>
    public const float ClearerBehind = -220;

    /// <summary>The road builder's trigger, riding on the truck, that meets the segment markers.</summary>
    public static readonly Vector3 BuilderTriggerSize = new(2, 3, 1);
}
