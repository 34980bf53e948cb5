using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game;
using ArmoredRun.Game.autoplay;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.replay;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// A run played by scripted keys is recorded, written as a replay file's bytes, read back and
/// played in a fresh world from its own seed: it ends in the same state on the same frame.
/// </summary>
public sealed class ReplayTests
{
    private const int MaxFrames = 60 * 90;

    [Theory]
    [InlineData(1, false, 11)]
    [InlineData(4, true, 5)]
    [InlineData(8, false, 23)]
    [InlineData(13, true, 7)]
    public void A_recorded_run_replays_to_the_same_end_on_the_same_frame(int level, bool tilt, int seed)
    {
        var record = Play(level, tilt, seed);
        Assert.True(record.End.Frames > 120, "the run lasted " + record.End.Frames + " frames");

        var read = RunRecord.Read(record.ToBytes(), BuildIdentity.Current, out string problem);
        Assert.True(read != null, problem);
        var replayed = Replay(read!);

        Assert.Equal(record.End, replayed);
        Assert.Equal(record.End.Line(), replayed.Line());
    }

    /// <summary>The computer driver presses its actions where a player's keys are read, so its runs are recorded like a player's.</summary>
    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(4, true, 3)]
    [InlineData(2, false, 9)]
    public void A_run_of_the_computer_driver_replays_to_the_same_end_on_the_same_frame(int level, bool tilt, int seed)
    {
        var recorder = new RunRecorder();
        using var host = new HeadlessHost(GameScenes.Register, seed: seed);
        host.World.Tap = recorder;
        AutoDriver.PlugInto(host.World, new DriverStyle { Tilt = tilt, GoesOn = false });
        var tour = new LevelTour(host.World, [level], 1);
        host.Load(SceneNames.StartUp);
        tour.Begin();
        for (int f = 0; f < 60 * 60 * 6 && tour.AfterFrame() == null; f++) host.Step();
        recorder.Stop(host.World);
        var record = recorder.Last!;
        Assert.True(record.End.Decided, record.End.Line());

        var replayed = Replay(RunRecord.Read(record.ToBytes(), BuildIdentity.Current, out _)!);

        Assert.Equal(record.End, replayed);
        Assert.Equal(tour.Outcomes[0].Line, replayed.Line());
    }

    [Fact]
    public void A_run_left_for_the_menu_replays_to_the_frame_it_was_left()
    {
        var recorder = new RunRecorder();
        using var game = new GameplayHost(level: 2, seed: 3, guideSeen: true, prepare: w => w.Tap = recorder);
        var driver = new ScriptedDriver(game).Start();
        driver.DriveUntil(() => false, 6);
        game.World.LoadScene(SceneNames.Menu);
        game.Host.Step();
        var record = recorder.Last!;
        Assert.Equal(RunOutcome.Left, record.End.Outcome);
        Assert.Equal(record.End, Replay(RunRecord.Read(record.ToBytes(), BuildIdentity.Current, out _)!));
    }

    [Fact]
    public void A_changed_byte_or_another_build_is_refused_with_the_reason()
    {
        var bytes = Play(1, false, 2).ToBytes();
        for (int at = 0; at < bytes.Length; at += Math.Max(1, bytes.Length / 97))
        {
            var changed = (byte[])bytes.Clone();
            changed[at] ^= 0x20;
            Assert.Null(RunRecord.Read(changed, BuildIdentity.Current, out string problem));
            Assert.NotEmpty(problem);
        }
        Assert.Null(RunRecord.Read(bytes[..^3], BuildIdentity.Current, out _));
        Assert.Null(RunRecord.Read(bytes, Guid.NewGuid(), out string other));
        Assert.Contains("another version", other);
    }

    /// <summary>The reason names the version that recorded the file and this one, so a player knows which version to play it on.</summary>
    [Fact]
    public void A_replay_of_another_version_is_refused_naming_both_versions()
    {
        var played = Play(1, false, 2);
        var other = new RunRecord
        {
            Build = Guid.NewGuid(), Version = "0.9.0", Seed = played.Seed, Progress = played.Progress, Input = played.Input, End = played.End,
        };

        Assert.Equal(GameVersion.Number, played.Version);
        Assert.Equal(GameVersion.Number, RunRecord.Read(played.ToBytes(), BuildIdentity.Current, out _)!.Version);
        Assert.Null(RunRecord.Read(other.ToBytes(), BuildIdentity.Current, out string problem));
        Assert.Contains("another version of the game (Armored Run 0.9.0, build ", problem);
        Assert.Contains("this is " + GameVersion.Text + ", build ", problem);
    }

    /// <summary>Files of the first format carry no version: they are refused for their format, not read as damaged.</summary>
    [Fact]
    public void A_replay_of_the_format_before_versions_is_refused_for_its_format()
    {
        var bytes = new byte[64];
        "ARREPLAY"u8.CopyTo(bytes);
        bytes[8] = 1;

        Assert.Null(RunRecord.Read(bytes, BuildIdentity.Current, out string problem));
        Assert.Contains("replay format 1", problem);
    }

    [Fact]
    public void Recording_allocates_nothing_a_frame()
    {
        var recorder = new RunRecorder();
        using var game = new GameplayHost(level: 1, seed: 5, guideSeen: true, prepare: w => w.Tap = recorder);
        int capacity = recorder.TapeCapacity;
        var input = game.World.Input;
        int frame = 0;
        long bytes = Allocations.LeastOf(() =>
        {
            for (int i = 0; i < 3000; i++, frame++)
            {
                // Every frame changes something: held keys, the tilt, the pointer.
                input.Set(GameActions.Gas, frame % 7 != 0);
                input.Set(GameActions.Fire, frame % 3 == 0);
                input.TiltX = MathF.Sin(frame * 0.01f);
                input.PointerPosition = new(frame % 1280, 300);
                recorder.FrameStarting(game.World);
                input.EndFrame();
            }
        });
        Assert.True(recorder.Recording);
        Assert.Equal(0, bytes);
        Assert.True(recorder.TapeCapacity <= 4 * capacity, "the tape grew to " + recorder.TapeCapacity);
    }

    /// <summary>Plays a level with the keys, button steering driven by the scripted player, tilt by a weave of the stick, until it is won, lost or time runs out.</summary>
    private static RunRecord Play(int level, bool tilt, int seed)
    {
        var recorder = new RunRecorder();
        using var game = new GameplayHost(level: level, unlocked: level, seed: seed, guideSeen: true, prepare: w => w.Tap = recorder);
        if (tilt)
        {
            MenuTestKit.Tap(game.Host, GameActions.ChooseTilt);
            for (int f = 0; f < MaxFrames && recorder.Recording; f++)
            {
                game.Host.Input.Set(GameActions.Gas, f % 240 < 200);
                game.Host.Input.Set(GameActions.Fire, f % 90 < 60);
                game.Host.Input.TiltX = 0.6f * MathF.Sin(f * 0.02f);
                game.Host.Step();
            }
        }
        else
        {
            new ScriptedDriver(game).Start().DriveUntil(() => !recorder.Recording, MaxFrames / 60.0);
        }
        recorder.Stop(game.World);
        return recorder.Last!;
    }

    /// <summary>Plays a record in a world of its own that never saw the run, as --replay does.</summary>
    private static RunEnd Replay(RunRecord record)
    {
        var replay = new RunReplay(record);
        using var host = new HeadlessHost(GameScenes.Register, seed: 999);
        host.World.Tap = replay;
        host.Load(SceneNames.Gameplay);
        for (int f = 0; f < record.End.Frames + 10 && !replay.Done; f++) host.Step();
        return replay.Conclude(host.World);
    }
}
