using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Input;

/// <summary>
/// Sees every scene load before the old scene goes and every frame's input before anything reads
/// it: what records a run's input, or puts a recorded run's input back, plugs in here.
/// </summary>
public interface IFrameTap
{
    /// <summary>The scene at <paramref name="position"/> is about to replace the current one (still standing).</summary>
    void SceneLoading(World world, int position);

    /// <summary>A frame that runs the scene is about to start; <see cref="World.Input"/> holds its input.</summary>
    void FrameStarting(World world);
}
