using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.replay;

/// <summary>
/// Records every run, from the gameplay scene's load to its end (won, lost, or left by a scene
/// load or <see cref="Stop"/>): a fresh seed for the run drawn from the world's random source,
/// the clock and progress the run found, and the input of each frame on a tape that allocates
/// nothing a frame. <see cref="Finished"/> hears of each run as it ends. Plug it in as the
/// world's <see cref="World.Tap"/> before the first scene loads.
/// </summary>
public sealed class RunRecorder : IFrameTap
{
    private readonly InputTape tape = new();
    private bool recording;
    private int seed;
    private double gameTime, unscaledTime;
    private long frameCount;
    private bool pauseOnFocusLoss;
    private KeyValuePair<string, int>[] progress = [];

    /// <summary>Told of each run as it ends, with its record.</summary>
    public Action<RunRecord>? Finished { get; set; }

    /// <summary>The newest run that ended, or null before the first.</summary>
    public RunRecord? Last { get; private set; }

    /// <summary>A run is being recorded.</summary>
    public bool Recording => recording;

    /// <summary>Bytes of the tape's buffer now (it grows rarely).</summary>
    public int TapeCapacity => tape.Capacity;

    public void SceneLoading(World world, int position)
    {
        if (recording) End(RunEnd.Of(world, tape.Frames) with { Outcome = RunOutcome.Left, Cause = LossCause.None });
        if (world.Scenes.NameAt(position) != SceneNames.Gameplay) return;
        seed = world.Random.Range(int.MaxValue);
        world.Random.Reseed(seed);
        gameTime = world.Time.GameTime;
        unscaledTime = world.Time.UnscaledTime;
        frameCount = world.Time.FrameCount;
        pauseOnFocusLoss = PlayerSettings.Of(world).PauseOnFocusLoss;
        progress = Snapshot(world);
        tape.Clear();
        recording = true;
    }

    public void FrameStarting(World world)
    {
        if (!recording) return;
        if (Decided(world))
        {
            End(RunEnd.Of(world, tape.Frames));
            return;
        }
        tape.Record(world.Input, world.ScreenWidth, world.ScreenHeight);
    }

    /// <summary>Ends the run being recorded as it stands (the game quits or fails); nothing when none is.</summary>
    public void Stop(World world)
    {
        if (recording) End(RunEnd.Of(world, tape.Frames));
    }

    internal static bool Decided(World world) => world.FindBehaviour<Gamemanager>() is { } m && (m.Failed || m.Completed);

    private void End(RunEnd end)
    {
        recording = false;
        Last = new RunRecord
        {
            Build = BuildIdentity.Current, Seed = seed, GameTime = gameTime, UnscaledTime = unscaledTime, FrameCount = frameCount,
            PauseOnFocusLoss = pauseOnFocusLoss, Progress = progress, Input = tape.ToArray(), End = end,
        };
        Finished?.Invoke(Last);
    }

    private static KeyValuePair<string, int>[] Snapshot(World world)
    {
        var keys = new List<string>(world.Store.Keys);
        keys.Sort(StringComparer.Ordinal);
        var values = new KeyValuePair<string, int>[keys.Count];
        for (int i = 0; i < keys.Count; i++) values[i] = new(keys[i], world.Store.Read(keys[i]));
        return values;
    }
}
