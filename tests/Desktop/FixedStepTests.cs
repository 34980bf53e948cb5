/*
 * Checks that FixedStep turns the uneven time between drawings into world frames of a sixtieth of
 * a second, and that input read between drawings reaches those frames once. The timing tests call
 * Due directly and count frames. The input tests go through Loop, which sets events on the host's
 * InputState, runs the step and compares what InputLog wrote in each world frame.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Desktop.Running;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Desktop;

public class FixedStepTests
{
    /// <summary>What each world frame saw of the confirm action and the pointer.</summary>
    private sealed class InputLog : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void Frame()
        {
            var input = World.Input;
            // The words come in a fixed order, each with a space after it, so a frame that saw
            // nothing logs an empty string. The expected arrays depend on that exact text.
            Frames.Add((input.Down(GameActions.Confirm) ? "down " : "") + (input.Held(GameActions.Confirm) ? "held " : "")
                + (input.Up(GameActions.Confirm) ? "up " : "") + (input.PointerDown ? "press " : "") + (input.PointerUp ? "release " : ""));
        }
    }

    /// <summary>A world with the input log in it after its first frame, and a fresh fixed step to drive it.</summary>
    private sealed class Loop : IDisposable
    {
        private readonly HeadlessHost host = TestScenes.Empty(w => w.Create("log").Add(new InputLog()));
        public readonly FixedStep Step = new();

        public Loop()
        {
            // The first run gives one frame even for zero seconds. Taking it here and clearing the
            // log lets a test count only the frames it causes, though Step.Frames still includes
            // this one.
            Step.Run(World, 0);
            Log.Frames.Clear();
        }

        public World World => host.World;
        public InputState Input => host.Input;
        public InputLog Log => host.Behaviour<InputLog>();

        public int Run(double seconds, long limit = long.MaxValue) => Step.Run(World, seconds, limit);

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The first drawing always yields one frame, and later time adds to it. Eight gaps of 4 ms
    /// make 32 ms, or 1.92 sixtieths, yet two more frames are expected, so a frame may come due
    /// slightly early. NaN and negative gaps add nothing: 1 + 0 + 0 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, 1)]
    [InlineData(new[] { 0.0, 0.0160, 0.0172, 0.0165, 0.0169 }, 5)]
    [InlineData(new[] { 0.0, 0.004, 0.004, 0.004, 0.004, 0.004, 0.004, 0.004, 0.004 }, 3)]
    [InlineData(new[] { 0.0, 0.0333, 0.0334 }, 5)]
    [InlineData(new[] { 0.0, 2.5, 0.0167 }, 1 + FixedStep.MaxFramesPerDraw + 1)]
    [InlineData(new[] { 0.0, double.NaN, -1.0, 0.0167 }, 2)]
    public void Real_time_between_drawings_is_paid_in_whole_frames_of_a_sixtieth(double[] gaps, int frames)
    {
        var step = new FixedStep();
        int total = 0;
        foreach (double gap in gaps) total += step.Due(gap);
        Assert.Equal(frames, total);
    }

    [Fact]
    public void After_a_stall_the_frames_per_drawing_are_capped_and_the_pace_comes_straight_back()
    {
        var step = new FixedStep();
        step.Due(0);
        Assert.Equal(FixedStep.MaxFramesPerDraw, step.Due(0.5));
        // Time beyond the cap is dropped, not owed. If it were kept, these drawings would go on
        // yielding several frames each until the half second was paid.
        for (int i = 0; i < 30; i++) Assert.Equal(1, step.Due(1 / 60.0));
    }

    [Fact]
    public void A_press_read_before_a_drawing_with_no_frame_due_reaches_the_next_frame_once()
    {
        using var loop = new Loop();
        loop.Input.Set(GameActions.Confirm, true);
        loop.Input.PointerDown = loop.Input.PointerHeld = true;
        // 4 ms is under a sixtieth, so no frame runs and the press has to wait. With the next 13
        // ms the sum is 17 ms, just over 16.7, and one frame takes it.
        Assert.Equal(0, loop.Run(0.004));
        loop.Input.Set(GameActions.Confirm, true);
        loop.Input.PointerHeld = true;
        Assert.Equal(1, loop.Run(0.013));
        loop.Run(1 / 60.0);
        Assert.Equal(new[] { "down held press ", "held " }, loop.Log.Frames);
    }

    [Fact]
    public void When_several_frames_are_due_the_first_gets_the_events_and_all_get_the_held_keys()
    {
        using var loop = new Loop();
        loop.Input.Set(GameActions.Confirm, true);
        loop.Input.PointerDown = loop.Input.PointerUp = true;
        Assert.Equal(3, loop.Run(3 / 60.0));
        Assert.Equal(new[] { "down held press release ", "held ", "held " }, loop.Log.Frames);
    }

    [Fact]
    public void A_tap_between_two_readings_reaches_one_frame_even_with_drawings_in_between()
    {
        using var loop = new Loop();
        // A key pressed and let go between two readings: not held now, but it went down. The later
        // readings that say only "not held" must not wipe out the waiting press, and the frame
        // that gets it sees down and up together.
        loop.Input.Set(GameActions.Confirm, false, wentDown: true);
        loop.Run(0.002);
        loop.Input.Set(GameActions.Confirm, false);
        loop.Run(0.002);
        loop.Input.Set(GameActions.Confirm, false);
        loop.Run(1 / 60.0);
        loop.Run(1 / 60.0);
        Assert.Equal(new[] { "down up ", "" }, loop.Log.Frames);
    }

    [Fact]
    public void The_frame_limit_stops_the_world_exactly()
    {
        using var loop = new Loop();
        loop.Run(1.0, limit: 3);
        loop.Run(1.0, limit: 3);
        // Frames counts the one run by the Loop constructor, whose log entry was cleared, so a
        // limit of 3 leaves two entries. The second Run starts at the limit and adds none.
        Assert.Equal(3, loop.Step.Frames);
        Assert.Equal(2, loop.Log.Frames.Count);
    }
}
