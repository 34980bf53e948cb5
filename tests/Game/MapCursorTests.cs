/*
 * Tests the level map's keyboard cursor by driving a headless game frame by frame and reading back
 * the scene, the store and the queued sounds. Each test opens the map through OpenMap with a
 * chosen number of unlocked levels, sends keys, taps or drags from MenuTestKit, then checks where
 * the cursor stands. LevelUnderCursor cross-checks the button that Enter works against the ring,
 * the key badge and the cursor's own Level. Positions come from laid-out rectangles in a window
 * 1280 wide, so a frame has to run, and a glide has to finish, before they are compared.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;
using static ArmoredRun.Tests.Game.MenuTestKit;

namespace ArmoredRun.Tests.Game;

/// <summary>The level map's keyboard cursor: where it starts, where the keys take it, what Enter plays, and what a locked level says.</summary>
public class MapCursorTests
{
    /// <summary>The menu with the level map open and laid out.</summary>
    private static HeadlessHost OpenMap(FakeAdsGame game, int unlocked, int handedOver = 0)
    {
        // Both values go into the store before StartMenu, because the menu reads the hand-over as
        // it starts.
        game.Host.Store.Write("un_lock", unlocked);
        if (handedOver > 0) game.Host.Store.Write("nextLevel", handedOver);
        var host = game.StartMenu();
        // Without a hand-over, or with one of 1, the main menu comes up and Enter opens the map.
        // From 2 on the map is already open, and the same Enter would play the level under the
        // cursor.
        if (handedOver <= 1) TapKey(host, KeyCode.Enter);
        host.Step();
        Assert.True(Shown(host, "stage_panal"));
        return host;
    }

    private static LevelMapCursor Cursor(HeadlessHost host) => host.Behaviour<LevelMapCursor>();

    private static RectF Rect(HeadlessHost host, string name) => host.Get(name).Get<UiRect>()!.ScreenRect;

    private static int LockedSounds(HeadlessHost host)
    {
        // Clips are matched by reference, so this counts only if SoundSynth.LevelLocked() hands
        // back the same clip object each time. Shots stay pending across the frames a test runs,
        // which makes the count a total since the start.
        int n = 0;
        foreach (var shot in host.World.Audio.PendingOneShots)
            if (ReferenceEquals(shot.Clip, SoundSynth.LevelLocked())) n++;
        return n;
    }

    /// <summary>The one level button that Enter works, checked to carry the ring and the confirm badge alone.</summary>
    private static int LevelUnderCursor(HeadlessHost host)
    {
        // Zero means that no button has been found yet. All 15 buttons are checked, so a ring or
        // badge left behind on a former level fails as surely as one missing from the new level.
        int found = 0;
        for (int k = 1; k <= 15; k++)
        {
            var button = host.Get(LevelMap.LevelName(k)).Get<UiButton>()!;
            bool confirms = Array.IndexOf(button.Actions, GameActions.Confirm) >= 0;
            Assert.Equal(confirms ? "Enter" : "", button.KeyHint);
            Assert.Equal(confirms, host.Get("level cursor").Parent == button.Object);
            if (!confirms) continue;
            // A second button bound to Confirm fails here, since found already holds the first
            // one.
            Assert.Equal(0, found);
            found = k;
        }
        Assert.Equal(found, Cursor(host).Level);
        return found;
    }

    // Keys: L and R are the left and right arrows. The note is what the locked level says ("" for none).
    [Theory]
    [InlineData(4, "", 4, "")]
    [InlineData(4, "L L L", 1, "")]
    [InlineData(4, "L L L L L", 1, "")]
    [InlineData(4, "L R", 4, "")]
    [InlineData(4, "R", 4, "Win level 4 to unlock level 5")]
    [InlineData(1, "R", 1, "Win level 1 to unlock level 2")]
    [InlineData(10, "R", 10, "Win level 10 to unlock level 11")]
    [InlineData(12, "L L", 10, "")]
    [InlineData(12, "L L R R", 12, "")]
    [InlineData(15, "R", 15, "")]
    [InlineData(16, "L", 14, "")]
    public void The_arrow_keys_move_the_cursor_over_the_open_levels_only_and_Enter_plays_the_level_under_it(int unlocked, string keys, int level, string note)
    {
        // The cursor starts on the highest open level, with 16 unlocked counting as 15, so one
        // step left from there gives 14. Steps stop at level 1 and at the last open level. Only a
        // step right against a locked level brings the note and the sound; at 15 there is no
        // further level, so nothing is said.
        using var game = new FakeAdsGame();
        var host = OpenMap(game, unlocked);
        // Dropping empty entries turns the key list "" into no taps at all, which tests the
        // starting position.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) TapKey(host, key == "L" ? KeyCode.Left : KeyCode.Right);
        Assert.Equal(level, LevelUnderCursor(host));
        Assert.Equal(note.Length > 0, Shown(host, "locked note"));
        Assert.Equal(note.Length > 0 ? 1 : 0, LockedSounds(host));
        if (note.Length > 0) Assert.Equal(note, host.Get("locked note").FindChild("text")!.Get<UiText>()!.Text);
        Assert.EndsWith("Enter plays level " + level, host.Get("levels open").Get<UiText>()!.Text);

        TapKey(host, KeyCode.Enter);
        Assert.Equal(level, host.Store.Read("level"));
        Assert.True(Shown(host, "bacck_truck"));
        host.Step();
        Assert.Equal("Level " + level + " · choose your truck", host.Get("play_panal").FindChild("title")!.Get<UiText>()!.Text);
    }

    /// <summary>
    /// FlickKey reports the press without ever holding the key, so a cursor that looked at held
    /// keys alone would miss it. From 4, two flicks left give 2; of three flicks right, two lead
    /// back to 4 and the third meets the lock of level 5.
    /// </summary>
    [Fact]
    public void Arrow_taps_shorter_than_a_frame_still_move_the_cursor_and_knock_on_the_lock()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 4);
        FlickKey(host, KeyCode.Left);
        FlickKey(host, KeyCode.Left);
        Assert.Equal(2, LevelUnderCursor(host));
        FlickKey(host, KeyCode.Right);
        FlickKey(host, KeyCode.Right);
        FlickKey(host, KeyCode.Right);
        Assert.Equal(4, LevelUnderCursor(host));
        Assert.True(Shown(host, "locked note"));
    }

    /// <summary>
    /// The hold is set straight on the menu actions, so its length in frames is exactly what the
    /// test runs.
    /// </summary>
    [Fact]
    public void A_held_arrow_steps_once_then_on_after_the_key_repeat_delay_and_says_once_that_the_next_level_is_shut()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 9);
        host.Input.Set(GameActions.MenuLeft, true);
        host.Step();
        Assert.Equal(8, Cursor(host).Level);
        host.RunSeconds(UiButton.KeyRepeatDelay - 0.1);
        Assert.Equal(8, Cursor(host).Level);
        // This reaches the end of the delay and three intervals more, with 0.05 s to spare.
        // Repeats come at the delay and after each interval, four in all, which takes the cursor
        // from 8 to 4.
        host.RunSeconds(0.1 + 3 * UiButton.KeyRepeatInterval + 0.05);
        Assert.Equal(4, Cursor(host).Level);
        // Holding on well past level 1 shows that the cursor stops there and does not wrap round.
        host.RunSeconds(2);
        Assert.Equal(1, Cursor(host).Level);
        host.Input.Set(GameActions.MenuLeft, false);
        host.Step();

        host.Input.Set(GameActions.MenuRight, true);
        // Four seconds are enough to run from 1 to 9 and then keep pushing against level 10. The
        // repeats at the lock must stay silent after the first, hence the single sound below.
        host.RunSeconds(4);
        host.Input.Set(GameActions.MenuRight, false);
        host.Step();
        Assert.Equal(9, Cursor(host).Level);
        Assert.Equal(1, LockedSounds(host));
    }

    /// <summary>
    /// Starting at 10 and at 7 walks the cursor down to level 1. Each step gets a second for the
    /// glide to end before the next button is measured; the last tap, on level 1, moves nothing.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(7)]
    public void The_map_glides_to_keep_the_cursor_in_view(int unlocked)
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, unlocked);
        host.RunSeconds(1);
        for (int k = unlocked; k >= 1; k--)
        {
            Assert.Equal(k, Cursor(host).Level);
            var button = Rect(host, LevelMap.LevelName(k));
            Assert.True(button.X >= 0 && button.Right <= 1280, "level " + k + " at " + button);
            TapKey(host, KeyCode.Left);
            host.RunSeconds(1);
        }
    }

    /// <summary>
    /// Thirty moves of -100 pixels push the strip far to the left, so level 3 ends up beyond the
    /// left edge. The half second of waiting proves that the map does not glide back by itself;
    /// only the next cursor step pulls it.
    /// </summary>
    [Fact]
    public void A_drag_leaves_the_cursor_where_it_is_and_its_next_step_brings_it_back_into_view()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 3);
        Drag(host, new System.Numerics.Vector2(1000, 300), -100, 30);
        host.RunSeconds(0.5);
        Assert.True(Rect(host, "level_3").Right < 0);
        TapKey(host, KeyCode.Left);
        host.RunSeconds(1);
        Assert.Equal(2, Cursor(host).Level);
        Assert.True(Rect(host, "level_2").X >= 0);
    }

    /// <summary>
    /// Only level 1 is open, so level 3 needs two wins and the note names a range, where a single
    /// missing win reads "Win level 3". The click must neither open the garage nor store a level
    /// nor move the cursor.
    /// </summary>
    [Fact]
    public void Clicking_a_locked_level_says_what_opens_it_next_to_it_for_a_moment_with_a_sound()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 1);
        Tap(host, LevelMap.CoverName(3));
        Assert.False(Shown(host, "bacck_truck"));
        Assert.Equal(0, host.Store.Read("level"));
        Assert.Equal(1, LockedSounds(host));
        // The note's rectangle is valid only after a layout, so a frame runs before it is compared
        // with the cover's.
        host.Step();
        Assert.Equal("Win levels 1–2 to unlock level 3", host.Get("locked note").FindChild("text")!.Get<UiText>()!.Text);
        var note = Rect(host, "locked note");
        var cover = Rect(host, LevelMap.CoverName(3));
        Assert.Equal(cover.Center.X, note.Center.X, 0.5);
        Assert.True(note.Bottom <= cover.Y && note.Bottom > cover.Y - 60, "note at " + note + ", cover at " + cover);
        Assert.True(note.X >= 0 && note.Right <= 1280);
        // The padlock wiggles, then sits still again.
        var padlock = host.Get(LevelMap.CoverName(3)).FindChild("lock")!;
        // Five frames in, the padlock is in mid-swing. After ShowSeconds the note is gone and the
        // angle must be exactly 0, not merely small.
        host.Run(5);
        Assert.NotEqual(0, padlock.Get<UiRect>()!.Angle);
        host.RunSeconds(LockedLevelNote.ShowSeconds);
        Assert.False(Shown(host, "locked note"));
        Assert.Equal(0, padlock.Get<UiRect>()!.Angle);
        Assert.Equal(1, Cursor(host).Level);
    }

    [Theory]
    // reduced shake; the widest the padlock turns, at least and at most
    [InlineData(false, LockedLevelNote.WiggleDegrees * 0.5f, LockedLevelNote.WiggleDegrees)]
    [InlineData(true, 0.1f, LockedLevelNote.WiggleDegrees * Comfort.ShakeShare)]
    public void A_locked_levels_padlock_wiggles_only_slightly_with_reduced_shake(bool reduced, float least, float most)
    {
        using var game = new FakeAdsGame();
        // The setting is made before the menu starts, so the whole run sees it.
        PlayerSettings.Of(game.Host.World).ReducedShake = reduced;
        var host = OpenMap(game, 1);
        Tap(host, LevelMap.CoverName(3));
        var padlock = host.Get(LevelMap.CoverName(3)).FindChild("lock")!.Get<UiRect>()!;
        float widest = 0;
        for (int f = 0; f < 30; f++)
        {
            host.Step();
            // Angles may come back as 0 to 360, so a swing to the other side is folded: 355
            // becomes -5 and counts as 5 degrees.
            float angle = padlock.Angle > 180 ? padlock.Angle - 360 : padlock.Angle;
            widest = MathF.Max(widest, MathF.Abs(angle));
        }
        Assert.InRange(widest, least, most);
        Assert.Equal("Win levels 1–2 to unlock level 3", host.Get("locked note").FindChild("text")!.Get<UiText>()!.Text);
    }

    /// <summary>
    /// With level 3 open, the cover of level 4 lies across the right edge of the window, where a
    /// note centred over it could be cut off.
    /// </summary>
    [Fact]
    public void A_locked_level_at_the_window_edge_glides_into_view_with_its_note()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 3);
        host.RunSeconds(1);
        var edge = Rect(host, LevelMap.CoverName(4));
        Assert.True(edge.X < 1280 && edge.Right > 1280, "cover of level 4 at " + edge);
        // A drag of no steps is a plain press and release. It aims at x = 1260 because Tap would
        // press the cover's centre, which may lie outside the window.
        Drag(host, new System.Numerics.Vector2(1260, edge.Center.Y), 0, 0);
        host.RunSeconds(1);
        Assert.Equal("Win level 3 to unlock level 4", host.Get("locked note").FindChild("text")!.Get<UiText>()!.Text);
        var note = Rect(host, "locked note");
        Assert.True(note.X >= 0 && note.Right <= 1280, "note at " + note);
    }

    /// <summary>
    /// Level 11 sits in the row low in the window, so its note has to fit above the cover without
    /// leaving the sides.
    /// </summary>
    [Fact]
    public void A_locked_level_of_the_long_haul_row_has_its_note_above_it_in_view()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 10);
        host.RunSeconds(1);
        Tap(host, LevelMap.CoverName(11));
        host.Step();
        Assert.Equal("Win level 10 to unlock level 11", host.Get("locked note").FindChild("text")!.Get<UiText>()!.Text);
        var note = Rect(host, "locked note");
        var cover = Rect(host, LevelMap.CoverName(11));
        Assert.True(note.Bottom <= cover.Y && note.X >= 0 && note.Right <= 1280, "note at " + note + ", cover at " + cover);
    }

    /// <summary>
    /// The cursor goes to the handed-over level if that is open, and otherwise to the highest open
    /// one: 9 with four unlocked gives 4, and 16 gives 15.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(16, 16, 15)]
    [InlineData(4, 9, 4)]
    public void After_a_win_the_map_opens_with_the_cursor_on_the_handed_over_level(int unlocked, int handedOver, int level)
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, unlocked, handedOver);
        host.RunSeconds(1);
        Assert.Equal(level, LevelUnderCursor(host));
        var button = Rect(host, LevelMap.LevelName(level));
        Assert.True(button.X >= 0 && button.Right <= 1280, "level " + level + " at " + button);
        TapKey(host, KeyCode.Enter);
        Assert.Equal(level, host.Store.Read("level"));
    }

    /// <summary>
    /// The click moves the cursor from 4 to 2, and the trip to the garage must not reset it. Right
    /// and Enter then play level 3, which proves that the keys go on from the clicked level.
    /// </summary>
    [Fact]
    public void A_clicked_level_keeps_the_cursor_when_the_player_comes_back_from_the_garage()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 4);
        Tap(host, LevelMap.LevelName(2));
        Assert.Equal(2, host.Store.Read("level"));
        TapKey(host, KeyCode.Backspace);
        Assert.True(Shown(host, "stage_panal"));
        Assert.Equal(2, LevelUnderCursor(host));
        TapKey(host, KeyCode.Right);
        TapKey(host, KeyCode.Enter);
        Assert.Equal(3, host.Store.Read("level"));
    }

    [Fact]
    public void The_ring_pulses_round_the_level_under_the_cursor()
    {
        using var game = new FakeAdsGame();
        var host = OpenMap(game, 1);
        var ring = host.Get("level cursor");
        // The extremes start outside any real width, so the first frame sets both. A ring of fixed
        // size would leave them equal and fail the final check.
        float least = float.MaxValue, most = 0;
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            var r = ring.Get<UiRect>()!.ScreenRect;
            least = MathF.Min(least, r.Width);
            most = MathF.Max(most, r.Width);
            Assert.True(r.Contains(Rect(host, "level_1").Center));
            Assert.True(r.Width > Rect(host, "level_1").Width);
        }
        Assert.True(most - least > 5, "the ring's width went from " + least + " to " + most);
    }
}
