/*
 * Checks the engine's sound state without a sound device, in an empty headless world. A
 * SoundSource keeps its own playing state, which moves on as the host runs, while one-shots go
 * into a queue on World.Audio for a backend to take. That queue keeps its entries until
 * ClearOneShots is called, so the tests can read them after several steps.
 */
using System.Runtime.CompilerServices;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// Silence will do, since only the length matters: 22050 samples at 44100 a second.
    /// </summary>
    private static AudioClip HalfSecond(string name) => new(name, new float[22050]);

    [Fact]
    public void A_clip_ends_unless_it_loops_and_the_global_pause_holds_it()
    {
        using var host = TestScenes.Empty();
        var once = host.World.Create("once").Add(new SoundSource { Clip = HalfSecond("click") });
        var loop = host.World.Create("loop").Add(new SoundSource { Clip = HalfSecond("engine"), Loop = true, PlayOnStart = true });
        once.Play();
        // Nobody called Play on this one; PlayOnStart set it going before the first step.
        Assert.True(loop.IsPlaying);

        host.World.Audio.Paused = true;
        // Twice the clip's length, so the click would have ended if its time had run on.
        host.RunSeconds(1);
        Assert.True(once.IsPlaying);

        host.World.Audio.Paused = false;
        // 0.6 s outlasts the 0.5 s clip: the click ends, and the loop wraps and stays within its
        // length.
        host.RunSeconds(0.6);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.PlaybackTime, 0f, 0.5f);
    }

    [Fact]
    public void One_shots_are_queued_for_the_backend_at_the_sources_volume()
    {
        using var host = TestScenes.Empty();
        var clip = HalfSecond("crash");
        var source = host.World.Create("Game manager").Add(new SoundSource { Volume = 0.5f });
        source.PlayOneShot(clip);
        // A null clip queues nothing, so a single shot is left below.
        source.PlayOneShot(null);
        var shot = Assert.Single(host.World.Audio.PendingOneShots);
        Assert.Same(clip, shot.Clip);
        Assert.Equal(0.5f, shot.Volume);
        host.World.Audio.ClearOneShots();
        Assert.Empty(host.World.Audio.PendingOneShots);
    }

    /// <summary>
    /// 1.3 is kept as set, while 9 is cut to the upper limit of 3.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1.3f)]
    [InlineData(9f, 3f)]
    public void Pitch_is_kept_in_a_playable_range(float set, float expected)
    {
        var s = new SoundSource { Pitch = set };
        Assert.Equal(expected, s.Pitch);
    }

    [Fact]
    public void A_pending_one_shot_keeps_what_is_played_and_lets_go_of_a_destroyed_source()
    {
        using var host = TestScenes.Empty();
        var clip = HalfSecond("horn");
        var gone = HornedThenDestroyed(host.World, clip);
        // Destroying is only a request until the world steps, and until then the world itself
        // holds the car.
        host.Run(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what only waiting finalizers still held.
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the car is still held by its one-shots");
        var shots = host.World.Audio.PendingOneShots;
        Assert.Equal(2, shots.Count);
        // The volume is worked out when the shot is played: 0.8 of the source times 0.5 of the
        // call gives 0.4. The muted shot is still queued, at 0, and unmuting afterwards does not
        // raise it.
        Assert.Equal(new OneShot(null, clip, 0.4f, 1.5f, false), shots[0]);
        Assert.Equal(new OneShot(null, clip, 0, 1.5f, false), shots[1]);
    }

    /// <summary>A car that sounds its horn at 0.4 and pitch 1.5, then muted, and is destroyed; out of line, so no local keeps it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> HornedThenDestroyed(World world, AudioClip clip)
    {
        var car = world.Create("car");
        var source = car.Add(new SoundSource { Volume = 0.8f, Pitch = 1.5f });
        source.PlayOneShot(clip, 0.5f);
        source.Mute = true;
        source.PlayOneShot(clip);
        source.Mute = false;
        world.Destroy(car);
        return new(car);
    }
}
