/*
 * Checks how the UI focus moves, shows and presses, using action ids on a headless world with no
 * window. Each test builds a Screen, whose constructor lays out five buttons and hands the
 * direction and press ids to the world's Focus. Tests then call Tap, which plays one action over
 * two frames, and read back Highlighted and Clicks. Focus and highlight are separate states: the
 * focus can rest on a button while nothing is highlighted, so many tests first spend one tap on
 * bringing the highlight up.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Tests.Engine;

/// <summary>The UI's focus: moved by direction actions over what the pointer could reach, pressed by one action, kept across panels.</summary>
public class UiFocusTests
{
    /// <summary>
    /// Other is not handed to Focus.Use, so tapping it brings up the highlight without moving the
    /// focus or pressing a button.
    /// </summary>
    private static readonly ActionId Up = new(0), Down = new(1), Left = new(2), Right = new(3), Press = new(4), Other = new(5);

    /// <summary>
    /// A screen of five buttons (canvas units, centre 640x360):
    ///   top-left  (440, 200)   top-right (840, 200)
    ///   middle    (600, 360)   wide bar under it (640, 520), which the press action works
    ///   far-right (1180, 380)
    /// </summary>
    private sealed class Screen
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world and both collections
        /// exist by the time the constructor adds the buttons.
        /// </summary>
        public readonly HeadlessHost Host = TestScenes.Empty();
        public readonly Dictionary<string, UiButton> Buttons = new();
        public readonly List<string> Clicks = new();
        public readonly SceneObject Canvas;

        public Screen()
        {
            Canvas = Host.World.Create("Canvas");
            Canvas.Add<Canvas>();
            // The ids go in by position, up, down, left, right, press; swapping two here would
            // turn the directions around in all the tests.
            Host.World.Ui.Focus.Use(Up, Down, Left, Right, Press);
            Add(Canvas, "topLeft", 440, 200, 200, 80);
            Add(Canvas, "topRight", 840, 200, 200, 80);
            Add(Canvas, "middle", 600, 360, 200, 80);
            Add(Canvas, "bar", 640, 520, 600, 80, Press);
            Add(Canvas, "farRight", 1180, 380, 120, 80);
        }

        /// <summary>
        /// Anchors the button to the canvas's top-left corner, with x and y giving its centre and y
        /// growing downwards. Its click handler logs the name in Clicks, so a test can tell which
        /// button was worked and how often. Names must differ, as a second button of the same name
        /// replaces the first in Buttons.
        /// </summary>
        public UiButton Add(SceneObject parent, string name, float x, float y, float w, float h, params ActionId[] actions)
        {
            var o = Host.World.Create(name, parent);
            o.Add(new UiRect { Size = new Vector2(w, h) }).At(0, 0, x, y);
            var b = o.Add(new UiButton { Actions = actions });
            b.OnClick = () => Clicks.Add(name);
            Buttons[name] = b;
            return b;
        }

        /// <summary>A modal card over the screen with two buttons, the first of them named first.</summary>
        public SceneObject Card()
        {
            // The card is added to the canvas after the five buttons and so lies over them; the
            // stretched, pointer-blocking image is what puts them out of reach.
            var card = Host.World.Create("card", Canvas);
            card.Add(new UiRect { Stretch = true });
            card.Add(new UiImage { BlocksPointer = true });
            Add(card, "cardNo", 540, 400, 160, 70);
            Add(card, "cardYes", 740, 400, 160, 70, Press);
            return card;
        }

        public UiFocus Focus => Host.World.Ui.Focus;

        public string? Highlighted => Focus.Highlighted?.Object.Name;

        /// <summary>
        /// The action is down for one frame and up for the next, so a following Tap of the same
        /// action counts as a new press and not as a held one.
        /// </summary>
        public void Tap(ActionId action)
        {
            Host.Input.Set(action, true);
            Host.Step();
            Host.Input.Set(action, false);
            Host.Step();
        }
    }

    [Fact]
    public void The_highlight_waits_for_an_action_and_that_first_action_only_shows_it_on_the_press_actions_button()
    {
        var screen = new Screen();
        screen.Host.Step();
        Assert.Null(screen.Highlighted);
        screen.Tap(Down);
        // The bar gets the highlight because it carries the press action. Down did not also move
        // the focus, and the empty click list shows that nothing was pressed.
        Assert.Equal("bar", screen.Highlighted);
        Assert.Empty(screen.Clicks);
        screen.Host.Dispose();
    }

    /// <summary>
    /// Nearest is not plain distance. From middle at (600, 360), topRight is about 288 units away
    /// and farRight 580, yet right must reach farRight, which lies just 20 units lower, while
    /// topRight is 160 higher. Rows whose start and end are the same name cover a direction with no
    /// button that way.
    /// </summary>
    [Theory]
    [InlineData("middle", "up", "topLeft")]
    [InlineData("middle", "down", "bar")]
    [InlineData("middle", "right", "farRight")]
    [InlineData("topLeft", "right", "topRight")]
    [InlineData("topRight", "down", "bar")]
    [InlineData("topLeft", "down", "middle")]
    [InlineData("bar", "up", "middle")]
    [InlineData("bar", "right", "farRight")]
    [InlineData("topLeft", "up", "topLeft")]
    [InlineData("farRight", "right", "farRight")]
    [InlineData("farRight", "down", "bar")]
    public void A_direction_moves_the_focus_to_the_nearest_button_that_way_or_leaves_it(string from, string way, string to)
    {
        var screen = new Screen();
        screen.Host.Step();
        screen.Focus.MoveTo(screen.Buttons[from]);
        // The highlight has to be up before the direction is tapped, or that tap would be used up
        // on showing it and the focus would stay at the starting button.
        screen.Tap(Other);
        screen.Tap(way switch { "up" => Up, "down" => Down, "left" => Left, _ => Right });
        Assert.Equal(to, screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void A_button_just_lower_beside_the_focus_is_to_its_side_not_below_it()
    {
        var screen = new Screen();
        // Its centre is 12 units lower than middle's, and the two overlap in height: 332 to 412
        // against 320 to 400.
        screen.Add(screen.Canvas, "beside", 860, 372, 160, 80);
        screen.Host.Step();
        screen.Focus.MoveTo(screen.Buttons["middle"]);
        screen.Tap(Other);
        // With the bar gone, the buttons with a lower centre than middle are beside and farRight,
        // and both overlap its height, so down has nowhere to go.
        screen.Buttons["bar"].Object.SetActive(false);
        screen.Tap(Down);
        Assert.Equal("middle", screen.Highlighted);
        screen.Tap(Right);
        Assert.Equal("beside", screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void The_press_action_works_the_focused_button_once_the_highlight_is_up()
    {
        var screen = new Screen();
        // The first Up shows the highlight on the bar, the second moves it to middle.
        screen.Tap(Up);
        screen.Tap(Up);
        Assert.Equal("middle", screen.Highlighted);
        screen.Tap(Press);
        Assert.Equal(["middle"], screen.Clicks);
        screen.Host.Dispose();
    }

    [Fact]
    public void Moving_the_pointer_hides_the_highlight_and_the_next_press_works_the_press_actions_own_button()
    {
        var screen = new Screen();
        screen.Tap(Up);
        screen.Tap(Up);
        Assert.Equal("middle", screen.Highlighted);
        // The point (5, 5) is over no button, so the movement itself hides the highlight. Current
        // keeps middle, which is why the next press brings the highlight back there while clicking
        // the bar.
        screen.Host.Input.PointerPosition = new Vector2(5, 5);
        screen.Host.Step();
        Assert.Null(screen.Highlighted);
        Assert.Equal("middle", screen.Focus.Current?.Object.Name);
        screen.Tap(Press);
        Assert.Equal(["bar"], screen.Clicks);
        Assert.Equal("middle", screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void A_modal_card_takes_the_focus_to_its_press_button_and_gives_it_back_to_the_opener_when_it_closes()
    {
        var screen = new Screen();
        screen.Tap(Up);
        screen.Tap(Right);
        Assert.Equal("farRight", screen.Highlighted);
        var card = screen.Card();
        screen.Host.Step();
        // The card's press button wins over cardNo although cardNo was added first.
        Assert.Equal("cardYes", screen.Highlighted);
        screen.Tap(Left);
        Assert.Equal("cardNo", screen.Highlighted);
        // Under the card nothing is reachable: no direction leaves it.
        screen.Tap(Up);
        Assert.Equal("cardNo", screen.Highlighted);
        card.SetActive(false);
        screen.Host.Step();
        Assert.Equal("farRight", screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void The_focus_goes_first_to_a_button_that_asks_for_it_then_to_the_top_left_one_without_a_press_button()
    {
        var screen = new Screen();
        // Without its action the bar no longer draws the first focus, so position decides.
        screen.Buttons["bar"].Actions = [];
        screen.Tap(Other);
        Assert.Equal("topLeft", screen.Highlighted);
        screen.Focus.MoveTo(screen.Buttons["topLeft"]);
        // Switching off the focused button forces a new choice. FocusFirst then outranks position:
        // farRight is taken although topRight lies higher.
        screen.Buttons["topLeft"].Object.SetActive(false);
        screen.Buttons["farRight"].FocusFirst = true;
        screen.Host.Step();
        Assert.Equal("farRight", screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void A_direction_that_a_button_on_screen_answers_is_that_buttons_and_sideways_steps_stay_where_a_cursor_owns_them()
    {
        var screen = new Screen();
        screen.Add(screen.Canvas, "arrow", 100, 650, 80, 80, Left);
        screen.Tap(Other);
        Assert.Equal("bar", screen.Highlighted);
        // The arrow button carries Left itself, so the tap clicks it and the focus does not step.
        screen.Tap(Left);
        Assert.Equal("bar", screen.Highlighted);
        Assert.Equal(["arrow"], screen.Clicks);
        // Right would otherwise lead from the bar to farRight; Up still moves, so just the
        // sideways steps are held back.
        screen.Buttons["bar"].StepsSideways = true;
        screen.Tap(Right);
        Assert.Equal("bar", screen.Highlighted);
        screen.Tap(Up);
        Assert.Equal("middle", screen.Highlighted);
        screen.Host.Dispose();
    }

    [Fact]
    public void Unfocusable_and_switched_off_buttons_are_passed_over_and_a_held_direction_steps_on_after_the_repeat_delay()
    {
        var screen = new Screen();
        // Both buttons stay on screen but are skipped in different ways, so up from the bar leads
        // past middle to topLeft.
        screen.Buttons["middle"].Focusable = false;
        screen.Buttons["topRight"].Interactable = false;
        screen.Tap(Other);
        screen.Host.Input.Set(Up, true);
        screen.Host.Step();
        Assert.Equal("topLeft", screen.Highlighted);
        // Up is still held while the focus is put back on the bar, so the second arrival at
        // topLeft can come from the key repeat alone. Further repeats would change nothing, as no
        // button lies above topLeft.
        screen.Focus.MoveTo(screen.Buttons["bar"]);
        screen.Host.RunSeconds(UiButton.KeyRepeatDelay + 0.05);
        Assert.Equal("topLeft", screen.Highlighted);
        screen.Host.Input.Set(Up, false);
        screen.Host.Dispose();
    }
}
