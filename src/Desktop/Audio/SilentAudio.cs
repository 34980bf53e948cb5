using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Desktop.Audio;

/// <summary>The backend without a sound device (or headless): one-shots are taken and dropped.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Sync(AudioModel model) => model.ClearOneShots();

    public void Dispose() { }
}
