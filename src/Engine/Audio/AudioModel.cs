namespace ArmoredRun.Engine.Audio;

/// <summary>
/// A one-shot clip asked for: what a backend plays, taken from its source when asked (the
/// volume is 0 when the source was muted), and the source itself while its object lives.
/// </summary>
public readonly record struct OneShot(SoundSource? Source, AudioClip Clip, float Volume, float Pitch, bool IsMusic);

/// <summary>
/// What the game wants to hear: the live sound sources, the one-shots asked for since the backend
/// last looked, and the global pause that lasts across scene loads.
/// </summary>
public sealed class AudioModel
{
    private readonly List<SoundSource> sources = new();
    private readonly List<OneShot> oneShots = new();
    private float musicLevel = 1, effectsLevel = 1;

    /// <summary>Global audio pause: while set nothing is heard, in every scene, until lifted.</summary>
    public bool Paused { get; set; }

    /// <summary>The player's music level, 0..1: a backend multiplies every music source's volume by it.</summary>
    public float MusicLevel { get => musicLevel; set => musicLevel = Math.Clamp(value, 0f, 1f); }

    /// <summary>The player's sound-effect level, 0..1: a backend multiplies every other source's volume by it.</summary>
    public float EffectsLevel { get => effectsLevel; set => effectsLevel = Math.Clamp(value, 0f, 1f); }

    /// <summary>The level a source is heard at beside its own volume: music or effects.</summary>
    public float LevelOf(SoundSource source) => source.IsMusic ? musicLevel : effectsLevel;

    /// <summary>The level a one-shot is heard at beside its own volume.</summary>
    public float LevelOf(in OneShot shot) => shot.IsMusic ? musicLevel : effectsLevel;

    public Core.ReadOnlyItems<SoundSource> Sources => new(sources);

    /// <summary>One-shots not yet taken by a backend (at most the last 256 are kept).</summary>
    public Core.ReadOnlyItems<OneShot> PendingOneShots => new(oneShots);

    internal void Add(SoundSource s) => sources.Add(s);
    internal void Remove(SoundSource s) => sources.Remove(s);

    internal void QueueOneShot(SoundSource source, AudioClip clip, float scale)
    {
        if (oneShots.Count >= 256) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot(source, clip, source.Mute ? 0 : source.Volume * scale, source.Pitch, source.IsMusic));
    }

    /// <summary>
    /// Pending one-shots let go of the sources whose objects are gone. Where no backend takes the
    /// queue (headless) one held source would keep its whole dead scene alive, parents and children.
    /// </summary>
    internal void ForgetDestroyedSources()
    {
        for (int i = 0; i < oneShots.Count; i++)
            if (oneShots[i].Source is { Object.IsDestroyed: true })
                oneShots[i] = oneShots[i] with { Source = null };
    }

    /// <summary>The backend calls this after playing the pending one-shots.</summary>
    public void ClearOneShots() => oneShots.Clear();

    /// <summary>Moves playback positions on by real time, so looping and finished clips are tracked headless.</summary>
    internal void Advance(float unscaledSeconds)
    {
        if (Paused) return;
        foreach (var s in sources) s.Advance(unscaledSeconds);
    }
}
