namespace ArmoredRun.Engine.Audio;

/// <summary>A one-shot clip asked for in this frame.</summary>
public readonly record struct OneShot(SoundSource Source, AudioClip Clip, float Volume);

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

    public Core.ReadOnlyItems<SoundSource> Sources => new(sources);

    /// <summary>One-shots not yet taken by a backend (at most the last 256 are kept).</summary>
    public Core.ReadOnlyItems<OneShot> PendingOneShots => new(oneShots);

    internal void Add(SoundSource s) => sources.Add(s);
    internal void Remove(SoundSource s) => sources.Remove(s);

    internal void QueueOneShot(SoundSource source, AudioClip clip, float scale)
    {
        if (oneShots.Count >= 256) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot(source, clip, source.Volume * scale));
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
