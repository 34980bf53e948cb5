using ArmoredRun.Desktop.Running;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Desktop;

public class FixedStepTests
{
    /// <summary>What each world frame saw of the Enter key and the pointer.</summary>
    private sealed class InputLog : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void Frame()
        {
            var input = World.Input;
            Frames.Add((input.KeyDown(Key.Enter) ? "down " : "") + (input.KeyHeld(Key.Enter) ? "held " : "")
                + (input.KeyUp(Key.Enter) ? "up " : "") + (input.PointerDown ? "press " : "") + (input.PointerUp ? "release " : ""));
        }
    }

    private static (FixedStep step, InputLog log, World world) Loop(out IDisposable host)
    {
        var h = TestScenes.Empty(w => w.Create("log").Add(new InputLog()));
        host = h;
        var step = new FixedStep();
        step.Run(h.World, 0);
        var log = h.Behaviour<InputLog>();
        log.Frames.Clear();
        return (step, log, h.World);
    }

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
        for (int i = 0; i < 30; i++) Assert.Equal(1, step.Due(1 / 60.0));
    }

    [Fact]
    public void A_press_read_before_a_drawing_with_no_frame_due_reaches_the_next_frame_once()
    {
        var (step, log, world) = Loop(out var host);
        using (host)
        {
            world.Input.SetKey(Key.Enter, true);
            world.Input.PointerDown = world.Input.PointerHeld = true;
            Assert.Equal(0, step.Run(world, 0.004));
            world.Input.SetKey(Key.Enter, true);
            world.Input.PointerHeld = true;
            Assert.Equal(1, step.Run(world, 0.013));
            step.Run(world, 1 / 60.0);
            Assert.Equal(new[] { "down held press ", "held " }, log.Frames);
        }
    }

    [Fact]
    public void When_several_frames_are_due_the_first_gets_the_events_and_all_get_the_held_keys()
    {
        var (step, log, world) = Loop(out var host);
        using (host)
        {
            world.Input.SetKey(Key.Enter, true);
            world.Input.PointerDown = world.Input.PointerUp = true;
            Assert.Equal(3, step.Run(world, 3 / 60.0));
            Assert.Equal(new[] { "down held press release ", "held ", "held " }, log.Frames);
        }
    }

    [Fact]
    public void A_tap_between_two_readings_reaches_one_frame_even_with_drawings_in_between()
    {
        var (step, log, world) = Loop(out var host);
        using (host)
        {
            world.Input.SetKey(Key.Enter, false, wentDown: true);
            step.Run(world, 0.002);
            world.Input.SetKey(Key.Enter, false);
            step.Run(world, 0.002);
            world.Input.SetKey(Key.Enter, false);
            step.Run(world, 1 / 60.0);
            step.Run(world, 1 / 60.0);
            Assert.Equal(new[] { "down up ", "" }, log.Frames);
        }
    }

    [Fact]
    public void The_frame_limit_stops_the_world_exactly()
    {
        var (step, log, world) = Loop(out var host);
        using (host)
        {
            step.Run(world, 1.0, limit: 3);
            step.Run(world, 1.0, limit: 3);
            Assert.Equal(3, step.Frames);
            Assert.Equal(2, log.Frames.Count);
        }
    }
}
