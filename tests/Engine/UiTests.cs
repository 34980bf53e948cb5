/*
 * Tests how UI buttons turn pointer and key input into press, release and click, then the
 * immediate GUI pass, number texts, the slider and the audio pause. The button tests share
 * CanvasWithButton, which logs the three events in one list, so a test sets host.Input, steps
 * frames and compares the list in order. The two inputs differ: a key clicks as it goes down, the
 * pointer when it comes up over the button. Input is set by hand before the step that should see
 * it.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Tests.Engine;

public class UiTests
{
    /// <summary>Any action will do: the engine names none.</summary>
    private static readonly ActionId Accelerate = new(3);

    /// <summary>
    /// Makes a 200 by 100 button whose centre lies 150 left of and 100 above the canvas's
    /// bottom-right corner. On a 1280 by 720 screen that is (1130, 620), the point the pointer
    /// tests use. The canvas is returned too, so that a test can switch it off or put a panel over
    /// the button.
    /// </summary>
    private static (SceneObject canvas, UiButton button, List<string> events) CanvasWithButton(World w)
    {
        var canvas = w.Create("Canvas");
        canvas.Add<Canvas>();
        var o = w.Create("accelerator", canvas);
        o.Add(new UiRect { Size = new Vector2(200, 100) }).At(1, 1, -150, -100);
        var button = o.Add(new UiButton { Actions = [Accelerate] });
        var events = new List<string>();
        button.OnPress = () => events.Add("press");
        button.OnRelease = () => events.Add("release");
        button.OnClick = () => events.Add("click");
        return (canvas, button, events);
    }

    /// <summary>
    /// Each point is the button's centre for that window. At 1920 by 1080 the offsets grow by 1.5:
    /// 1920 - 225 = 1695 and 1080 - 150 = 930. At 1600 by 720 the height leaves the scale at 1, so
    /// the centre is 1600 - 150 = 1450 across and 620 down.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1130, 620)]
    [InlineData(1920, 1080, 1695, 930)]
    [InlineData(1600, 720, 1450, 620)]
    public void Anchored_buttons_scale_with_the_window_and_hug_their_corner(int width, int height, float x, float y)
    {
        using var host = TestScenes.Empty();
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        var (_, _, events) = CanvasWithButton(host.World);
        host.Input.PointerPosition = new Vector2(x, y);
        // A pointer press needs both flags: PointerDown for the moment it goes down, PointerHeld
        // for the time it stays down.
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        Assert.Equal(new[] { "press" }, events);
    }

    [Fact]
    public void Press_and_release_stay_distinct_and_click_needs_release_over_the_button()
    {
        using var host = TestScenes.Empty();
        var (_, button, events) = CanvasWithButton(host.World);
        host.Input.PointerPosition = new Vector2(1130, 620);
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        Assert.True(button.IsPressed);
        // Ten more frames of holding must not add a second press.
        host.Run(10);
        Assert.Equal(new[] { "press" }, events);
        // The pointer leaves and comes up in the same frame, so the button still gets its release,
        // but no click.
        host.Input.PointerPosition = new Vector2(10, 10);
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
        Assert.Equal(new[] { "press", "release" }, events);
    }

    [Fact]
    public void A_key_works_the_topmost_active_button_that_carries_it_clicking_as_it_goes_down()
    {
        using var host = TestScenes.Empty();
        var (canvas, _, events) = CanvasWithButton(host.World);
        host.Input.Set(Accelerate, true);
        host.Step();
        Assert.Equal(new[] { "press", "click" }, events);
        // The key is reported down again without having come up, which counts as holding and adds
        // no event.
        host.Input.Set(Accelerate, true);
        host.Step();
        host.Input.Set(Accelerate, false);
        host.Step();
        Assert.Equal(new[] { "press", "click", "release" }, events);

        // An inactive canvas takes its button out of reach of keys too, so the count stays at the
        // three events from before.
        canvas.SetActive(false);
        host.Input.Set(Accelerate, true);
        host.Step();
        Assert.Equal(3, events.Count);
    }

    /// <summary>
    /// The first click comes as the key goes down, and the rows at 0.35 s and 0.45 s place the
    /// first repeat between those times. Six clicks in one second are that first click and five
    /// repeats.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, 1)]
    [InlineData(true, 0.35, 1)]
    [InlineData(true, 0.45, 2)]
    [InlineData(true, 1.0, 6)]
    public void A_held_key_clicks_again_after_a_delay_only_on_a_button_that_repeats(bool repeats, double heldSeconds, int clicks)
    {
        using var host = TestScenes.Empty();
        var (_, button, events) = CanvasWithButton(host.World);
        button.KeyRepeats = repeats;
        host.Input.Set(Accelerate, true);
        host.RunSeconds(heldSeconds);
        host.Input.Set(Accelerate, false);
        host.Step();
        Assert.Equal(clicks, events.FindAll(e => e == "click").Count);
        // Repeats add clicks alone; the whole hold remains one press and one release.
        Assert.Equal(new[] { "press", "release" }, events.FindAll(e => e != "click"));
    }

    [Fact]
    public void A_key_that_goes_down_and_up_between_two_frames_still_works_its_button()
    {
        using var host = TestScenes.Empty();
        var (_, _, events) = CanvasWithButton(host.World);
        // The key is already up when the frame reads it, and wentDown alone tells of the tap. One
        // frame then has to give all three events, and the three frames after it must not play
        // them again.
        host.Input.Set(Accelerate, false, wentDown: true);
        host.Step();
        Assert.Equal(new[] { "press", "click", "release" }, events);
        host.Run(3);
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void Key_events_read_twice_before_a_frame_reach_that_frame_once()
    {
        using var host = TestScenes.Empty();
        var (_, _, events) = CanvasWithButton(host.World);
        // Two readings before one frame must merge into a single press; the same goes for the
        // release below, and the extra step at the end shows that nothing is left over.
        host.Input.Set(Accelerate, true);
        host.Input.Set(Accelerate, true);
        host.Step();
        host.Input.Set(Accelerate, false);
        host.Input.Set(Accelerate, false);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "press", "click", "release" }, events);
    }

    [Fact]
    public void A_blocking_panel_keeps_the_pointer_and_keys_from_buttons_under_it()
    {
        using var host = TestScenes.Empty();
        var (canvas, _, events) = CanvasWithButton(host.World);
        // Created after the button under the same canvas, the panel lies on top of it. Pointer and
        // key are both sent in one frame, so an empty list proves that both were stopped.
        var panel = host.World.Create("pause panel", canvas);
        panel.Add(new UiRect { Stretch = true });
        panel.Add(new UiImage { BlocksPointer = true });
        host.Input.PointerPosition = new Vector2(1130, 620);
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Input.Set(Accelerate, true);
        host.Step();
        Assert.Empty(events);
    }

    /// <summary>A test panel in the GUI pass: one button in the screen's lower right quarter.</summary>
    private sealed class CornerButton : Behaviour
    {
        public int Clicks;
        public float SeenWidth;

        /// <summary>
        /// The call to Button both draws the button and answers whether it was clicked this frame.
        /// On the 1000 by 500 screen used below it covers x 500 to 700 and y 250 to 350, so (550,
        /// 300) is on it and (100, 100) is not.
        /// </summary>
        protected internal override void OnGui(GuiPass gui)
        {
            SeenWidth = gui.ScreenWidth;
            if (gui.Button(new RectF(gui.ScreenWidth * 0.5f, gui.ScreenHeight * 0.5f, gui.ScreenWidth * 0.2f, gui.ScreenHeight * 0.2f), "Load")) Clicks++;
        }
    }

    [Fact]
    public void Gui_pass_buttons_know_the_screen_and_fire_when_the_pointer_comes_up_over_them()
    {
        using var host = TestScenes.Empty();
        host.World.ScreenWidth = 1000;
        host.World.ScreenHeight = 500;
        var panel = host.World.Create("panel").Add<CornerButton>();
        host.Input.PointerPosition = new Vector2(550, 300);
        host.Input.PointerDown = host.Input.PointerHeld = true;
        host.Step();
        Assert.Equal(0, panel.Clicks);
        Assert.Equal(1000, panel.SeenWidth);
        Assert.Contains(host.World.Gui.Commands, c => c.Text == "Load" && c.Hot);

        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
        Assert.Equal(1, panel.Clicks);

        // A pointer that comes up away from the button leaves the count at 1.
        host.Input.PointerPosition = new Vector2(100, 100);
        host.Input.PointerUp = true;
        host.Step();
        Assert.Equal(1, panel.Clicks);
    }

    /// <summary>
    /// Halves round up here: 0.125 is 12.5 percent and gives 13%, where rounding to even would give
    /// 12%.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    [InlineData(0.125f, "13%")]
    [InlineData(0.994f, "99%")]
    public void Percent_pattern(float value, string expected) => Assert.Equal(expected, NumberText.Percent(value));

    /// <summary>
    /// A half goes to the even neighbour, so 2.5 falls to 2 while 3.5 rises to 4; other values
    /// round to the nearest.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(49.6f, 50)]
    public void Speed_label_rounds_halves_to_even(float speed, int expected) => Assert.Equal(expected, NumberText.RoundEven(speed));

    /// <summary>
    /// The limit is applied to the stored value, so reading Value back never gives what was set
    /// outside the range.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Slider_clamps_to_zero_and_one(float set, float expected)
    {
        var slider = new UiSlider { Value = set };
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void The_global_audio_pause_lasts_across_scene_loads()
    {
        using var host = TestScenes.Empty();
        // The pause is set on the world's audio before the scene is loaded again, and has to
        // survive that load.
        host.World.Audio.Paused = true;
        host.World.LoadScene(0);
        host.Step();
        Assert.True(host.World.Audio.Paused);
    }
}
