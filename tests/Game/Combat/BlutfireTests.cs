/*
 * Checks when the gun fires, from which muzzle, and how long a rocket phase lasts. Each test
 * builds its own WeaponScene, sets the gun's state through fireON, fireOf or the rocket flags, and
 * then steps frames. Record returns the bullets and rockets of the frames it runs, numbered from 1
 * at that call, so the state has to be set before it. Durations are checked against 60 frames a
 * second, and the end of a phase is bracketed by one look just before it and one just after.
 */
using System.Numerics;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class BlutfireTests
{
    /// <summary>
    /// Subtracts neighbouring entries, so frames 1, 14, 27 give 13, 13; a list of one frame or none
    /// gives no gaps.
    /// </summary>
    private static List<int> Gaps(List<int> frames)
    {
        var gaps = new List<int>();
        for (int i = 1; i < frames.Count; i++) gaps.Add(frames[i] - frames[i - 1]);
        return gaps;
    }

    [Fact]
    public void Fire_held_shoots_a_pair_at_once_then_a_pair_every_fifth_of_a_second_from_both_muzzles()
    {
        using var scene = new WeaponScene();
        scene.Gun.fireON();
        var shots = scene.Record(60);

        var frames = WeaponScene.Shots.FramesOf(shots.Bullets);
        Assert.Equal(1, frames[0]);
        // Two bullets for each firing frame: a muzzle that stayed silent even once would break the
        // count.
        Assert.Equal(2 * frames.Count, shots.Bullets.Count);
        // The cool-down of 0.2 s is 12 frames at 60 fps; the shot comes in the frame after it ends.
        Assert.All(Gaps(frames), gap => Assert.InRange(gap, 12, 13));
        Assert.Empty(shots.Rockets);

        var first = scene.Gun.blutPosition!.Transform.Position;
        var second = scene.Gun.blutPosition2!.Transform.Position;
        // Sorted by X so that the order of spawning does not matter; the first muzzle must then be
        // the one with the smaller X.
        var pair = shots.Bullets.Where(s => s.Frame == 1).Select(s => s.At).OrderBy(p => p.X).ToList();
        Assert.Equal(first.X, pair[0].X, 3);
        Assert.Equal(second.X, pair[1].X, 3);
        foreach (var p in pair)
        {
            Assert.Equal(first.Y, p.Y, 3);
            Assert.Equal(first.Z, p.Z, 3);
        }
    }

    [Fact]
    public void A_rocket_phase_fires_one_rocket_every_four_tenths_beside_the_second_muzzle_and_no_bullets()
    {
        using var scene = new WeaponScene();
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        scene.Gun.fireON();
        var shots = scene.Record(120);

        Assert.Empty(shots.Bullets);
        var frames = WeaponScene.Shots.FramesOf(shots.Rockets);
        // As many rockets as firing frames means they come singly, not in pairs like the bullets.
        Assert.Equal(frames.Count, shots.Rockets.Count);
        Assert.Equal(1, frames[0]);
        // 0.4 s is 24 frames, plus the one in which the shot comes.
        Assert.All(Gaps(frames), gap => Assert.InRange(gap, 24, 25));
        var at = shots.Rockets[0].At;
        // The rocket takes its X from the second muzzle plus an offset, but its height from the
        // first.
        Assert.Equal(scene.Gun.blutPosition2!.Transform.Position.X + blutfire.RocketOffsetX, at.X, 3);
        Assert.Equal(scene.Gun.blutPosition!.Transform.Position.Y, at.Y, 3);
    }

    [Fact]
    public void The_gun_waits_for_a_rocket_cool_down_that_outlasts_the_phase()
    {
        using var scene = new WeaponScene();
        scene.Gun.rocketlife = scene.Gun.rocket = true;
        // Leaves about 0.1 s of the 5 s phase, some 6 frames, which is room for one rocket only.
        scene.Seconds(4.9);
        scene.Gun.fireON();
        var shots = scene.Record(60);

        Assert.Single(shots.Rockets);
        int rocketFrame = shots.Rockets[0].Frame;
        Assert.False(scene.Gun.rocket);
        // The phase ended about 0.1 s after the rocket; the gun still waits out the rocket's 0.4 s.
        int firstBullets = shots.Bullets[0].Frame;
        Assert.InRange(firstBullets - rocketFrame, 24, 25);
    }

    [Fact]
    public void Every_phase_ends_five_seconds_after_its_own_pickup_whatever_came_since()
    {
        using var scene = new WeaponScene();
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        scene.Seconds(3);
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        // 4.95 s after the first pickup; the next 0.1 s crosses its 5 s mark, though the second
        // pickup is only 2 s old.
        scene.Seconds(1.95);
        Assert.True(scene.Gun.rocket);
        scene.Seconds(0.1);
        Assert.False(scene.Gun.rocket);
        Assert.False(scene.Bar.ActiveSelf);

        // A third pickup is cut short by the second one's timer, 2 s into its phase.
        scene.Seconds(1);
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        // The second pickup came at 3 s and so ends at 8 s; this stops at about 7.95 s and the
        // next step at 8.1 s.
        scene.Seconds(1.9);
        Assert.True(scene.Gun.rocket);
        scene.Seconds(0.15);
        Assert.False(scene.Gun.rocket);
    }

    [Fact]
    public void A_rocket_shot_in_the_pickup_frame_still_starts_the_phase_with_its_bar_and_end()
    {
        using var scene = new WeaponScene();
        scene.Gun.fireON();
        Assert.NotEmpty(scene.Record(1).Bullets);
        // Fire held and the weapon ready again when the pickup's flags arrive.
        scene.Frames(12);
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        // This is the thirteenth frame after the bullets, when the cool-down lets the gun fire
        // again, so shot and pickup fall together.
        var shots = scene.Record(1);
        Assert.Single(shots.Rockets);
        Assert.True(scene.Bar.ActiveSelf);
        Assert.Equal(1, scene.BarSlider.Value, 1);

        scene.Seconds(4.95);
        Assert.True(scene.Gun.rocket);
        scene.Seconds(0.1);
        Assert.False(scene.Gun.rocket);
        Assert.False(scene.Bar.ActiveSelf);
    }

    [Fact]
    public void The_rocket_bar_shows_full_drains_with_the_phase_and_stands_still_in_a_pause()
    {
        using var scene = new WeaponScene();
        Assert.False(scene.Bar.ActiveSelf);
        scene.Gun.rocket = scene.Gun.rocketlife = true;
        scene.Frames(1);
        Assert.True(scene.Bar.ActiveSelf);
        scene.Seconds(2.5);
        Assert.Equal(0.5f, scene.BarSlider.Value, 1);

        scene.Host.TimeScale = 0;
        // Twice the length of a phase: a timer that ignored the time scale would have run out
        // here.
        scene.Seconds(10);
        Assert.True(scene.Gun.rocket);
        Assert.Equal(0.5f, scene.BarSlider.Value, 1);

        scene.Host.TimeScale = 1;
        scene.Seconds(2.4);
        Assert.True(scene.Gun.rocket);
        // About 4.92 s of the 5 are used up, which leaves a value near 0.017.
        Assert.InRange(scene.BarSlider.Value, 0.001f, 0.05f);
        scene.Seconds(0.2);
        Assert.False(scene.Gun.rocket);
        Assert.False(scene.Bar.ActiveSelf);
    }

    [Theory]
    [InlineData("gameover")]
    [InlineData("gamecompleat")]
    public void Fire_left_on_after_the_run_is_over_shoots_no_more(string end)
    {
        using var scene = new WeaponScene();
        scene.Gun.fireON();
        scene.Frames(30);
        if (end == "gameover") scene.Controller.gameover = true;
        else scene.Controller.gamecompleat = true;
        // Fire is never released, and 60 frames outlast the cool-down of 12, so only the end of
        // the run can keep the gun silent.
        var shots = scene.Record(60);
        Assert.Empty(shots.Bullets);

        scene.Gun.rocket = scene.Gun.rocketlife = true;
        shots = scene.Record(60);
        Assert.Empty(shots.Rockets);
    }

    [Fact]
    public void Releasing_fire_stops_the_gun_and_a_new_press_waits_for_the_cool_down()
    {
        using var scene = new WeaponScene();
        scene.Gun.fireON();
        scene.Frames(1);
        scene.Gun.fireOf();
        scene.Frames(3);
        scene.Gun.fireON();
        var shots = scene.Record(30);
        var frames = WeaponScene.Shots.FramesOf(shots.Bullets);
        // Three frames of the cool-down passed before the new press, so 12 to 13 frames become 9
        // to 10.
        Assert.InRange(frames[0], 9, 10);
        scene.Gun.fireOf();
        Assert.Empty(scene.Record(30).Bullets);
    }
}
