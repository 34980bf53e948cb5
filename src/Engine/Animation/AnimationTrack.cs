/*
 * Keeps one object's keys sorted by time and, for a given clock, writes the blend of the two
 * surrounding keys to its transform.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Animation;

/// <summary>The keys of one animated object: local position and Euler angles at times in the loop.</summary>
public sealed class AnimationTrack
{
    private readonly Transform target;
    private readonly List<Keyframe> keys = new();

    internal AnimationTrack(Transform target) { this.target = target; }

    /// <summary>Adds a key; keys are kept in time order.</summary>
    public AnimationTrack Key(float time, Vector3 localPosition, Vector3 localEulerAngles)
    {
        // Searching from the end puts a key after existing ones of equal time.
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time) at--;
        keys.Insert(at, new Keyframe(time, localPosition, MathUtil.FromEuler(localEulerAngles)));
        return this;
    }

    internal void Pose(float clock, float length)
    {
        if (keys.Count == 0) return;
        int next = 0;
        while (next < keys.Count && keys[next].Time <= clock) next++;
        var a = keys[(next - 1 + keys.Count) % keys.Count];
        var b = keys[next % keys.Count];
        float span = b.Time - a.Time;
        // Across the loop's end the next key has the smaller time. With keys at 0.2 and 0.8,
        // length 1 and clock 0.9, span is -0.6 + 1 = 0.4, into is 0.1 and t is 0.25.
        if (span <= 0) span += length;
        float into = clock - a.Time;
        if (into < 0) into += length;
        float t = span > 0 ? Math.Clamp(into / span, 0, 1) : 0;
        target.LocalPosition = Vector3.Lerp(a.Position, b.Position, t);
        target.LocalRotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
    }

    private readonly record struct Keyframe(float Time, Vector3 Position, Quaternion Rotation);
}
