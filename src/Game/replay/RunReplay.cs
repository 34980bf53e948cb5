using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.replay;

/// <summary>
/// Plays a recorded run back: when the gameplay scene loads it puts back the run's seed, clock,
/// progress and settings, then gives each frame the recorded input, until the tape is played or
/// the run is decided. <see cref="Done"/> says to stop running frames; <see cref="Conclude"/> gives
/// the state it ended in, to compare with <see cref="RunRecord.End"/>. Plug it in as the world's
/// <see cref="World.Tap"/> (over a store that does not save) and load the gameplay scene.
/// </summary>
public sealed class RunReplay : IFrameTap
{
    private readonly RunRecord record;
    private readonly InputTapeReader reader;
    private bool started;
    private int played;
    private RunEnd? end;

    public RunReplay(RunRecord record)
    {
        this.record = record;
        reader = new InputTapeReader(record.Input);
    }

    public RunRecord Record => record;

    /// <summary>Frames given their recorded input so far.</summary>
    public int Played => played;

    /// <summary>The run ended (decided, left) or every recorded frame has been played.</summary>
    public bool Done => end != null || (started && played >= record.End.Frames);

    public void SceneLoading(World world, int position)
    {
        if (started)
        {
            end ??= RunEnd.Of(world, played) with { Outcome = RunOutcome.Left, Cause = LossCause.None };
            return;
        }
        if (world.Scenes.NameAt(position) != SceneNames.Gameplay) return;
        started = true;
        world.Random.Reseed(record.Seed);
        world.Time.Continue(record.GameTime, record.UnscaledTime, record.FrameCount);
        foreach (var (key, value) in record.Progress) world.Store.Write(key, value);
        PlayerSettings.Of(world).PauseOnFocusLoss = record.PauseOnFocusLoss;
    }

    public void FrameStarting(World world)
    {
        if (!started || end != null) return;
        if (RunRecorder.Decided(world))
        {
            end = RunEnd.Of(world, played);
            return;
        }
        if (played >= record.End.Frames) return;
        reader.Next(world.Input);
        world.ScreenWidth = reader.ScreenWidth;
        world.ScreenHeight = reader.ScreenHeight;
        played++;
    }

    /// <summary>The state the replayed run ended in.</summary>
    public RunEnd Conclude(World world) => end ??= RunEnd.Of(world, played);
}
