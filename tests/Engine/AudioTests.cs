/*
 * Covers sound sources and the world's audio state without a sound device: simulated time drives
 * playback, and one-shots wait in a queue until they are cleared.
 */
using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Tests.Engine;

public class AudioTests
{
    private static AudioClip HalfSecond(string name) => new(name, new float[22050]);

    [Fact]
    public void A_clip_ends_unless_it_loops_and_the_global_pause_holds_it()
    {
        using var host = TestScenes.Empty();
        var once = host.World.Create("once").Add(new SoundSource { Clip = HalfSecond("click") });
        var loop = host.World.Create("loop").Add(new SoundSource { Clip = HalfSecond("engine"), Loop = true, PlayOnStart = true });
        once.Play();
        // No step has run yet, so PlayOnStart has to take effect as soon as the source is added.
        Assert.True(loop.IsPlaying);

        host.World.Audio.Paused = true;
        // Twice the clip's length, so only the pause can keep it playing.
        host.RunSeconds(1);
        Assert.True(once.IsPlaying);

        host.World.Audio.Paused = false;
        // Passes the half-second end: the single sound stops, while the loop wraps and its time
        // stays within the clip.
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
        // A null clip must add nothing, or Assert.Single below would fail.
        source.PlayOneShot(null);
        var shot = Assert.Single(host.World.Audio.PendingOneShots);
        Assert.Same(clip, shot.Clip);
        Assert.Equal(0.5f, shot.Volume);
        host.World.Audio.ClearOneShots();
        Assert.Empty(host.World.Audio.PendingOneShots);
    }

    [Theory]
    [InlineData(1.3f, 1.3f)]
    [InlineData(9f, 3f)]
    public void Pitch_is_kept_in_a_playable_range(float set, float expected)
    {
        var s = new SoundSource { Pitch = set };
        Assert.Equal(expected, s.Pitch);
    }
}
