/*
 * Pins down what one host step does and when changes to the world take effect. Journal records the
 * order of the callbacks, while Counter counts frames and shows whether a timed routine finished.
 * The tests use simulated time at 60 frames a second, so waits can be checked to the exact frame.
 * Creation, destruction and scene loads are requested at any point but take effect inside a later
 * step, which is why most tests assert both before and after calling Step.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Tests.Engine;

public class FrameLoopTests
{
    /// <summary>Writes every step it gets into a shared journal.</summary>
    private sealed class Journal : Behaviour
    {
        /// <summary>
        /// Replaced by the test's own list, so that entries can be read from outside the behaviour.
        /// </summary>
        public List<string> Lines = new();
        public string Label = "";
        protected internal override void Create() => Lines.Add(Label + ":create");
        protected internal override void Frame() => Lines.Add(Label + ":frame");
        protected internal override void AfterFrame() => Lines.Add(Label + ":after");
        protected internal override void OnGui(GuiPass gui) => Lines.Add(Label + ":gui");
        protected internal override void OnTriggerEntry(in Contact c) => Lines.Add(Label + ":trigger");

        /// <summary>
        /// Writes its line before the yield, so the first entry appears when the routine is
        /// started, not a frame later.
        /// </summary>
        public IEnumerator<Wait> Every(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Lines.Add(Label + ":routine");
                yield return Wait.NextFrame;
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        public bool RoutineDone;
        protected internal override void Frame() => Frames++;

        public IEnumerator<Wait> After(double seconds)
        {
            yield return Wait.ForSeconds(seconds);
            RoutineDone = true;
        }
    }

    [Fact]
    public void One_frame_runs_its_steps_in_the_documented_order()
    {
        var lines = new List<string>();
        using var host = TestScenes.Empty(w =>
        {
            var a = w.Create("a");
            a.Add<Body>();
            a.Add(new BoxCollider());
            a.Add(new Journal { Lines = lines, Label = "a" });
            var b = w.Create("b");
            b.Add(new BoxCollider { IsTrigger = true });
        });
        host.Step();
        // The trigger entry arrives before the first Frame because physics runs ahead of the frame
        // steps, and Create comes before both. The box and the trigger overlap from the start,
        // both being at the default position.
        Assert.Equal(new[] { "a:create", "a:trigger", "a:frame", "a:after", "a:gui" }, lines);

        lines.Clear();
        var journal = host.Get("a").Get<Journal>()!;
        journal.StartRoutine(journal.Every(3));
        // StartRoutine runs the routine up to its first yield at once, without waiting for a step.
        Assert.Equal(new[] { "a:routine" }, lines);
        lines.Clear();
        host.Step();
        // A waiting routine resumes between Frame and AfterFrame. There is no new trigger line,
        // since the overlap has lasted since the previous step.
        Assert.Equal(new[] { "a:frame", "a:routine", "a:after", "a:gui" }, lines);
    }

    [Fact]
    public void Objects_cloned_in_a_frame_step_are_created_at_the_start_of_the_next_frame()
    {
        var lines = new List<string>();
        using var host = TestScenes.Empty();
        var template = host.World.CreateTemplate("t");
        template.Add(new Journal { Lines = lines, Label = "clone" });
        host.World.Clone(template, default);
        // Clone alone runs no callback; the creation step comes with the next host step, followed
        // by the other steps in that same frame.
        Assert.Empty(lines);
        host.Step();
        Assert.Equal(new[] { "clone:create", "clone:frame", "clone:after", "clone:gui" }, lines);
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_get_no_steps()
    {
        using var host = TestScenes.Empty();
        var parent = host.World.Create("parent");
        var child = host.World.Create("child", parent);
        var counter = child.Add<Counter>();
        parent.SetActive(false);
        host.Run(3);
        // An inactive parent holds back even the creation step of its children.
        Assert.False(counter.Created);
        parent.SetActive(true);
        host.Run(2);
        // Creation and the first Frame share a step, so two steps after activation give two frames
        // and none is made up for the inactive time.
        Assert.Equal(2, counter.Frames);
        counter.Enabled = false;
        host.Run(2);
        Assert.Equal(2, counter.Frames);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_with_children_and_routines()
    {
        using var host = TestScenes.Empty();
        var root = host.World.Create("root");
        root.Tag = "enemy";
        var child = host.World.Create("child", root);
        var counter = child.Add<Counter>();
        host.Step();
        counter.StartRoutine(counter.After(0.5));

        host.World.Destroy(root);
        // Destroy only marks the object, so it can still be found until the frame ends.
        Assert.Same(root, host.World.Find("root"));
        Assert.False(root.IsDestroyed);

        host.Step();
        Assert.True(root.IsDestroyed && child.IsDestroyed);
        Assert.Null(host.World.Find("child"));
        Assert.Null(host.World.FindWithTag("enemy"));
        Assert.Equal(0, host.World.Routines.Count);
        host.RunSeconds(1);
        Assert.False(counter.RoutineDone);
        // One frame before Destroy and one in the step that carried it out; the second that
        // follows adds none.
        Assert.Equal(2, counter.Frames);
    }

    [Fact]
    public void Routines_stand_still_at_time_scale_zero_and_go_on_when_only_the_behaviour_is_off()
    {
        using var host = TestScenes.Empty();
        var counter = host.World.Create("o").Add<Counter>();
        host.Step();
        counter.StartRoutine(counter.After(1));
        host.TimeScale = 0;
        host.RunSeconds(5);
        Assert.False(counter.RoutineDone);
        // Five seconds are about 300 frames at 60 a second; the bound leaves room and only shows
        // that frames do not stop at time scale 0.
        Assert.True(counter.Frames > 250, "frame steps still run while paused");

        host.TimeScale = 1;
        counter.Enabled = false;
        // Slightly more than the one-second wait, which has made no progress during the pause.
        // Disabling the behaviour stops its Frame calls but not its routines.
        host.RunSeconds(1.02);
        Assert.True(counter.RoutineDone);
    }

    [Fact]
    public void Deactivating_an_object_ends_its_routines()
    {
        using var host = TestScenes.Empty();
        var o = host.World.Create("o");
        var counter = o.Add<Counter>();
        host.Step();
        counter.StartRoutine(counter.After(0.5));
        o.SetActive(false);
        host.Step();
        // Activating the object again does not bring the routine back, although the run below is
        // longer than its wait.
        o.SetActive(true);
        host.RunSeconds(1);
        Assert.False(counter.RoutineDone);
    }

    [Fact]
    public void Three_second_wait_ends_on_frame_180_at_60_fps()
    {
        using var host = TestScenes.Empty();
        var counter = host.World.Create("o").Add<Counter>();
        host.Step();
        counter.StartRoutine(counter.After(3));
        // Three seconds are 180 frames. At 179 the wait must still hold, so rounding in the summed
        // time may not end it a frame early or late.
        host.Run(179);
        Assert.False(counter.RoutineDone);
        host.Step();
        Assert.True(counter.RoutineDone);
    }

    [Fact]
    public void A_kept_routine_started_again_waits_and_steps_each_time_and_ends_with_its_object()
    {
        using var host = TestScenes.Empty();
        var o = host.World.Create("o");
        var counter = o.Add<Counter>();
        int steps = 0;
        // One object serves all the starts below; Again readies it for another run.
        var kept = new DelayedStep(1, () => steps++);
        host.Step();
        for (int run = 1; run <= 3; run++)
        {
            counter.StartRoutine(kept.Again());
            // 59 frames are just short of the one-second wait, and the single step after them
            // completes it. A wait that kept time from the previous run would end too soon.
            host.Run(59);
            Assert.Equal(run - 1, steps);
            host.Step();
            Assert.Equal(run, steps);
        }
        // Breaks off a run in the middle of its wait. The count must stay at 3, and the start
        // after that must still wait its full second.
        counter.StartRoutine(kept.Again());
        o.SetActive(false);
        host.Step();
        o.SetActive(true);
        host.RunSeconds(2);
        Assert.Equal(3, steps);

        counter.StartRoutine(kept.Again());
        host.RunSeconds(1);
        Assert.Equal(4, steps);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void Tag_and_name_look_ups_see_only_active_objects()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var first = w.Create("car");
        first.Tag = "trafic";
        var second = w.Create("car");
        second.Tag = "trafic";
        var results = new List<SceneObject>();

        // Look-ups skip the inactive first object and go on to the second one with the same name
        // and tag.
        first.SetActive(false);
        Assert.Same(second, w.FindWithTag("trafic"));
        Assert.Same(second, w.Find("car"));
        Assert.Equal(1, w.FindAllWithTag("trafic", results));

        // Changing the tag of a live object must move it in the look-up at once, with no step
        // between.
        second.Tag = "enemy";
        Assert.Null(w.FindWithTag("trafic"));
        Assert.Same(second, w.FindWithTag("enemy"));
        second.SetActive(false);
        Assert.Null(w.Find("car"));
    }

    [Fact]
    public void Unknown_scene_is_logged_and_the_current_scene_stays()
    {
        using var host = TestScenes.Empty();
        var keep = host.World.Create("keep");
        // An unknown name gives false right away; the step after it shows that no load was left
        // pending.
        Assert.False(host.World.LoadScene("menue"));
        host.Step();
        Assert.Contains("\"menue\" is not in the scene list", host.Log.Last);
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void A_scene_load_replaces_objects_except_those_kept_across_loads_and_keeps_the_time_scale()
    {
        using var host = TestScenes.Empty(w => w.Create("scene object"));
        var kept = host.World.Create("AdsManager");
        host.World.KeepAcrossLoads(kept);
        host.TimeScale = 0;
        host.World.LoadScene(0);
        host.Step();
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, host.World.Find("AdsManager"));
        // The load rebuilds this object from the scene, while the kept one above is still the same
        // instance.
        Assert.NotNull(host.World.Find("scene object"));
        Assert.Equal(0, host.TimeScale);
    }

    [Fact]
    public void A_background_load_reports_done_and_replaces_the_scene()
    {
        var host = new ArmoredRun.Engine.Hosting.HeadlessHost(list =>
        {
            list.Register("one", w => w.Create("in one"));
            list.Register("two", w => w.Create("in two"));
        });
        // Disposes the host when the test ends, however it ends.
        using var _ = host;
        host.Load("one");
        var load = host.World.LoadSceneInBackground("two")!;
        // The request returns at once with the old scene still in place; the next step makes the
        // switch.
        Assert.False(load.IsDone);
        Assert.NotNull(host.Find("in one"));
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("two", host.World.SceneName);
        Assert.Null(host.Find("in one"));
        Assert.NotNull(host.Find("in two"));
    }
}
