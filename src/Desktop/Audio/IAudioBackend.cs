using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Desktop.Audio;

/// <summary>Makes the game's audio model audible, once per frame after the game's frame has run.</summary>
public interface IAudioBackend : IDisposable
{
    void Sync(AudioModel model);
}
