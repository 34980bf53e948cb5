using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Animation;

/// <summary>
/// Plays a looping keyframe animation in game time: each track moves one object's local position
/// and rotation through its keys, blending linearly between neighbours and from the last key back
/// to the first over the loop's end. Switching it off (<see cref="Behaviour.Enabled"/>) leaves
/// every object where it is.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimationTrack> tracks = new();
    private float clock;

    /// <summary>Length of one loop in seconds.</summary>
    public float Length = 1;

    /// <summary>Seconds into the current loop.</summary>
    public float Clock => clock;

    /// <summary>A new track moving <paramref name="target"/>; give it keys with <see cref="AnimationTrack.Key"/>.</summary>
    public AnimationTrack Track(Transform target)
    {
        var track = new AnimationTrack(target);
        tracks.Add(track);
        return track;
    }

    protected internal override void Create() => Pose();

    protected internal override void Frame()
    {
        if (Length <= 0) return;
        clock = (clock + Time.FrameTime) % Length;
        Pose();
    }

    private void Pose()
    {
        foreach (var track in tracks) track.Pose(clock, Length);
    }
}
