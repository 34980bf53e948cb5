using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Game;

/// <summary>
/// Builds the game's scenes once in a scratch world no one sees, from the one a run opens with to
/// the end of the scene list, and runs a few frames of each, so the code they run is compiled and
/// every clip they play is synthesised (clips are shared by all the worlds of a process) before
/// the player's world needs them: on a worker thread, the first frame and the scene changes do not
/// wait for either. The scratch world keeps its progress in memory and writes no file.
/// </summary>
public static class GameWarmUp
{
    /// <summary>Enough for every object's creation step and a frame step after it.</summary>
    private const int FramesPerScene = 2;

    /// <summary>Starts the warm-up on a background thread, which never keeps the program from ending.</summary>
    public static void Start(int firstScene)
    {
        new Thread(() => Run(firstScene)) { IsBackground = true, Name = "warm-up", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>Runs the warm-up on this thread.</summary>
    public static void Run(int firstScene)
    {
        try
        {
            using var host = new HeadlessHost(GameScenes.Register);
            for (int scene = firstScene; scene < host.World.Scenes.Count; scene++)
            {
                host.Load(scene);
                host.Run(FramesPerScene);
            }
        }
        catch (Exception)
        {
            // A scene that fails here fails again in the player's world, which reports it; the warm-up only saves time.
        }
    }
}
